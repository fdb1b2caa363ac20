using System.Numerics;
using Engine.Rendering;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>
/// Bursts drawn as animation frames: a flash that opens into a thinning ring with shards flying out.
/// Each destruction plays one as its "Explode" state; the clip's name contains "explosion", which is how
/// the game finds its length.
/// </summary>
internal static class Burst_Looks
{
    /// <summary>The scale a burst ends at unless its template asks for another; every burst starts at 0.7.</summary>
    public const float Usual_Growth = 1.6f;

    private const int Frame_Count = 6;
    private const int Shards = 8;

    /// <summary>
    /// An animation controller with the state "Explode" playing a burst of <paramref name="size"/> pixels in
    /// <paramref name="color"/> over <paramref name="seconds"/>, growing by <paramref name="growth"/> and fading out.
    /// </summary>
    public static AnimationController Explosion(string name, int size, Color color, float seconds, float growth = Usual_Growth)
    {
        var frames = new Sprite[Frame_Count];
        for (var i = 0; i < Frame_Count; i++)
        {
            frames[i] = Frame(name, size, color, (i + 1f) / Frame_Count);
        }

        var clip = new AnimationClip(name + "_explosion", seconds)
        {
            Frames = frames,
            Scales = [new ScaleKey(0, Vector3.One * 0.7f), new ScaleKey(seconds, Vector3.One * growth)],
            Colors = [new ColorKey(0, Color.White), new ColorKey(seconds * 0.6f, Color.White), new ColorKey(seconds, Color.White.WithAlpha(0))],
        };
        return new AnimationController(name).AddClip(clip).AddState("Explode", clip);
    }

    /// <summary>The first frame of a burst, shown by the explosion object's renderer until the clip plays.</summary>
    public static Sprite First_Frame(string name, int size, Color color) => Frame(name, size, color, 1f / Frame_Count);

    private static Sprite Frame(string name, int size, Color color, float progress)
    {
        var shapes = new List<SpriteShape>
        {
            new(ShapeKind.Ellipse)
            {
                Bounds = Centred(size, size * (0.35f + (0.3f * progress))),
                Fill = Color.White.WithAlpha(1 - progress),
                FillEnd = color.WithAlpha(0),
                Gradient = GradientDirection.Radial,
            },
            new(ShapeKind.Ring)
            {
                Bounds = Centred(size, size * (0.35f + (0.4f * progress))),
                Fill = color,
                InnerRatio = 0.7f + (0.25f * progress),
            },
        };
        var shard = size * 0.12f * (1.15f - progress);
        var reach = size * (0.24f + (0.22f * progress));
        for (var k = 0; k < Shards; k++)
        {
            var angle = (k * MathF.Tau / Shards) + (progress * 0.4f);
            var x = (size / 2f) + (MathF.Cos(angle) * reach) - (shard / 2);
            var y = (size / 2f) + (MathF.Sin(angle) * reach) - (shard / 2);
            shapes.Add(new SpriteShape(ShapeKind.Diamond) { Bounds = new PixelRect(x, y, shard, shard), Fill = color });
        }

        return new Sprite($"{name}-burst-{(int)(progress * Frame_Count)}", size, size, shapes);
    }

    private static PixelRect Centred(int canvas, float diameter) =>
        new((canvas - diameter) / 2, (canvas - diameter) / 2, diameter, diameter);
}
