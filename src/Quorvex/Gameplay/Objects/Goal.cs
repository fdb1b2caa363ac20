using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>The trigger across the top of the level: the ship touching it while playing wins the game.</summary>
internal sealed class Goal : SceneComponent
{
}
