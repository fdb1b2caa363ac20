using System.Buffers;
using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. World values are derived
/// through the parent chain. A transform with children keeps its world matrix, recomputed only after
/// something on the way up to the root changed, because every read below it starts from it. A
/// childless one (most of a level: the looks under each object) keeps none and derives it on each
/// read, and world rotation and scale are derived on each read, with the same operations as ever, so
/// the values are the same to the bit.
/// </summary>
public sealed class Transform
{
    // Most objects never have children, so the list is made with the first.
    private List<Transform>? _children;

    // Made with the first child and kept after.
    private WorldPose? _pose;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? [];

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>Raised after the position, rotation, scale or parent changed (used by the physics adapter).</summary>
    internal event Action<Transform>? Changed;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>The local rotation as Euler angles in degrees (z is the 2D heading).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Scenes.EulerAngles.FromRotation(_localRotation);
        set => LocalRotation = Scenes.EulerAngles.ToRotation(value);
    }

    public Vector3 Position
    {
        get => World.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.InverseWorld);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The world rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Scenes.EulerAngles.FromRotation(Rotation);
        set => Rotation = Scenes.EulerAngles.ToRotation(value);
    }

    /// <summary>The world scale as the product of the local scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The object's own up direction in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The object's own right direction in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    internal Matrix4x4 World
    {
        get
        {
            if (_pose is not null)
            {
                return Refreshed(_pose).World;
            }

            return Parent is null ? LocalMatrix() : LocalMatrix() * Parent.World;
        }
    }

    private Matrix4x4 InverseWorld => Matrix4x4.Invert(World, out var inverse) ? inverse : Matrix4x4.Identity;

    public Transform GetChild(int index) => (_children ?? [])[index];

    /// <summary>The direct child of that name, or a path of names separated by '/'.</summary>
    public Transform? Find(string name)
    {
        Transform? current = this;
        foreach (var part in name.Split('/'))
        {
            current = current._children?.Find(c => c.Object.Name == part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>
    /// The children as they are now, in a pooled array (return it with <see cref="ReturnChildren"/>),
    /// for passes whose callbacks may move children to other parents.
    /// </summary>
    internal Transform[] RentChildren(out int count)
    {
        count = ChildCount;
        if (count == 0)
        {
            return [];
        }

        var children = ArrayPool<Transform>.Shared.Rent(count);
        _children!.CopyTo(children);
        return children;
    }

    internal static void ReturnChildren(Transform[] children)
    {
        if (children.Length > 0)
        {
            ArrayPool<Transform>.Shared.Return(children, clearArray: true);
        }
    }

    /// <summary>Makes room for a known number of children at once (a clone knows its template's).</summary>
    internal void ReserveChildren(int count)
    {
        if (count > 0)
        {
            (_children ??= new List<Transform>(count)).EnsureCapacity(count);
        }
    }

    /// <summary>Turns the object about one of its own axes.</summary>
    public void Rotate(Vector3 axis, float degrees)
    {
        if (axis == Vector3.Zero)
        {
            return;
        }

        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, World);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, InverseWorld);

    /// <summary>Moves the object under a new parent (null: the top level), keeping its world pose or its local values.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"\"{Object.Name}\" cannot become a child of its own descendant \"{parent!.Object.Name}\".");
            }
        }

        // The world pose is read only when it is kept: a clone placed under its parent and every object
        // of a destroyed level leave theirs, and working it out cost matrix products up the chain for each.
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, LossyScale) : default;
        var wasActive = Object.ActiveInHierarchy;
        Parent?._children!.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            (parent._children ??= []).Add(this);
            parent._pose ??= new WorldPose();
        }

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            _pose?.Dirty = true;
            Rotation = rotation;
            Position = position;
        }

        MarkDirty();
        Object.OnParentChanged(wasActive);
    }

    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;

    private void MarkDirty()
    {
        Object.OutdateRenderers();
        if (_pose is not null)
        {
            _pose.Dirty = true;
            foreach (var child in _children!)
            {
                child.MarkDirty();
            }
        }

        Changed?.Invoke(this);
    }

    private Matrix4x4 LocalMatrix() =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    private WorldPose Refreshed(WorldPose pose)
    {
        if (!pose.Dirty)
        {
            return pose;
        }

        pose.World = Parent is null ? LocalMatrix() : LocalMatrix() * Parent.World;
        pose.Dirty = false;
        return pose;
    }

    /// <summary>The world matrix of a transform with children, as last derived.</summary>
    private sealed class WorldPose
    {
        public Matrix4x4 World;
        public bool Dirty = true;
    }
}
