using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// A virtual display of its own, for a test that needs a screen of another shape than the one the
/// tests run on: an Xvfb server that picks a free display number and is stopped on dispose.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private const int SignalTerminate = 15;

    private readonly Process _server;

    private PrivateDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    public static bool Available =>
        OperatingSystem.IsLinux() &&
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    /// <summary>The display's name for DISPLAY, such as ":5".</summary>
    public string Name { get; }

    public static PrivateDisplay Start(int width, int height)
    {
        // -displayfd: the server takes the first free number and writes it once it accepts clients.
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", string.Create(CultureInfo.InvariantCulture, $"{width}x{height}x24") })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (number is null || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            server.Kill();
            server.Dispose();
            Assert.Fail($"Xvfb did not start a {width} x {height} display");
        }

        return new PrivateDisplay(server, ":" + number);
    }

    /// <summary>Stops the server with a terminate signal, so it removes its lock file and socket, and kills it if it lingers.</summary>
    public void Dispose()
    {
        if (!_server.HasExited && (Terminate(_server.Id, SignalTerminate) != 0 || !_server.WaitForExit(5000)))
        {
            _server.Kill();
        }

        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int processId, int signal);
}
