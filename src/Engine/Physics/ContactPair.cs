using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>
/// Two colliders touching, whichever Aether contacts join them: a fixture built again makes a new
/// contact for the same two colliders, and the pair goes on as long as one of its contacts touches.
/// </summary>
internal sealed class ContactPair(Collider2D a, Collider2D b, bool isTrigger)
{
    public Collider2D A { get; } = a;

    public Collider2D B { get; } = b;

    public bool IsTrigger { get; } = isTrigger;

    /// <summary>The contact that touched last, the one to look for in the contact list while the pair lasts.</summary>
    public Contact? Contact { get; set; }

    /// <summary>Whether any object the pair is delivered to has a component that hears lasting trigger contacts.</summary>
    public bool HeardWhileLasting =>
        IsTrigger && ((Heard(A) | Heard(B)) & CallbackKinds.TriggerStay) != 0;

    private static CallbackKinds Heard(Collider2D collider) =>
        collider.Object.ComponentCallbacks | collider.HitObject.ComponentCallbacks;
}
