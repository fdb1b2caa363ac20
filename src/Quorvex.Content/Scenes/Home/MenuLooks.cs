/*
 * Holds the menu sprites as static fields, each composed from simple shapes coloured by
 * MenuPalette. Shapes are listed back to front, so a later one covers an earlier one, and bounds
 * count up from the sprite's bottom-left corner. MenuKit places these sprites and also reads their
 * sizes: a button's collider takes its plate's world size, and the balance is laid out from its
 * plate's width and height. Changing a size here therefore moves or resizes more than the picture.
 * No field reads another sprite, so their order is free.
 */
using Engine.Rendering;

namespace Quorvex.Content.Scenes.Home;

/// <summary>
/// The looks shared by the menu scenes, made once per process so the window rasterises each only once.
/// Sizes are in pixels of the 1080 × 1920 reference screen, one pixel per world unit.
/// </summary>
internal static class MenuLooks
{
    private const int ScreenWidth = 1080;
    private const int ScreenHeight = 1920;

    /// <summary>
    /// The sky's gradient at a twentieth of the screen, drawn twenty times larger: the window rasterises
    /// each look pixel by pixel, so a full-screen look of many shapes would cost seconds.
    /// </summary>
    public const float SkyScale = 20f;

    /// <summary>
    /// The size is 1080 / 20 by 1920 / 20, or 54 by 96, and MenuKit.Sky scales it back up by the
    /// same constant. The scale must divide both screen sizes evenly: 25 would give 43 by 76, which
    /// grows back to only 1075 by 1900 and leaves an edge uncovered.
    /// </summary>
    public static readonly Sprite Sky = new("menu-sky", ScreenWidth / (int)SkyScale, ScreenHeight / (int)SkyScale,
        [new SpriteShape(ShapeKind.Rectangle) { Fill = MenuPalette.SpaceBottom, FillEnd = MenuPalette.SpaceTop }]);

    /// <summary>A soft glow drawn ten times larger, tinted for each nebula.</summary>
    public static readonly Sprite Glow = new("menu-glow", 100, 100,
        [new SpriteShape(ShapeKind.Ellipse) { Fill = Color.White, FillEnd = Color.White.WithAlpha(0f), Gradient = GradientDirection.Radial }]);

    /// <summary>
    /// MenuKit.Sky picks by index from a roll of 0 to 99: below 70 the small dot, below 95 the
    /// larger dot, otherwise the sparkle. Keep the commonest look first and at least three entries,
    /// or the index runs out of range.
    /// </summary>
    public static readonly Sprite[] Stars =
    [
        Sprite.Circle("menu-star-small", 4, MenuPalette.Star),
        Sprite.Circle("menu-star", 7, MenuPalette.Star),
        new("menu-star-sparkle", 22, 22, [new SpriteShape(ShapeKind.Star) { Fill = MenuPalette.Star, Points = 4, InnerRatio = 0.25f }]),
    ];

    /// <summary>
    /// Drawn at full reference size, unlike the sky, since it is one plain box. Its colour is
    /// partly transparent, so what lies beneath stays dimly visible.
    /// </summary>
    public static readonly Sprite ScreenShade = Sprite.Box("menu-shade", ScreenWidth, ScreenHeight, MenuPalette.Shade);

