using System.Globalization;

namespace Quorvex.App;

/// <summary>A window or screen size in pixels, written "WxH" on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The largest side accepted: more than any display, small enough for a texture.</summary>
    public const int MaxSide = 16384;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) ||
            width is < 1 or > MaxSide || height is < 1 or > MaxSide)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }
}
