using System.Numerics;

namespace Talmiro.Misc.Math;

/// <summary>Rotation of 2D points; positive angles turn counter-clockwise (from +x towards +y).</summary>
public static class Angles
{
    private const float Degrees_To_Radians = 0.017453292f;

    /// <summary>The point turned about the pivot by the angle in degrees, in 32-bit float arithmetic.</summary>
    public static Vector2 Rotate_Cartesian_In_Degrees(Vector2 point_in_space, Vector2 pivot_point, float rotation_in_degrees)
    {
        var r = rotation_in_degrees * Degrees_To_Radians;
        var dx = point_in_space.X - pivot_point.X;
        var dy = point_in_space.Y - pivot_point.Y;
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        return new Vector2(pivot_point.X + (dx * cos) - (dy * sin), pivot_point.Y + (dy * cos) + (dx * sin));
    }

    /// <summary>The point turned about the origin by theta radians.</summary>
    public static Vector2 Rotate_Cartesian(Vector2 point, float theta)
    {
        var cos = MathF.Cos(theta);
        var sin = MathF.Sin(theta);
        return new Vector2((point.X * cos) - (point.Y * sin), (point.Y * cos) + (point.X * sin));
    }

    /// <summary>The position relative to the pivot.</summary>
    public static Vector2 Relative_Point_Around_Origin(Vector2 position, Vector2 pivot_point) =>
        new(position.X - pivot_point.X, position.Y - pivot_point.Y);
}
