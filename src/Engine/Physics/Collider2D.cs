using Engine.Scenes;

namespace Engine.Physics;

/// <summary>The base of the 2D colliders: a shape on an object that takes part in contacts and queries.</summary>
public abstract class Collider2D : SceneComponent
{
    /// <summary>A trigger reports contacts without colliding physically.</summary>
    public bool IsTrigger { get; set; }
}
