using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Talmiro.BaseObjects;

/// <summary>
/// Makes its object follow the main camera's displacement since creation by a fraction, so background
/// objects seem farther away: 1 keeps the object still on the screen, 0 leaves it where it was made.
/// On a tracked axis the position is rewritten from the creation position every physics step, so a move
/// made by anything else lasts only until the next step.
/// </summary>
public sealed class KX_Parallax : SceneComponent
{
    /// <summary>The fraction of the camera's displacement the object follows.</summary>
    public float _Closeness_To_Camera;

    public bool _Track_X_Position;

    public bool _Track_Y_Position;

    public bool _Track_Z_Position;

    /// <summary>Following is on; clearing it freezes the object where it is.</summary>
    public bool _Enabled = true;

    private Vector3 _Start_Position;
    private Vector3 _Camera_Start_Position;

    /// <summary>False when no main camera stood at creation: there is no displacement to follow then.</summary>
    private bool _Camera_Start_Known;

    protected override void OnCreate()
    {
        _Start_Position = Transform.Position;
        var camera = Camera.Main;
        if (camera is null)
        {
            // Content error: without a camera to follow the object simply stays where it was made.
            Log.Error($"KX_Parallax on \"{Object.Name}\": the scene has no main camera, so the object does not follow one");
            return;
        }

        _Camera_Start_Position = camera.Transform.Position;
        _Camera_Start_Known = true;
    }

    protected override void OnPhysicsStep()
    {
        if (_Enabled)
        {
            Move();
        }
    }

    /// <summary>Follows whichever camera is the main one now, so a camera that takes over is followed at once.</summary>
    private void Move()
    {
        if (!_Camera_Start_Known || Camera.Main is not { } camera)
        {
            return;
        }

        var p = Transform.Position;
        var c = camera.Transform.Position;
        if (_Track_X_Position)
        {
            p.X = _Start_Position.X + ((c.X - _Camera_Start_Position.X) * _Closeness_To_Camera);
        }

        if (_Track_Y_Position)
        {
            p.Y = _Start_Position.Y + ((c.Y - _Camera_Start_Position.Y) * _Closeness_To_Camera);
        }

        if (_Track_Z_Position)
        {
            p.Z = _Start_Position.Z + ((c.Z - _Camera_Start_Position.Z) * _Closeness_To_Camera);
        }

        Transform.Position = p;
    }
}
