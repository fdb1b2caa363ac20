/*
 * Holds ready-made sprites as static fields, built once when the class is initialised and then
 * shared by the renderers that the scene's builders set up. A sprite is a canvas size plus a list
 * of shapes painted in list order, so a later shape covers an earlier one and reordering a list
 * changes the picture. PixelRect bounds count from the sprite's lower left corner, and a shape
 * without bounds fills the canvas. The builders for the goal, stars, counters and popups pair
 * these sprites with the sorting orders below and add small offsets to them, so sizes and orders
 * here are tied to positions there.
 */
using System.Numerics;
using Engine.Rendering;

namespace Quorvex.Content.Scenes.Game;

/// <summary>
/// The looks of the scene's own objects (goal, lost ship, stars, floor, decorations, overlay and popups),
/// all painted in code. One pixel is one world unit unless a look says otherwise.
/// </summary>
internal static class GameLooks
{
    // Sorting orders, back to front: decorations, stars, scenery, then the level's own objects at 0.

    public const int Sorting_Decoration = -30;

    /// <summary>
    /// The gaps of ten between orders leave room to slip a layer in without renumbering the rest.
    /// </summary>
    public const int Sorting_Stars = -20;

    /// <summary>
    /// Shared by the launch pad and the goal's beam, which must stay behind the ship and bubbles at
    /// 0.
    /// </summary>
    public const int Sorting_Scenery = -10;

    /// <summary>
    /// The counters use one step either side of this: the top bar at 9, icons and text at 10, the
    /// oxygen fill at 11 over its back.
    /// </summary>
    public const int Sorting_Overlay = 10;

    /// <summary>Above everything on the overlay, the joystick included, so the backdrop dims it all.</summary>
    public const int Sorting_Popup = 100;

    /// <summary>
    /// Must stay declared above Meter_Fill: static fields are initialised in textual order, so
    /// below it the pivot would still be (0, 0) when the meter is built.
    /// </summary>
    private static readonly Vector2 Left_Middle = new(0, 0.5f);

