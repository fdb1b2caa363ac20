using System.Numerics;

namespace Engine.Rendering;

/// <summary>A half-line in world space: where it starts and the unit direction it runs in.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point the given distance along the ray.</summary>
    public Vector3 PointAt(float distance) => Origin + (Direction * distance);
}
