using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// A camera's mapping of world points to screen points (pixels from the bottom-left, depth in front of
/// the camera) as it stands, taken once for a frame's drawing: the same arithmetic as the camera's own
/// <c>WorldToScreen</c>, without looking the camera's transform and the screen up again for each of the
/// thousands of points a frame maps.
/// </summary>
public readonly struct CameraProjection
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _pixelsPerUnit;
    private readonly float _halfWidth;
    private readonly float _halfHeight;

    internal CameraProjection(Vector3 position, Quaternion rotation, float pixelsPerUnit, int screenWidth, int screenHeight)
    {
        _position = position;
        _inverseRotation = Quaternion.Conjugate(rotation);
        _pixelsPerUnit = pixelsPerUnit;
        _halfWidth = screenWidth / 2f;
        _halfHeight = screenHeight / 2f;
    }

    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - _position, _inverseRotation);
        return new Vector3(_halfWidth + (local.X * _pixelsPerUnit), _halfHeight + (local.Y * _pixelsPerUnit), local.Z);
    }
}
