/*
 * Appends each recorded event to an in-memory list, which Events exposes live, not copied.
 */
using Engine.Hosting;

namespace Engine.Analytics;

internal sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> _events = [];

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void Record(AnalyticsEvent analyticsEvent) => _events.Add(analyticsEvent);
}
