using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The offscreen image a screenshot is drawn into, and its way to a PNG file. The image has colour
/// only: the drawing makes no use of depth, and a depth buffer would cost as much again (8 MB at
/// 1080 x 1920). It is read back a strip of rows at a time, each strip copied on the GPU into a small
/// image of its own, and written row by row; so beside the image itself the screenshot holds a few
/// rows, not a second and third copy of the picture.
/// </summary>
internal static partial class ScreenshotCapture
{
    private const int StripRows = 32;

    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint BothFramebuffers = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    /// <exception cref="InvalidOperationException">The graphics driver refused the image.</exception>
    public static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Raylib.UnloadRenderTexture(target);
            throw new InvalidOperationException($"the graphics driver refused an offscreen image of {width} x {height} for the screenshot");
        }

        return target;
    }

    /// <summary>
    /// Saves the target's picture as an opaque RGB PNG, top row first: blending leaves the opacity of a
    /// target below full where something translucent was drawn, and a screen shows no opacity.
    /// </summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void SavePng(RenderTexture2D target, string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16);
            WritePng(target, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the screenshot could not be written to {path}", e);
        }
    }

    private static unsafe void WritePng(RenderTexture2D target, Stream output)
    {
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        var strip = LoadColourTarget(width, StripRows);
        try
        {
            using var png = new PngRowWriter(output, width, height);
            var rgb = new byte[width * 3];

            // The target's rows count up from the bottom of the picture, a PNG's down from its top.
            for (var top = height; top > 0; top -= StripRows)
            {
                var bottom = Math.Max(0, top - StripRows);
                var rows = top - bottom;
                Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
                Rlgl.BindFramebuffer(DrawFramebuffer, strip.Id);
                BlitFramebuffer(0, bottom, width, top, 0, 0, width, rows, ColorBufferBit);
                Rlgl.BindFramebuffer(BothFramebuffers, 0);
                var pixels = (byte*)Rlgl.ReadTexturePixels(strip.Texture.Id, width, StripRows, PixelFormat.UncompressedR8G8B8A8);
                try
                {
                    for (var row = rows - 1; row >= 0; row--)
                    {
                        var rgba = new ReadOnlySpan<byte>(pixels + ((long)row * width * 4), width * 4);
                        for (var x = 0; x < width; x++)
                        {
                            rgb[(x * 3) + 0] = rgba[(x * 4) + 0];
                            rgb[(x * 3) + 1] = rgba[(x * 4) + 1];
                            rgb[(x * 3) + 2] = rgba[(x * 4) + 2];
                        }

                        png.WriteRow(rgb);
                    }
                }
                finally
                {
                    Raylib.MemFree(pixels);
                }
            }

            png.Finish();
        }
        finally
        {
            Raylib.UnloadRenderTexture(strip);
        }
    }

    // The binding of this call takes no arguments, so it is declared here with the library's own.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1, int bufferMask);
}
