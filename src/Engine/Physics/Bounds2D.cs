/*
 * Works out centre, size and containment from two stored corners, lowest first.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    /// <summary>
    /// Points on an edge count as inside; a NaN coordinate fails the comparisons, giving false.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
