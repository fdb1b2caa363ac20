using System.Globalization;
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content.Scenes.Home;
using Quorvex.Enums;

namespace Quorvex.Content.Scenes.Wheel_Of_Fortune;

/// <summary>
/// The wheel and its pointer. The turning wheel carries a kinematic body, so its segments' colliders move
/// with it; the pointer's trigger sits on a dynamic body that never moves, because a contact needs a
/// dynamic body on one side. Both are left out of tap rays: only the buttons answer taps.
/// </summary>
internal static class WheelBuilder
{
    /// <summary>Bulbs round the rim.</summary>
    private const int Bulbs = 15;

    /// <summary>The pointer's trigger: its centre's distance from the hub and its radius.</summary>
    private const float PointerReach = WheelLooks.Radius - 35f;
    private const float PointerTriggerRadius = 10f;

    /// <summary>
    /// Each segment's collider is a box band inside the rim whose sides stand one trigger radius inside the
    /// segment's edges at the pointer's reach, and which is deep enough to hold the pointer wherever it sits
    /// across the segment. A segment's band thus begins to touch the pointer just as the pointer's centre
    /// crosses onto that segment, and the last segment to touch it is the one the pointer shows.
    /// </summary>
    private static readonly float BandHalfWidth = (PointerReach * MathF.Sin(WheelLooks.SegmentDegrees * MathF.PI / 360f)) - PointerTriggerRadius;
    private static readonly float BandInnerEdge = (PointerReach * MathF.Cos(WheelLooks.SegmentDegrees * MathF.PI / 360f)) - (2f * PointerTriggerRadius);

    /// <summary>How far the pointer's tip reaches into the wheel past the rim's inner edge.</summary>
    private const float PointerTipDepth = 40f;

    public static (SceneObject Wheel, Wheel_Of_Fortune__Arrow_Point Pointer) Build(Vector3 centre)
    {
        var stand = new SceneObject("Wheel Stand");
        stand.Transform.LocalPosition = centre;
        MenuKit.Adapt(stand);

        var wheel = new SceneObject("Wheel", stand) { Layer = Layers.IgnoreRays };
        wheel.AddComponent<RigidBody2D>(b => b.BodyType = BodyType2D.Kinematic);
        for (var i = 0; i < WheelOfFortuneScene.Segments.Length; i++)
        {
            var (type, level) = WheelOfFortuneScene.Segments[i];
            Segment(wheel, i * WheelLooks.SegmentDegrees, type, level);
        }

        MenuKit.Picture("Rim", WheelLooks.Rim, new Vector3(0f, 0f, -0.2f), stand, order: 6);
        for (var i = 0; i < Bulbs; i++)
        {
            var angle = (i + 0.5f) * 2f * MathF.PI / Bulbs;
            var at = (WheelLooks.Radius + 22f) * new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            MenuKit.Picture("Bulb " + i.ToString(CultureInfo.InvariantCulture), WheelLooks.Bulb, new Vector3(at, -0.3f), stand, order: 7);
        }

        MenuKit.Picture("Hub", WheelLooks.Hub, new Vector3(0f, 0f, -0.3f), stand, order: 7);
        return (wheel, Pointer(stand));
    }

    private static void Segment(SceneObject wheel, float degrees, Wheel_Of_Fortune__Reward_Types type, Wheel_Of_Fortune__Reward_Levels level)
    {
        var segment = new SceneObject($"Segment {type} {level}", wheel) { Layer = Layers.IgnoreRays };
        segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        segment.AddComponent<Wheel_Of_Fortune__Reward>(r =>
        {
            r._Wheel_Of_Fortune__Reward_Type = type;
            r._Wheel_Of_Fortune__Reward_Level = level;
        });
        segment.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(2f * BandHalfWidth, WheelLooks.Radius - BandInnerEdge);
            c.Offset = new Vector2(0f, (WheelLooks.Radius + BandInnerEdge) / 2f);
        });

        var slice_look = WheelLooks.SliceFor(level);
        for (var k = 0; k < WheelLooks.SlicesPerSegment; k++)
        {
            var slice = MenuKit.Picture("Slice " + k.ToString(CultureInfo.InvariantCulture), slice_look, Vector3.Zero, segment, order: 2);
            slice.Transform.LocalEulerAngles = new Vector3(0f, 0f, (-WheelLooks.SegmentDegrees / 2f) + ((k + 0.5f) * WheelLooks.SliceDegrees));
        }

        var separator = MenuKit.Picture("Separator", WheelLooks.Separator, new Vector3(0f, 0f, -0.05f), segment, order: 3);
        separator.Transform.LocalEulerAngles = new Vector3(0f, 0f, WheelLooks.SegmentDegrees / 2f);

        var amount = type == Wheel_Of_Fortune__Reward_Types.Coins ? Coins(level) : Spare_Parts(level);
        MenuKit.Label("Amount", amount.ToString("N0", CultureInfo.CurrentCulture), new Vector3(0f, WheelLooks.Radius * 0.7f, -0.1f), 64f, MenuPalette.TextDark, segment, order: 4);
        var icon = MenuKit.Picture("Icon", type == Wheel_Of_Fortune__Reward_Types.Coins ? MenuLooks.Coin : MenuLooks.SparePart, new Vector3(0f, WheelLooks.Radius * 0.46f, -0.1f), segment, order: 4);
        icon.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
    }

    private static Wheel_Of_Fortune__Arrow_Point Pointer(SceneObject stand)
    {
        var pointer = new SceneObject("Arrow Point", stand) { Layer = Layers.IgnoreRays };
        pointer.Transform.LocalPosition = new Vector3(0f, WheelLooks.Radius - PointerTipDepth, -0.4f);
        pointer.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = WheelLooks.Pointer;
            r.SortingOrder = 8;
        });
        pointer.AddComponent<RigidBody2D>(b =>
        {
            b.BodyType = BodyType2D.Dynamic;
            b.GravityScale = 0f;
        });
        pointer.AddComponent<CircleCollider2D>(c =>
        {
            c.IsTrigger = true;
            c.Radius = PointerTriggerRadius;
            c.Offset = new Vector2(0f, PointerReach - (WheelLooks.Radius - PointerTipDepth));
        });
        return pointer.AddComponent<Wheel_Of_Fortune__Arrow_Point>();
    }

    // The amounts a segment shows are the ones it pays: the prize table as it stands when the scene is built.
    private static int Coins(Wheel_Of_Fortune__Reward_Levels level) => level switch
    {
        Wheel_Of_Fortune__Reward_Levels.Gold => Globals.Rewards__Wheel_Of_Fortune__Coins_Gold,
        Wheel_Of_Fortune__Reward_Levels.Silver => Globals.Rewards__Wheel_Of_Fortune__Coins_Silver,
        _ => Globals.Rewards__Wheel_Of_Fortune__Coins_Bronze,
    };

    private static int Spare_Parts(Wheel_Of_Fortune__Reward_Levels level) => level switch
    {
        Wheel_Of_Fortune__Reward_Levels.Silver => Globals.Rewards__Wheel_Of_Fortune__Spare_Parts_Silver,
        _ => Globals.Rewards__Wheel_Of_Fortune__Spare_Parts_Bronze,
    };
}
