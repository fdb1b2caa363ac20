namespace Engine.Physics;

/// <summary>How a rigid body moves.</summary>
public enum BodyType2D
{
    /// <summary>Moved by the physics world (velocity, collisions); it writes its position back to its transform.</summary>
    Dynamic,

    /// <summary>Moved by its velocity or its transform; it pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Never moved by physics; it follows its transform.</summary>
    Static,
}
