namespace Engine.Hosting;

/// <summary>The two local analytics services.</summary>
public enum AnalyticsService
{
    /// <summary>Standard level start, complete and fail events, and custom events with named values.</summary>
    LevelEvents,

    /// <summary>Events with no value, one named text value or a list of named text values.</summary>
    AppEvents,
}

public enum AnalyticsEventKind
{
    StandardLevelStart,
    StandardLevelComplete,
    StandardLevelFail,
    Custom,
}

/// <summary>One event as a service received it. Standard events carry the level's name and no values.</summary>
public sealed record AnalyticsEvent(
    AnalyticsService Service,
    AnalyticsEventKind Kind,
    string Name,
    IReadOnlyList<KeyValuePair<string, string>> Values);
