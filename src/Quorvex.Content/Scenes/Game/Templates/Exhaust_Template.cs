using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>
/// The ship's exhaust: the system with its one pipe, and the particle template it clones, kept in an
/// inactive child so that the template itself never acts.
/// </summary>
internal static class Exhaust_Template
{
    /// <summary>The particle's trigger circle, in world units.</summary>
    public const float Particle_Radius = 8;

    /// <summary>Builds the exhaust below <paramref name="ship"/> with its pipe at <paramref name="pipe_position"/> (local to the ship).</summary>
    public static Exhaust_System Build(SceneObject ship, Vector3 pipe_position)
    {
        var exhaust = new SceneObject("Exhaust", ship);
        var pipe = new SceneObject("Pipe 01", exhaust);
        pipe.Transform.LocalPosition = pipe_position;

        var templates = new SceneObject("Exhaust Templates", exhaust);
        templates.SetActive(false);
        var particle = Build_Particle(templates);

        return exhaust.AddComponent<Exhaust_System>(e =>
        {
            e._Prefabs__Exhaust_Particle = particle;
            e._Pipes__01__Pipe_01 = pipe;
        });
    }

    /// <summary>
    /// One particle, tagged "Exhaust Particle" (the bomb's rule looks for it): a free body with a trigger
    /// circle, a hot streak behind it and its two looks, a white-hot and an orange spark.
    /// </summary>
    public static Exhaust_Particle Build_Particle(SceneObject? parent = null)
    {
        var particle = new SceneObject("Exhaust Particle", parent) { Tag = "Exhaust Particle" };
        Template_Parts.Free_Body(particle);
        Template_Parts.Trigger_Circle(particle, Particle_Radius);
        Template_Parts.Spawned_In_World(particle);
        particle.AddComponent<Trail>(t =>
        {
            t.StartColor = GamePalette.Flame_Core.WithAlpha(0.8f);
            t.EndColor = GamePalette.Flame_Hot.WithAlpha(0);
            t.Lifetime = 0.18f;
            t.Width = 10;
            t.SortingOrder = 10;
        });
        var white = Template_Parts.Look(particle, "Spark White", Spark(GamePalette.Flame_White, "white"), sorting_order: 11);
        var orange = Template_Parts.Look(particle, "Spark Orange", Spark(GamePalette.Flame_Hot, "orange"), sorting_order: 11);
        return particle.AddComponent<Exhaust_Particle>(p =>
        {
            p._Particle__Simple__01 = white;
            p._Particle__Simple__02 = orange;
        });
    }

    private static Sprite Spark(Color color, string name) => new($"exhaust-spark-{name}", 18, 18,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = color, FillEnd = color.WithAlpha(0), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(5, 5, 8, 8), Fill = GamePalette.Flame_White },
    ]);
}
