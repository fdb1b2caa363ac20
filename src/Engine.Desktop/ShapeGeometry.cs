using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// One shape of a look placed on its canvas: which points it covers, which of them fall in its
/// outline band, and the fill colour at a point. Coordinates are the look's pixels from its bottom-left.
/// Its tests run millions of times while a scene's looks are painted, once per run: they are compiled
/// fully optimised at once, since the first, quick tier of compiled code would run them throughout.
/// </summary>
internal sealed class ShapeGeometry
{
    private readonly SpriteShape _shape;
    private readonly Vector2 _min;
    private readonly Vector2 _size;
    private readonly Vector2 _centre;
    private readonly float _cos;
    private readonly float _sin;

    // Stars and triangles are polygons: their corners for the whole shape and for its outline's inner edge.
    private readonly Vector2[] _outerCorners;
    private readonly Vector2[] _innerCorners;

    public ShapeGeometry(SpriteShape shape, int canvasWidth, int canvasHeight)
    {
        _shape = shape;
        var bounds = shape.Bounds ?? new PixelRect(0, 0, canvasWidth, canvasHeight);
        _min = new Vector2(bounds.X, bounds.Y);
        _size = new Vector2(Math.Max(0f, bounds.Width), Math.Max(0f, bounds.Height));
        _centre = _min + (_size / 2f);

        // Points are turned back by the shape's rotation, so the tests below see an unturned shape.
        var radians = -shape.Rotation * MathF.PI / 180f;
        (_sin, _cos) = MathF.SinCos(radians);
        _outerCorners = Corners(0f);
        _innerCorners = Corners(shape.OutlineWidth);
    }

    /// <summary>
    /// False when the shape surely covers no point with a y between the two (pixels from the bottom):
    /// however it is turned, it lies within half its diagonal of its centre.
    /// </summary>
    public bool MayCoverHeights(float bottom, float top)
    {
        var reach = _size.Length() / 2f;
        return _centre.Y + reach >= bottom && _centre.Y - reach <= top;
    }

    /// <summary>The shape's colour at the point, or null where it does not cover it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color? ColorAt(Vector2 point)
    {
        var local = Unturn(point);
        if (!Covers(local, 0f))
        {
            return null;
        }

        if (_shape.OutlineWidth > 0f && !Covers(local, _shape.OutlineWidth))
        {
            return _shape.Outline;
        }

        return _shape.FillEnd is { } end ? Color.Lerp(_shape.Fill, end, GradientPosition(local)) : _shape.Fill;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector2 Unturn(Vector2 point)
    {
        var d = point - _centre;
        return _centre + new Vector2((d.X * _cos) - (d.Y * _sin), (d.X * _sin) + (d.Y * _cos));
    }

    /// <summary>True when the shape, shrunk inwards by the inset in pixels, covers the point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Covers(Vector2 p, float inset)
    {
        var half = (_size / 2f) - new Vector2(inset);
        if (half.X <= 0f || half.Y <= 0f)
        {
            return false;
        }

        var d = p - _centre;
        switch (_shape.Kind)
        {
            case ShapeKind.Rectangle:
                return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
            case ShapeKind.RoundedBox:
                return InRoundedBox(d, half, Math.Max(0f, Math.Min(_shape.CornerRadius - inset, Math.Min(half.X, half.Y))));
            case ShapeKind.Ellipse:
                return EllipseValue(d, half) <= 1f;
            case ShapeKind.Ring:
                var outerHalf = _size / 2f;
                var holeHalf = (outerHalf * Math.Clamp(_shape.InnerRatio, 0f, 1f)) + new Vector2(inset);
                return EllipseValue(d, half) <= 1f && EllipseValue(d, holeHalf) > 1f;
            case ShapeKind.Star or ShapeKind.Triangle:
                return InPolygon(d, inset > 0f ? _innerCorners : _outerCorners);
            case ShapeKind.Diamond:
                return (MathF.Abs(d.X) / half.X) + (MathF.Abs(d.Y) / half.Y) <= 1f;
            default:
                return false;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float GradientPosition(Vector2 p)
    {
        var d = p - _centre;
        var t = _shape.Gradient switch
        {
            GradientDirection.Horizontal => _size.X > 0f ? (p.X - _min.X) / _size.X : 0f,
            GradientDirection.Radial => MathF.Sqrt(EllipseValue(d, _size / 2f)),
            _ => _size.Y > 0f ? (p.Y - _min.Y) / _size.Y : 0f,
        };
        return Math.Clamp(t, 0f, 1f);
    }

    private static float EllipseValue(Vector2 d, Vector2 half) =>
        half.X > 0f && half.Y > 0f ? ((d.X * d.X) / (half.X * half.X)) + ((d.Y * d.Y) / (half.Y * half.Y)) : float.PositiveInfinity;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool InRoundedBox(Vector2 d, Vector2 half, float radius)
    {
        var q = new Vector2(MathF.Abs(d.X), MathF.Abs(d.Y)) - half + new Vector2(radius);
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside + Math.Min(Math.Max(q.X, q.Y), 0f) <= radius;
    }

    private Vector2[] Corners(float inset)
    {
        var half = (_size / 2f) - new Vector2(inset);
        if (_shape.Kind == ShapeKind.Triangle)
        {
            return [new Vector2(0f, half.Y), new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y)];
        }

        if (_shape.Kind != ShapeKind.Star)
        {
            return [];
        }

        var points = Math.Max(2, _shape.Points);
        var inner = Math.Clamp(_shape.InnerRatio, 0f, 1f);
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // The first point looks straight up.
            var angle = (MathF.PI / 2f) + (i * MathF.PI / points);
            var radius = i % 2 == 0 ? 1f : inner;
            corners[i] = new Vector2(MathF.Cos(angle) * half.X * radius, MathF.Sin(angle) * half.Y * radius);
        }

        return corners;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool InPolygon(Vector2 p, Vector2[] corners)
    {
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (a, b) = (corners[i], corners[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
