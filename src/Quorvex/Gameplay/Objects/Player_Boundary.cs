using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>Keeps its object level with the ship in height and/or depth, as its settings say.</summary>
internal sealed class Player_Boundary : SceneComponent
{
    /// <summary>Copy the ship's depth (z) every frame.</summary>
    public bool _Follow_Z;

    /// <summary>Copy the ship's height (y) every frame.</summary>
    public bool _Follow_Y;
}
