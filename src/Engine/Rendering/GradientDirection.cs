namespace Engine.Rendering;

/// <summary>How a shape's fill runs from its fill colour to its end colour.</summary>
public enum GradientDirection
{
    /// <summary>From the bottom (fill) to the top (end).</summary>
    Vertical,

    /// <summary>From the left (fill) to the right (end).</summary>
    Horizontal,

    /// <summary>From the centre (fill) to the edge (end).</summary>
    Radial,
}
