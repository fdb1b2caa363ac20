using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>A background star: a random size and look, scattered once over the level's height.</summary>
internal sealed class Star : SceneComponent
{
}
