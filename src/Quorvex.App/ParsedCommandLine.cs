namespace Quorvex.App;

/// <summary>The outcome of reading the command line: options to run with, or an exit code to stop with.</summary>
internal sealed record ParsedCommandLine(AppOptions? Options, int ExitCode)
{
    public static ParsedCommandLine Run(AppOptions options) => new(options, ExitCodes.Success);

    public static ParsedCommandLine Stop(int exitCode) => new(null, exitCode);
}
