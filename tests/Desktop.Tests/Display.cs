/*
 * Decides, from the operating system and two environment variables read afresh on each call,
 * whether window tests can run or must be skipped.
 */
namespace Desktop.Tests;

internal static class Display
{
    public const string MissingReason =
        "no display: DISPLAY is not set, so no window can open (.ci/run runs these tests under xvfb-run)";

    public static bool Available =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
