using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A named stretch of animation: sprite frames shown one after another over its length, and scale and
/// tint keys blended linearly between their times. Any of the three may be empty. Clips are shared like
/// sprites and never change after they are made.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length { get; }

    /// <summary>Starts over at the end instead of holding its last pose.</summary>
    public bool Loops { get; init; }

    /// <summary>Sprites shown for equal shares of the length, in order.</summary>
    public IReadOnlyList<Sprite> Frames { get; init; } = [];

    /// <summary>Scale keys in ascending time.</summary>
    public IReadOnlyList<ScaleKey> Scales { get; init; } = [];

    /// <summary>Tint keys in ascending time.</summary>
    public IReadOnlyList<ColorKey> Colors { get; init; } = [];

    /// <summary>The frame shown at a time (seconds from the clip's start, already within its length), or null without frames.</summary>
    public Sprite? FrameAt(float time)
    {
        if (Frames.Count == 0)
        {
            return null;
        }

        var index = Length > 0f ? (int)(time / Length * Frames.Count) : Frames.Count - 1;
        return Frames[Math.Clamp(index, 0, Frames.Count - 1)];
    }

    /// <summary>The scale multiple at a time, or null without scale keys.</summary>
    public Vector3? ScaleAt(float time) =>
        Scales.Count == 0 ? null : Blend(Scales, time, static k => k.Time, static k => k.Scale, Vector3.Lerp);

    /// <summary>The tint at a time, or null without tint keys.</summary>
    public Color? ColorAt(float time) =>
        Colors.Count == 0 ? null : Blend(Colors, time, static k => k.Time, static k => k.Color, Color.Lerp);

    public override string ToString() => $"{Name} ({Length} s)";

    private static TValue Blend<TKey, TValue>(
        IReadOnlyList<TKey> keys, float time, Func<TKey, float> timeOf, Func<TKey, TValue> valueOf, Func<TValue, TValue, float, TValue> lerp)
    {
        if (time <= timeOf(keys[0]))
        {
            return valueOf(keys[0]);
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var (before, after) = (keys[i - 1], keys[i]);
            if (time <= timeOf(after))
            {
                var span = timeOf(after) - timeOf(before);
                var t = span > 0f ? (time - timeOf(before)) / span : 1f;
                return lerp(valueOf(before), valueOf(after), t);
            }
        }

        return valueOf(keys[^1]);
    }
}
