using System.Globalization;
using Engine.Rendering;
using Quorvex.Content.Scenes.Home;

namespace Quorvex.Content.Scenes.Toolbox;

/// <summary>The looks of the toolbox: the row plate, one icon per upgrade, the two buttons and the level pictures.</summary>
internal static class ToolboxLooks
{
    /// <summary>Upgrade levels end at 39.</summary>
    public const int LevelPictures = 39;

    /// <summary>The level picture's size, narrow enough to stand clear of the upgrade button beside it.</summary>
    public const int GaugeWidth = 200;
    private const int GaugeHeight = 110;

    public const int UpgradeWidth = 220;

    /// <summary>The header band's height: from the screen's top edge to below the back button and balance.</summary>
    public const int HeaderHeight = 210;

    /// <summary>The gauge's rounded ends: level 1 fills just this much, so every level after it fills more.</summary>
    private const float GaugeBar = 22f;

    /// <summary>The opaque disc behind each icon; the magnet's inside is painted in it.</summary>
    private static readonly Color IconDisc = Color.FromBytes(38, 46, 96);

    public static readonly Sprite RowPlate = Sprite.Box("toolbox-row", 980, 196, MenuPalette.Panel, 40f, MenuPalette.PanelEdge, 3f);

    public static readonly Sprite Upgrade = MenuLooks.Plate("toolbox-upgrade", UpgradeWidth, 110, MenuPalette.Orange, MenuPalette.OrangeDeep);

    public static readonly Sprite UpgradeDisabled = Sprite.Box("toolbox-upgrade-disabled", UpgradeWidth, 110, MenuPalette.Locked, 34f, MenuPalette.LockedEdge, 3f);

    public static readonly Sprite Loading = Sprite.Box("toolbox-loading", 1080, 1920, MenuPalette.SpaceTop);

    /// <summary>The header band the rows scroll beneath: the sky's top colour, opaque, with an edge line at its foot.</summary>
    public static readonly Sprite Header = new("toolbox-header", 1080, HeaderHeight,
    [
        new SpriteShape(ShapeKind.Rectangle) { Fill = MenuPalette.SpaceTop },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(0, 0, 1080, 3), Fill = MenuPalette.PanelEdge },
    ]);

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

    /// <summary>A horseshoe magnet: the top half of a ring on two legs with white poles, all inside the disc.</summary>
    public static readonly Sprite Magnetism = Icon("toolbox-magnetism",
    [
        new(ShapeKind.Ring) { Bounds = new PixelRect(22, 38, 76, 76), Fill = MenuPalette.Violet, InnerRatio = 0.42f },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(22, 38, 76, 38), Fill = IconDisc },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(22, 30, 22, 46), Fill = MenuPalette.Violet },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(76, 30, 22, 46), Fill = MenuPalette.Violet },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(22, 14, 22, 16), Fill = MenuPalette.Text },
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(76, 14, 22, 16), Fill = MenuPalette.Text },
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

    /// <summary>
    /// Two arrowheads pointing right behind a streak. A turned shape turns about its bounds' centre, so each
    /// head's bounds are drawn upright (40 wide, 64 tall) and come out 64 wide and 40 tall, inside the disc.
    /// </summary>
    public static readonly Sprite Speed = Icon("toolbox-speed",
    [
        new(ShapeKind.Rectangle) { Bounds = new PixelRect(18, 54, 34, 12), Fill = MenuPalette.TextMuted },
        new(ShapeKind.Triangle) { Bounds = new PixelRect(36, 28, 40, 64), Fill = MenuPalette.CyanDeep, Rotation = -90f },
        new(ShapeKind.Triangle) { Bounds = new PixelRect(60, 28, 40, 64), Fill = MenuPalette.Cyan, Rotation = -90f },
    ]);

    /// <summary>
    /// The picture of each level from 1 to 39: "LV" and the number in dots over a gauge that grows by the
    /// same step from a bare dot at level 1 to full at level 39, so no two levels draw the same gauge.
    /// </summary>
    public static readonly Sprite[] Levels = [.. Enumerable.Range(1, LevelPictures).Select(LevelPicture)];

    /// <summary>How far the gauge of a level reaches, in pixels of its picture.</summary>
    public static float GaugeFill(int level) =>
        GaugeBar + ((GaugeWidth - 20f - GaugeBar) * (level - 1) / (LevelPictures - 1));

    private static Sprite LevelPicture(int level)
    {
        const float dot = 6f;
        var text = "LV " + level.ToString(CultureInfo.InvariantCulture);
        var left = (GaugeWidth - (PixelFont.DotsWide(text) * dot)) / 2f;
        var colour = level == LevelPictures ? MenuPalette.Coin : MenuPalette.Cyan;
        List<SpriteShape> shapes =
        [
            .. PixelFont.Shapes(text, left, 48f, dot, MenuPalette.Text),
            new(ShapeKind.RoundedBox) { Bounds = new PixelRect(10, 8, GaugeWidth - 20, GaugeBar), Fill = MenuPalette.Locked, CornerRadius = GaugeBar / 2f },
            new(ShapeKind.RoundedBox) { Bounds = new PixelRect(10, 8, GaugeFill(level), GaugeBar), Fill = MenuPalette.CyanDeep, FillEnd = colour, Gradient = GradientDirection.Horizontal, CornerRadius = GaugeBar / 2f },
        ];
        return new Sprite($"toolbox-level-{level}", GaugeWidth, GaugeHeight, shapes);
    }

    private static Sprite Icon(string name, SpriteShape[] shapes) =>
        new(name, 120, 120, [new SpriteShape(ShapeKind.Ellipse) { Fill = IconDisc }, .. shapes]);
}
