using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Queries against the scene's <see cref="BoxCollider3D"/>s: plain geometry over the boxes as their
/// transforms place them now. Boxes on the ignore-rays layer, disabled or inactive, are skipped.
/// </summary>
public static class Queries3D
{
    /// <summary>
    /// Every box the ray enters within the distance, nearest first, with the entry point. A box that
    /// holds the origin is not met (the ray never enters it).
    /// </summary>
    public static IReadOnlyList<RayHit3D> RayCastAll(Vector3 origin, Vector3 direction, float distance)
    {
        var hits = new List<RayHit3D>();
        if (PhysicsWorld.Current is not { } world || !PhysicsUnits.IsFinite(origin) || !PhysicsUnits.IsFinite(direction)
            || direction.LengthSquared() == 0f || !(distance >= 0f))
        {
            return hits;
        }

        var unit = Vector3.Normalize(direction);
        foreach (var box in world.Boxes)
        {
            if (!box.TakesPart)
            {
                continue;
            }

            var (min, max) = box.WorldBox;
            if (Entry(origin, unit, min, max) is { } entry && entry <= distance)
            {
                hits.Add(new RayHit3D(box, box.Object, origin + unit * entry, entry));
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Every box that reaches into the sphere, in the order the boxes joined the scene.</summary>
    public static IReadOnlyList<BoxCollider3D> OverlapSphereAll(Vector3 centre, float radius)
    {
        var found = new List<BoxCollider3D>();
        if (PhysicsWorld.Current is not { } world || !PhysicsUnits.IsFinite(centre) || !(radius >= 0f))
        {
            return found;
        }

        foreach (var box in world.Boxes)
        {
            if (box.TakesPart)
            {
                var (min, max) = box.WorldBox;
                if (Vector3.DistanceSquared(Vector3.Clamp(centre, min, max), centre) <= radius * radius)
                {
                    found.Add(box);
                }
            }
        }

        return found;
    }

    /// <summary>The distance along the ray at which it enters the box (slab method), or null if it never does.</summary>
    private static float? Entry(Vector3 origin, Vector3 unit, Vector3 min, Vector3 max)
    {
        var near = 0f;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = unit[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                // Parallel to this pair of faces: inside the slab or never.
                if (o < min[axis] || o > max[axis])
                {
                    return null;
                }

                continue;
            }

            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far)
            {
                return null;
            }
        }

        return IsInside(origin, min, max) ? null : near;
    }

    private static bool IsInside(Vector3 p, Vector3 min, Vector3 max) =>
        p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y && p.Z > min.Z && p.Z < max.Z;
}
