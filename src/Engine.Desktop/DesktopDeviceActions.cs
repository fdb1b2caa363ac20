using System.Diagnostics;
using System.ComponentModel;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Desktop;

/// <summary>
/// The device services of a desktop: addresses open in the system's opener, vibration does nothing,
/// quitting closes the window after the frame.
/// </summary>
internal sealed class DesktopDeviceActions : IDeviceActions
{
    public bool QuitRequested { get; private set; }

    public void OpenUrl(Uri address)
    {
        // The address is one argument of the opener, never a command line for a shell, so no text of
        // it can run anything; the facade has already refused every scheme but http and https. Windows
        // has no opener program that takes an argument safely ("start" is a cmd.exe built-in, and cmd
        // re-parses "&" and "|"), so there the address goes to the shell's file association directly.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add(address.AbsoluteUri);
        }

        try
        {
            using var opener = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not open {address.AbsoluteUri}: {e.Message}");
        }
    }

    public void Vibrate()
    {
        // A desktop has nothing to vibrate.
    }

    public void Quit() => QuitRequested = true;
}
