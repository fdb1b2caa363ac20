using Engine.Hosting;

namespace Engine.Input;

/// <summary>The drawable size of the screen in pixels.</summary>
public static class Screen
{
    public static int Width => Platform.Current.ScreenWidth;

    public static int Height => Platform.Current.ScreenHeight;

    /// <summary>
    /// A number that changes whenever the size changes: what checks the size every step compares, so an
    /// unchanged screen costs one comparison.
    /// </summary>
    public static int SizeVersion => Platform.Current.ScreenVersion;
}
