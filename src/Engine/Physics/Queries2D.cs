using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Queries against the 2D colliders of the loaded scene, in world units. Every query skips objects on
/// the <see cref="Scenes.Layers.IgnoreRays"/> layer and colliders that take no part (disabled, inactive),
/// sees triggers as well as solid colliders, and sees the scene as the transforms place it now. The
/// overloads that take a list clear and fill it, for callers that query every frame.
/// </summary>
public static class Queries2D
{
    /// <summary>Every collider the ray meets within the distance, nearest first; a shape holding the origin is met at distance 0.</summary>
    public static IReadOnlyList<RayHit2D> RayCastAll(Vector2 origin, Vector2 direction, float distance)
    {
        var hits = new List<RayHit2D>();
        RayCastAll(origin, direction, distance, hits);
        return hits;
    }

    public static int RayCastAll(Vector2 origin, Vector2 direction, float distance, List<RayHit2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        PhysicsWorld.Current?.RayCast(origin, direction, distance, results);
        return results.Count;
    }

    /// <summary>
    /// The ray of an orthographic camera (looking along +z) through a screen point, given as the
    /// point's world position on the camera's plane and the camera's far clip distance: every collider
    /// whose shape holds the point's x and y and whose object's z lies 0 to <paramref name="farDistance"/>
    /// in front of the camera, nearest to the camera first.
    /// </summary>
    public static IReadOnlyList<RayHit2D> CameraRayAll(Vector3 cameraPlanePoint, float farDistance)
    {
        var hits = new List<RayHit2D>();
        CameraRayAll(cameraPlanePoint, farDistance, hits);
        return hits;
    }

    public static int CameraRayAll(Vector3 cameraPlanePoint, float farDistance, List<RayHit2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        PhysicsWorld.Current?.CameraRay(cameraPlanePoint, farDistance, results);
        return results.Count;
    }

    /// <summary>Every collider whose shape reaches into the circle, in the order the colliders joined the scene.</summary>
    public static IReadOnlyList<Collider2D> OverlapCircleAll(Vector2 centre, float radius)
    {
        var found = new List<Collider2D>();
        OverlapCircleAll(centre, radius, found);
        return found;
    }

    public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        PhysicsWorld.Current?.OverlapCircle(centre, radius, results);
        return results.Count;
    }
}
