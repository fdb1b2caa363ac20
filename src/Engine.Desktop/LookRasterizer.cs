using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// Paints sprite looks into RGBA bytes, top row first as textures want them. Each pixel is sampled
/// four times (2 x 2) so edges come out smooth; shapes are laid over each other with their opacity.
/// Looks are painted in bands of rows spread over the machine's cores, so the first frame of a scene,
/// which meets most of its looks at once, and a single large look (a 700 x 700 backdrop) do not hold
/// the main thread for the whole of their painting. Pure code with no window, so it can be tested and
/// timed anywhere; only the upload of the bytes needs the window's thread.
/// </summary>
internal static class LookRasterizer
{
    // Rows per unit of parallel work: large enough that scheduling costs little next to painting.
    private const int BandRows = 16;

    private static readonly Vector2[] SampleOffsets = [new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    public static PaintedLook Rasterize(Sprite sprite) => RasterizeAll([sprite])[0];

    /// <summary>The bytes of each look, in the order given; the caller disposes them.</summary>
    public static PaintedLook[] RasterizeAll(IReadOnlyList<Sprite> sprites)
    {
        var pixels = new PaintedLook[sprites.Count];
        var shapes = new ShapeGeometry[sprites.Count][];
        var bands = new List<(int Look, int FirstRow)>();
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            pixels[i] = new PaintedLook(sprite.Width, sprite.Height);
            shapes[i] = [.. sprite.Shapes.Select(s => new ShapeGeometry(s, sprite.Width, sprite.Height))];
            for (var row = 0; row < sprite.Height; row += BandRows)
            {
                bands.Add((i, row));
            }
        }

        Parallel.For(0, bands.Count, b =>
        {
            var (look, firstRow) = bands[b];
            var sprite = sprites[look];
            PaintRows(sprite, shapes[look], pixels[look].Bytes, firstRow, Math.Min(sprite.Height, firstRow + BandRows));
        });
        return pixels;
    }

    // Painting runs once per look, at the start, so without this it would run as the slow first tier
    // of compiled code throughout; it is the whole of the first frame's painting.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRows(Sprite sprite, ShapeGeometry[] allShapes, Span<byte> pixels, int firstRow, int endRow)
    {
        // A band paints only the shapes that reach it: a backdrop of hundreds of small stars would
        // otherwise test every star at every sample. Their order, which decides what lies on top, stays.
        var shapes = Array.FindAll(allShapes, s => s.MayCoverHeights(sprite.Height - endRow, sprite.Height - firstRow));
        for (var row = firstRow; row < endRow; row++)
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
    }

    /// <summary>The colour at a point as premultiplied RGBA, every shape laid over the ones before.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    private static void Store(Span<byte> pixels, int index, Vector4 premultiplied)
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
