using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// Paints a sprite look into RGBA bytes, top row first as textures want them. Each pixel is sampled
/// four times (2 x 2) so edges come out smooth; shapes are laid over each other with their opacity.
/// Pure code with no window, so it can be tested and timed anywhere.
/// </summary>
internal static class LookRasterizer
{
    private static readonly Vector2[] SampleOffsets = [new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    public static byte[] Rasterize(Sprite sprite)
    {
        var pixels = new byte[sprite.Width * sprite.Height * 4];
        var shapes = sprite.Shapes.Select(s => new ShapeGeometry(s, sprite.Width, sprite.Height)).ToArray();
        for (var row = 0; row < sprite.Height; row++)
        {
            // Looks count y from their bottom edge; texture rows count from the top.
            var y = sprite.Height - 1 - row;
            for (var x = 0; x < sprite.Width; x++)
            {
                var sum = Vector4.Zero;
                foreach (var offset in SampleOffsets)
                {
                    sum += Sample(shapes, new Vector2(x + offset.X, y + offset.Y));
                }

                Store(pixels, ((row * sprite.Width) + x) * 4, sum / SampleOffsets.Length);
            }
        }

        return pixels;
    }

    /// <summary>The colour at a point as premultiplied RGBA, every shape laid over the ones before.</summary>
    private static Vector4 Sample(ShapeGeometry[] shapes, Vector2 point)
    {
        var result = Vector4.Zero;
        foreach (var shape in shapes)
        {
            if (shape.ColorAt(point) is { } color && color.A > 0f)
            {
                var source = new Vector4(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
                result = source + (result * (1f - color.A));
            }
        }

        return result;
    }

    private static void Store(byte[] pixels, int index, Vector4 premultiplied)
    {
        var alpha = premultiplied.W;
        var straight = alpha > 0f ? premultiplied / alpha : Vector4.Zero;
        pixels[index] = ToByte(straight.X);
        pixels[index + 1] = ToByte(straight.Y);
        pixels[index + 2] = ToByte(straight.Z);
        pixels[index + 3] = ToByte(alpha);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