    /// <summary>
    /// The bright disc is inset 5 pixels on each side, (64 - 54) / 2, which leaves the deep colour
    /// showing as a rim. The star's centre is 18 + 14 = 32, the middle of the coin.
    /// </summary>
    public static readonly Sprite Coin = new("menu-coin", 64, 64,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = MenuPalette.CoinDeep },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(5, 5, 54, 54), Fill = MenuPalette.Coin, FillEnd = Color.FromBytes(255, 236, 150), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(18, 18, 28, 28), Fill = MenuPalette.CoinDeep, Points = 5, InnerRatio = 0.45f },
    ]);

    /// <summary>A blue spare part: a hexagonal nut.</summary>
    public static readonly Sprite SparePart = new("menu-spare-part", 64, 64,
    [
        new SpriteShape(ShapeKind.Star) { Fill = MenuPalette.SparePartDeep, Points = 6, InnerRatio = 0.87f, Rotation = 30f },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(5, 5, 54, 54), Fill = MenuPalette.SparePart, Points = 6, InnerRatio = 0.87f, Rotation = 30f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(22, 22, 20, 20), Fill = MenuPalette.SparePartDeep },
    ]);

    /// <summary>
    /// The corner radius is half the height, 84 / 2 = 42, so both ends are half circles. MenuKit
    /// centres the icon in the left one, at -130 + 42 = -88 from the plate's middle.
    /// </summary>
    public static readonly Sprite BalancePlate = Sprite.Box("menu-balance-plate", 260, 84, MenuPalette.Panel, 42f, MenuPalette.PanelEdge, 3f);

    /// <summary>
    /// Its 640 by 150 size is also the tap area when passed to MenuKit.Button.
    /// </summary>
    public static readonly Sprite BigButton = Plate("menu-button-big", 640, 150, MenuPalette.Orange, MenuPalette.OrangeDeep);

    /// <summary>
    /// Has the same size as QuietButton, so either can stand in a column without changing the
    /// spacing.
    /// </summary>
    public static readonly Sprite Button = Plate("menu-button", 560, 120, MenuPalette.Cyan, MenuPalette.CyanDeep);

    public static readonly Sprite SmallButton = Plate("menu-button-small", 340, 120, MenuPalette.Orange, MenuPalette.OrangeDeep);

    /// <summary>
    /// Matches SmallButton in size, but its dark panel face calls for a light caption.
    /// </summary>
    public static readonly Sprite SmallQuietButton = Sprite.Box("menu-button-small-quiet", 340, 120, MenuPalette.Panel, 36f, MenuPalette.PanelEdge, 4f);

    public static readonly Sprite QuietButton = Sprite.Box("menu-button-quiet", 560, 120, MenuPalette.Panel, 36f, MenuPalette.PanelEdge, 4f);

    /// <summary>
    /// The triangle's apex points up by default, as in the ship's nose, so the quarter turn makes
    /// it point sideways as an arrow. Its box is centred at 34 + 26 = 60.
    /// </summary>
    public static readonly Sprite BackButton = new("menu-back", 120, 120,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = MenuPalette.Panel, Outline = MenuPalette.PanelEdge, OutlineWidth = 4f },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(34, 34, 52, 52), Fill = MenuPalette.Cyan, Rotation = 90f },
    ]);

    /// <summary>
    /// Leaves 20 pixels free on each side of the 1080 wide screen. MenuKit's five entries reach 400
    /// + 95 = 495 from the middle, inside the bar's half width of 520.
    /// </summary>
    public static readonly Sprite NavBar = Sprite.Box("menu-nav-bar", 1040, 150, MenuPalette.Panel, 40f, MenuPalette.PanelEdge, 3f);

    /// <summary>
    /// Narrower than the 200 pixel spacing of the entries, so it does not touch its neighbours. The
    /// fill repeats the red, green and blue of MenuPalette.Cyan with a low alpha; change both
    /// together.
    /// </summary>
    public static readonly Sprite NavHighlight = Sprite.Box("menu-nav-highlight", 180, 128, Color.FromBytes(64, 214, 255, 60), 30f, MenuPalette.Cyan, 3f);

    /// <summary>
    /// The walls reach y 50 and the roof starts at 46, an overlap that hides any seam. The door
    /// uses the bar's panel colour, so it reads as an opening.
    /// </summary>
    public static readonly Sprite IconHome = new("menu-icon-home", 96, 96,
    [
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(6, 46, 84, 46), Fill = MenuPalette.Text },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(18, 6, 60, 44), Fill = MenuPalette.Text },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(38, 6, 20, 28), Fill = MenuPalette.Panel, CornerRadius = 4f },
    ]);

    /// <summary>
    /// Three solid tiles and, at the bottom right, one outlined tile in the locked colour.
    /// </summary>
    public static readonly Sprite IconLevels = new("menu-icon-levels", 96, 96,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(8, 52, 36, 36), Fill = MenuPalette.Text, CornerRadius = 8f },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(52, 52, 36, 36), Fill = MenuPalette.Text, CornerRadius = 8f },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(8, 8, 36, 36), Fill = MenuPalette.Text, CornerRadius = 8f },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(52, 8, 36, 36), Fill = MenuPalette.Locked, Outline = MenuPalette.Text, OutlineWidth = 4f, CornerRadius = 8f },
    ]);

    /// <summary>
    /// The handle comes first because the body, whose top is at y 64, must cover the handle's lower
    /// edge at 56 and leave only an arch showing.
    /// </summary>
    public static readonly Sprite IconToolbox = new("menu-icon-toolbox", 96, 96,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(30, 56, 36, 28), Fill = Color.Clear, Outline = MenuPalette.Text, OutlineWidth = 7f, CornerRadius = 8f },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(6, 10, 84, 54), Fill = MenuPalette.Text, CornerRadius = 10f },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(6, 34, 84, 6), Fill = MenuPalette.Panel },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(40, 28, 16, 18), Fill = MenuPalette.Orange, CornerRadius = 3f },
    ]);

    /// <summary>
    /// The ring's hole is about 88 × 0.78 = 68.6 pixels wide, so the 68 pixel star of spokes just
    /// fits inside. The hub comes last to cover the point where the spokes meet.
    /// </summary>
    public static readonly Sprite IconWheel = new("menu-icon-wheel", 96, 96,
    [
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(4, 4, 88, 88), Fill = MenuPalette.Text, InnerRatio = 0.78f },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(14, 14, 68, 68), Fill = MenuPalette.Coin, Points = 8, InnerRatio = 0.2f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(38, 38, 20, 20), Fill = MenuPalette.Text },
    ]);

    /// <summary>
    /// A high inner ratio keeps the star's eight points short, like the teeth of a gear. The
    /// panel-coloured disc stands for the hole.
    /// </summary>
    public static readonly Sprite IconSettings = new("menu-icon-settings", 96, 96,
    [
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(4, 4, 88, 88), Fill = MenuPalette.Text, Points = 8, InnerRatio = 0.78f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(30, 30, 36, 36), Fill = MenuPalette.Panel },
    ]);

    /// <summary>The player's ship seen from above, nose up, with its exhaust flame.</summary>
    public static readonly Sprite Ship = new("menu-ship", 160, 240,
    [
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(52, 0, 56, 70), Fill = MenuPalette.Orange, FillEnd = Color.FromBytes(255, 240, 160), Rotation = 180f },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(8, 50, 144, 110), Fill = MenuPalette.CyanDeep },
        new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(50, 60, 60, 150), Fill = Color.FromBytes(220, 228, 255), CornerRadius = 28f },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(50, 170, 60, 70), Fill = Color.FromBytes(220, 228, 255) },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(62, 140, 36, 50), Fill = MenuPalette.Cyan, FillEnd = MenuPalette.CyanDeep, Gradient = GradientDirection.Radial },
    ]);

    /// <summary>A planet with its glow, for the home screen's horizon.</summary>
    public static readonly Sprite Planet = new("menu-planet", 900, 900,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = Color.FromBytes(60, 120, 255, 60), FillEnd = Color.FromBytes(60, 120, 255, 0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(90, 90, 720, 720), Fill = Color.FromBytes(40, 110, 200), FillEnd = Color.FromBytes(12, 30, 80), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(200, 420, 260, 170), Fill = Color.FromBytes(60, 170, 120, 200), Rotation = 20f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(470, 250, 220, 140), Fill = Color.FromBytes(60, 170, 120, 190), Rotation = -15f },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(86, 86, 728, 728), Fill = Color.FromBytes(140, 200, 255, 120), InnerRatio = 0.98f },
    ]);

    /// <summary>A two-tone plate: the dark rim, then the bright face with a sheen at its top.</summary>
    public static Sprite Plate(string name, int width, int height, Color face, Color rim)
    {
        // Scales the rounding with the height: 48 pixels on a 150 high plate, 38.4 on a 120 high
        // one.
        var radius = height * 0.32f;
        // The face leaves 4 pixels of rim at the sides and top but 10 at the bottom, which makes
        // the plate look raised. Its gradient starts from the rim's own colour, so the two blend
        // at the lower edge. At height 120 the sheen runs from y 69.6 to 100.8, below the face's
        // top at 116. The width must stay above 40, or the sheen has no width left.
        return new Sprite(name, width, height,
        [
            new SpriteShape(ShapeKind.RoundedBox) { Fill = rim, CornerRadius = radius },
            new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(4, 10, width - 8, height - 14), Fill = rim, FillEnd = face, CornerRadius = radius * 0.9f },
            new SpriteShape(ShapeKind.RoundedBox) { Bounds = new PixelRect(20, height * 0.58f, width - 40, height * 0.26f), Fill = Color.White.WithAlpha(0.22f), CornerRadius = height * 0.12f },
        ]);
    }
}
