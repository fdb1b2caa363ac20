using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Desktop;

/// <summary>
/// The host's parts that need no window: the data folder's backends, the device's actions, the running session, the sound
/// device and the frame drawer (which holds nothing on the GPU until it first draws). Made on any
/// thread, so they can be set up, and the first scene loaded and painted, while the window opens.
/// </summary>
internal sealed class EngineParts : IDisposable
{
    private EngineParts(DataFolderBackends files, DesktopDeviceActions device, HostSession session, DeviceSoundOutput sound, FrameDrawer drawer)
    {
        Files = files;
        Device = device;
        Session = session;
        Sound = sound;
        Drawer = drawer;
    }

    public DataFolderBackends Files { get; }

    public DesktopDeviceActions Device { get; }

    public HostSession Session { get; }

    public DeviceSoundOutput Sound { get; }

    public FrameDrawer Drawer { get; }

    /// <summary>
    /// Installs the session for a game's screen of the size, reads the data folder, opens the sound
    /// device and, when the options name a first scene, loads it and paints what it shows first.
    /// </summary>
    public static EngineParts Start(DesktopOptions options, (int Width, int Height) screen)
    {
        var files = new DataFolderBackends(options.DataFolder, Console.Error);
        var device = new DesktopDeviceActions();
        HostSession session;
        try
        {
            session = HostSession.Start(new PlatformSettings(
                files.Log,
                files.Preferences,
                files.Analytics,
                device,
                options.DataFolder,
                DeviceIdentifier: string.Empty,
                options.DevelopmentMode,
                screen.Width,
                screen.Height,
                DateTime.UtcNow,
                options.Seed,
                HostSession.RealTimeMaxFrameTime));
        }
        catch
        {
            files.Dispose();
            throw;
        }

        FrameDrawer? drawer = null;
        DeviceSoundOutput? sound = null;
        try
        {
            if (files.FolderError is { } folderError)
            {
                Log.Error(folderError);
            }

            files.ReadPreferences();
            session.DeviceIdentifier = DeviceIdentity.LoadOrCreate(options.DataFolder);
            drawer = new FrameDrawer(session);
            sound = DeviceSoundOutput.Open();
            session.SoundOutput = sound;
            if (options.FirstScene is { } scene)
            {
                session.LoadScene(scene);

                // The window opens at the screen's size, so that is the viewport the first frame draws in.
                drawer.PaintAhead(new ScreenViewport(screen.Width, screen.Height, screen.Width, screen.Height));
            }

            return new EngineParts(files, device, session, sound, drawer);
        }
        catch
        {
            sound?.Dispose();
            drawer?.Dispose();
            session.Dispose();
            files.Dispose();
            throw;
        }
    }

    /// <summary>Waits for a start that is no longer wanted and disposes what it made; a failed one cleaned up after itself.</summary>
    public static void DisposeOnceStarted(Task<EngineParts> starting)
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
        {
            starting.Result.Dispose();
        }
    }

    /// <summary>Leaves the scene and frees everything; the drawer's textures need the window still open.</summary>
    public void Dispose()
    {
        try
        {
            Session.Dispose();
        }
        finally
        {
            Drawer.Dispose();
            Sound.Dispose();
            Files.Dispose();
        }
    }
}
