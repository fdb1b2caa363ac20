using Engine.Hosting;

namespace Engine.Input;

/// <summary>The drawable size of the screen in pixels.</summary>
public static class Screen
{
    public static int Width => Platform.Current.ScreenWidth;

    public static int Height => Platform.Current.ScreenHeight;
}
