using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// What the window shows at this moment, read back from the X server: the picture last presented, which
/// is not always the scene as it stands (a screenshot draws that afresh).
/// </summary>
internal static partial class ShownPicture
{
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    /// <summary>The window's pixels, row by row from its top-left, as 0xRRGGBB.</summary>
    public static uint[] Read(nint window, int width, int height)
    {
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "the X display cannot be opened");
        try
        {
            var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
            Assert.True(image != 0, "the window's picture cannot be read");
            try
            {
                var pixels = new uint[width * height];
                for (var y = 0; y < height; y++)
                {
                    for (var x = 0; x < width; x++)
                    {
                        pixels[(y * width) + x] = (uint)XGetPixel(image, x, y) & 0xFFFFFF;
                    }
                }

                return pixels;
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);
}
