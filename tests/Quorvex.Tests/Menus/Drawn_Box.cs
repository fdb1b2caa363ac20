using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Tests.Menus;

/// <summary>
/// An axis-aligned box in world units around what a piece draws: the corners of each of its sprites,
/// placed, scaled and turned as the window draws them. Comparisons allow a unit of rounding.
/// </summary>
internal readonly record struct Drawn_Box(Vector2 Min, Vector2 Max)
{
    private const float Tolerance = 1f;

    /// <summary>The box around every sprite drawn by the object and its descendants; backdrop art (negative sorting order) is left out.</summary>
    public static Drawn_Box? Around(SceneObject piece)
    {
        Drawn_Box? bounds = null;
        foreach (var renderer in Descendants(piece).SelectMany(o => o.GetComponents<SpriteRenderer>()))
        {
            if (!renderer.IsDrawn || renderer.Sprite is not { } sprite || renderer.SortingOrder < 0)
            {
                continue;
            }

            var transform = renderer.Transform;
            var size = sprite.WorldSize * new Vector2(MathF.Abs(transform.LossyScale.X), MathF.Abs(transform.LossyScale.Y));
            var turn = Quaternion.Normalize(transform.Rotation);
            foreach (var corner in new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f) })
            {
                var local = (corner - sprite.Pivot) * size;
                var world = Vector3.Transform(new Vector3(local, 0f), turn) + transform.Position;
                var point = new Vector2(world.X, world.Y);
                bounds = bounds is { } known ? known.Including(point) : new Drawn_Box(point, point);
            }
        }

        return bounds;
    }

    /// <summary>What a camera at the origin shows of a screen of that size.</summary>
    public static Drawn_Box View_Of(Camera camera, int width, int height)
    {
        var half_height = camera.OrthographicSize;
        var half_width = half_height * width / height;
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        return new Drawn_Box(centre - new Vector2(half_width, half_height), centre + new Vector2(half_width, half_height));
    }

    public Drawn_Box Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public bool Holds(Drawn_Box other) =>
        other.Min.X >= Min.X - Tolerance && other.Min.Y >= Min.Y - Tolerance && other.Max.X <= Max.X + Tolerance && other.Max.Y <= Max.Y + Tolerance;

    public bool Overlaps(Drawn_Box other) =>
        Min.X < other.Max.X - Tolerance && other.Min.X < Max.X - Tolerance && Min.Y < other.Max.Y - Tolerance && other.Min.Y < Max.Y - Tolerance;

    public override string ToString() => $"({Min.X:0}, {Min.Y:0})..({Max.X:0}, {Max.Y:0})";

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var descendant in Descendants(child.Object))
            {
                yield return descendant;
            }
        }
    }
}
