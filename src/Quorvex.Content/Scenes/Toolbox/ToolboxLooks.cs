using System.Globalization;
using Engine.Rendering;
using Quorvex.Content.Scenes.Home;

namespace Quorvex.Content.Scenes.Toolbox;

/// <summary>The looks of the toolbox: the row plate, one icon per upgrade, the two buttons and the level pictures.</summary>
internal static class ToolboxLooks
{
    /// <summary>Upgrade levels end at 39.</summary>
    public const int LevelPictures = 39;

    private const int GaugeWidth = 250;
    private const int GaugeHeight = 110;

    public static readonly Sprite RowPlate = Sprite.Box("toolbox-row", 980, 196, MenuPalette.Panel, 40f, MenuPalette.PanelEdge, 3f);

    public static readonly Sprite Upgrade = MenuLooks.Plate("toolbox-upgrade", 220, 110, MenuPalette.Orange, MenuPalette.OrangeDeep);

    public static readonly Sprite UpgradeDisabled = Sprite.Box("toolbox-upgrade-disabled", 220, 110, MenuPalette.Locked, 34f, MenuPalette.LockedEdge, 3f);

    public static readonly Sprite Loading = Sprite.Box("toolbox-loading", 1080, 1920, MenuPalette.SpaceTop);

    public static readonly Sprite Oxygen = Icon("toolbox-oxygen",
    [
        new(ShapeKind.RoundedBox) { Bounds = new PixelRect(30, 6, 60, 96), Fill = MenuPalette.Cyan, FillEnd = MenuPalette.CyanDeep, Gradient = GradientDirection.Horizontal, CornerRadius = 26f },
        new(ShapeKind.RoundedBox) { Bounds = new PixelRect(46, 98, 28, 16), Fill = MenuPalette.TextMuted, CornerRadius = 4f },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(30, 50, 60, 8), Fill = MenuPalette.Text },
    ]);

    public static readonly Sprite HitPoints = Icon("toolbox-hit-points",
    [
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(12, 48, 52, 52), Fill = MenuPalette.Orange },
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(56, 48, 52, 52), Fill = MenuPalette.Orange },
        new(ShapeKind.Triangle) { Bounds = new PixelRect(14, 6, 92, 74), Fill = MenuPalette.Orange, Rotation = 180f },
    ]);

    public static readonly Sprite Magnetism = Icon("toolbox-magnetism",
    [
        new(ShapeKind.Ring) { Bounds = new PixelRect(10, 24, 100, 100), Fill = MenuPalette.Violet, InnerRatio = 0.45f },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(10, 6, 100, 68), Fill = Color.FromBytes(28, 34, 72) },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(10, 20, 28, 54), Fill = MenuPalette.Violet },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(82, 20, 28, 54), Fill = MenuPalette.Violet },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(10, 6, 28, 18), Fill = MenuPalette.Text },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(82, 6, 28, 18), Fill = MenuPalette.Text },
    ]);

    public static readonly Sprite ParticlesPerSecond = Icon("toolbox-particles",
    [
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(10, 60, 34, 34), Fill = MenuPalette.Orange },
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(46, 30, 30, 30), Fill = MenuPalette.Coin },
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(78, 66, 28, 28), Fill = MenuPalette.Orange },
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(20, 8, 22, 22), Fill = MenuPalette.Coin },
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(80, 14, 20, 20), Fill = MenuPalette.Orange },
    ]);

    public static readonly Sprite Power = Icon("toolbox-power",
    [
        new(ShapeKind.Star) { Bounds = new PixelRect(6, 6, 108, 108), Fill = MenuPalette.Coin, Points = 8, InnerRatio = 0.45f },
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(38, 38, 44, 44), Fill = MenuPalette.Orange },
    ]);

    public static readonly Sprite Speed = Icon("toolbox-speed",
    [
        new(ShapeKind.Triangle) { Bounds = new PixelRect(10, 10, 50, 100), Fill = MenuPalette.Cyan, Rotation = -90f },
        new(ShapeKind.Triangle) { Bounds = new PixelRect(50, 10, 50, 100), Fill = MenuPalette.Cyan, Rotation = -90f },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(2, 52, 30, 16), Fill = MenuPalette.TextMuted },
    ]);

    /// <summary>The picture of each level from 1 to 39: "LV" and the number in dots over a gauge filled to level / 39.</summary>
    public static readonly Sprite[] Levels = [.. Enumerable.Range(1, LevelPictures).Select(LevelPicture)];

    private static Sprite LevelPicture(int level)
    {
        const float dot = 7f;
        var text = "LV " + level.ToString(CultureInfo.InvariantCulture);
        var left = (GaugeWidth - (PixelFont.DotsWide(text) * dot)) / 2f;
        var fill = (GaugeWidth - 20f) * level / LevelPictures;
        var colour = level == LevelPictures ? MenuPalette.Coin : MenuPalette.Cyan;
        List<SpriteShape> shapes =
        [
            .. PixelFont.Shapes(text, left, 44f, dot, MenuPalette.Text),
            new(ShapeKind.RoundedBox) { Bounds = new PixelRect(10, 8, GaugeWidth - 20, 22), Fill = MenuPalette.Locked, CornerRadius = 11f },
            new(ShapeKind.RoundedBox) { Bounds = new PixelRect(10, 8, Math.Max(22f, fill), 22), Fill = MenuPalette.CyanDeep, FillEnd = colour, Gradient = GradientDirection.Horizontal, CornerRadius = 11f },
        ];
        return new Sprite($"toolbox-level-{level}", GaugeWidth, GaugeHeight, shapes);
    }

    private static Sprite Icon(string name, SpriteShape[] shapes) =>
        new(name, 120, 120, [new SpriteShape(ShapeKind.Ellipse) { Fill = Color.FromBytes(255, 255, 255, 18) }, .. shapes]);
}
