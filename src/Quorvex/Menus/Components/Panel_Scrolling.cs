using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Quorvex.Components;

/// <summary>
/// The drag rule shared by the menus whose content sits on a panel that the player moves up and down:
/// which input a frame gives, whether it lies on the scroll surface, and where the panel goes.
/// </summary>
internal static class Panel_Scrolling
{
    /// <summary>The object behind the panel's content that a drag must be on to move the panel.</summary>
    public const string Scroll_Surface_Name = "Scroll Screen Input";

    /// <summary>How far the hit test's ray reaches from the camera, in world units.</summary>
    private const float Ray_Length = 100f;

    // Reused by every hit test, so a drag does not allocate a list each frame.
    private static readonly List<RayHit2D> s_hits = [];

    /// <summary>
    /// The frame's one input: the primary button pressed, held or released (began, moved, ended), else
    /// the first touch with its own phase; false when there is none. The back key is not read.
    /// </summary>
    public static bool Try_Read_Input(out Vector3 position, out TouchPhase phase)
    {
        if (Input.PrimaryPressed)
        {
            (position, phase) = (Input.PointerPosition, TouchPhase.Began);
        }
        else if (Input.PrimaryHeld)
        {
            (position, phase) = (Input.PointerPosition, TouchPhase.Moved);
        }
        else if (Input.PrimaryReleased)
        {
            (position, phase) = (Input.PointerPosition, TouchPhase.Ended);
        }
        else if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            (position, phase) = (new Vector3(touch.Position, 0f), touch.Phase);
        }
        else
        {
            (position, phase) = (Vector3.Zero, TouchPhase.Began);
            return false;
        }

        return true;
    }

    /// <summary>True when the first object that the main camera's ray through the point meets is the scroll surface.</summary>
    public static bool Hits_Scroll_Surface(Vector3 screen_position)
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        var camera_plane_point = camera.ScreenToWorld(screen_position with { Z = 0f });
        return Queries2D.CameraRayAll(camera_plane_point, Ray_Length, s_hits) > 0 && s_hits[0].Object.Name == Scroll_Surface_Name;
    }

    /// <summary>
    /// The panel's new world y after the pointer moved from <paramref name="last_y"/> to
    /// <paramref name="input_y"/> (screen pixels). The factor 2 over the screen height, times the
    /// orthographic size (half the visible height), makes the panel follow the finger one to one.
    /// The upper limit is given for a 1920-pixel-high screen and scales with the screen height.
    /// </summary>
    public static float Panel_Y(float current_y, float last_y, float input_y, float scroll_percent_move, float max_y_reference)
    {
        var height = (float)Screen.Height;
        var max_y = max_y_reference * height / Globals.Default_Screen_Size.Y;
        var orthographic_size = Camera.Main?.OrthographicSize ?? 0f;
        var step = height > 0 ? (input_y - last_y) * scroll_percent_move / height * orthographic_size : 0f;
        return Math.Clamp(current_y + step, 0f, Math.Max(0f, max_y));
    }
}
