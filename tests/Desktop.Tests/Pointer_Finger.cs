using System.Numerics;
using Engine.Timing;
using Quorvex.Tests.Gameplay;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The pilots' finger as the display's real pointer over the window under test: each game point goes
/// through the window's letterbox as it is at that moment, resizes included, to a whole window pixel, and
/// the window's own frames, which take real time, read it as a player's mouse.
/// </summary>
internal sealed class Pointer_Finger(WindowFixture window, XTestPointer pointer) : IPilot_Finger
{
    private (int X, int Y) _at = (-1, -1);

    private Letterbox Box => new(window.Host.ScreenWidth, window.Host.ScreenHeight, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void Press(float x, float y)
    {
        Go_To(Box.FromTop(new Vector2(x, y)));
        pointer.Press();
    }

    /// <summary>
    /// A move within the pixel the pointer is on reaches nobody, while the pilots count on every move
    /// being seen; such a move goes to the neighbouring pixel nearest the point instead.
    /// </summary>
    public void MoveTo(float x, float y)
    {
        var box = Box;
        var at = new Vector2(x, y);
        var pixel = box.FromTop(at);
        if (pixel == _at)
        {
            var off = box.ToWindow(at) - new Vector2(pixel.X, pixel.Y);
            pixel = MathF.Abs(off.X) >= MathF.Abs(off.Y)
                ? (pixel.X + (off.X < 0 ? -1 : 1), pixel.Y)
                : (pixel.X, pixel.Y + (off.Y < 0 ? -1 : 1));
        }

        Go_To(pixel);
    }

    public void Release() => pointer.Release();

    public void Frame() => Assert.True(window.Host.Frame(), "the window closed during the game");

    public void Run_For(float seconds)
    {
        for (float time = 0; time < seconds; time += Time.FrameTime)
        {
            Frame();
        }
    }

    private void Go_To((int X, int Y) pixel)
    {
        _at = pixel;
        pointer.MoveInto(pixel);
    }
}
