namespace Quorvex.App;

/// <summary>The exit statuses of quorvex.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run failed: a crash (see the crash log), or a screenshot that could not be written.</summary>
    public const int Failure = 1;

    /// <summary>Bad options: the usage was printed.</summary>
    public const int Usage = 2;

    /// <summary>No window could be opened (no display, or no OpenGL).</summary>
    public const int NoDisplay = 3;
}
