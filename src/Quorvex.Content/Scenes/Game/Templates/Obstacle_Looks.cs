using Engine.Rendering;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>The looks of the bomb, the block, the debris and the enemy, each sized to one 83-unit cell.</summary>
internal static class Obstacle_Looks
{
    /// <summary>A dark shell with a hot glow, a warning ring and a spark on its fuse.</summary>
    public static readonly Sprite Bomb = new("bomb", 80, 80,
    [
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(4, 2, 70, 70), Fill = GamePalette.Bomb_Glow, FillEnd = GamePalette.Bomb_Shell, Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(4, 2, 70, 70), Fill = GamePalette.Bomb_Glow, InnerRatio = 0.9f },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(19, 17, 40, 40), Fill = GamePalette.Flame_Core.WithAlpha(0.6f), InnerRatio = 0.8f },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(48, 62, 8, 10), Fill = GamePalette.Block_Edge, Rotation = -30 },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(52, 62, 18, 18), Fill = GamePalette.Flame_Core, Points = 6, InnerRatio = 0.4f },
    ]);

    /// <summary>A riveted steel plate: it swallows the exhaust, so it must look like nothing gets through.</summary>
    public static readonly Sprite Block = new("block", 83, 83,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(1, 1, 81, 81), CornerRadius = 8, Fill = GamePalette.Block_Steel, FillEnd = GamePalette.Block_Edge, Outline = GamePalette.Block_Edge, OutlineWidth = 3 },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(14, 14, 55, 55), CornerRadius = 5, Fill = GamePalette.Block_Steel.WithAlpha(0.8f), Outline = GamePalette.Rock_Dark.WithAlpha(0.6f), OutlineWidth = 2 },
        Rivet(8, 8), Rivet(67, 8), Rivet(8, 67), Rivet(67, 67),
    ]);

    /// <summary>Three rocks of different outline; each debris object shows one of them.</summary>
    public static readonly Sprite[] Debris =
    [
        new("debris-1", 80, 80,
        [
            new SpriteShape(ShapeKind.Diamond) { Bounds = new PixelRect(6, 10, 68, 60), Fill = GamePalette.Rock, FillEnd = GamePalette.Rock_Dark, Rotation = 20 },
            new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(30, 36, 14, 10), Fill = GamePalette.Rock_Dark },
        ]),
        new("debris-2", 80, 80,
        [
            new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(8, 14, 64, 50), Fill = GamePalette.Rock, FillEnd = GamePalette.Rock_Dark, Gradient = GradientDirection.Radial },
            new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(22, 30, 12, 12), Fill = GamePalette.Rock_Dark },
            new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(46, 40, 9, 9), Fill = GamePalette.Rock_Dark },
        ]),
        new("debris-3", 80, 80,
        [
            new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(6, 6, 68, 66), Fill = GamePalette.Rock_Dark, FillEnd = GamePalette.Rock, Rotation = -15 },
            new SpriteShape(ShapeKind.Diamond) { Bounds = new PixelRect(30, 24, 18, 18), Fill = GamePalette.Rock },
        ]),
    ];

    /// <summary>A red raider, pointing down at the ship.</summary>
    public static readonly Sprite Enemy = new("enemy", 80, 80,
    [
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(4, 8, 72, 64), Fill = GamePalette.Enemy_Red, FillEnd = GamePalette.Bomb_Shell, Rotation = 180 },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(30, 40, 20, 20), Fill = GamePalette.Flame_Core },
    ]);

    private static SpriteShape Rivet(float x, float y) =>
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(x, y, 8, 8), Fill = GamePalette.Block_Edge, Outline = GamePalette.Rock_Dark, OutlineWidth = 1 };
}
