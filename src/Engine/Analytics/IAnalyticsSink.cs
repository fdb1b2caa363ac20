using Engine.Hosting;

namespace Engine.Analytics;

/// <summary>Where a host puts the events of the two analytics services.</summary>
internal interface IAnalyticsSink
{
    void Record(AnalyticsEvent analyticsEvent);
}
