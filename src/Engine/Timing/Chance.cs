using Engine.Hosting;

namespace Engine.Timing;

/// <summary>Random draws from the host's seeded generator.</summary>
public static class Chance
{
    /// <summary>An integer in [min, max); max at or below min gives min.</summary>
    public static int Range(int min, int max) => Platform.Current.Chance.Range(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Platform.Current.Chance.Range(min, max);
}
