namespace Quorvex.Tests.Wheel;

/// <summary>A test that opens a real window: skipped, with the reason, where there is no display (.ci/run runs it under xvfb-run).</summary>
public sealed class Window_Fact : FactAttribute
{
    public Window_Fact()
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
