using System.Diagnostics;
using System.Globalization;

namespace Desktop.Tests;

/// <summary>The display's pointer and keyboard, driven through xdotool, so input goes through the window system as a player's would.</summary>
internal static class RealPointer
{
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
    /// Moves the pointer to a point of the display, in pixels from its top-left. Not "--sync": that
    /// waits for a movement event, which never comes when the pointer is already there.
    /// </summary>
    public static void MoveTo(int x, int y) =>
        Run("mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    /// <summary>Moves the pointer to a point of the window under test, in pixels from its top-left.</summary>
    public static void MoveInto((int X, int Y) inWindow)
    {
        var origin = Raylib_cs.Raylib.GetWindowPosition();
        MoveTo((int)origin.X + inWindow.X, (int)origin.Y + inWindow.Y);
    }

    /// <summary>Runs a few frames with short pauses, so the window system has delivered what xdotool sent.</summary>
    public static void Settle(WindowFixture window)
    {
        for (var i = 0; i < 3; i++)
        {
            Thread.Sleep(15);
            window.Host.Frame();
        }
    }

    public static void Press() => Run("mousedown", "1");

    public static void Release() => Run("mouseup", "1");

    /// <summary>Holds a key down (an X key name such as "Escape"); the window under the pointer gets it.</summary>
    public static void KeyDown(string key) => Run("keydown", key);

    public static void KeyUp(string key) => Run("keyup", key);

    /// <summary>The X window id of the one window with the title.</summary>
    public static nint WindowNamed(string title)
    {
        var found = Run("search", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(found.Length == 1, $"expected one window called {title}, found {found.Length}");
        return nint.Parse(found[0], CultureInfo.InvariantCulture);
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