    /// <summary>
    /// The bright strip covers y 34 to 40, the sprite's top edge, which GameScene lines up with the
    /// top of the floor's collider using this height. If the height changes, that offset follows by
    /// itself but the strip's y does not.
    /// </summary>
    public static readonly Sprite Launch_Pad = new("Launch Pad", 1080, 40,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Fill = Color.FromBytes(30, 36, 70), FillEnd = Color.FromBytes(60, 70, 120), CornerRadius = 12 },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(0, 34, 1080, 6), Fill = GamePalette.Starlight_Blue.WithAlpha(0.8f) },
        .. Pad_Lights(),
    ]);

    /// <summary>A band of light across the whole level width, brightest along its middle line.</summary>
    public static readonly Sprite Goal_Beam = new("Goal Beam", 1080, 90,
    [
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(0, 0, 1080, 45), Fill = GamePalette.Goal_Glow.WithAlpha(0), FillEnd = GamePalette.Goal_Glow.WithAlpha(0.45f) },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(0, 45, 1080, 45), Fill = GamePalette.Goal_Glow.WithAlpha(0.45f), FillEnd = GamePalette.Goal_Glow.WithAlpha(0) },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(0, 41, 1080, 8), Fill = Color.White.WithAlpha(0.9f) },
        .. Goal_Chevrons(),
    ]);

    /// <summary>A drifting grey ship with an amber beacon: the crew the player came to fetch.</summary>
    public static readonly Sprite Lost_Ship_Beacon = Sprite.Circle("Lost Ship Beacon", 24, GamePalette.Beacon_Amber.WithAlpha(0.8f));

    /// <summary>
    /// The glow fades to its own colour at alpha 0, not to another transparent colour, so its rim
    /// keeps its hue while fading. The low inner ratio pulls the four points into thin rays.
    /// </summary>
    public static readonly Sprite Star_01 = new("Star 01", 48, 48,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Starlight.WithAlpha(0.5f), FillEnd = GamePalette.Starlight.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(4, 4, 40, 40), Fill = GamePalette.Starlight, Points = 4, InnerRatio = 0.22f },
    ]);

    /// <summary>
    /// The white core is centred by hand: 13 + 10 + 13 = 36. Resizing the canvas means recomputing
    /// these bounds.
    /// </summary>
    public static readonly Sprite Star_02 = new("Star 02", 36, 36,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Starlight_Blue.WithAlpha(0.6f), FillEnd = GamePalette.Starlight_Blue.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(13, 13, 10, 10), Fill = Color.White },
    ]);

    /// <summary>
    /// The disc covers the middle half of the canvas (30 + 60 + 30), leaving 30 pixels around it
    /// for the halo.
    /// </summary>
    public static readonly Sprite Sun_01 = new("Sun 01", 120, 120,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Sun_Gold.WithAlpha(0.5f), FillEnd = GamePalette.Sun_Gold.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(30, 30, 60, 60), Fill = Color.White, FillEnd = GamePalette.Sun_Gold, Gradient = GradientDirection.Radial },
    ]);

    /// <summary>
    /// The ring spans the full 120 pixels against the body's 80, so it sticks out 20 on either
    /// side. It is listed last and therefore crosses in front of the planet.
    /// </summary>
    public static readonly Sprite Planet_01 = new("Planet 01", 120, 120,
    [
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(20, 20, 80, 80), Fill = GamePalette.Planet_Rose, FillEnd = Color.FromBytes(60, 20, 60) },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(0, 44, 120, 32), Fill = GamePalette.Starlight_Blue.WithAlpha(0.6f), InnerRatio = 0.75f },
    ]);

    /// <summary>A faint spiral galaxy in the corner of the sky, turned as the camera climbs.</summary>
    public static readonly Sprite Galaxy = new("Galaxy", 700, 700,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Nebula_Violet, FillEnd = GamePalette.Nebula_Violet.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(50, 250, 600, 200), Fill = GamePalette.Nebula_Teal, FillEnd = GamePalette.Nebula_Teal.WithAlpha(0), Gradient = GradientDirection.Radial, Rotation = 30 },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(150, 280, 400, 140), Fill = GamePalette.Nebula_Violet, FillEnd = GamePalette.Nebula_Violet.WithAlpha(0), Gradient = GradientDirection.Radial, Rotation = -40 },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(310, 310, 80, 80), Fill = Color.White.WithAlpha(0.7f), FillEnd = GamePalette.Starlight_Blue.WithAlpha(0), Gradient = GradientDirection.Radial },
    ]);

    /// <summary>A large ringed planet low on the other side of the sky.</summary>
    public static readonly Sprite Ringed_Planet = new("Ringed Planet", 520, 520,
    [
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(110, 110, 300, 300), Fill = Color.FromBytes(50, 60, 130, 150), FillEnd = Color.FromBytes(20, 20, 50, 150) },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(0, 200, 520, 120), Fill = Color.FromBytes(140, 160, 230, 90), InnerRatio = 0.7f, Rotation = 12 },
    ]);

    // Overlay.

    /// <summary>A shade behind the counters, so they stay legible over the bubbles that scroll under them.</summary>
    public static readonly Sprite Top_Bar = new("Top Bar", 1080, 220,
    [
        new SpriteShape(ShapeKind.Rectangle) { Fill = GamePalette.Sky.WithAlpha(0), FillEnd = GamePalette.Sky.WithAlpha(0.95f) },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(0, 80, 1080, 140), Fill = GamePalette.Sky.WithAlpha(0.75f) },
    ]);

    /// <summary>
    /// The star is centred by equal margins, 16 + 24 + 16 = 56, and stays clear of the 5-pixel
    /// outline.
    /// </summary>
    public static readonly Sprite Coin_Icon = new("Coin Icon", 56, 56,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Coin_Gold, Outline = Color.FromBytes(190, 130, 20), OutlineWidth = 5 },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(16, 16, 24, 24), Fill = Color.FromBytes(255, 240, 170) },
    ]);

    /// <summary>
    /// Eight points with a high inner ratio give short, blunt teeth, so the star reads as a cog.
    /// The ring's hole is not cut through: the blue beneath shows in it.
    /// </summary>
    public static readonly Sprite Spare_Part_Icon = new("Spare Part Icon", 56, 56,
    [
        new SpriteShape(ShapeKind.Star) { Fill = GamePalette.Spare_Part_Blue, Points = 8, InnerRatio = 0.72f },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(14, 14, 28, 28), Fill = Color.FromBytes(200, 230, 255), InnerRatio = 0.45f },
    ]);

    /// <summary>
    /// Two circles make the lobes, overlapping from x 26 to 30, and the diamond's lower corner at y
    /// 2 makes the tip. The three share one opaque colour, which hides the overlaps; a translucent
    /// red would show the seams.
    /// </summary>
    public static readonly Sprite Heart_Icon = new("Heart Icon", 56, 56,
    [
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(4, 22, 26, 26), Fill = GamePalette.Heart_Red },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(26, 22, 26, 26), Fill = GamePalette.Heart_Red },
        new SpriteShape(ShapeKind.Diamond) { Bounds = new PixelRect(6, 2, 44, 44), Fill = GamePalette.Heart_Red },
    ]);

    /// <summary>
    /// The ring's hole is about 39 pixels wide (0.7 × 56), so the 20-pixel dot inside keeps a gap
    /// of nearly 10 all round.
    /// </summary>
    public static readonly Sprite Oxygen_Icon = new("Oxygen Icon", 56, 56,
    [
        new SpriteShape(ShapeKind.Ring) { Fill = GamePalette.Oxygen_Cyan, InnerRatio = 0.7f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(18, 18, 20, 20), Fill = GamePalette.Oxygen_Cyan.WithAlpha(0.6f) },
    ]);

    /// <summary>
    /// The corner radius of 17 is half the height, which makes the ends round. It is 12 larger than
    /// Meter_Fill both ways, leaving a 6-pixel rim; GameOverlay's extra 6 on the fill's x matches
    /// that rim, so change them together.
    /// </summary>
    public static readonly Sprite Meter_Back = Sprite.Box("Oxygen Meter Back", 420, 34, GamePalette.Meter_Back, 17, GamePalette.Oxygen_Cyan.WithAlpha(0.5f), 3);

    /// <summary>The oxygen bar, pivoted at its left end so that shrinking its x scale empties it towards the left.</summary>
    public static readonly Sprite Meter_Fill = new("Oxygen Meter Fill", 408, 22,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Fill = Color.FromBytes(40, 150, 255), FillEnd = GamePalette.Oxygen_Cyan, Gradient = GradientDirection.Horizontal, CornerRadius = 11 },
    ], pivot: Left_Middle);

    // Popups.

    public static readonly Sprite Backdrop = Sprite.Box("Popup Backdrop", 1080, 1920, GamePalette.Backdrop);

    /// <summary>
    /// The thin rule lies at y 190 to 194, about 88 below the frame's centre at 280, which puts it
    /// between the panel's title (at 10) and its hint (at -170).
    /// </summary>
    public static readonly Sprite Popup_Frame = new("Popup Frame", 820, 560,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Fill = GamePalette.Panel, FillEnd = Color.FromBytes(30, 24, 70, 240), CornerRadius = 48, Outline = GamePalette.Panel_Edge, OutlineWidth = 6 },
        new SpriteShape(ShapeKind.Rectangle) { Bounds = new PixelRect(90, 190, 640, 4), Fill = GamePalette.Panel_Edge.WithAlpha(0.6f) },
    ]);

    /// <summary>
    /// The three emblems share a 160-pixel canvas because GamePopups places them at the same spot,
    /// 150 above the frame's centre. They reach up to 230 there, inside the frame's half height of
    /// 280.
    /// </summary>
    public static readonly Sprite Won_Emblem = new("Won Emblem", 160, 160,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Won.WithAlpha(0.35f), FillEnd = GamePalette.Won.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(25, 25, 110, 110), Fill = GamePalette.Coin_Gold, Outline = Color.White, OutlineWidth = 4 },
    ]);

    /// <summary>
    /// Nine points with deep notches make a jagged burst, unlike the winning star even without its
    /// colour.
    /// </summary>
    public static readonly Sprite Lost_Emblem = new("Lost Emblem", 160, 160,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Lost.WithAlpha(0.35f), FillEnd = GamePalette.Lost.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(20, 20, 120, 120), Fill = GamePalette.Lost, Points = 9, InnerRatio = 0.45f },
    ]);

    /// <summary>
    /// The triangle and the amber dot are both centred on (80, 80), so a change to one's bounds
    /// needs the same shift in the other.
    /// </summary>
    public static readonly Sprite Forgot_Emblem = new("Forgot Emblem", 160, 160,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Forgot.WithAlpha(0.35f), FillEnd = GamePalette.Forgot.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(40, 30, 80, 100), Fill = GamePalette.Hull_Silver, Rotation = 25 },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(70, 70, 20, 20), Fill = GamePalette.Beacon_Amber },
    ]);

    /// <summary>
    /// Runs while Launch_Pad is being initialised, so it must not read a sprite field declared
    /// further down, which would still be null.
    /// </summary>
    private static IEnumerable<SpriteShape> Pad_Lights()
    {
        // Gives nine lights, at x 40, 160 and so on to 1000; the next, 1120, is past the pad's
        // width of 1080.
        for (int x = 40; x < 1080; x += 120)
        {
            // Covers y 12 to 26, below the bright strip that starts at 34.
            yield return new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(x, 12, 14, 14), Fill = GamePalette.Beacon_Amber };
        }
    }

    /// <summary>
    /// Spread in last by Goal_Beam, so the chevrons lie over its glow.
    /// </summary>
    private static IEnumerable<SpriteShape> Goal_Chevrons()
    {
        // Gives seven chevrons, from x 60 to 1020. The last ends at 1060, inside the 1080-pixel
        // beam; a wider chevron or another step needs this checked again.
        for (int x = 60; x < 1080; x += 160)
        {
            // Covers y 52 to 80, between the white line's upper edge at 49 and the sprite's top at
            // 90.
            yield return new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(x, 52, 40, 28), Fill = Color.White.WithAlpha(0.75f) };
        }
    }
}
