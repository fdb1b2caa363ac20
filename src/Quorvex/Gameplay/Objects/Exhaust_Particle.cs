using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// One particle of the ship's exhaust: keeps the velocity it was fired with, lives at most 3 s and
/// hands its power to the first obstacle it touches.
/// </summary>
internal sealed class Exhaust_Particle : SceneComponent
{
    /// <summary>Strength taken from an obstacle on contact; 0 once spent.</summary>
    internal float _Power = 1;
}
