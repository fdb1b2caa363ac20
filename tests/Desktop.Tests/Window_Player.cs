using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Tests.Gameplay;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// A player at the window under test: taps on what the scene shows through the real pointer, a flying
/// finger for the pilots, and waits that run the window's frames in real time.
/// </summary>
internal sealed class Window_Player(WindowFixture window, XTestPointer pointer)
{
    private const float Looking_Seconds = 0.3f;

    /// <summary>Long enough for any wait of the game on a busy machine, short enough to end a stuck test.</summary>
    private static readonly TimeSpan Give_Up_After = TimeSpan.FromSeconds(60);

    public IPilot_Finger Finger { get; } = new Pointer_Finger(window, pointer);

    public static string Scene => SceneLoader.CurrentSceneName;

    public Letterbox Box => new(window.Host.ScreenWidth, window.Host.ScreenHeight, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Runs the window's frames until the condition holds; fails with <paramref name="what"/> when it never does.</summary>
    public void Wait_Until(Func<bool> condition, string what)
    {
        var give_up = DateTime.UtcNow + Give_Up_After;
        while (!condition() && DateTime.UtcNow < give_up)
        {
            Finger.Frame();
        }

        Assert.True(condition(), what);
    }

    public void Wait_For_Scene(string name) =>
        Wait_Until(() => string.Equals(Scene, name, StringComparison.OrdinalIgnoreCase), $"{name} never opened; the scene is {Scene}");

    /// <summary>
    /// Looks at the scene for a moment, and longer while it ignores taps, as a player does; a scene's pieces
    /// take their places on the screen in its first physics step, so a tap in its first frame would miss.
    /// </summary>
    public void Wait_For_Taps()
    {
        Finger.Run_For(Looking_Seconds);
        Wait_Until(() => Talmiro.Globals.Inputs__Delay_Inputs <= 0, $"{Scene} never took taps again");
    }

    /// <summary>Taps the middle of an object of the scene: the pointer goes there, is pressed, and let go.</summary>
    public void Tap(SceneObject target)
    {
        var screen = Camera.Main!.WorldToScreen(target.Transform.Position);
        Tap_At(new Vector2(screen.X, screen.Y));
    }

    public void Tap(string name) =>
        Tap(SceneObject.Find(name) ?? throw new InvalidOperationException($"no object \"{name}\" in {Scene}"));

    /// <summary>Taps a game point, from the screen's bottom-left; each step gets frames of its own, as a hand's would.</summary>
    public void Tap_At(Vector2 at)
    {
        Finger.Press(at.X, at.Y);
        Finger.Frame();
        Finger.Frame();
        Finger.Release();
        Finger.Frame();
        Finger.Frame();
    }

    /// <summary>Keeps the picture of the window as it is now, named for the moment.</summary>
    public Screenshot Keep(string name) => window.Keep(name);
}
