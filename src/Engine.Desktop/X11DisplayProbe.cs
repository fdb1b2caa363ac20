using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Engine.Desktop;

/// <summary>
/// Knocks on the local X server that DISPLAY names before the window system starts: when the window
/// system cannot open the display, raylib carries on into its drawing set-up and crashes there, so a
/// display that is gone (a stopped server, a stale DISPLAY) must be caught first. It only connects to
/// the server's socket, without Xlib, so the window system's own connections see nothing of it.
/// </summary>
internal static partial class X11DisplayProbe
{
    /// <summary>
    /// Connects to a local display (":N", ":N.S", "unix:N"); null for a display this cannot judge (a
    /// remote host), which the window system is left to judge. The connection is to be held until the
    /// window system has made its own: an X server with no other client (a virtual one) resets itself
    /// when this one leaves, and a window opened during that reset finds no display.
    /// </summary>
    /// <exception cref="DisplayUnavailableException">The display is a local one whose socket takes no connection.</exception>
    public static IDisposable? Connect(string display)
    {
        var local = LocalDisplay().Match(display);
        if (!local.Success)
        {
            return null;
        }

        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + local.Groups[1].Value));
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            throw new DisplayUnavailableException($"no display: the X display {display} cannot be opened (is its server running?)");
        }
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$", RegexOptions.CultureInvariant)]
    private static partial Regex LocalDisplay();
}
