using Engine.Hosting;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The physics of one scene: the Aether world, the bodies and colliders in it, the 3D boxes, and the
/// contacts. Components tell it only that they joined or left; everything else (activity, enabled
/// flags, transforms moved by the game, scale) is read in <see cref="Sync"/> before each step and
/// before each query, so no transform needs to call into physics and none is written twice.
/// </summary>
internal sealed class PhysicsWorld : IPhysicsWorld
{
    /// <summary>
    /// Triggers are ordinary fixtures whose contacts are switched off before the solver sees them,
    /// rather than Aether sensors: Aether tests sensor overlaps with a distance routine that
    /// allocates on every call, which with 150 exhaust particles among the obstacles came to some
    /// 50 KB a step. The manifold of an ordinary contact tells the same overlap without allocating.
    /// Aether turns every contact back on before it evaluates it, so this runs every step.
    /// </summary>
    private static readonly PreSolveDelegate s_keepTriggersApart = static (Contact contact, ref Manifold _) =>
    {
        if (contact.FixtureA.Tag is Collider2D { IsTrigger: true } || contact.FixtureB.Tag is Collider2D { IsTrigger: true })
        {
            contact.Enabled = false;
        }
    };

    private static readonly Predicate<RigidBody2D> s_bodyLeft = b => !b.InWorld;
    private static readonly Predicate<Collider2D> s_colliderLeft = c => c.PhysicsId == 0;

    private readonly List<RigidBody2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly List<BoxCollider3D> _boxes = [];
    private readonly ContactTracker _contacts = new();
    private readonly QueryRunner2D _queries;
    private int _lastColliderId;
    private bool _membersLeft;

    /// <summary>
    /// Aether's continuous collision (time of impact) is switched off for the whole process (only this
    /// adapter uses Aether). Nothing in the game moves fast enough to pass through a shape in one step:
    /// ship and exhaust fly at about 1,100 units a second, 22 units a step, against obstacles 80 units
    /// across, and triggers only need an overlap. Left on, it ran the time-of-impact solver for every
    /// exhaust particle nearing an obstacle, allocating on each call.
    /// </summary>
    static PhysicsWorld() => nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;

    private PhysicsWorld()
    {
        _queries = new QueryRunner2D(Aether);
        Aether.ContactManager.PreSolve = s_keepTriggersApart;
    }

    // Gravity is applied per body by its gravity scale, so the world itself has none.
    public World Aether { get; } = new(AetherVector2.Zero);

    /// <summary>Changes whenever a body joins or leaves, so colliders look again for the body they belong to.</summary>
    public int BodyVersion { get; private set; }

    public IReadOnlyList<BoxCollider3D> Boxes => _boxes;

    /// <summary>The world of the loaded scene, or null while nothing physical was ever created in it.</summary>
    public static PhysicsWorld? Current => Platform.CurrentOrNull?.Scene.Physics as PhysicsWorld;

    public static PhysicsWorld For(Scene scene)
    {
        if (scene.Physics is not PhysicsWorld world)
        {
            world = new PhysicsWorld();
            scene.Physics = world;
        }

        return world;
    }

    public void Add(RigidBody2D body)
    {
        _bodies.Add(body);
        BodyVersion++;
    }

    public void Remove(RigidBody2D body)
    {
        if (body.Frame is { } frame)
        {
            Aether.Remove(frame.Body);
        }

        _membersLeft = true;
        BodyVersion++;
    }

    /// <summary>Registers a collider and returns its id.</summary>
    public int Add(Collider2D collider)
    {
        _colliders.Add(collider);
        return ++_lastColliderId;
    }

    public void Remove(Collider2D collider) => _membersLeft = true;

    public void Add(BoxCollider3D box) => _boxes.Add(box);

    public void Remove(BoxCollider3D box) => _boxes.Remove(box);

    public void Step(float seconds)
    {
        Sync();
        foreach (var body in _bodies)
        {
            body.ApplyGravity();
        }

        Aether.Step(seconds);
        foreach (var body in _bodies)
        {
            body.WriteBack();
        }

        _contacts.Gather(Aether);
        _contacts.Dispatch();
    }

    /// <summary>
    /// Brings the Aether world in line with the scene: bodies first (so colliders find their
    /// body's Aether body), then colliders.
    /// </summary>
    public void Sync()
    {
        if (_membersLeft)
        {
            _membersLeft = false;
            _bodies.RemoveAll(s_bodyLeft);
            _colliders.RemoveAll(s_colliderLeft);
        }

        foreach (var body in _bodies)
        {
            body.Sync(Aether);
        }

        foreach (var collider in _colliders)
        {
            collider.Sync(this);
        }
    }

    public void RayCast(System.Numerics.Vector2 origin, System.Numerics.Vector2 direction, float distance, List<RayHit2D> results)
    {
        Sync();
        _queries.RayCast(origin, direction, distance, results);
    }

    public void CameraRay(System.Numerics.Vector3 origin, float distance, List<RayHit2D> results)
    {
        Sync();
        _queries.CameraRay(origin, distance, results);
    }

    public void OverlapCircle(System.Numerics.Vector2 centre, float radius, List<Collider2D> results)
    {
        Sync();
        _queries.OverlapCircle(centre, radius, results);
    }

    public void Dispose()
    {
        _contacts.Clear();
        _bodies.Clear();
        _colliders.Clear();
        _boxes.Clear();
        Aether.Clear();
    }
}
