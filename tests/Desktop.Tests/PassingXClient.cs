using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>A client that connects to the X display and leaves at once, as a short-lived tool on the display does.</summary>
internal static partial class PassingXClient
{
    public static void ComeAndGo()
    {
        var display = XOpenDisplay(null);
        if (display != 0)
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
