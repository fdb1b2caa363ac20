/*
 * Converts an engine colour for Raylib's drawing calls, passing its ToBytes channels on in the
 * same order.
 */
using EngineColor = Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop;

internal static class ColorConversion
{
    public static RaylibColor ToRaylib(this EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RaylibColor(r, g, b, a);
    }
}
