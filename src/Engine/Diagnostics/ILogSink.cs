using Engine.Hosting;

namespace Engine.Diagnostics;

/// <summary>Where a host keeps its log entries.</summary>
internal interface ILogSink
{
    void Write(LogEntry entry);
}
