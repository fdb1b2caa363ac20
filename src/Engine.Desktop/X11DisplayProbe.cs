using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Engine.Desktop;

/// <summary>
/// Knocks on the local X server that DISPLAY names before the window system starts: when the window
/// system cannot open the display, raylib carries on into its drawing set-up and crashes there, so a
/// display that is gone (a stopped server, a stale DISPLAY) must be caught first. It only connects to
/// the server's socket and hangs up, without Xlib, so the window system's own connections see nothing
/// of it.
/// </summary>
internal static partial class X11DisplayProbe
{
    /// <summary>
    /// False when the display is a local one (":N", ":N.S", "unix:N") whose socket takes no connection;
    /// true when it does, or when the display is one this cannot judge (a remote host), which the window
    /// system is left to judge.
    /// </summary>
    public static bool Answers(string display)
    {
        var local = LocalDisplay().Match(display);
        if (!local.Success)
        {
            return true;
        }

        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + local.Groups[1].Value));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$", RegexOptions.CultureInvariant)]
    private static partial Regex LocalDisplay();
}
