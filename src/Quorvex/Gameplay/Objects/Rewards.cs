using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>A dropped reward: coins, blue spare parts, oxygen or hit points, collected by touching the ship.</summary>
internal sealed class Rewards : SceneComponent
{
    /// <summary>The amount credited on collection, set when the reward is placed.</summary>
    internal float _Reward_Amount;
}
