using Engine.Analytics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window, for tests and the command line's --headless mode: an
/// in-memory preference store, a data folder of its own, a set screen size and frame time, scripted
/// pointer, touch and back-key input, and a clock that advances with frame time. It runs the engine
/// through a <see cref="HostSession"/>, as the window does.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly HostSession _session;
    private readonly Platform _platform;
    private readonly MemoryLogSink _log = new();
    private readonly MemoryAnalyticsSink _analytics = new();
    private readonly HeadlessDeviceActions _device = new();
    private readonly bool _ownsDataFolder;
    private float _frameTime;
    private bool _disposed;

    private HeadlessHost(HeadlessOptions options)
    {
        _ownsDataFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "quorvex-headless-" + Guid.NewGuid().ToString("N"));
        FrameTime = options.FrameTime;

        // The session starts before the folder is made, so a start refused because another host runs
        // leaves nothing behind.
        _session = HostSession.Start(new PlatformSettings(
            _log,
            new MemoryPreferences(),
            _analytics,
            _device,
            DataFolder,
            options.DeviceIdentifier,
            options.DevelopmentMode,
            options.ScreenWidth,
            options.ScreenHeight,
            AsUtc(options.UtcNow),
            options.Seed,
            options.MaxFrameTime));
        try
        {
            _platform = _session.Platform;
            Ads = new HeadlessAds(_platform.Ads);
            if (DataFolders.TryPrepare(DataFolder) is { } folderError)
            {
                // Saves into this folder will fail and say so where they happen; the run itself goes on.
                Diagnostics.Log.Error(folderError);
            }
        }
        catch
        {
            // A host that failed to start must not stay installed, or no later host could start.
            _session.Dispose();
            throw;
        }
    }

    public static HeadlessHost Start() => Start(new HeadlessOptions());

    /// <exception cref="ArgumentException">An option is out of its range (see <see cref="HeadlessOptions"/>).</exception>
    /// <exception cref="InvalidOperationException">Another host is running in this process.</exception>
    public static HeadlessHost Start(HeadlessOptions o)
    {
        o ??= new HeadlessOptions();
        CheckScreenSide(o.ScreenWidth, nameof(o.ScreenWidth));
        CheckScreenSide(o.ScreenHeight, nameof(o.ScreenHeight));
        CheckFrameTime(o.FrameTime, nameof(o.FrameTime));
        if (!(o.MaxFrameTime > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(o), o.MaxFrameTime, "MaxFrameTime must be a number of seconds above 0.");
        }

        ArgumentNullException.ThrowIfNull(o.DeviceIdentifier, nameof(o.DeviceIdentifier));
        if (o.DataFolder is not null && string.IsNullOrWhiteSpace(o.DataFolder))
        {
            throw new ArgumentException("DataFolder must name a folder, or be null for a temporary one.", nameof(o));
        }

        return new HeadlessHost(o);
    }

    /// <summary>Where "game_data.json" is read and written.</summary>
    public string DataFolder { get; }

    /// <summary>Every informational and error entry since Start, in order.</summary>
    public IReadOnlyList<LogEntry> Log => _log.Entries;

    public IReadOnlyList<AnalyticsEvent> AnalyticsEvents => _analytics.Events;

    /// <summary>The screen's width in pixels, 0 or more (0 stands for a screen with nothing shown); screen adaptation sees a change in the next physics step.</summary>
    public int ScreenWidth
    {
        get => _platform.ScreenWidth;
        set => _platform.ScreenWidth = CheckScreenSide(value, nameof(ScreenWidth));
    }

    /// <summary>The screen's height in pixels, 0 or more.</summary>
    public int ScreenHeight
    {
        get => _platform.ScreenHeight;
        set => _platform.ScreenHeight = CheckScreenSide(value, nameof(ScreenHeight));
    }

    public bool DevelopmentMode
    {
        get => _platform.DevelopmentMode;
        set => _platform.DevelopmentMode = value;
    }

    public string DeviceIdentifier
    {
        get => _session.DeviceIdentifier;
        set => _session.DeviceIdentifier = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The game's clock; a time given in local or unspecified time is taken as that moment in UTC.</summary>
    public DateTime UtcNow
    {
        get => _session.UtcNow;
        set => _session.UtcNow = AsUtc(value);
    }

    /// <summary>The time every headless frame covers, in seconds: 1/60 s by default, 0 or more.</summary>
    public float FrameTime
    {
        get => _frameTime;
        set => _frameTime = CheckFrameTime(value, nameof(FrameTime));
    }

    public HeadlessPointer Pointer { get; } = new();

    public HeadlessTouches Touches { get; } = new();

    public bool BackHeld { get; set; }

    /// <summary>How the simulated ad network answers: loads succeed, fail or never complete.</summary>
    public HeadlessAds Ads { get; }

    /// <summary>The URLs the game asked the device to open.</summary>
    internal IReadOnlyList<string> OpenedUrls => _device.OpenedUrls;

    internal bool QuitRequested => _device.QuitRequested;

    /// <summary>How often the game asked the device to vibrate.</summary>
    internal int Vibrations => _device.Vibrations;

    /// <summary>Loads the scene at once and runs its creation and start callbacks; an unknown name is logged and the scene stays.</summary>
    public void LoadScene(string name)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _session.LoadScene(name);
    }

    /// <summary>Runs <paramref name="count"/> frames of <see cref="FrameTime"/> each, with the scripted input, advancing the clock.</summary>
    public void Frame(int count = 1)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++)
        {
            var (pressed, held, released) = Pointer.TakeFrame();
            var input = new InputSnapshot(pressed, held, released, Pointer.Position, Touches.TakeFrame(), BackHeld);
            _session.UtcNow += TimeSpan.FromSeconds(FrameTime);
            _session.RunFrame(FrameTime, input);
        }
    }

    /// <summary>Runs as many whole frames as the seconds take at the current frame time (at least the seconds).</summary>
    public void RunFor(float seconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!float.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "RunFor takes a finite number of seconds, 0 or more.");
        }

        if (seconds > 0 && FrameTime == 0)
        {
            throw new InvalidOperationException("RunFor cannot reach any time with a frame time of 0: set FrameTime above 0 first.");
        }

        var frames = seconds == 0 ? 0 : (int)Math.Ceiling((seconds / FrameTime) - 1e-4);
        Frame(frames);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            _session.Dispose();
        }
        finally
        {
            if (_ownsDataFolder)
            {
                try
                {
                    Directory.Delete(DataFolder, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A file still open elsewhere keeps the folder; the system's temp cleanup takes it later.
                }
            }
        }
    }

    private static int CheckScreenSide(int pixels, string name)
    {
        if (pixels < 0)
        {
            throw new ArgumentOutOfRangeException(name, pixels, $"{name} must be 0 pixels or more.");
        }

        return pixels;
    }

    private static float CheckFrameTime(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(name, seconds, $"{name} must be a finite number of seconds, 0 or more.");
        }

        return seconds;
    }

    private static DateTime AsUtc(DateTime time) =>
        time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
}
