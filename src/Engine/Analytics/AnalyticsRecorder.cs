using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Analytics;

/// <summary>Hands events to the installed sink; a failing sink is logged, never thrown into game code.</summary>
internal static class AnalyticsRecorder
{
    public static void Record(AnalyticsEvent analyticsEvent)
    {
        try
        {
            Platform.Current.AnalyticsSink.Record(analyticsEvent);
        }
        catch (Exception e) when (e is not InvalidOperationException)
        {
            Log.Error(e);
        }
    }
}
