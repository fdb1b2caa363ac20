using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Content.Scenes.Game;

/// <summary>The templates of the scene "Game" and the inactive container that holds them.</summary>
internal sealed record GameTemplates(
    SceneObject Container,
    Star Star,
    Goal Goal,
    Bubble Bubble,
    Bomb Bomb,
    Debris Debris,
    Block Block,
    Lost_Object Lost_Ship,
    Enemy Enemy,
    Rewards Rewards);
