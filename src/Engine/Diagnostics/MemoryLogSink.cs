using Engine.Hosting;

namespace Engine.Diagnostics;

/// <summary>Keeps every entry in order, for the headless host and its tests.</summary>
internal sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(LogEntry entry) => _entries.Add(entry);
}
