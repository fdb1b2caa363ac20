using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// Asks an X11 window to close the way a window manager does when its close button is pressed: a
/// WM_DELETE_WINDOW client message. Xvfb runs no window manager, so the test sends it itself.
/// </summary>
internal static partial class WindowManagerClose
{
    private const int ClientMessage = 33;
    private const int FormatOf32BitItems = 32;

    public static void Send(nint window)
    {
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "the X display cannot be opened");
        try
        {
            // XClientMessageEvent laid out as the 24 longs of an XEvent on a 64-bit system: type,
            // serial, send_event, display, window, message_type, format, then the data longs.
            var message = new long[24];
            message[0] = ClientMessage;
            message[2] = 1;
            message[3] = display;
            message[4] = window;
            message[5] = (long)XInternAtom(display, "WM_PROTOCOLS", false);
            message[6] = FormatOf32BitItems;
            message[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", false);
            Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, long[] message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
