using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A named look described in code: a canvas of whole pixels painted with shapes in order. The desktop
/// host rasterises each sprite once into a texture; nothing is read from an image file. Sprites are
/// shared like assets (clones keep the same sprite) and never change after they are made.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, IReadOnlyList<SpriteShape> shapes, float pixelsPerUnit = 1f, Vector2? pivot = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(shapes);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (!(pixelsPerUnit > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "A sprite needs a positive number of pixels per world unit.");
        }

        Name = name;
        Width = width;
        Height = height;
        Shapes = [.. shapes];
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    /// <summary>The canvas width in pixels.</summary>
    public int Width { get; }

    /// <summary>The canvas height in pixels.</summary>
    public int Height { get; }

    /// <summary>How many of the sprite's pixels make one world unit (1 by default: one pixel per unit).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point of the canvas that sits on the object's position, as a share of the size from the bottom-left (the centre by default).</summary>
    public Vector2 Pivot { get; }

    public IReadOnlyList<SpriteShape> Shapes { get; }

    /// <summary>The size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>A filled circle of the given diameter in pixels, optionally outlined.</summary>
    public static Sprite Circle(string name, int diameter, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        new(name, diameter, diameter, [Outlined(new SpriteShape(ShapeKind.Ellipse) { Fill = fill }, outline, outlineWidth)]);

    /// <summary>A filled box, with rounded corners when a radius is given, optionally outlined.</summary>
    public static Sprite Box(string name, int width, int height, Color fill, float cornerRadius = 0f, Color? outline = null, float outlineWidth = 0f)
    {
        var kind = cornerRadius > 0f ? ShapeKind.RoundedBox : ShapeKind.Rectangle;
        return new(name, width, height, [Outlined(new SpriteShape(kind) { Fill = fill, CornerRadius = cornerRadius }, outline, outlineWidth)]);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    private static SpriteShape Outlined(SpriteShape shape, Color? outline, float width) =>
        outline is { } color ? shape with { Outline = color, OutlineWidth = width } : shape;
}
