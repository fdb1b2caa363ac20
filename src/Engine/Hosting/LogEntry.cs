namespace Engine.Hosting;

/// <summary>The two kinds of log entry the game writes.</summary>
public enum LogLevel
{
    Info,
    Error,
}

/// <summary>One entry of the log, exactly as it was written.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);
