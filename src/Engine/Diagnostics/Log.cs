using Engine.Hosting;

namespace Engine.Diagnostics;

/// <summary>The informational and error log of the running host.</summary>
public static class Log
{
    /// <summary>
    /// Sees every entry a running host receives, whichever host it is. The test assemblies watch it, so an
    /// error the engine catches and logs to keep a frame going (a component that throws) still fails the
    /// test that caused it.
    /// </summary>
    internal static Action<LogEntry>? Watcher { get; set; }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes an exception to the error log with its type, message and stack.</summary>
    public static void Error(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, exception.ToString());
    }

    /// <summary>
    /// The words for an expected failure (a missing file, a folder that cannot be made): the exception's
    /// type and message. Its stack says nothing the message does not, so it is left for unexpected ones.
    /// </summary>
    public static string Describe(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return $"{exception.GetType().Name}: {exception.Message}";
    }

    private static void Write(LogLevel level, string text)
    {
        // A log call with no host installed (a static initialiser in a unit test, say) goes nowhere
        // rather than failing the caller: logging must never be the reason code breaks.
        if (Platform.CurrentOrNull is not { } platform)
        {
            return;
        }

        var entry = new LogEntry(level, text ?? string.Empty);
        platform.LogSink.Write(entry);
        Watcher?.Invoke(entry);
    }
}
