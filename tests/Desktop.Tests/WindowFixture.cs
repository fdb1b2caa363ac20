using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>A window of the desktop host on a fresh data folder, closed and cleaned up on dispose.</summary>
internal sealed class WindowFixture : IDisposable
{
    private readonly IDisposable _windowLock;

    private WindowFixture(DesktopHost host, string folder, IDisposable windowLock)
    {
        Host = host;
        Folder = folder;
        _windowLock = windowLock;
    }

    public DesktopHost Host { get; }

    public string Folder { get; }

    public static WindowFixture Open(int width = 540, int height = 960)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-desktop-test-" + Guid.NewGuid().ToString("N"));
        var windowLock = Quorvex.Testing.WindowLock.Take();
        Quorvex.Testing.FirstRun.ExpectNoSaveFile(folder);
        try
        {
            var host = DesktopHost.Start(new DesktopOptions { Width = width, Height = height, DataFolder = folder, Seed = 1 });
            return new WindowFixture(host, folder, windowLock);
        }
        catch
        {
            windowLock.Dispose();
            throw;
        }
    }

    /// <summary>Draws a few frames (the first frames of a new window may still be settling) and saves a screenshot.</summary>
    public Screenshot Shoot(int frames = 3)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Frame();
        }

        var path = Path.Combine(Folder, "shot.png");
        Host.SaveScreenshot(path);
        return Screenshot.Load(path);
    }

    public void Dispose()
    {
        Host.Dispose();
        _windowLock.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
