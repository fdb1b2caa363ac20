using Engine.Analytics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window, for tests and the command line's --headless mode: an
/// in-memory preference store, a data folder of its own, a set screen size and frame time, scripted
/// pointer, touch and back-key input, and a clock that advances with frame time.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly Platform _platform;
    private readonly MemoryLogSink _log = new();
    private readonly MemoryAnalyticsSink _analytics = new();
    private readonly HeadlessDeviceActions _device = new();
    private readonly bool _ownsDataFolder;
    private bool _disposed;

    private HeadlessHost(HeadlessOptions options)
    {
        _ownsDataFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "quorvex-headless-" + Guid.NewGuid().ToString("N"));
        var folderError = DataFolders.TryPrepare(DataFolder);
        FrameTime = options.FrameTime;
        _platform = new Platform(new PlatformSettings(
            _log,
            new MemoryPreferences(),
            _analytics,
            _device,
            DataFolder,
            options.DeviceIdentifier,
            options.DevelopmentMode,
            options.ScreenWidth,
            options.ScreenHeight,
            options.UtcNow,
            options.Seed,
            options.MaxFrameTime));
        Ads = new HeadlessAds(_platform.Ads);
        Platform.Install(_platform);
        if (folderError is not null)
        {
            // Saves into this folder will fail and say so where they happen; the run itself goes on.
            Diagnostics.Log.Error(folderError);
        }
    }

    public static HeadlessHost Start() => Start(new HeadlessOptions());

    public static HeadlessHost Start(HeadlessOptions o) => new(o ?? new HeadlessOptions());

    /// <summary>Where "game_data.json" is read and written.</summary>
    public string DataFolder { get; }

    /// <summary>Every informational and error entry since Start, in order.</summary>
    public IReadOnlyList<LogEntry> Log => _log.Entries;

    public IReadOnlyList<AnalyticsEvent> AnalyticsEvents => _analytics.Events;

    public int ScreenWidth
    {
        get => _platform.ScreenWidth;
        set => _platform.ScreenWidth = value;
    }

    public int ScreenHeight
    {
        get => _platform.ScreenHeight;
        set => _platform.ScreenHeight = value;
    }

    public bool DevelopmentMode
    {
        get => _platform.DevelopmentMode;
        set => _platform.DevelopmentMode = value;
    }

    public string DeviceIdentifier
    {
        get => _platform.DeviceIdentifier;
        set => _platform.DeviceIdentifier = value;
    }

    public DateTime UtcNow
    {
        get => _platform.UtcNow;
        set => _platform.UtcNow = value;
    }

    /// <summary>The time every headless frame covers (1/60 s by default).</summary>
    public float FrameTime { get; set; }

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

    /// <summary>Loads the scene at once and runs its creation and start callbacks.</summary>
    public void LoadScene(string name) => _platform.Loop.LoadNow(name);

    public void Frame(int count = 1)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (var i = 0; i < count; i++)
        {
            var (pressed, held, released) = Pointer.TakeFrame();
            var input = new InputSnapshot(pressed, held, released, Pointer.Position, Touches.TakeFrame(), BackHeld);
            _platform.UtcNow += TimeSpan.FromSeconds(FrameTime);
            _platform.Loop.RunFrame(FrameTime, input);
        }
    }

    /// <summary>Runs as many frames as the seconds take at the current frame time.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameTime) - 1e-4);
        Frame(Math.Max(0, frames));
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
            _platform.Loop.Unload();
        }
        finally
        {
            Platform.Uninstall(_platform);
            if (_ownsDataFolder)
            {
                try
                {
                    Directory.Delete(DataFolder, recursive: true);
                }
                catch (IOException)
                {
                    // A file still open elsewhere keeps the folder; the system's temp cleanup takes it later.
                }
            }
        }
    }
}
