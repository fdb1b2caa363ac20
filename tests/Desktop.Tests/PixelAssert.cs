using Raylib_cs;

namespace Desktop.Tests;

internal static class PixelAssert
{
    /// <summary>Each channel within a few steps: the software renderer may round a blended edge differently.</summary>
    public static void Near(Engine.Rendering.Color expected, Color actual, int tolerance = 6)
    {
        var (r, g, b, _) = expected.ToBytes();
        var close = Math.Abs(r - actual.R) <= tolerance && Math.Abs(g - actual.G) <= tolerance && Math.Abs(b - actual.B) <= tolerance;
        Assert.True(close, $"expected about ({r}, {g}, {b}) but the pixel is ({actual.R}, {actual.G}, {actual.B})");
    }
}
