using System.Numerics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// An Aether body tied to the transform whose pose it shares. The pose last exchanged in either
/// direction is remembered, so a transform is pushed into the world only when something other than
/// the physics world moved it, and written back only when the world moved the body.
/// </summary>
internal sealed class BodyFrame
{
    private Vector3 _position;
    private Quaternion _rotation;
    private AetherVector2 _metres;
    private float _angle;
    private bool _usable;

    public BodyFrame(World world, Transform transform, BodyType type)
    {
        Transform = transform;
        _position = transform.Position;
        _rotation = transform.Rotation;
        _usable = IsUsable(_position);
        var pose = _usable ? _position : Vector3.Zero;
        _metres = PhysicsUnits.ToMetres(pose);
        _angle = PhysicsUnits.Heading(_rotation);
        Body = world.CreateBody(_metres, _angle, type);

        // A body at rest would fall asleep, and a sleeping body is not tested against things moved
        // onto it by their transforms: a trigger placed over a resting ship would never report.
        Body.SleepingAllowed = false;
    }

    public Body Body { get; }

    public Transform Transform { get; }

    /// <summary>
    /// Moves the body to its transform if the transform moved since the last exchange. False while
    /// the transform holds a pose Aether cannot take (NaN, absurdly far): the body then stays put.
    /// </summary>
    public bool PullFromTransform()
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (position == _position && rotation == _rotation)
        {
            return _usable;
        }

        _position = position;
        _rotation = rotation;
        _usable = IsUsable(position);
        if (_usable)
        {
            _metres = PhysicsUnits.ToMetres(position);
            _angle = PhysicsUnits.Heading(rotation);
            Body.SetTransform(_metres, _angle);
        }

        return _usable;
    }

    /// <summary>Writes the body's pose into its transform if the world moved it.</summary>
    public void PushToTransform(bool withRotation)
    {
        var metres = Body.Position;
        var angle = Body.Rotation;
        var moved = metres != _metres;
        var turned = withRotation && angle != _angle;
        if (!moved && !turned)
        {
            return;
        }

        _metres = metres;
        if (moved)
        {
            var units = PhysicsUnits.ToUnits(metres);
            Transform.Position = new Vector3(units.X, units.Y, _position.Z);
        }

        if (turned)
        {
            _angle = angle;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }

        // Read back, not the values set: under a parent the transform's own arithmetic decides the
        // exact floats, and the next pull compares against exactly those. A top-level transform's
        // world pose is its local one (its position at most with a zero's sign lost, which the
        // comparison ignores), so it is read from there without working out its world matrix, which
        // nothing in the step needs.
        if (Transform.Parent is null)
        {
            _position = Transform.LocalPosition;
            _rotation = Transform.LocalRotation;
        }
        else
        {
            _position = Transform.Position;
            _rotation = Transform.Rotation;
        }
    }

    /// <summary>Aether's broad phase cannot hold NaN or absurd coordinates; such a pose is refused.</summary>
    public static bool IsUsable(Vector3 position) =>
        PhysicsUnits.IsFinite(position) && MathF.Abs(position.X) < 1e8f && MathF.Abs(position.Y) < 1e8f;
}
