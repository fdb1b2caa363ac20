using Engine.Hosting;

namespace Engine.Analytics;

/// <summary>The app-event analytics service: events with no value, one named text or a list of them.</summary>
public static class AppEvents
{
    public static void Send(string name) => Record(name, []);

    public static void Send(string name, string key, string value) => Record(name, [new(key, value)]);

    public static void Send(string name, IReadOnlyList<KeyValuePair<string, string>> values) => Record(name, [.. values]);

    private static void Record(string name, KeyValuePair<string, string>[] values) =>
        AnalyticsRecorder.Record(new AnalyticsEvent(AnalyticsService.AppEvents, AnalyticsEventKind.Custom, name, values));
}
