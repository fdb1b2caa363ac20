namespace Engine.Rendering;

/// <summary>The layer masks cameras draw by: bit n stands for object layer n.</summary>
public static class DrawLayers
{
    /// <summary>
    /// The layer of everything fixed on the screen (counters, joystick, popups): drawn by a second,
    /// still camera of higher depth than the main one, which leaves it out.
    /// </summary>
    public const int Overlay = 5;

    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>Every layer but the overlay: what a scene's main camera draws.</summary>
    public const int World = All & ~(1 << Overlay);

    /// <summary>Only the overlay layer: what the overlay camera draws.</summary>
    public const int OverlayOnly = 1 << Overlay;

    /// <summary>The mask of the given layers.</summary>
    public static int Of(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(layer);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
