using System.Numerics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// The 2D queries over one Aether world. Aether's broad phase finds the candidates; our rules (the
/// ignore-rays layer, the order of hits, shapes that hold the ray's origin) are applied here. The
/// callbacks and the query circle are made once, so a query allocates only what the caller's list needs.
/// </summary>
internal sealed class QueryRunner2D
{
    /// <summary>Half the side of the box searched around a point, in metres: a hundredth of a unit.</summary>
    private const float PointSearchMetres = 1e-4f;

    /// <summary>A million units: ten thousand metres, a hundred times the tallest level.</summary>
    private const float LongestRayUnits = 1e6f;

    private readonly World _aether;
    private readonly RayCastReportFixtureDelegate _onRayHit;
    private readonly QueryReportFixtureDelegate _onRayOrigin;
    private readonly QueryReportFixtureDelegate _onCameraPoint;
    private readonly QueryReportFixtureDelegate _onCircle;
    private readonly CircleShape _circle = new(1f, 1f);
    private List<RayHit2D> _hits = [];
    private List<Collider2D> _found = [];
    private AetherVector2 _point;
    private Vector3 _origin;
    private float _distance;
    private AetherTransform _circleTransform;

    public QueryRunner2D(World aether)
    {
        _aether = aether;
        _onRayHit = OnRayHit;
        _onRayOrigin = OnRayOrigin;
        _onCameraPoint = OnCameraPoint;
        _onCircle = OnCircle;
    }

    public void RayCast(Vector2 origin, Vector2 direction, float distance, List<RayHit2D> results)
    {
        if (!PhysicsUnits.IsFinite(origin) || !PhysicsUnits.IsFinite(direction) || !(distance > 0f) || direction.LengthSquared() == 0f)
        {
            return;
        }

        // An endless ray ends far beyond any level, where Aether's arithmetic stays finite.
        distance = MathF.Min(distance, LongestRayUnits);
        _hits = results;
        _origin = new Vector3(origin, 0f);
        _distance = distance;
        var end = origin + Vector2.Normalize(direction) * distance;
        _aether.RayCast(_onRayHit, PhysicsUnits.ToMetres(origin), PhysicsUnits.ToMetres(end));

        // Aether's ray ignores shapes that hold its origin; for us a ray that starts inside a shape hits it first.
        _point = PhysicsUnits.ToMetres(origin);
        _aether.QueryAABB(_onRayOrigin, AroundPoint(_point));
        results.Sort(HitOrder.Instance);
    }

    /// <summary>
    /// The ray of an orthographic camera looking along +z from <paramref name="origin"/>: every collider
    /// whose shape holds the origin's x and y and whose object lies between 0 and <paramref name="distance"/>
    /// in front of it, nearest first.
    /// </summary>
    public void CameraRay(Vector3 origin, float distance, List<RayHit2D> results)
    {
        if (!PhysicsUnits.IsFinite(origin) || !(distance >= 0f))
        {
            return;
        }

        _hits = results;
        _origin = origin;
        _distance = distance;
        _point = PhysicsUnits.ToMetres(origin);
        _aether.QueryAABB(_onCameraPoint, AroundPoint(_point));
        results.Sort(HitOrder.Instance);
    }

    public void OverlapCircle(Vector2 centre, float radius, List<Collider2D> results)
    {
        if (!PhysicsUnits.IsFinite(centre) || !(radius >= 0f) || !float.IsFinite(radius))
        {
            return;
        }

        _found = results;
        var metres = PhysicsUnits.ToMetres(centre);
        var reach = radius / PhysicsUnits.UnitsPerMetre;
        _circle.Radius = MathF.Max(reach, PointSearchMetres);
        _circleTransform = new AetherTransform(metres, 0f);
        var box = new AABB(new AetherVector2(metres.X - reach, metres.Y - reach), new AetherVector2(metres.X + reach, metres.Y + reach));
        _aether.QueryAABB(_onCircle, ref box);
        results.Sort(ColliderOrder.Instance);
    }

    private static AABB AroundPoint(AetherVector2 point) =>
        new(new AetherVector2(point.X - PointSearchMetres, point.Y - PointSearchMetres), new AetherVector2(point.X + PointSearchMetres, point.Y + PointSearchMetres));

    private static Collider2D? Queryable(Fixture fixture) =>
        fixture.Tag is Collider2D collider && collider.Object.Layer != Layers.IgnoreRays ? collider : null;

    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (Queryable(fixture) is { } collider)
        {
            _hits.Add(new RayHit2D(collider, collider.HitObject, PhysicsUnits.ToUnits(point), new Vector2(normal.X, normal.Y), fraction * _distance));
        }

        // Go on along the whole ray: every hit is wanted, not only the nearest.
        return 1f;
    }

    private bool OnRayOrigin(Fixture fixture)
    {
        if (Queryable(fixture) is { } collider && fixture.TestPoint(ref _point) && !AlreadyHit(collider))
        {
            _hits.Add(new RayHit2D(collider, collider.HitObject, new Vector2(_origin.X, _origin.Y), Vector2.Zero, 0f));
        }

        return true;
    }

    private bool OnCameraPoint(Fixture fixture)
    {
        if (Queryable(fixture) is { } collider && fixture.TestPoint(ref _point))
        {
            var depth = collider.Transform.Position.Z - _origin.Z;
            if (depth >= 0f && depth <= _distance)
            {
                _hits.Add(new RayHit2D(collider, collider.HitObject, new Vector2(_origin.X, _origin.Y), Vector2.Zero, depth));
            }
        }

        return true;
    }

    private bool OnCircle(Fixture fixture)
    {
        if (Queryable(fixture) is { } collider)
        {
            fixture.Body.GetTransform(out var bodyTransform);
            if (Collision.TestOverlap(fixture.Shape, 0, _circle, 0, ref bodyTransform, ref _circleTransform))
            {
                _found.Add(collider);
            }
        }

        return true;
    }

    private bool AlreadyHit(Collider2D collider)
    {
        foreach (var hit in _hits)
        {
            if (hit.Collider == collider)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Nearest first; equally near hits in the order their colliders joined the world.</summary>
    private sealed class HitOrder : IComparer<RayHit2D>
    {
        public static readonly HitOrder Instance = new();

        public int Compare(RayHit2D x, RayHit2D y)
        {
            var byDistance = x.Distance.CompareTo(y.Distance);
            return byDistance != 0 ? byDistance : x.Collider.PhysicsId.CompareTo(y.Collider.PhysicsId);
        }
    }

    private sealed class ColliderOrder : IComparer<Collider2D>
    {
        public static readonly ColliderOrder Instance = new();

        public int Compare(Collider2D? x, Collider2D? y) => (x?.PhysicsId ?? 0).CompareTo(y?.PhysicsId ?? 0);
    }
}
