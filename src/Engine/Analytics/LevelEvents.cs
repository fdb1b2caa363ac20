using System.Globalization;
using Engine.Hosting;

namespace Engine.Analytics;

/// <summary>The level-event analytics service: standard level events and custom events with named values.</summary>
public static class LevelEvents
{
    public static void LevelStart(string levelName) => Standard(AnalyticsEventKind.StandardLevelStart, levelName);

    public static void LevelComplete(string levelName) => Standard(AnalyticsEventKind.StandardLevelComplete, levelName);

    public static void LevelFail(string levelName) => Standard(AnalyticsEventKind.StandardLevelFail, levelName);

    /// <summary>A custom event; each value is kept as its invariant text.</summary>
    /// <remarks>
    /// The values come as an array: a list of this pair type made at the call would be compiled in every
    /// fresh process, and the first scene's view is sent while the first level is built.
    /// </remarks>
    public static void Custom(string name, params KeyValuePair<string, object>[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var texts = new KeyValuePair<string, string>[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            texts[i] = new(values[i].Key, Convert.ToString(values[i].Value, CultureInfo.InvariantCulture) ?? string.Empty);
        }

        AnalyticsRecorder.Record(new AnalyticsEvent(AnalyticsService.LevelEvents, AnalyticsEventKind.Custom, name, texts));
    }

    private static void Standard(AnalyticsEventKind kind, string levelName) =>
        AnalyticsRecorder.Record(new AnalyticsEvent(AnalyticsService.LevelEvents, kind, levelName, []));
}
