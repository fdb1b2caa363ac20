using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>A window of the desktop host on a fresh data folder, closed and cleaned up on dispose.</summary>
internal sealed class WindowFixture : IDisposable
{
    private WindowFixture(DesktopHost host, string folder)
    {
        Host = host;
        Folder = folder;
    }

    public DesktopHost Host { get; }

    public string Folder { get; }

    public static WindowFixture Open(int width = 540, int height = 960)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-desktop-test-" + Guid.NewGuid().ToString("N"));
        var host = DesktopHost.Start(new DesktopOptions { Width = width, Height = height, DataFolder = folder, Seed = 1 });
        return new WindowFixture(host, folder);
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
        Directory.Delete(Folder, recursive: true);
    }
}
