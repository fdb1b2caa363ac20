using Engine.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>A window of the desktop host on a fresh data folder, closed and cleaned up on dispose.</summary>
internal sealed class WindowFixture : IDisposable
{
    private static readonly string KeptShots = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private readonly IDisposable _windowLock;

    private WindowFixture(DesktopHost host, string folder, IDisposable windowLock)
    {
        Host = host;
        Folder = folder;
        _windowLock = windowLock;
    }

    public DesktopHost Host { get; }

    public string Folder { get; }

    /// <summary>Opens the window; a first scene is loaded while it opens, as the game starts.</summary>
    public static WindowFixture Open(int width = 540, int height = 960, int seed = 1, string? firstScene = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-desktop-test-" + Guid.NewGuid().ToString("N"));
        var windowLock = Quorvex.Testing.WindowLock.Take();
        Quorvex.Testing.FirstRun.ExpectNoSaveFile(folder);
        try
        {
            var host = DesktopHost.Start(new DesktopOptions { Width = width, Height = height, DataFolder = folder, Seed = seed, FirstScene = firstScene });
            return new WindowFixture(host, folder, windowLock);
        }
        catch
        {
            windowLock.Dispose();
            throw;
        }
    }

    /// <summary>Resizes the window and runs frames until the window system has carried the new size out.</summary>
    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 3000 && (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) != (width, height); i++)
        {
            Host.Frame();
        }

        Assert.Equal((width, height), (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        Host.Frame();
    }

    /// <summary>Draws a few frames (the first frames of a new window may still be settling) and saves a screenshot.</summary>
    public Screenshot Shoot(int frames = 3)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Frame();
        }

        return Save(Path.Combine(Folder, "shot.png"));
    }

    /// <summary>
    /// Saves a screenshot of the scene as it stands where it stays to be looked at after the run, in
    /// "screenshots/" beside the test assembly, and reads it back.
    /// </summary>
    public Screenshot Keep(string name)
    {
        Directory.CreateDirectory(KeptShots);
        return Save(Path.Combine(KeptShots, name + ".png"));
    }

    private Screenshot Save(string path)
    {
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
