using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The ship's magnet field, on a child of the ship with a circle trigger. Its reach is its object's
/// local scale times the circle's radius; the ship sets that scale to its magnetism. Rewards inside the
/// reach are moved towards the centre by a distance per physics step that grows as they come closer:
/// nothing at the rim, 50 reference-screen units at the very centre. The field keeps no state of its own.
/// </summary>
internal sealed class Player_Magnetism : SceneComponent
{
    protected override void OnTriggerStay(Collider2D other)
    {
        if (other.Object.Name.StartsWith("Rewards", StringComparison.Ordinal))
        {
            Pull_In_Object(other.Object.Transform);
        }
    }

    private void Pull_In_Object(Transform object_to_attract)
    {
        var circle = GetComponent<CircleCollider2D>();
        if (circle is null)
        {
            return;
        }

        var reach = Transform.LocalScale.X * circle.Radius;
        var centre = Transform.Position;
        var distance = Vector3.Distance(centre, object_to_attract.Position);
        if (distance > reach)
        {
            return;
        }

        var step = (1 - (distance / reach)) * 50 * Globals.Screen_Ratio_Y;
        object_to_attract.Position = Move_Towards(object_to_attract.Position, centre, step);
    }

    /// <summary>Moves <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="step"/>, never past it.</summary>
    private static Vector3 Move_Towards(Vector3 from, Vector3 to, float step)
    {
        var offset = to - from;
        var length = offset.Length();
        if (length <= step || length == 0)
        {
            return to;
        }

        return from + (offset / length * step);
    }
}
