using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera at its object's position, looking along its object's +z (the world's +z
/// when unturned), with +x to the right of the screen and +y up. Screen points are pixels from the
/// screen's left and bottom edges plus a depth: the distance in front of the camera, in world units.
/// The visible height is twice <see cref="OrthographicSize"/> whatever the screen, so one pixel
/// covers 2 × size / screen height world units.
/// </summary>
public sealed class Camera : SceneComponent
{
    // Cameras in the order their creation callbacks ran; the few a scene has make a scan cheaper than
    // asking the scene for every object's components, which the main-camera look-up would do each frame.
    private static readonly List<Camera> s_cameras = [];

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 960f;

    /// <summary>How far in front of the camera things are drawn and met by its rays, in world units.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>The camera that draws the scene's world and that <see cref="Main"/> finds.</summary>
    public bool IsMain { get; set; }

    /// <summary>Cameras draw in ascending depth, each over the picture of the ones before.</summary>
    public float Depth { get; set; }

    /// <summary>The object layers it draws, one bit per layer (<see cref="DrawLayers"/>).</summary>
    public int DrawnLayers { get; set; } = DrawLayers.All;

    /// <summary>What the lowest camera clears the screen to before anything is drawn.</summary>
    public Color Background { get; set; } = new(0.05f, 0.06f, 0.12f);

    /// <summary>The first enabled main camera among the active ones, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var scene = Platform.Current.Scene;
            foreach (var camera in s_cameras)
            {
                if (camera.IsMain && camera.IsActiveIn(scene))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>The enabled cameras of active objects of the loaded scene, in creation order.</summary>
    public static IReadOnlyList<Camera> AllActive
    {
        get
        {
            var scene = Platform.Current.Scene;
            return s_cameras.Where(c => c.IsActiveIn(scene)).ToList();
        }
    }

    /// <summary>Every camera whose creation callback has run and that is not destroyed, in creation order.</summary>
    internal static IReadOnlyList<Camera> InCreationOrder => s_cameras;

    /// <summary>Screen pixels per world unit at the current screen height (0 on an empty screen).</summary>
    public float PixelsPerUnit => PixelsPerUnitFor(Screen.Height);

    /// <summary>True when it draws objects of the layer.</summary>
    public bool Draws(int layer) => DrawLayers.Contains(DrawnLayers, layer);

    /// <summary>The world point under a screen point, its depth in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screenPoint) => ScreenToWorld(screenPoint, Screen.Width, Screen.Height);

    /// <summary>The screen point of a world point: pixels from the bottom-left, depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint) => WorldToScreen(worldPoint, Screen.Width, Screen.Height);

    /// <summary>The ray from the camera's plane through the screen point, along the direction the camera looks.</summary>
    public Ray RayThrough(Vector3 screenPoint)
    {
        var origin = ScreenToWorld(screenPoint with { Z = 0f });
        return new Ray(origin, Vector3.Transform(Vector3.UnitZ, Transform.Rotation));
    }

    /// <summary>The same conversion for a given screen size (the desktop host draws into the window's size).</summary>
    internal Vector3 ScreenToWorld(Vector3 screenPoint, int screenWidth, int screenHeight)
    {
        // An empty screen (a window sized to 0) maps every point to the camera's centre line instead of dividing by zero.
        var unitsPerPixel = screenHeight > 0 ? 2f * OrthographicSize / screenHeight : 0f;
        var offset = new Vector3(
            (screenPoint.X - (screenWidth / 2f)) * unitsPerPixel,
            (screenPoint.Y - (screenHeight / 2f)) * unitsPerPixel,
            screenPoint.Z);
        return Transform.Position + Vector3.Transform(offset, Transform.Rotation);
    }

    internal Vector3 WorldToScreen(Vector3 worldPoint, int screenWidth, int screenHeight) =>
        ProjectionFor(screenWidth, screenHeight).WorldToScreen(worldPoint);

    /// <summary>The mapping of world points to points of a screen of the given size, as the camera stands now.</summary>
    internal CameraProjection ProjectionFor(int screenWidth, int screenHeight) =>
        new(Transform.Position, Transform.Rotation, PixelsPerUnitFor(screenHeight), screenWidth, screenHeight);

    internal float PixelsPerUnitFor(int screenHeight) =>
        screenHeight > 0 && OrthographicSize > 0f ? screenHeight / (2f * OrthographicSize) : 0f;

    protected override void OnCreate() => s_cameras.Add(this);

    protected override void OnDestroyed() => s_cameras.Remove(this);

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        base.CopySettingsFrom(template, map);
        var source = (Camera)template;
        OrthographicSize = source.OrthographicSize;
        FarClip = source.FarClip;
        IsMain = source.IsMain;
        Depth = source.Depth;
        DrawnLayers = source.DrawnLayers;
        Background = source.Background;
    }

    internal bool IsActiveIn(Scene scene) =>
        Enabled && !IsDestroyed && Object.Exists && ReferenceEquals(Object.Scene, scene) && Object.ActiveInHierarchy;
}
