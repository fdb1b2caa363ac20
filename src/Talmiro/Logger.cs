using Engine.Diagnostics;

namespace Talmiro;

/// <summary>Builds the library's log texts: the library word on a line of its own, then the message.</summary>
public static class Logger
{
    private const string Library_Word = "Talmiro";

    /// <summary>"Talmiro", the platform's line separator, then the message. Writes nothing itself.</summary>
    public static string Msg(string message) => Library_Word + Environment.NewLine + message;

    /// <summary>The exception's message text.</summary>
    public static string Msg(Exception ex)
    {
        ArgumentNullException.ThrowIfNull(ex);
        return ex.Message;
    }

    /// <summary>Writes the message unchanged to the informational log.</summary>
    public static void FinalLog(string message) => Log.Info(message);
}
