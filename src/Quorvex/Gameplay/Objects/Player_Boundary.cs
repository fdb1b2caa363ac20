using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// Keeps its object level with the ship in height and/or depth, as its settings say; its own x never
/// changes. The floor below the level and the side walls use it to travel with the ship.
/// </summary>
internal sealed class Player_Boundary : SceneComponent
{
    /// <summary>Copy the ship's depth (z) every frame.</summary>
    public bool _Follow_Z;

    /// <summary>Copy the ship's height (y) every frame.</summary>
    public bool _Follow_Y;

    private Player? _Player;

    protected override void OnCreate() => _Player = FindFirst<Player>();

    protected override void OnFrame()
    {
        if (_Player is null || !(_Follow_Y || _Follow_Z))
        {
            return;
        }

        var own = Transform.Position;
        var ship = _Player.Transform.Position;
        Transform.Position = new(own.X, _Follow_Y ? ship.Y : own.Y, _Follow_Z ? ship.Z : own.Z);
    }
}
