using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// A 2D rigid body. The colliders on its object and on its descendants (up to the next body below)
/// belong to it and move with it. Velocities are in world units per second.
/// </summary>
public sealed class RigidBody2D : SceneComponent, IPhysicsMember
{
    /// <summary>Earth's gravity in metres per second squared; a body feels it times its gravity scale.</summary>
    private const float GravityMetresPerSecondSquared = 9.81f;

    private BodyType2D _bodyType = BodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _gravityScale;
    private bool _fixedRotation = true;
    private readonly Action<Transform> _onMoved;
    private PhysicsWorld? _world;
    private bool _queued;
    private bool _reportedBadPose;

    public RigidBody2D()
    {
        _onMoved = _ =>
        {
            if (_world?.WritingBack != this)
            {
                QueueSync();
            }
        };
    }

    public BodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (Frame is { } frame)
            {
                frame.Body.BodyType = ToAether(value);
            }
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Frame is { } frame ? PhysicsUnits.ToUnits(frame.Body.LinearVelocity) : _velocity;
        set
        {
            if (!PhysicsUnits.IsFinite(value))
            {
                Log.Error($"\"{Object?.Name}\": the velocity {value} is not a number; the body keeps {Velocity}");
                return;
            }

            _velocity = value;
            if (Frame is { } frame)
            {
                frame.Body.LinearVelocity = PhysicsUnits.ToMetres(value);
            }
        }
    }

    /// <summary>How strongly gravity (9.81 m/s² downwards, 981 units/s²) pulls the body; 0 by default.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"\"{Object?.Name}\": the gravity scale {value} is not a number; the body keeps {_gravityScale}");
                return;
            }

            _gravityScale = value;
        }
    }

    /// <summary>A body with fixed rotation is never turned by collisions; its transform keeps its own rotation.</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (Frame is { } frame)
            {
                frame.Body.FixedRotation = value;
            }
        }
    }

    /// <summary>The Aether body, made at the first physics sync after the component's creation.</summary>
    internal BodyFrame? Frame { get; private set; }

    internal bool InWorld => _world is not null;

    /// <summary>The body's place in the order bodies and colliders joined the world.</summary>
    internal int JoinOrder { get; private set; }

    protected override void OnCreate()
    {
        _world = PhysicsWorld.For(Object.Scene);
        JoinOrder = _world.Add(this);
        Transform.Changed += _onMoved;
        QueueSync();
    }

    internal override void OnHierarchyStateChanged() => QueueSync();

    void IPhysicsMember.LeavePhysics()
    {
        if (_world is null)
        {
            return;
        }

        Transform.Changed -= _onMoved;
        var world = _world;
        _world = null;
        world.Remove(this);
        Frame = null;
    }

    void IPhysicsMember.RefuseDestroyedObject() =>
        Log.Error($"A rigid body was added to \"{Object.Name}\", which no longer exists; it takes no part in physics");

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        var source = (RigidBody2D)template;
        _bodyType = source._bodyType;
        _gravityScale = source._gravityScale;
        _fixedRotation = source._fixedRotation;
    }

    /// <summary>Makes the Aether body on first use and follows the object's activity and transform.</summary>
    internal void Sync(World aether)
    {
        _queued = false;
        if (_world is null)
        {
            return;
        }

        var active = Object.ActiveInHierarchy;
        if (Frame is null)
        {
            Frame = new BodyFrame(aether, Transform, ToAether(_bodyType));
            Frame.Body.Tag = this;
            Frame.Body.FixedRotation = _fixedRotation;
            Frame.Body.LinearVelocity = PhysicsUnits.ToMetres(_velocity);
        }

        var body = Frame.Body;
        if (body.Enabled != active)
        {
            body.Enabled = active;
        }

        if (active && !Frame.PullFromTransform() && !_reportedBadPose)
        {
            _reportedBadPose = true;
            Log.Error($"\"{Object.Name}\" has the position {Transform.Position}; its physics body stays where it was");
        }
        else if (active)
        {
            _reportedBadPose = false;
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

    internal void ApplyGravity()
    {
        if (_gravityScale != 0f && _bodyType == BodyType2D.Dynamic && Frame is { } frame && frame.Body.Enabled)
        {
            frame.Body.ApplyForce(new AetherVector2(0f, -GravityMetresPerSecondSquared * _gravityScale * frame.Body.Mass));
        }
    }

    internal void WriteBack()
    {
        if (_bodyType != BodyType2D.Static && Frame is { } frame && frame.Body.Enabled)
        {
            frame.PushToTransform(withRotation: !_fixedRotation);
        }
    }

    private static BodyType ToAether(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        BodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
