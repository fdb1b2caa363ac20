using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;

namespace Talmiro.BaseObjects;

/// <summary>
/// Scales the orthographic size of the camera on its object with the screen height, so one screen pixel
/// covers the same world distance on every screen. A change of width alone changes nothing.
/// </summary>
public sealed class KX_OrthoCamera : SceneComponent
{
    // Replaced on creation by the camera's authored size.
    private float _Initial_Size = 960f;
    private Vector2 _Screen_Size = Globals.Default_Screen_Size;
    private Camera? _Camera;

    protected override void OnCreate()
    {
        _Camera = GetComponent<Camera>();
        if (_Camera is null)
        {
            Log.Error($"KX_OrthoCamera on \"{Object.Name}\": the object carries no camera, so nothing is sized");
            return;
        }

        _Initial_Size = _Camera.OrthographicSize;
    }

    protected override void OnPhysicsStep()
    {
        if (_Camera is null || Screen.Height == _Screen_Size.Y)
        {
            return;
        }

        _Camera.OrthographicSize = _Initial_Size * (Screen.Height / Globals.Default_Screen_Size.Y);
        _Screen_Size = new Vector2(Screen.Width, Screen.Height);
    }
}
