using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Enums;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Components;

/// <summary>A decoration that turns about its own z axis as the camera climbs the level, while the game is played.</summary>
internal sealed class Rotate_As_Player_Passes : SceneComponent
{
    /// <summary>Degrees of turn per 100 world units of camera climb; negative turns the other way.</summary>
    public float Degrees_Per_100 = 1;

    /// <summary>Where the object and the main camera stood on creation; the turn goes by the last recording instead.</summary>
    private Vector3 _Start_Position;

    private Vector3 _Camera_Start_Position;

    private SceneManager? _Scene_Manager;

    private Player? _Player;

    /// <summary>The off-screen marker until the first recording.</summary>
    private Vector3 _Player_Last_Position = Quorvex.Globals.Off_Screen_Vector;

    private Vector3 _Camera_Last_Position = Quorvex.Globals.Off_Screen_Vector;

    protected override void OnCreate()
    {
        _Start_Position = Transform.Position;
        _Camera_Start_Position = Camera.Main?.Transform.Position ?? Vector3.Zero;
        _Scene_Manager = FindFirst<SceneManager>();
        _Player = FindFirst<Player>();
    }

    protected override void OnPhysicsStep()
    {
        if (_Scene_Manager != null && _Scene_Manager.Current_Game__Game_Status == GameStatuses.Playing)
        {
            Rotate();
        }
    }

    private void Rotate()
    {
        var camera = Camera.Main;
        if (_Player == null || camera == null)
        {
            return;
        }

        var camera_position = camera.Transform.Position;
        if (_Player_Last_Position != Quorvex.Globals.Off_Screen_Vector)
        {
            float climb = camera_position.Y - _Camera_Last_Position.Y;
            if (climb == 0)
            {
                return;
            }

            Transform.Rotate(Vector3.UnitZ, climb / 100 * Degrees_Per_100);
        }

        _Player_Last_Position = _Player.Transform.Position;
        _Camera_Last_Position = camera_position;
    }
}
