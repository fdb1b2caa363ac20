/*
 * Draws the sprites of the level list from layered vector shapes and keeps them as shared static
 * fields, while WorldTitle draws a new sprite on each call. The button looks go through Plate,
 * which stacks rim, face and gloss and then puts the marks from Badge, Lock or LostShip on top.
 * Shapes are listed back to front, and their bounds are in pixels with y growing upwards from the
 * sprite's bottom edge.
 */
using System.Globalization;
using Engine.Rendering;
using Quorvex.Content.Scenes.Home;

namespace Quorvex.Content.Scenes.Levels;

/// <summary>The looks of the level list: the six button states, the level numbers and the world titles.</summary>
internal static class LevelLooks
{
    /// <summary>
    /// Side of the square plate in pixels. The marks on the right are placed from this size, but
    /// LostShip uses fixed offsets from the left, so a smaller button brings the two closer
    /// together.
    /// </summary>
    public const int ButtonSize = 176;

    /// <summary>Enough numbers for every level of a world.</summary>
    public const int NumberLooks = 25;

    private const float NumberDot = 8f;

    public static readonly Sprite Complete = Plate("level-complete", MenuPalette.Green, MenuPalette.GreenDeep, Badge(MenuPalette.Coin));

    public static readonly Sprite Incomplete = Plate("level-incomplete", MenuPalette.Cyan, MenuPalette.CyanDeep, []);

    /// <summary>
    /// Face and rim share one colour, so the face shows no gradient and the button looks flat
    /// beside the raised, playable ones.
    /// </summary>
    public static readonly Sprite Disabled = Plate("level-disabled", MenuPalette.Locked, MenuPalette.Locked, Lock(MenuPalette.LockedEdge));

    public static readonly Sprite LostIncomplete = Plate("level-lost-incomplete", MenuPalette.Violet, MenuPalette.VioletDeep, LostShip(Color.FromBytes(255, 255, 255, 110)));

    public static readonly Sprite LostComplete = Plate("level-lost-complete", MenuPalette.Violet, MenuPalette.VioletDeep, LostShip(MenuPalette.Coin));

    /// <summary>Locked, yet still telling a lost ship waits there: its mark in the light violet of the lost ship, on the grey plate.</summary>
    public static readonly Sprite LostDisabled = Plate("level-lost-disabled", MenuPalette.Locked, MenuPalette.VioletDeep, [.. Lock(MenuPalette.LockedEdge), .. LostShip(MenuPalette.Violet)]);

    /// <summary>The title plate as authored, before the world's own title is chosen.</summary>
    public static readonly Sprite TitlePlate = Sprite.Box("world-title-plate", 620, 120, MenuPalette.Panel, 40f, MenuPalette.PanelEdge, 3f);

    /// <summary>
    /// Index n - 1 holds number n, so Numbers[0] reads "1" and Numbers[24] reads "25".
    /// </summary>
    public static readonly Sprite[] Numbers =
        [.. Enumerable.Range(1, NumberLooks).Select(n => PixelFont.Text($"level-number-{n}", n.ToString(CultureInfo.InvariantCulture), NumberDot, MenuPalette.Text))];

    public static readonly Sprite HintCard = Sprite.Box("upgrade-hint-card", 860, 640, MenuPalette.Panel, 48f, MenuPalette.Orange, 5f);

    /// <summary>A world's title: its name in dots on the title plate, beside a small planet.</summary>
    public static Sprite WorldTitle(string name, string text, Color planet)
    {
        const float dot = 9f;
        var width = PixelFont.DotsWide(text) * dot;
        // Centres the text 40 pixels right of the plate's middle (310 of 620) to leave room for
        // the planet, which ends 24 pixels before the text. Text 360 pixels wide starts at 170,
        // with the planet from 70 to 146. Beyond 500 pixels, about 55 dots, the planet would cross
        // the plate's left edge.
        var left = 310f - (width / 2f) + 40f;
        List<SpriteShape> shapes =
        [
            new(ShapeKind.RoundedBox) { Fill = MenuPalette.Panel, Outline = MenuPalette.PanelEdge, OutlineWidth = 3f, CornerRadius = 40f },
            new(ShapeKind.Ellipse) { Bounds = new PixelRect(left - 100f, 22f, 76f, 76f), Fill = planet, FillEnd = MenuPalette.SpaceTop, Gradient = GradientDirection.Radial },
            .. PixelFont.Shapes(text, left, 60f - (PixelFont.Height(dot) / 2f), dot, MenuPalette.Text),
        ];
        return new Sprite(name, 620, 120, shapes);
    }

    private static Sprite Plate(string name, Color face, Color rim, IEnumerable<SpriteShape> extras)
    {
        const float radius = 44f;
        List<SpriteShape> shapes =
        [
            new(ShapeKind.RoundedBox) { Fill = rim, CornerRadius = radius },
            new(ShapeKind.RoundedBox) { Bounds = new PixelRect(6, 12, ButtonSize - 12, ButtonSize - 18), Fill = rim, FillEnd = face, CornerRadius = radius * 0.85f },
            new(ShapeKind.RoundedBox) { Bounds = new PixelRect(22, ButtonSize * 0.62f, ButtonSize - 44, ButtonSize * 0.22f), Fill = Color.White.WithAlpha(0.18f), CornerRadius = 16f },
            .. extras,
        ];
        return new Sprite(name, ButtonSize, ButtonSize, shapes);
    }

    private static SpriteShape[] Badge(Color colour) =>
    [
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(ButtonSize - 62, 6, 56, 56), Fill = MenuPalette.GreenDeep },
        new(ShapeKind.Star) { Bounds = new PixelRect(ButtonSize - 56, 12, 44, 44), Fill = colour, InnerRatio = 0.45f },
    ];

    private static SpriteShape[] Lock(Color colour) =>
    [
        new(ShapeKind.Ring) { Bounds = new PixelRect(ButtonSize - 54, 32, 36, 36), Fill = colour, InnerRatio = 0.6f },
        new(ShapeKind.RoundedBox) { Bounds = new PixelRect(ButtonSize - 60, 10, 48, 36), Fill = colour, CornerRadius = 6f },
    ];

    /// <summary>A small ship in the bottom-left corner: wings, hull and window.</summary>
    private static SpriteShape[] LostShip(Color colour) =>
    [
        new(ShapeKind.Triangle) { Bounds = new PixelRect(10, 12, 56, 34), Fill = colour },
        new(ShapeKind.RoundedBox) { Bounds = new PixelRect(28, 12, 20, 46), Fill = colour, CornerRadius = 10f },
        new(ShapeKind.Triangle) { Bounds = new PixelRect(28, 52, 20, 18), Fill = colour },
        new(ShapeKind.Ellipse) { Bounds = new PixelRect(32, 36, 12, 12), Fill = MenuPalette.SpaceTop },
    ];
}
