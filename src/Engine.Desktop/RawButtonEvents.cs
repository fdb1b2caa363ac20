using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Desktop;

/// <summary>A press or release of the primary button as the X server saw it, in the order it came.</summary>
/// <param name="OverWindow">For a press: whether the pointer was over the window when it was read.</param>
internal readonly record struct RawButtonEvent(bool Pressed, bool OverWindow);

/// <summary>
/// Every press and release of the primary button on the X display, read from a connection of the
/// host's own. The window system hands the window its buttons as a state read once per frame, so a
/// press and its release that both arrive between two frames leave no trace there; the server's raw
/// button events (XInput 2) report each one, and unlike the window's own button events any number of
/// clients may select them, so this does not take them from the window. They are not bound to a
/// window and carry no position, so the caller says where the window is.
/// </summary>
internal sealed partial class RawButtonEvents : IDisposable
{
    private const string XInput = "libXi.so.6";

    // X protocol numbers: the generic event that carries extension events, and XInput 2's raw button events.
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;

    // An XEvent is 24 longs; the generic event cookie's fields sit at these offsets within it.
    private const int EventSize = 24 * 8;
    private const int CookieExtensionOffset = 32;
    private const int CookieEventTypeOffset = 36;
    private const int CookieDataOffset = 48;
    private const int RawEventDetailOffset = 56;

    private readonly nint _event = Marshal.AllocHGlobal(EventSize);
    private readonly int _opcode;
    private readonly nint _root;
    private nint _display;

    private RawButtonEvents(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _root = XDefaultRootWindow(display);
    }

    /// <summary>
    /// Opens the connection and asks for the raw button events; null, with the reason in the log, where
    /// there are none to be had (no X display, no XInput 2): clicks are then read from the window alone.
    /// </summary>
    public static RawButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return Unavailable("the display is not an X display");
        }

        nint display;
        try
        {
            display = Xlib.XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            return Unavailable("Xlib (libX11.so.6) is not installed");
        }

        if (display == 0)
        {
            return Unavailable("the X display took no second connection");
        }

        try
        {
            // From 2.1 on the server sends raw events during grabs too; under 2.0 the release of a press on
            // the window (which the window holds while the button is down) would never come.
            var major = 2;
            var minor = 1;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 ||
                XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (2, 0))
            {
                _ = Xlib.XCloseDisplay(display);
                return Unavailable("the X server has no XInput 2.1");
            }

            var source = new RawButtonEvents(display, opcode);
            source.Select();
            return source;
        }
        catch (DllNotFoundException)
        {
            _ = Xlib.XCloseDisplay(display);
            return Unavailable("the XInput library (libXi.so.6) is not installed");
        }
    }

    /// <summary>Adds the events that came since the last call, without waiting for any.</summary>
    /// <param name="overWindow">Whether a point of the display (pixels from its top-left) is over the window.</param>
    public void Drain(List<RawButtonEvent> into, Func<int, int, bool> overWindow)
    {
        ObjectDisposedException.ThrowIf(_display == 0, this);
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtensionOffset) != _opcode)
            {
                continue;
            }

            var type = Marshal.ReadInt32(_event, CookieEventTypeOffset);
            if ((type != RawButtonPress && type != RawButtonRelease) || XGetEventData(_display, _event) == 0)
            {
                continue;
            }

            try
            {
                var data = Marshal.ReadIntPtr(_event, CookieDataOffset);
                if (Marshal.ReadInt32(data, RawEventDetailOffset) == PrimaryButton)
                {
                    var pressed = type == RawButtonPress;
                    into.Add(new RawButtonEvent(pressed, pressed && PointerOver(overWindow)));
                }
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = Xlib.XCloseDisplay(_display);
            _display = 0;
            Marshal.FreeHGlobal(_event);
        }
    }

    private static RawButtonEvents? Unavailable(string why)
    {
        Log.Info($"clicks are read from the window alone ({why}), so a click quicker than a frame may be missed");
        return null;
    }

    private bool PointerOver(Func<int, int, bool> overWindow) =>
        XQueryPointer(_display, _root, out _, out _, out var x, out var y, out _, out _, out _) != 0 && overWindow(x, y);

    private unsafe void Select()
    {
        // Room for the mask bits up to the raw release event.
        var mask = stackalloc byte[4];
        mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        mask[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var eventMask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = (nint)mask };
        _ = XISelectEvents(_display, _root, &eventMask, 1);
        _ = XFlush(_display);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public nint Mask;
    }

    [LibraryImport(Xlib.Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib.Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib.Library)]
    private static partial int XPending(nint display);

    [LibraryImport(Xlib.Library)]
    private static partial int XNextEvent(nint display, nint xevent);

    [LibraryImport(Xlib.Library)]
    private static partial int XGetEventData(nint display, nint cookie);

    [LibraryImport(Xlib.Library)]
    private static partial void XFreeEventData(nint display, nint cookie);

    [LibraryImport(Xlib.Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xlib.Library)]
    private static partial int XQueryPointer(
        nint display, nint window, out nint root, out nint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static unsafe partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
