using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// The display's pointer driven from the test's own process through the XTest extension, which fakes the
/// same device events that xdotool sends. A flight moves the pointer every frame, and starting xdotool
/// for every move takes longer than a frame on a busy machine. Each call waits until the server has
/// handled it, so the window's next look at its events finds it. The button is let go on dispose, so a
/// failed flight leaves no button held for the tests after it.
/// </summary>
internal sealed partial class XTestPointer : IDisposable
{
    private const uint LeftButton = 1;

    /// <summary>Root windows of the default screen; the window under test opens there.</summary>
    private const int DefaultScreen = -1;

    private readonly nint _display;
    private bool _held;

    private XTestPointer(nint display) => _display = display;

    public static XTestPointer Open()
    {
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "the X display cannot be opened");
        if (!XTestQueryExtension(display, out _, out _, out _, out _))
        {
            XCloseDisplay(display);
            Assert.Fail("the X display offers no XTest extension, so no pointer events can be faked");
        }

        return new XTestPointer(display);
    }

    /// <summary>Moves the pointer to a point of the window under test, in pixels from its top-left.</summary>
    public void MoveInto((int X, int Y) inWindow)
    {
        var origin = Raylib_cs.Raylib.GetWindowPosition();
        XTestFakeMotionEvent(_display, DefaultScreen, (int)origin.X + inWindow.X, (int)origin.Y + inWindow.Y, 0);
        XSync(_display, false);
    }

    public void Press() => Button(pressed: true);

    public void Release() => Button(pressed: false);

    public void Dispose()
    {
        if (_held)
        {
            Release();
        }

        XCloseDisplay(_display);
    }

    private void Button(bool pressed)
    {
        XTestFakeButtonEvent(_display, LeftButton, pressed, 0);
        XSync(_display, false);
        _held = pressed;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);
}
