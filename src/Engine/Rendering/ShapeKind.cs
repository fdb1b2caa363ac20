namespace Engine.Rendering;

/// <summary>The shapes a sprite look is made of.</summary>
public enum ShapeKind
{
    /// <summary>Fills its bounds.</summary>
    Rectangle,

    /// <summary>A rectangle with corners rounded by <see cref="SpriteShape.CornerRadius"/>.</summary>
    RoundedBox,

    /// <summary>The ellipse inscribed in its bounds (a circle in square bounds).</summary>
    Ellipse,

    /// <summary>An ellipse with a hole: <see cref="SpriteShape.InnerRatio"/> is the hole's share of the radius.</summary>
    Ring,

    /// <summary>A star of <see cref="SpriteShape.Points"/> points, inner radius <see cref="SpriteShape.InnerRatio"/> of the outer.</summary>
    Star,

    /// <summary>A triangle pointing up: the top edge's middle and the two bottom corners of its bounds.</summary>
    Triangle,

    /// <summary>The four middles of its bounds' edges joined.</summary>
    Diamond,
}
