namespace Quorvex.Tests.Menus;

/// <summary>A table of window tests: skipped, with the reason, where there is no display.</summary>
public sealed class Window_Theory : TheoryAttribute
{
    public Window_Theory()
    {
        var has_display = !OperatingSystem.IsLinux() ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!has_display)
        {
            Skip = "no display: DISPLAY is not set, so no window can open";
        }
    }
}
