using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// The engine as a host with a window runs it, and all such a host may do with it: the session is
/// the process's running platform from <see cref="Start"/> to <see cref="Dispose"/>; the host feeds
/// it each frame's time and input and draws what <see cref="Drawing"/> shows. Game code never gets
/// hold of a session, so it cannot run frames or swap backends from inside a callback.
/// </summary>
public sealed class HostSession : IDisposable
{
    /// <summary>The frame cap of a host whose frame time is measured on the clock, in seconds.</summary>
    public const float RealTimeMaxFrameTime = FrameLoop.RealTimeMaxFrameTime;

    private readonly Platform _platform;
    private bool _disposed;

    private HostSession(Platform platform)
    {
        _platform = platform;
        Drawing = new DrawingView(platform);
    }

    /// <summary>Installs a platform with the settings as the process's running one.</summary>
    /// <exception cref="InvalidOperationException">Another host is running in this process.</exception>
    public static HostSession Start(PlatformSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var platform = new Platform(settings);
        Platform.Install(platform);
        return new HostSession(platform);
    }

    /// <summary>The game's screen in pixels, which a window host fixes for its session.</summary>
    public int ScreenWidth => _platform.ScreenWidth;

    public int ScreenHeight => _platform.ScreenHeight;

    /// <summary>The device's identifier, which a host may know only once its data folder is read.</summary>
    public string DeviceIdentifier
    {
        get => _platform.DeviceIdentifier;
        set => _platform.DeviceIdentifier = value;
    }

    /// <summary>The time of day the game reads; a host with a real clock sets it every frame.</summary>
    public DateTime UtcNow
    {
        get => _platform.UtcNow;
        set => _platform.UtcNow = value;
    }

    /// <summary>Where sounds go (a record of plays until a host with an audio device sets its own).</summary>
    public ISoundOutput SoundOutput
    {
        get => _platform.SoundOutput;
        set => _platform.SoundOutput = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The ads a host with a screen shows over the game.</summary>
    public IAdDisplay Ads => _platform.Ads;

    /// <summary>What to draw after each frame.</summary>
    public DrawingView Drawing { get; }

    /// <summary>
    /// Whether the scene is ready to be shown: a scene is built for the reference screen and adapts to the real
    /// one in its first physics step, so until then a window keeps showing what it showed before.
    /// </summary>
    public bool SceneReadyToShow => _platform.Loop.SceneHasStepped;

    /// <summary>The running platform, for the headless host, which may also change what a window fixes (screen, development mode).</summary>
    internal Platform Platform => _platform;

    /// <summary>Loads the scene at once and runs its creation and start callbacks; false, with an error entry, when it is unknown.</summary>
    public bool LoadScene(string name)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _platform.Loop.LoadNow(name);
    }

    /// <summary>Runs one frame of the frame loop with the frame's time in seconds and its input.</summary>
    public void RunFrame(float frameTime, InputSnapshot input)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _platform.Loop.RunFrame(frameTime, input);
    }

    /// <summary>Leaves the scene (every destroyed callback runs) and uninstalls the platform.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            _platform.Loop.Unload();
        }
        finally
        {
            Platform.Uninstall(_platform);
        }
    }
}
