using Engine.Scenes;

namespace Engine.Physics;

/// <summary>Two colliders touching, the lower id first.</summary>
internal readonly record struct ContactPair(Collider2D A, Collider2D B, bool IsTrigger)
{
    /// <summary>Whether any object the pair is delivered to has a component that hears lasting trigger contacts.</summary>
    public bool HeardWhileLasting =>
        IsTrigger && ((Heard(A) | Heard(B)) & CallbackKinds.TriggerStay) != 0;

    private static CallbackKinds Heard(Collider2D collider) =>
        collider.Object.ComponentCallbacks | collider.HitObject.ComponentCallbacks;
}
