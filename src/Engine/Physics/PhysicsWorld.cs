using Engine.Hosting;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The physics of one scene: the Aether world, the bodies and colliders in it, the 3D boxes, and the
/// contacts. A body or collider queues itself for <see cref="Sync"/> when something it follows changed
/// (its transform or one above it, its activity, its enabled flag, its parent, its shape, a body joining
/// or leaving above it); the sync before each step and before each query then visits only those, in
/// the order they joined, so a level of 700 resting obstacles costs nothing to keep in line.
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
        if (contact.FixtureA is ColliderFixture { IsTrigger: true } || contact.FixtureB is ColliderFixture { IsTrigger: true })
        {
            contact.Enabled = false;
        }
    };

    private const int FixturesPerSharedStaticBody = 32;

    private static readonly Predicate<RigidBody2D> s_bodyLeft = b => !b.InWorld;

    // Fixtures and bodies are made in the order their members joined, whatever order they were queued
    // in, so Aether's lists (and with them the order of contacts) do not depend on what moved first.
    private static readonly Comparison<RigidBody2D> s_bodyOrder = (a, b) => a.JoinOrder.CompareTo(b.JoinOrder);
    private static readonly Comparison<Collider2D> s_colliderOrder = (a, b) => a.PhysicsId.CompareTo(b.PhysicsId);

    private readonly List<RigidBody2D> _bodies = [];
    private readonly List<BoxCollider3D> _boxes = [];
    private readonly ContactTracker _contacts = new();
    private readonly QueryRunner2D _queries;
    private List<RigidBody2D> _bodiesToSync = [];
    private List<RigidBody2D> _bodiesSyncing = [];
    private List<Collider2D> _collidersToSync = [];
    private List<Collider2D> _collidersSyncing = [];
    private Body? _staticBody;
    private int _lastMemberId;
    private bool _bodiesLeft;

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
        Aether.ContactManager.BeginContact = _contacts.ContactStarted;
        Aether.ContactManager.EndContact = _contacts.ContactStopped;
    }

    // Gravity is applied per body by its gravity scale, so the world itself has none.
    public World Aether { get; } = new(AetherVector2.Zero);

    public IReadOnlyList<BoxCollider3D> Boxes => _boxes;

    /// <summary>
    /// A static body at the world's origin with room for another fixture, for a collider without a
    /// rigid body that has stayed where it was first placed. Aether's step walks its whole body list
    /// three times, so a level's 700 resting obstacles on bodies of their own cost it some 2,100
    /// visits to scattered objects a step; shared, 32 to a body, they cost some 70. Not all on one
    /// body: adding or removing a fixture costs Aether a pass over the body's fixtures, which would
    /// make building and clearing a level quadratic in its obstacles.
    /// </summary>
    public Body StaticBodyWithRoom()
    {
        if (_staticBody is null || _staticBody.FixtureList.Count >= FixturesPerSharedStaticBody)
        {
            _staticBody = Aether.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);
        }

        return _staticBody;
    }

    /// <summary>
    /// The body whose pose the world is writing into its transform: that move needs no sync, neither for
    /// the body (its frame remembers the pose) nor for its colliders (they keep their place on it).
    /// </summary>
    public RigidBody2D? WritingBack { get; private set; }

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

    /// <summary>Registers a body and returns its place in the joining order.</summary>
    public int Add(RigidBody2D body)
    {
        _bodies.Add(body);
        ReviewOwnersBelow(body.Object);
        return ++_lastMemberId;
    }

    public void Remove(RigidBody2D body)
    {
        if (body.Frame is { } frame)
        {
            Aether.Remove(frame.Body);
        }

        // A body leaves only with its object, and the colliders on it and below it leave with it, so
        // none of them needs to look for another owner.
        _bodiesLeft = true;
    }

    /// <summary>Registers a collider and returns its id, its place in the joining order.</summary>
    public int Add(Collider2D collider) => ++_lastMemberId;

    public void QueueSync(RigidBody2D body) => _bodiesToSync.Add(body);

    public void QueueSync(Collider2D collider) => _collidersToSync.Add(collider);

    public void ContactListenersAdded() => _contacts.ListenersAdded();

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
            WritingBack = body;
            body.WriteBack();
        }

        WritingBack = null;

        _contacts.Report(Aether);
    }

    /// <summary>
    /// Brings the Aether world in line with the scene: bodies first (so colliders find their
    /// body's Aether body), then colliders.
    /// </summary>
    public void Sync()
    {
        if (_bodiesLeft)
        {
            _bodiesLeft = false;
            _bodies.RemoveAll(s_bodyLeft);
        }

        if (_bodiesToSync.Count > 0)
        {
            (_bodiesSyncing, _bodiesToSync) = (_bodiesToSync, _bodiesSyncing);
            _bodiesSyncing.Sort(s_bodyOrder);
            foreach (var body in _bodiesSyncing)
            {
                body.Sync(Aether);
            }

            _bodiesSyncing.Clear();
        }

        if (_collidersToSync.Count > 0)
        {
            (_collidersSyncing, _collidersToSync) = (_collidersToSync, _collidersSyncing);
            _collidersSyncing.Sort(s_colliderOrder);
            foreach (var collider in _collidersSyncing)
            {
                collider.Sync(this);
            }

            _collidersSyncing.Clear();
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

    /// <summary>A body came or went on this object: the colliders here and below may belong to another body now.</summary>
    private static void ReviewOwnersBelow(SceneObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D collider)
            {
                collider.ReviewOwner();
            }
        }

        var transform = root.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            ReviewOwnersBelow(transform.GetChild(i).Object);
        }
    }

    public void Dispose()
    {
        _contacts.Clear();
        _bodies.Clear();
        _bodiesToSync.Clear();
        _collidersToSync.Clear();
        _boxes.Clear();
        Aether.Clear();
        _staticBody = null;
    }
}
