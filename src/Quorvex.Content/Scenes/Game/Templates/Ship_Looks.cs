using System.Numerics;
using Engine.Rendering;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>
/// The ship's looks, pointing up (heading 0): a hull with swept wings and a glass cockpit; the flying
/// look adds the flame at the tail. 80 by 160 pixels at one pixel per unit; the bottom 40 are the
/// flame's, and the pivot sits on the hull's centre, so both looks line up.
/// </summary>
internal static class Ship_Looks
{
    private const int Width = 80;
    private const int Height = 160;

    /// <summary>Height of the flame below the hull, in pixels.</summary>
    private const float Flame = 40;

    private static readonly Vector2 Hull_Centre = new(0.5f, (Flame + 60) / Height);

    public static readonly Sprite Idle = new("ship-idle", Width, Height, Hull_Shapes(), pivot: Hull_Centre);

    public static readonly Sprite Flying = new("ship-flying", Width, Height, [.. Flame_Shapes(), .. Hull_Shapes()], pivot: Hull_Centre);

    /// <summary>A small gold copy of the hull that shows a picked-up lost ship.</summary>
    public static readonly Sprite Lost_Ship_Marker = new("ship-lost-marker", 28, 28,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Coin.WithAlpha(0.35f) },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(6, 4, 16, 20), Fill = GamePalette.Coin },
    ]);

    private static SpriteShape[] Hull_Shapes() =>
    [
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(0, Flame + 22, 80, 50), Fill = GamePalette.Wing, FillEnd = GamePalette.Cockpit },
        new SpriteShape(ShapeKind.RoundedBox)
        {
            Bounds = new PixelRect(26, Flame + 24, 28, 74), CornerRadius = 13, Fill = GamePalette.Hull_Shade, FillEnd = GamePalette.Hull,
            Gradient = GradientDirection.Horizontal,
        },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(26, Flame + 86, 28, 30), Fill = GamePalette.Hull },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(32, Flame + 66, 16, 24), Fill = GamePalette.Cockpit, FillEnd = GamePalette.Hull, Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(30, Flame + 20, 20, 6), Fill = GamePalette.Hull_Shade },
    ];

    private static SpriteShape[] Flame_Shapes() =>
    [
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(14, 2, 52, 64), Fill = GamePalette.Flame_Hot.WithAlpha(0.5f), FillEnd = GamePalette.Flame_Hot.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(26, 0, 28, 64), Fill = GamePalette.Flame_Hot, Rotation = 180 },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(32, 14, 16, 48), Fill = GamePalette.Flame_Core, Rotation = 180 },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(36, 28, 8, 32), Fill = GamePalette.Flame_White, Rotation = 180 },
    ];
}
