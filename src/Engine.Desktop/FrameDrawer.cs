using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws the loaded scene into the current target (the window, or a screenshot's image).</summary>
internal sealed class FrameDrawer : IDisposable
{
    private static readonly Color Background = new(12, 14, 28, 255);

    public void Draw(int width, int height)
    {
        Raylib.ClearBackground(Background);
    }

    public void Dispose()
    {
    }
}
