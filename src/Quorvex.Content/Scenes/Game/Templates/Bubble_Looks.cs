using Engine.Rendering;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>
/// The five bubble looks, weakest first. Strength reads twice at a glance: the colour runs from cold
/// mint to hot magenta, and each grade adds one inner ring (grade 1 has none, grade 5 four).
/// </summary>
internal static class Bubble_Looks
{
    /// <summary>Diameter in pixels; a grid cell is 83 units, so neighbouring bubbles just do not touch.</summary>
    public const int Diameter = 78;

    public static readonly Sprite[] Grades = [Grade(1), Grade(2), Grade(3), Grade(4), Grade(5)];

    private static Sprite Grade(int grade)
    {
        var color = GamePalette.Bubble_Grades[grade - 1];
        var shapes = new List<SpriteShape>
        {
            new(ShapeKind.Ellipse) { Fill = color.WithAlpha(0.10f), FillEnd = color.WithAlpha(0.45f), Gradient = GradientDirection.Radial },
            new(ShapeKind.Ring) { Fill = color, InnerRatio = 1 - ((2.5f + grade) / (Diameter / 2f)) },
        };
        for (var ring = 1; ring < grade; ring++)
        {
            var d = Diameter * (1 - (ring * 0.17f));
            var inset = (Diameter - d) / 2;
            shapes.Add(new SpriteShape(ShapeKind.Ring)
            {
                Bounds = new PixelRect(inset, inset, d, d),
                Fill = color.WithAlpha(0.55f),
                InnerRatio = 1 - (2.2f / (d / 2)),
            });
        }

        shapes.Add(new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(18, 46, 18, 11), Fill = Color.White.WithAlpha(0.7f), Rotation = 35 });
        return new Sprite($"bubble-grade-{grade}", Diameter, Diameter, shapes);
    }
}
