using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Desktop;

/// <summary>
/// One camera's mapping from the world to the drawing target: positions in pixels from the target's
/// top-left (Raylib's way), sizes in pixels, angles as Raylib turns them (clockwise, in degrees).
/// </summary>
internal readonly struct CameraView(Camera camera, int width, int height)
{
    public Camera Camera { get; } = camera;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public float PixelsPerUnit { get; } = camera.PixelsPerUnitFor(height);

    private readonly float _cameraHeading = camera.Transform.EulerAngles.Z;

    /// <summary>The target point of a world point, or null when it lies beyond the camera's far clip.</summary>
    public Vector2? ToTarget(Vector3 world)
    {
        var screen = Camera.WorldToScreen(world, Width, Height);
        return screen.Z > Camera.FarClip ? null : new Vector2(screen.X, Height - screen.Y);
    }

    /// <summary>The point without the far-clip test (the parts of a burst or trail follow their object).</summary>
    public Vector2 ToTargetUnclipped(Vector3 world)
    {
        var screen = Camera.WorldToScreen(world, Width, Height);
        return new Vector2(screen.X, Height - screen.Y);
    }

    /// <summary>
    /// The object's turn on the target: the game turns counter-clockwise with y up, Raylib clockwise
    /// with y down, and a turned camera turns the whole picture the other way.
    /// </summary>
    public float RotationOf(Transform transform) => -(transform.EulerAngles.Z - _cameraHeading);

    /// <summary>True when a thing of the radius (pixels) around the point can show on the target.</summary>
    public bool MayShow(Vector2 centre, float radius) =>
        centre.X + radius >= 0f && centre.X - radius <= Width && centre.Y + radius >= 0f && centre.Y - radius <= Height;
}
