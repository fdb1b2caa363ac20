namespace Engine.Desktop;

/// <summary>
/// A connection of the host's own to the X server, held while the window opens. An X server started
/// without "-noreset" (Xvfb as xvfb-run starts it) resets itself when its last client leaves and
/// refuses connections for a moment, so a window opened just after another program's (or this
/// process's previous) window closed can find the display refusing it: the window system then gives up
/// and raylib carries on into its drawing set-up with no OpenGL and crashes there. So the host waits
/// until the server takes a connection, and keeps that one open until the window has its own, which
/// leaves the server a client and no reason to reset in between.
/// </summary>
internal sealed class X11ConnectionHold : IDisposable
{
    // A reset takes a few hundredths of a second, more on a loaded machine; a server that refuses for
    // this long is not coming back.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(20);

    private nint _connection;

    private X11ConnectionHold(nint connection) => _connection = connection;

    /// <summary>Opens the connection, waiting while the server refuses clients.</summary>
    /// <exception cref="DisplayUnavailableException">The server took no connection within the patience, or Xlib is not installed.</exception>
    public static X11ConnectionHold Take(string display)
    {
        try
        {
            // Xlib wants this before any other of its calls in a process that may use it from more than one thread.
            _ = Xlib.XInitThreads();
            var giveUp = DateTime.UtcNow + Patience;
            while (true)
            {
                var connection = Xlib.XOpenDisplay(display);
                if (connection != 0)
                {
                    return new X11ConnectionHold(connection);
                }

                if (DateTime.UtcNow >= giveUp)
                {
                    throw new DisplayUnavailableException(CannotOpen(display));
                }

                Thread.Sleep(RetryPause);
            }
        }
        catch (DllNotFoundException)
        {
            throw new DisplayUnavailableException($"no display: Xlib (libX11.so.6) is not installed, so the X display {display} cannot be opened");
        }
    }

    /// <summary>The message for an X display that takes no connection.</summary>
    public static string CannotOpen(string display) => $"no display: the X display {display} cannot be opened (is its server running?)";

    public void Dispose()
    {
        if (_connection != 0)
        {
            _ = Xlib.XCloseDisplay(_connection);
            _connection = 0;
        }
    }
}
