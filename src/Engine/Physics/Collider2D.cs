using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The base of the 2D colliders: a shape on an object that takes part in contacts and queries while
/// it is enabled and its object is active. It belongs to the rigid body on its own object or on its
/// nearest ancestor; without one it is static, a fixture of a static body it shares with others until
/// its transform first changes, and from then on on a static body of its own. Its size follows the
/// object's world scale.
/// </summary>
public abstract class Collider2D : SceneComponent, IPhysicsMember
{
    private readonly Action<Transform> _onMoved;
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsWorld? _world;
    private RigidBody2D? _owner;
    private BodyFrame? _ownFrame;
    private ColliderFixture? _fixture;
    private ShapeKey _shape;
    private Matrix4x4 _seenWorld;
    private Matrix4x4 _seenFrameWorld;
    private bool _queued;
    private bool _ownerInDoubt = true;
    private bool _settingsChanged;
    private bool _reportedBadShape;

    private protected Collider2D()
    {
        _onMoved = _ =>
        {
            if (_ownerInDoubt || _owner is null || _world?.WritingBack != _owner)
            {
                QueueSync();
            }
        };
    }

    /// <summary>A trigger reports contacts without colliding physically.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (_fixture is not null)
            {
                _fixture.IsTrigger = value;
            }
        }
    }

    /// <summary>The shape's centre in the object's own space (scaled with the object).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (!PhysicsUnits.IsFinite(value))
            {
                Log.Error($"\"{Object?.Name}\": the collider offset {value} is not a number; it keeps {_offset}");
                return;
            }

            _offset = value;
            SettingsChanged();
        }
    }

    /// <summary>The rigid body the collider belongs to: on its own object or its nearest ancestor.</summary>
    public RigidBody2D? AttachedBody => Object.GetComponentInParent<RigidBody2D>();

    /// <summary>The world rectangle around the shape as the transforms place it now.</summary>
    public Bounds2D Bounds => ComputeBounds();

    /// <summary>The shape's centre in world units.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var centre = Transform.TransformPoint(new Vector3(_offset, 0f));
            return new Vector2(centre.X, centre.Y);
        }
    }

    /// <summary>A number unique among the scene's colliders, in order of joining; the tie-breaker of queries.</summary>
    internal int PhysicsId { get; private set; }

    /// <summary>The object that receives the body-side contact calls and is the object of query hits.</summary>
    internal SceneObject HitObject => _owner?.Object ?? Object;

    /// <summary>The shape in the frame's space, in metres; a null frame is the world's own.</summary>
    private protected abstract ShapeKey ComputeShape(Transform? frame);

    private protected abstract Shape CreateShape(ShapeKey key);

    private protected abstract Bounds2D ComputeBounds();

    protected override void OnCreate()
    {
        _world = PhysicsWorld.For(Object.Scene);
        PhysicsId = _world.Add(this);
        Transform.Changed += _onMoved;
        QueueSync();
    }

    internal override void OnHierarchyStateChanged() => ReviewOwner();

    /// <summary>The rigid body this collider belongs to may have changed: look again at the next sync.</summary>
    internal void ReviewOwner()
    {
        _ownerInDoubt = true;
        QueueSync();
    }

    /// <summary>A size or offset changed: the shape is built again at the next sync.</summary>
    private protected void SettingsChanged()
    {
        _settingsChanged = true;
        QueueSync();
    }

    void IPhysicsMember.LeavePhysics()
    {
        if (_world is null)
        {
            return;
        }

        DropFixture();
        if (_ownFrame is not null)
        {
            _world.Aether.Remove(_ownFrame.Body);
            _ownFrame = null;
        }

        Transform.Changed -= _onMoved;
        _world = null;
        _owner = null;
        PhysicsId = 0;
    }

    void IPhysicsMember.RefuseDestroyedObject() =>
        Log.Error($"A collider was added to \"{Object.Name}\", which no longer exists; it takes no part in physics");

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        var source = (Collider2D)template;
        _isTrigger = source._isTrigger;
        _offset = source._offset;
        CopyShapeSettingsFrom(source);
    }

    private protected abstract void CopyShapeSettingsFrom(Collider2D source);

    /// <summary>
    /// Brings the collider's fixture in line with its flags, its owner and its transforms: no fixture
    /// while disabled or inactive, a new one when the shape in the body's frame changed.
    /// </summary>
    internal void Sync(PhysicsWorld world)
    {
        _queued = false;
        if (_world is null)
        {
            return;
        }

        if (!Enabled || !Object.ActiveInHierarchy)
        {
            DropFixture();
            return;
        }

        if (_ownerInDoubt)
        {
            _ownerInDoubt = false;
            ResolveOwner(world);
        }

        var worldMatrix = Transform.World;
        if (_owner is null && _ownFrame is null && _fixture is not null && worldMatrix != _seenWorld)
        {
            // Moved after it was placed: from now on it sits on a body of its own, which a move only
            // carries along, where on the shared body every move would build its fixture again.
            DropFixture();
            _ownFrame = new BodyFrame(world.Aether, Transform, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        }

        // No body and no frame: a shared static body at the world's origin.
        Body? body;
        Transform? frame;
        if (_owner?.Frame is { } bodyFrame)
        {
            body = bodyFrame.Body;
            frame = bodyFrame.Transform;
        }
        else if (_ownFrame is not null ? _ownFrame.PullFromTransform() : BodyFrame.IsUsable(Transform.Position))
        {
            body = _ownFrame?.Body;
            frame = _ownFrame?.Transform;
        }
        else
        {
            DropFixture();
            ReportBadTransform();
            return;
        }

        var frameMatrix = frame?.World ?? Matrix4x4.Identity;
        if (_fixture is not null && !_settingsChanged && worldMatrix == _seenWorld && frameMatrix == _seenFrameWorld)
        {
            return;
        }

        _settingsChanged = false;
        _seenWorld = worldMatrix;
        _seenFrameWorld = frameMatrix;
        var shape = ComputeShape(frame);
        if (_fixture is not null && shape == _shape)
        {
            return;
        }

        DropFixture();
        _shape = shape;
        if (!shape.IsFinite)
        {
            ReportBadTransform();
            return;
        }

        _reportedBadShape = false;
        if (!shape.HasArea)
        {
            return;
        }

        _fixture = new ColliderFixture(CreateShape(shape), this);
        (body ?? world.StaticBodyWithRoom()).Add(_fixture);

        // Our obstacles are smooth and dead: a ship pushed along a wall slides along it at the speed
        // the joystick gives, and nothing bounces.
        _fixture.Friction = 0f;
        _fixture.Restitution = 0f;
        _fixture.Tag = this;
    }

    /// <summary>The centre of the collider and its turn relative to the frame (null: the world's), and its world scale.</summary>
    private protected (float X, float Y, float Angle, Vector2 Scale) PlaceInFrame(Transform? frame)
    {
        var centre = Transform.TransformPoint(new Vector3(_offset, 0f));
        var origin = frame?.Position ?? Vector3.Zero;
        var frameHeading = frame is null ? 0f : PhysicsUnits.Heading(frame.Rotation);
        var (sin, cos) = MathF.SinCos(-frameHeading);
        var dx = (centre.X - origin.X) / PhysicsUnits.UnitsPerMetre;
        var dy = (centre.Y - origin.Y) / PhysicsUnits.UnitsPerMetre;
        var scale = Transform.LossyScale;
        return (dx * cos - dy * sin, dx * sin + dy * cos, PhysicsUnits.Heading(Transform.Rotation) - frameHeading,
            new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    private void ReportBadTransform()
    {
        if (!_reportedBadShape)
        {
            _reportedBadShape = true;
            Log.Error($"\"{Object.Name}\" has the position {Transform.Position}; its collider takes no part in physics until the position is usable");
        }
    }

    private void QueueSync()
    {
        if (_world is not null && !_queued)
        {
            _queued = true;
            _world.QueueSync(this);
        }
    }

    private void ResolveOwner(PhysicsWorld world)
    {
        RigidBody2D? owner = null;
        for (var t = Transform; t is not null && owner is null; t = t.Parent)
        {
            var body = t.Object.GetComponent<RigidBody2D>();
            if (body is not null && body.InWorld)
            {
                owner = body;
            }
        }

        if (owner == _owner)
        {
            return;
        }

        DropFixture();
        _owner = owner;
        if (owner is not null && _ownFrame is not null)
        {
            world.Aether.Remove(_ownFrame.Body);
            _ownFrame = null;
        }
    }

    private void DropFixture()
    {
        if (_fixture is null)
        {
            return;
        }

        var body = _fixture.Body;

        // A body removed from the world took its fixtures with it.
        if (body?.World is not null)
        {
            body.Remove(_fixture);
        }

        _fixture = null;
    }
}
