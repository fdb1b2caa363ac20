using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;
using Talmiro.BaseObjects;

namespace Quorvex.Content.Scenes.Game;

/// <summary>The main camera that climbs with the ship, and the still overlay camera drawn over it.</summary>
internal static class GameCameras
{
    /// <summary>Half the visible height on the 1080 x 1920 reference screen, in world units.</summary>
    public const float Reference_Orthographic_Size = 960;

    /// <summary>How far in front of the camera the rays through the screen corners meet the detection box.</summary>
    private const float Ray_Cast_Detection_Distance = 100;

    /// <summary>The detection box is far wider and taller than any view, so every screen corner meets it.</summary>
    private const float Ray_Cast_Detection_Size = 10000;

    /// <summary>
    /// Made before the ship: its creation runs the screen-dependent globals, which the ship's creation
    /// hands on to the exhaust. The ship to follow is set once it exists.
    /// </summary>
    public static MainCamera Build_Main_Camera()
    {
        var camera_object = new SceneObject("Main Camera");
        camera_object.AddComponent<Camera>(camera =>
        {
            camera.IsMain = true;
            camera.OrthographicSize = Reference_Orthographic_Size;
            camera.FarClip = 1000;
            camera.DrawnLayers = DrawLayers.World;
            camera.Background = GamePalette.Sky;
        });
        camera_object.AddComponent<KX_OrthoCamera>();
        var main_camera = camera_object.AddComponent<MainCamera>();

        var detection = new SceneObject("Main Camera Ray Cast Detection", camera_object);
        detection.Transform.LocalPosition = new Vector3(0, 0, Ray_Cast_Detection_Distance);
        detection.AddComponent<BoxCollider3D>(box => box.Size = new Vector3(Ray_Cast_Detection_Size, Ray_Cast_Detection_Size, 1));
        return main_camera;
    }

    /// <summary>
    /// Draws only the overlay layer, over the world, and never moves. Its size stays as authored on every
    /// screen, so overlay units are reference-screen pixels and the counters need no adaptation.
    /// </summary>
    public static void Build_Overlay_Camera()
    {
        var camera_object = new SceneObject("Overlay Camera");
        camera_object.Transform.Position = new Vector3(0, 0, -10);
        camera_object.AddComponent<Camera>(camera =>
        {
            camera.OrthographicSize = Reference_Orthographic_Size;
            camera.Depth = 1;
            camera.DrawnLayers = DrawLayers.OverlayOnly;
        });
    }
}
