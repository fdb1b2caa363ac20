namespace Engine.Rendering;

/// <summary>
/// One shape of a sprite look, painted over the shapes before it. Sizes are in the sprite's pixels;
/// with no <see cref="Bounds"/> the shape fills the whole sprite.
/// </summary>
public sealed record SpriteShape(ShapeKind Kind)
{
    public PixelRect? Bounds { get; init; }

    public Color Fill { get; init; } = Color.White;

    /// <summary>The far colour of a gradient fill; none paints the shape in <see cref="Fill"/> alone.</summary>
    public Color? FillEnd { get; init; }

    public GradientDirection Gradient { get; init; } = GradientDirection.Vertical;

    public Color Outline { get; init; } = Color.Clear;

    /// <summary>The outline's width in pixels, drawn inside the shape's edge; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>The corner radius of a <see cref="ShapeKind.RoundedBox"/>, in pixels.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The points of a <see cref="ShapeKind.Star"/>.</summary>
    public int Points { get; init; } = 5;

    /// <summary>A star's inner radius or a ring's hole, as a share (0 to 1) of the outer radius.</summary>
    public float InnerRatio { get; init; } = 0.5f;

    /// <summary>Turns the shape counter-clockwise about its bounds' centre, in degrees.</summary>
    public float Rotation { get; init; }
}
