using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>A circle collider. Its world radius is the radius times the larger of the object's |x| and |y| world scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Density in kilograms per square metre; only the masses of colliding dynamic bodies relative to each other matter.</summary>
    private const float Density = 1f;

    private float _radius = 50f;

    /// <summary>The radius in the object's own units (50 by default: half a metre).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Error($"\"{Object?.Name}\": a circle collider's radius must be positive, not {value}; it keeps {_radius}");
                return;
            }

            _radius = value;
            SettingsChanged();
        }
    }

    /// <summary>The radius in world units, scale included.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    private protected override ShapeKey ComputeShape(Transform? frame)
    {
        var (x, y, angle, scale) = PlaceInFrame(frame);
        var radius = _radius * MathF.Max(scale.X, scale.Y) / PhysicsUnits.UnitsPerMetre;
        return new ShapeKey(x, y, angle, radius, radius);
    }

    private protected override Shape CreateShape(ShapeKey key) => new CircleShape(key.A, Density) { Position = new AetherVector2(key.X, key.Y) };

    private protected override Bounds2D ComputeBounds()
    {
        var centre = WorldCenter;
        var reach = new Vector2(WorldRadius);
        return new Bounds2D(centre - reach, centre + reach);
    }

    private protected override void CopyShapeSettingsFrom(Collider2D source) => _radius = ((CircleCollider2D)source)._radius;
}
