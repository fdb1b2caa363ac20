using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The on-screen drag joystick: a floating pivot in screen pixels, a knob (the child named "Joystick")
/// and the movement vector and heading it hands to the ship every frame the finger moves.
/// </summary>
internal sealed class Controller : SceneComponent
{
    /// <summary>The ship that receives the commands.</summary>
    public Player? _Player;
}
