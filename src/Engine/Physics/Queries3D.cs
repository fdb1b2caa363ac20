using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Queries against the scene's <see cref="BoxCollider3D"/>s: plain geometry over the boxes as their
/// transforms place them now. Boxes on the ignore-rays layer, disabled or inactive, are skipped.
/// </summary>
public static class Queries3D
{
    /// <summary>
    /// Every box the ray enters within the distance, nearest first (boxes at the same distance in the order
    /// they joined the scene), with the entry point. A box that holds the origin is not met (the ray never
    /// enters it).
    /// </summary>
    /// <remarks>
    /// A plain array, gathered and sorted here: the framework's list and sort over this struct would be
    /// compiled in every fresh process, on the first level build, which casts rays through the screen corners.
    /// </remarks>
    public static RayHit3D[] RayCastAll(Vector3 origin, Vector3 direction, float distance)
    {
        if (PhysicsWorld.Current is not { } world || !PhysicsUnits.IsFinite(origin) || !PhysicsUnits.IsFinite(direction)
            || direction.LengthSquared() == 0f || !(distance >= 0f))
        {
            return new RayHit3D[0];
        }

        var unit = Vector3.Normalize(direction);
        var boxes = world.Boxes;
        var met = new RayHit3D[boxes.Count];
        var count = 0;
        foreach (var box in boxes)
        {
            if (!box.TakesPart)
            {
                continue;
            }

            var (min, max) = box.WorldBox;
            if (Entry(origin, unit, min, max) is { } entry && entry <= distance)
            {
                InsertByDistance(met, count++, new RayHit3D(box, box.Object, origin + unit * entry, entry));
            }
        }

        if (count == met.Length)
        {
            return met;
        }

        var hits = new RayHit3D[count];
        Array.Copy(met, hits, count);
        return hits;
    }

    /// <summary>Puts the hit after the first <paramref name="count"/> (sorted) hits that are no farther than it.</summary>
    private static void InsertByDistance(RayHit3D[] hits, int count, RayHit3D hit)
    {
        var at = count;
        while (at > 0 && hits[at - 1].Distance > hit.Distance)
        {
            hits[at] = hits[at - 1];
            at--;
        }

        hits[at] = hit;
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
