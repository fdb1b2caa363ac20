using Engine.Hosting;

namespace Engine.Timing;

/// <summary>The wall clock.</summary>
public static class Clock
{
    /// <summary>The current date and time in UTC.</summary>
    public static DateTime UtcNow => Platform.Current.UtcNow;
}
