namespace Engine.Physics;

/// <summary>Two colliders touching; <see cref="LastStep"/> is the last step in which they touched.</summary>
internal record struct ContactPair(Collider2D A, Collider2D B, bool IsTrigger, int LastStep);
