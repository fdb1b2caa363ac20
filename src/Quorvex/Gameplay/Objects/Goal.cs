using Engine.Physics;
using Engine.Scenes;
using Quorvex.Enums;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>The trigger across the top of the level: the ship touching it while playing wins the game.</summary>
internal sealed class Goal : SceneComponent
{
    private SceneManager? _Scene_Manager;

    protected override void OnCreate() => _Scene_Manager = FindFirst<SceneManager>();

    protected override void OnTriggerBegin(Collider2D other)
    {
        // Only the ship counts: exhaust particles and rewards cross the goal too.
        if (_Scene_Manager != null
            && _Scene_Manager.Current_Game__Game_Status == GameStatuses.Playing
            && other.Object.Tag == "Player")
        {
            _Scene_Manager.Player_Win();
        }
    }
}
