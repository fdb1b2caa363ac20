using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The one place where world units meet physics metres. Aether is tuned for objects between a few
/// centimetres and a few metres, while our levels are laid out in units of which a ship is about a
/// hundred, so 100 units make a metre and nothing outside this folder ever sees metres.
/// </summary>
internal static class PhysicsUnits
{
    public const float UnitsPerMetre = 100f;

    public static AetherVector2 ToMetres(Vector2 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    public static AetherVector2 ToMetres(Vector3 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    public static Vector2 ToUnits(AetherVector2 metres) => new(metres.X * UnitsPerMetre, metres.Y * UnitsPerMetre);

    /// <summary>The 2D heading of a rotation in radians: where it turns the x axis in the plane.</summary>
    public static float Heading(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X);
    }

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
