namespace Engine.Physics;

/// <summary>
/// A collider's shape in its body's frame, in metres: centre, turn and the two sizes (a circle's
/// radius in <see cref="A"/>; a box's half width and half height). Equal keys need no new fixture.
/// </summary>
internal readonly record struct ShapeKey(float X, float Y, float Angle, float A, float B)
{
    /// <summary>Below a millimetre a shape has no area Aether can give a mass to (a collider scaled to 0).</summary>
    private const float SmallestSizeMetres = 0.001f;

    public bool IsFinite => float.IsFinite(X) && float.IsFinite(Y) && float.IsFinite(Angle) && float.IsFinite(A) && float.IsFinite(B);

    public bool HasArea => A >= SmallestSizeMetres && B >= SmallestSizeMetres;
}
