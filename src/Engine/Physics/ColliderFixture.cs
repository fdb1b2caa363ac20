using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A collider's fixture. It carries what the contact hooks read for every contact Aether reports or
/// solves (the collider's id and trigger flag), so they find it on the fixture they already hold
/// instead of reaching into the collider.
/// </summary>
internal sealed class ColliderFixture(Shape shape, Collider2D collider) : Fixture(shape)
{
    public Collider2D Collider { get; } = collider;

    public int ColliderId { get; } = collider.PhysicsId;

    public bool IsTrigger { get; set; } = collider.IsTrigger;
}
