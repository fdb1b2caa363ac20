using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Conversion between rotations and Euler angles in degrees. The angles apply about z first, then x,
/// then y, so a rotation about z alone (the 2D heading) reads back exactly as it was set. Angles read
/// back lie in [0, 360).
/// </summary>
public static class EulerAngles
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    public static Vector3 FromRotation(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Terms of the rotation matrix (column-vector form) that the z-x-y order reads its angles from.
        var m12 = 2f * ((q.Y * q.Z) - (q.W * q.X));
        float pitch, yaw, roll;
        if (MathF.Abs(m12) < 0.999999f)
        {
            pitch = MathF.Asin(-m12);
            yaw = MathF.Atan2(2f * ((q.X * q.Z) + (q.W * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            roll = MathF.Atan2(2f * ((q.X * q.Y) + (q.W * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so roll is taken as 0.
            pitch = m12 < 0 ? MathF.PI / 2f : -MathF.PI / 2f;
            yaw = MathF.Atan2(-2f * ((q.X * q.Z) - (q.W * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z))));
            roll = 0f;
        }

        return new Vector3(Normalize(pitch * RadiansToDegrees), Normalize(yaw * RadiansToDegrees), Normalize(roll * RadiansToDegrees));
    }

    /// <summary>An angle in degrees brought into [0, 360), with values within 1e-4 of a full turn read as 0.</summary>
    public static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return d >= 359.9999f ? 0f : d;
    }
}
