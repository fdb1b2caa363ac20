using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle collider, turned with its object. Its world size is the size times the object's |x| and |y| world scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Density in kilograms per square metre, as for circles.</summary>
    private const float Density = 1f;

    private Vector2 _size = new(100f, 100f);

    /// <summary>Width and height in the object's own units (100 × 100 by default: a metre square).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !PhysicsUnits.IsFinite(value))
            {
                Log.Error($"\"{Object?.Name}\": a box collider's size must be positive, not {value}; it keeps {_size}");
                return;
            }

            _size = value;
            SettingsChanged();
        }
    }

    private protected override ShapeKey ComputeShape(Transform? frame)
    {
        var (x, y, angle, scale) = PlaceInFrame(frame);
        var halfWidth = _size.X * scale.X / (2f * PhysicsUnits.UnitsPerMetre);
        var halfHeight = _size.Y * scale.Y / (2f * PhysicsUnits.UnitsPerMetre);
        return new ShapeKey(x, y, angle, halfWidth, halfHeight);
    }

    private protected override Shape CreateShape(ShapeKey key) =>
        new PolygonShape(PolygonTools.CreateRectangle(key.A, key.B, new AetherVector2(key.X, key.Y), key.Angle), Density);

    private protected override Bounds2D ComputeBounds()
    {
        var scale = Transform.LossyScale;
        var half = new Vector2(_size.X * MathF.Abs(scale.X), _size.Y * MathF.Abs(scale.Y)) / 2f;
        var centre = WorldCenter;
        var (sin, cos) = MathF.SinCos(PhysicsUnits.Heading(Transform.Rotation));
        var reach = new Vector2(MathF.Abs(half.X * cos) + MathF.Abs(half.Y * sin), MathF.Abs(half.X * sin) + MathF.Abs(half.Y * cos));
        return new Bounds2D(centre - reach, centre + reach);
    }

    private protected override void CopyShapeSettingsFrom(Collider2D source) => _size = ((BoxCollider2D)source)._size;
}
