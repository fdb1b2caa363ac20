using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Talmiro.Misc;

/// <summary>Turns a screen point into a world point on a named 3D collider.</summary>
public static class Inputs
{
    private const float Ray_Length = 500f;

    /// <summary>
    /// Casts the camera's ray through the screen point (pixels from the left and bottom edges) up to 500
    /// world units; the first hit, in the query's order, on an object named exactly
    /// <paramref name="transform_to_detect"/> gives the point where the ray meets it. Without such a hit
    /// the result is <paramref name="default_world_position"/>.
    /// </summary>
    public static Vector3 Get_Screen_To_World_Point(Vector3 screen_input_position, Camera camera, string transform_to_detect, Vector3 default_world_position)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.RayThrough(screen_input_position);
        foreach (var hit in Queries3D.RayCastAll(ray.Origin, ray.Direction, Ray_Length))
        {
            if (string.Equals(hit.Object.Name, transform_to_detect, StringComparison.Ordinal))
            {
                return hit.Point;
            }
        }

        return default_world_position;
    }
}
