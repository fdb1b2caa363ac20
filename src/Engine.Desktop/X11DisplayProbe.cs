using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Engine.Desktop;

/// <summary>
/// Knocks on the local X server that DISPLAY names before the window system starts: when the window
/// system cannot open the display, raylib carries on into its drawing set-up and crashes there, so a
/// display that is gone (a stopped server, a stale DISPLAY) must be caught first, and at once. It only
/// connects to the server's socket and hangs up, without Xlib. A server takes such a connection even
/// while it resets, and does not count it as a client, so this proves only that a server is there;
/// <see cref="X11ConnectionHold"/> waits for one that takes clients.
/// </summary>
internal static partial class X11DisplayProbe
{
    /// <summary>
    /// Checks a local display (":N", ":N.S", "unix:N"); a display this cannot judge (a remote host) is
    /// left to the window system.
    /// </summary>
    /// <exception cref="DisplayUnavailableException">The display is a local one whose socket takes no connection.</exception>
    public static void Knock(string display)
    {
        var local = LocalDisplay().Match(display);
        if (!local.Success)
        {
            return;
        }

        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + local.Groups[1].Value));
        }
        catch (SocketException)
        {
            throw new DisplayUnavailableException(X11ConnectionHold.CannotOpen(display));
        }
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$", RegexOptions.CultureInvariant)]
    private static partial Regex LocalDisplay();
}
