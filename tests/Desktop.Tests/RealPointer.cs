using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Desktop.Tests;

/// <summary>The display's pointer and keyboard, driven through xdotool, so input goes through the window system as a player's would.</summary>
internal static class RealPointer
{
    // A bound, so an event that never comes fails the test instead of hanging it.
    private const int MaxFramesForDelivery = 3000;

    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>Why a test that drives the pointer cannot run here, or null when it can.</summary>
    public static string? SkipReason =>
        !Display.Available ? Display.MissingReason
        : !Available ? "xdotool is not installed, so no pointer events can be sent (.ci/run installs it)"
        : null;

    /// <summary>
    /// Moves the pointer to a point of the window under test, in pixels from its top-left, and runs frames
    /// until the window has seen it there. Not "--sync": that waits for a movement event, which never
    /// comes when the pointer is already there.
    /// </summary>
    public static void MoveInto(WindowFixture window, (int X, int Y) inWindow)
    {
        var origin = Raylib_cs.Raylib.GetWindowPosition();
        Run("mousemove", ((int)origin.X + inWindow.X).ToString(CultureInfo.InvariantCulture), ((int)origin.Y + inWindow.Y).ToString(CultureInfo.InvariantCulture));
        RunUntilDelivered(window, () => Vector2.Distance(Raylib_cs.Raylib.GetMousePosition(), new Vector2(inWindow.X, inWindow.Y)) < 0.5f, $"the pointer at {inWindow}");
    }

    public static void Press(WindowFixture window)
    {
        Run("mousedown", "1");
        RunUntilDelivered(window, () => Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left), "the press");
    }

    public static void Release(WindowFixture window)
    {
        Run("mouseup", "1");
        RunUntilDelivered(window, () => !Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left), "the release");
    }

    /// <summary>A whole click in one go, press and release back to back, as click tools send it; no frame runs meanwhile.</summary>
    public static void QuickClick() => Run("click", "1");

    /// <summary>Runs frames until the condition holds or the bound is reached; the caller asserts what it waited for.</summary>
    public static void RunFramesUntil(WindowFixture window, Func<bool> done)
    {
        for (var i = 0; i < MaxFramesForDelivery && !done(); i++)
        {
            window.Host.Frame();
        }
    }

    /// <summary>Holds a key down (by its X name, such as "Escape", and the window's name for it); the window under the pointer gets it.</summary>
    public static void KeyDown(WindowFixture window, string key, Raylib_cs.KeyboardKey inWindow)
    {
        Run("keydown", key);
        RunUntilDelivered(window, () => Raylib_cs.Raylib.IsKeyDown(inWindow), $"{key} held");
    }

    public static void KeyUp(WindowFixture window, string key, Raylib_cs.KeyboardKey inWindow)
    {
        Run("keyup", key);
        RunUntilDelivered(window, () => !Raylib_cs.Raylib.IsKeyDown(inWindow), $"{key} let go");
    }

    /// <summary>The X window id of the one window with the title.</summary>
    public static nint WindowNamed(string title)
    {
        var found = Run("search", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(found.Length == 1, $"expected one window called {title}, found {found.Length}");
        return nint.Parse(found[0], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Runs frames until the window has what xdotool sent (the window system delivers it when it gets
    /// to it, much later on a loaded machine), then one frame more, in which the game reads it.
    /// </summary>
    private static void RunUntilDelivered(WindowFixture window, Func<bool> delivered, string what)
    {
        for (var i = 0; i < MaxFramesForDelivery && !delivered(); i++)
        {
            window.Host.Frame();
        }

        Assert.True(delivered(), $"the window did not get {what}");
        window.Host.Frame();
    }

    private static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        var error = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {error}");
        return output;
    }
}
