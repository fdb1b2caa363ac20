using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Desktop;

/// <summary>
/// One camera's mapping from the world to the drawing target: the camera frames the game's screen,
/// and the viewport places that screen in the window, so positions are window pixels from the
/// top-left (Raylib's way), sizes are window pixels (text and shapes are drawn at the window's
/// resolution, not stretched), and angles turn as Raylib turns them (clockwise, in degrees).
/// </summary>
internal readonly struct CameraView(Camera camera, CameraProjection projection, ScreenViewport viewport)
{
    public Camera Camera { get; } = camera;

    public float PixelsPerUnit { get; } = camera.PixelsPerUnit * viewport.Scale;

    private readonly ScreenViewport _viewport = viewport;

    private readonly CameraProjection _projection = projection;

    private readonly float _farClip = camera.FarClip;

    private readonly float _cameraHeading = camera.Transform.EulerAngles.Z;

    /// <summary>The target point of a world point, or null when it lies beyond the camera's far clip.</summary>
    public Vector2? ToTarget(Vector3 world)
    {
        var screen = _projection.WorldToScreen(world);
        return screen.Z > _farClip ? null : ToWindow(screen);
    }

    /// <summary>The point without the far-clip test (the parts of a burst or trail follow their object).</summary>
    public Vector2 ToTargetUnclipped(Vector3 world) =>
        ToWindow(_projection.WorldToScreen(world));

    /// <summary>
    /// The object's turn on the target: the game turns counter-clockwise with y up, Raylib clockwise
    /// with y down, and a turned camera turns the whole picture the other way.
    /// </summary>
    public float RotationOf(Transform transform) => -(transform.EulerAngles.Z - _cameraHeading);

    /// <summary>True when a thing of the radius (window pixels) around the point can show on the game's screen.</summary>
    public bool MayShow(Vector2 centre, float radius)
    {
        var area = _viewport.Area;
        return centre.X + radius >= area.X && centre.X - radius <= area.X + area.Width &&
               centre.Y + radius >= area.Y && centre.Y - radius <= area.Y + area.Height;
    }

    private Vector2 ToWindow(Vector3 screen) => _viewport.ToWindow(new Vector2(screen.X, _viewport.GameHeight - screen.Y));
}
