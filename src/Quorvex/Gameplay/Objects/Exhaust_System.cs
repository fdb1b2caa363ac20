using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The ship's exhaust, below the ship: fires particles from its pipes against the movement vector,
/// a fixed number per pipe per second of movement.
/// </summary>
internal sealed class Exhaust_System : SceneComponent
{
    /// <summary>The particle template to clone.</summary>
    public Exhaust_Particle? _Prefabs__Exhaust_Particle;

    public SceneObject? _Pipes__01__Pipe_01;

    public SceneObject? _Pipes__02__Pipe_01;

    public SceneObject? _Pipes__02__Pipe_02;

    public SceneObject? _Pipes__03__Pipe_01;

    public SceneObject? _Pipes__03__Pipe_02;

    public SceneObject? _Pipes__03__Pipe_03;
}
