using System.Numerics;
using Engine.Rendering;
using Quorvex.Content.Scenes.Home;
using Quorvex.Enums;

namespace Quorvex.Content.Scenes.Wheel_Of_Fortune;

/// <summary>
/// The looks of the wheel scene, made once per process. The wheel is a fan of thin triangles, each with its
/// apex at the hub, because sprites have no pie shape; the rim ring hides the fan's polygon edge.
/// Sizes are in reference pixels, one pixel per world unit.
/// </summary>
internal static class WheelLooks
{
    /// <summary>The wheel's radius to the inside of its rim, in world units.</summary>
    public const int Radius = 380;

    /// <summary>Triangles per segment: 12° each keeps the fan's edge within 2 px of the circle.</summary>
    public const int SlicesPerSegment = 6;

    public const float SegmentDegrees = 360f / 5f;

    public const float SliceDegrees = SegmentDegrees / SlicesPerSegment;

    private const int RimWidth = 44;

    public static readonly Color Bronze = Color.FromBytes(205, 127, 50);
    public static readonly Color BronzeDeep = Color.FromBytes(120, 66, 22);
    public static readonly Color Silver = Color.FromBytes(200, 208, 222);
    public static readonly Color SilverDeep = Color.FromBytes(110, 118, 140);
    public static readonly Color Gold = Color.FromBytes(255, 206, 48);
    public static readonly Color GoldDeep = Color.FromBytes(176, 120, 10);

    public static readonly Sprite BronzeSlice = Slice("wheel-slice-bronze", BronzeDeep, Bronze);
    public static readonly Sprite SilverSlice = Slice("wheel-slice-silver", SilverDeep, Silver);
    public static readonly Sprite GoldSlice = Slice("wheel-slice-gold", GoldDeep, Gold);

    /// <summary>A thin dark line from the hub to the rim, its pivot at the hub end.</summary>
    public static readonly Sprite Separator = new("wheel-separator", 8, Radius, [new SpriteShape(ShapeKind.Rectangle) { Fill = MenuPalette.TextDark.WithAlpha(0.8f) }], pivot: new Vector2(0.5f, 0f));

    public static readonly Sprite Rim = new("wheel-rim", (2 * Radius) + (2 * RimWidth), (2 * Radius) + (2 * RimWidth),
    [
        new SpriteShape(ShapeKind.Ring) { Fill = MenuPalette.VioletDeep, InnerRatio = Radius / (float)(Radius + RimWidth) },
        new SpriteShape(ShapeKind.Ring) { Bounds = new PixelRect(6, 6, (2 * Radius) + (2 * RimWidth) - 12, (2 * Radius) + (2 * RimWidth) - 12), Fill = MenuPalette.Violet, InnerRatio = (Radius + 4f) / (Radius + RimWidth - 6f) },
    ]);

    public static readonly Sprite Bulb = Sprite.Circle("wheel-bulb", 18, Color.FromBytes(255, 246, 200), MenuPalette.Orange, 3f);

    public static readonly Sprite Hub = new("wheel-hub", 120, 120,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = MenuPalette.VioletDeep },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(10, 10, 100, 100), Fill = MenuPalette.Violet, FillEnd = MenuPalette.Text, Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Star) { Bounds = new PixelRect(34, 34, 52, 52), Fill = MenuPalette.Orange, Points = 5, InnerRatio = 0.45f },
    ]);

    /// <summary>The pointer at the top, pointing down into the wheel; its pivot is its tip.</summary>
    public static readonly Sprite Pointer = new("wheel-pointer", 90, 120,
    [
        new SpriteShape(ShapeKind.Triangle) { Fill = MenuPalette.OrangeDeep, Rotation = 180f },
        new SpriteShape(ShapeKind.Triangle) { Bounds = new PixelRect(12, 14, 66, 96), Fill = MenuPalette.Orange, FillEnd = Color.FromBytes(255, 220, 160), Rotation = 180f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(30, 76, 30, 30), Fill = MenuPalette.Text },
    ], pivot: new Vector2(0.5f, 0f));

    public static readonly Sprite PopupPanel = new("wheel-popup", 720, 560,
    [
        new SpriteShape(ShapeKind.RoundedBox) { Fill = MenuPalette.Panel.WithAlpha(1f), Outline = MenuPalette.Orange, OutlineWidth = 6f, CornerRadius = 48f },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(160, 120, 400, 340), Fill = MenuPalette.Orange.WithAlpha(0.35f), FillEnd = MenuPalette.Orange.WithAlpha(0f), Gradient = GradientDirection.Radial },
    ]);

    public static readonly Sprite NotReadyPlate = Sprite.Box("wheel-not-ready", 700, 100, MenuPalette.Panel, 40f, MenuPalette.Orange, 4f);

    public static readonly Sprite TimerPlate = Sprite.Box("wheel-timer", 560, 120, MenuPalette.Panel, 36f, MenuPalette.Cyan, 4f);

    public static Sprite SliceFor(Wheel_Of_Fortune__Reward_Levels level) => level switch
    {
        Wheel_Of_Fortune__Reward_Levels.Gold => GoldSlice,
        Wheel_Of_Fortune__Reward_Levels.Silver => SilverSlice,
        _ => BronzeSlice,
    };

    public static Color ColorFor(Wheel_Of_Fortune__Reward_Levels level) => level switch
    {
        Wheel_Of_Fortune__Reward_Levels.Gold => Gold,
        Wheel_Of_Fortune__Reward_Levels.Silver => Silver,
        _ => Bronze,
    };

    /// <summary>
    /// One fan triangle, apex down at the pivot so that the unturned slice points up from the hub. It is a
    /// little wider than its 12° so neighbouring slices overlap instead of leaving hairline gaps; the
    /// colour deepens towards the hub.
    /// </summary>
    private static Sprite Slice(string name, Color hub, Color rim)
    {
        var width = (int)MathF.Ceiling(2f * Radius * MathF.Tan(SliceDegrees * MathF.PI / 360f) * 1.08f);
        return new Sprite(name, width, Radius,
        [
            new SpriteShape(ShapeKind.Triangle) { Fill = hub, FillEnd = rim, Rotation = 180f },
        ], pivot: new Vector2(0.5f, 0f));
    }
}
