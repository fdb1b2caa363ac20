using System.Numerics;
using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The game camera: starts at its height for the actual screen, then follows the ship upwards and downwards
/// only, keeping it within a band around the view's centre. It never moves sideways or in depth.
/// </summary>
internal sealed class MainCamera : SceneComponent
{
    /// <summary>The ship to follow; without one the camera stays still.</summary>
    public Player? _Player;

    /// <summary>Start position on the 1080 x 1920 reference screen; y scales with the screen height.</summary>
    private Vector3 _Default_Position = new(0, 450, -10);

    /// <summary>World units the ship may rise above the camera's centre; fixed on creation.</summary>
    private float _Follow__Max_Distance_From_Player__Top = 450;

    /// <summary>World units the ship may sink below the camera's centre; fixed on creation.</summary>
    private float _Follow__Max_Distance_From_Player__Bottom = 450;

    protected override void OnCreate()
    {
        Quorvex.Globals.Set_Globals();
        _Follow__Max_Distance_From_Player__Top = Quorvex.Globals.Screen_Ratio_Y * Quorvex.Globals.Camera__Follow__Max_Distance_From_Player__Top;
        _Follow__Max_Distance_From_Player__Bottom = Quorvex.Globals.Screen_Ratio_Y * Quorvex.Globals.Camera__Follow__Max_Distance_From_Player__Bottom;
        Transform.Position = new Vector3(_Default_Position.X, _Default_Position.Y * Quorvex.Globals.Screen_Ratio_Y, _Default_Position.Z);
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (_Player == null)
        {
            return;
        }

        var camera_position = Transform.Position;
        float player_y = _Player.Transform.Position.Y;
        float distance_above = player_y - camera_position.Y;
        if (distance_above > 0 && distance_above > _Follow__Max_Distance_From_Player__Top)
        {
            Transform.Position = camera_position with { Y = player_y - _Follow__Max_Distance_From_Player__Top };
        }
        else if (distance_above < 0 && -distance_above > _Follow__Max_Distance_From_Player__Bottom)
        {
            Transform.Position = camera_position with { Y = player_y + _Follow__Max_Distance_From_Player__Bottom };
        }
    }
}
