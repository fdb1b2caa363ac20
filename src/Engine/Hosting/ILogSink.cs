namespace Engine.Hosting;

/// <summary>Where a host keeps its log entries.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
