/*
 * Draws the four reward pictures from code, as static sprites built once when the class is
 * initialised. Reward_Template.Build passes each to its own look on the single reward object.
 * Every sprite lists its shapes back to front and starts with Halo, so the glow lies beneath the
 * item.
 */
using Engine.Rendering;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>The four reward looks, each 56 pixels across with a soft halo so they stand out in flight.</summary>
internal static class Reward_Looks
{
    /// <summary>
    /// Half of this, 28, equals Reward_Template.Radius, which is a separate constant, so change
    /// both together. The Bounds below are plain pixel numbers that do not follow Size.
    /// </summary>
    private const int Size = 56;

    /// <summary>
    /// The disc spans 8 to 48 and the star 17 to 39, so both centre on 28, the middle of the
    /// canvas, and 8 pixels of halo show around the coin.
    /// </summary>
    public static readonly Sprite Coins = new("reward-coins", Size, Size,
    [
        Halo(GamePalette.Coin),
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(8, 8, 40, 40), Fill = GamePalette.Coin, Outline = GamePalette.Coin_Edge, OutlineWidth = 3 },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(17, 17, 22, 22), Fill = GamePalette.Coin_Edge, Points = 5, InnerRatio = 0.45f },
    ]);

    /// <summary>A blue cog: the spare part the toolbox spends.</summary>
    public static readonly Sprite Spare_Parts = new("reward-spare-parts", Size, Size,
    [
        Halo(GamePalette.Spare_Part),
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(6, 6, 44, 44), Fill = GamePalette.Spare_Part, Points = 8, InnerRatio = 0.75f },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(16, 16, 24, 24), Fill = GamePalette.Hull, InnerRatio = 0.5f },
    ]);

    /// <summary>A glass sphere of air with small bubbles inside.</summary>
    public static readonly Sprite Oxygen = new("reward-oxygen", Size, Size,
    [
        Halo(GamePalette.Oxygen),
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(8, 8, 40, 40), Fill = GamePalette.Oxygen.WithAlpha(0.35f), Outline = GamePalette.Oxygen, OutlineWidth = 3 },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(16, 18, 12, 12), Fill = GamePalette.Hull },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(30, 28, 8, 8), Fill = GamePalette.Hull },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(26, 14, 6, 6), Fill = GamePalette.Hull },
    ]);

    /// <summary>A heart: two lobes over a downward triangle.</summary>
    public static readonly Sprite Hit_Points = new("reward-hit-points", Size, Size,
    [
        Halo(GamePalette.Hit_Point),
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(10, 24, 20, 20), Fill = GamePalette.Hit_Point },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(26, 24, 20, 20), Fill = GamePalette.Hit_Point },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(11, 8, 34, 28), Fill = GamePalette.Hit_Point, Rotation = 180 },
    ]);

    /// <summary>
    /// Fades to the same colour at alpha 0 rather than to another colour, so the glow keeps its hue
    /// out to the edge.
    /// </summary>
    private static SpriteShape Halo(Color color) =>
        new(ShapeKind.Ellipse) { Fill = color.WithAlpha(0.35f), FillEnd = color.WithAlpha(0), Gradient = GradientDirection.Radial };
}
