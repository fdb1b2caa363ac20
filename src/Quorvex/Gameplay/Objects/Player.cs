using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The player's spacecraft: flies on the joystick's commands, fires the exhaust while it moves, uses
/// oxygen from its first move on and takes hits from obstacles. Its live numbers are kept by the scene
/// manager, which the overlay and the rewards read too.
/// </summary>
internal sealed class Player : SceneComponent
{
    /// <summary>In development mode only: when true, oxygen is not used up.</summary>
    public bool _Disable_Oxygen;

    /// <summary>Marker on the ship that shows a picked-up lost object; inactive until the pickup.</summary>
    public SceneObject? _Lost_Object;

    /// <summary>The explosion child, shown when the ship is destroyed.</summary>
    public SceneObject? _Explosion_Animation;
}
