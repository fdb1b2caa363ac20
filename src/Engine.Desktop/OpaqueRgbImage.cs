using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Turns the pixels read back from a render target (bottom row first, RGBA) into the picture a screen
/// shows: top row first, and opaque RGB, since blending leaves the opacity of a target below full where
/// something translucent was drawn. Done in one pass into a buffer of the final size; the library's own
/// flip and format change would each make a copy, the format change through floats four times the size
/// of the picture (some 33 MB for a 1080 x 1920 screen).
/// </summary>
internal static class OpaqueRgbImage
{
    public static unsafe void Convert(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            throw new InvalidOperationException($"a render target's pixels were read back as {image.Format}, not 8-bit RGBA");
        }

        var (width, height) = (image.Width, image.Height);
        var rgb = (byte*)Raylib.MemAlloc((uint)(width * height * 3));
        var rgba = (byte*)image.Data;
        for (var row = 0; row < height; row++)
        {
            var from = new ReadOnlySpan<byte>(rgba + ((long)(height - 1 - row) * width * 4), width * 4);
            var to = new Span<byte>(rgb + ((long)row * width * 3), width * 3);
            for (var x = 0; x < width; x++)
            {
                to[(x * 3) + 0] = from[(x * 4) + 0];
                to[(x * 3) + 1] = from[(x * 4) + 1];
                to[(x * 3) + 2] = from[(x * 4) + 2];
            }
        }

        Raylib.MemFree(rgba);
        image.Data = rgb;
        image.Format = PixelFormat.UncompressedR8G8B8;
    }
}
