using System.Diagnostics;
using System.Globalization;

namespace Desktop.Tests;

/// <summary>The display's pointer, driven through xdotool, so a click goes through the window system as a player's would.</summary>
internal static class RealPointer
{
    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>Moves the pointer to a point of the display, in pixels from its top-left.</summary>
    public static void MoveTo(int x, int y) =>
        Run("mousemove", "--sync", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    public static void Press() => Run("mousedown", "1");

    public static void Release() => Run("mouseup", "1");

    private static void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var tool = Process.Start(start)!;
        var error = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {error}");
    }
}
