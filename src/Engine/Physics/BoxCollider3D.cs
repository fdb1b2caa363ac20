using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// An axis-aligned 3D box, found by the 3D ray and sphere queries. There is no 3D simulation: the box
/// follows its object's position and world scale and ignores its rotation.
/// </summary>
public sealed class BoxCollider3D : SceneComponent, IPhysicsMember
{
    private Vector3 _size = new(100f);
    private Vector3 _center;
    private PhysicsWorld? _world;

    /// <summary>Width, height and depth in the object's own units (100 each by default).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !(value.Z > 0f) || !PhysicsUnits.IsFinite(value))
            {
                Log.Error($"\"{Object?.Name}\": a box collider's size must be positive, not {value}; it keeps {_size}");
                return;
            }

            _size = value;
        }
    }

    /// <summary>The box's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!PhysicsUnits.IsFinite(value))
            {
                Log.Error($"\"{Object?.Name}\": the box collider's centre {value} is not a number; it keeps {_center}");
                return;
            }

            _center = value;
        }
    }

    /// <summary>The box in world space: its lowest and highest corners.</summary>
    public (Vector3 Min, Vector3 Max) WorldBox
    {
        get
        {
            var centre = Transform.TransformPoint(_center);
            var scale = Transform.LossyScale;
            var half = _size * new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z)) / 2f;
            return (centre - half, centre + half);
        }
    }

    internal bool TakesPart => Enabled && Object.ActiveInHierarchy && Object.Layer != Layers.IgnoreRays;

    protected override void OnCreate()
    {
        _world = PhysicsWorld.For(Object.Scene);
        _world.Add(this);
    }

    void IPhysicsMember.LeavePhysics()
    {
        _world?.Remove(this);
        _world = null;
    }

    void IPhysicsMember.RefuseDestroyedObject() =>
        Log.Error($"A box collider was added to \"{Object.Name}\", which no longer exists; it takes no part in physics");

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        var source = (BoxCollider3D)template;
        _size = source._size;
        _center = source._center;
    }
}
