namespace Engine.Rendering;

/// <summary>The colour along a trail: one colour throughout, or two blended from the head to the tail.</summary>
public readonly record struct ColorBlend(Color Start, Color End, bool IsTwoColor)
{
    public static ColorBlend Single(Color color) => new(color, color, false);

    public static ColorBlend Between(Color start, Color end) => new(start, end, true);

    /// <summary>The colour at a fraction t of the way along (0 the head, 1 the tail).</summary>
    public Color At(float t) => IsTwoColor ? Color.Lerp(Start, End, t) : Start;
}
