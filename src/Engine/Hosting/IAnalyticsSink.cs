namespace Engine.Hosting;

/// <summary>Where a host puts the events of the two analytics services.</summary>
public interface IAnalyticsSink
{
    void Record(AnalyticsEvent analyticsEvent);
}
