/*
 * Builds the sprites of the tutorial screen, some as plain circles and boxes, others as shapes
 * stacked in one picture. They are static readonly, so each is made once per process and then
 * shared by the objects that show it, such as the dots repeated on the pages. Bounds are in the
 * sprite's own pixels with y running upwards; a shape without Bounds covers the whole sprite.
 */
using Engine.Rendering;
using Quorvex.Content.Scenes.Home;

namespace Quorvex.Content.Scenes.Tutorials;

/// <summary>The drawings of the intro's pages.</summary>
internal static class TutorialLooks
{
    public static readonly Sprite Dot = Sprite.Circle("tutorial-dot", 24, MenuPalette.Locked);

    /// <summary>The opaque plate under a page's two lines of text.</summary>
    public static readonly Sprite TextPlate = Sprite.Box("tutorial-text-plate", 980, 170, MenuPalette.Panel.WithAlpha(1f), 40f, MenuPalette.PanelEdge, 3f);

    /// <summary>
    /// The corner radius is half the height, 48 of 96, which rounds both ends fully.
    /// </summary>
    public static readonly Sprite ContinuePlate = Sprite.Box("tutorial-continue-plate", 520, 96, MenuPalette.Panel.WithAlpha(1f), 48f, MenuPalette.Cyan.WithAlpha(0.6f), 3f);

    /// <summary>
    /// Same 24 pixel size as Dot, so a page can put either one in a slot without moving the row.
    /// </summary>
    public static readonly Sprite DotLit = Sprite.Circle("tutorial-dot-lit", 24, MenuPalette.Cyan);

    /// <summary>
    /// Three concentric shapes round (80, 80): a glow fading to nothing at the edge, a ring from 30
    /// to 130 and a core from 58 to 102. Moving one means moving the others.
    /// </summary>
    public static readonly Sprite Finger = new("tutorial-finger", 160, 160,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = MenuPalette.Cyan.WithAlpha(0.25f), FillEnd = MenuPalette.Cyan.WithAlpha(0f), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(30, 30, 100, 100), Fill = MenuPalette.Cyan, InnerRatio = 0.8f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(58, 58, 44, 44), Fill = MenuPalette.Text },
    ]);

    /// <summary>
    /// Points up when unturned. The shaft ends at 200 and the head starts at 190, so the 10 pixel
    /// overlap leaves no gap between them.
    /// </summary>
    public static readonly Sprite Arrow = new("tutorial-arrow", 60, 260,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(22, 0, 16, 200), Fill = MenuPalette.Cyan.WithAlpha(0.6f), CornerRadius = 8f },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(0, 190, 60, 70), Fill = MenuPalette.Cyan },
    ]);

    public static readonly Sprite Bubble = new("tutorial-bubble", 260, 260,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = MenuPalette.SparePart.WithAlpha(0.25f), FillEnd = MenuPalette.SparePart.WithAlpha(0.6f), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ring) { Fill = MenuPalette.Cyan, InnerRatio = 0.93f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(60, 160, 60, 40), Fill = Color.White.WithAlpha(0.5f), Rotation = 30f },
    ]);

    public static readonly Sprite Particle = Sprite.Circle("tutorial-particle", 34, MenuPalette.Orange, Color.FromBytes(255, 230, 150), 6f);

    /// <summary>
    /// The bar is inset by 6 on each side, leaving 428 pixels of width; its fixed 290 shows a gauge
    /// about two thirds full.
    /// </summary>
    public static readonly Sprite OxygenGauge = new("tutorial-oxygen", 440, 60,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Fill = MenuPalette.Locked, CornerRadius = 30f },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(6, 6, 290, 48), Fill = MenuPalette.CyanDeep, FillEnd = MenuPalette.Cyan, Gradient = GradientDirection.Horizontal, CornerRadius = 24f },
    ]);

    /// <summary>
    /// Two circles overlap by 6 pixels (42 to 48) as the lobes, and a triangle turned by 180
    /// degrees makes the point below them.
    /// </summary>
    public static readonly Sprite Heart = new("tutorial-heart", 90, 90,
    [
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(4, 40, 44, 44), Fill = MenuPalette.Orange },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(42, 40, 44, 44), Fill = MenuPalette.Orange },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(6, 2, 78, 66), Fill = MenuPalette.Orange, Rotation = 180f },
    ]);

    public static readonly Sprite Goal = new("tutorial-goal", 300, 160,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Fill = MenuPalette.Green.WithAlpha(0.2f), Outline = MenuPalette.Green, OutlineWidth = 6f, CornerRadius = 30f },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(110, 40, 80, 80), Fill = MenuPalette.Coin, InnerRatio = 0.45f },
    ]);
}
