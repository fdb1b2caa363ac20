using Engine.Ads;
using Engine.Analytics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Everything a running host supplies to the process: one instance is installed at a time, and the
/// static facades (<see cref="Log"/>, <see cref="PreferenceStore"/>, <see cref="Time"/>, ...) delegate
/// to it, so the same game code runs in the window, headless and in tests.
/// </summary>
internal sealed class Platform
{
    private static Platform? s_current;
    private int _screenWidth;
    private int _screenHeight;

    public Platform(PlatformSettings settings)
    {
        LogSink = settings.LogSink;
        Preferences = settings.Preferences;
        AnalyticsSink = settings.AnalyticsSink;
        DataFolder = settings.DataFolder;
        DeviceActions = settings.DeviceActions;
        DeviceIdentifier = settings.DeviceIdentifier;
        DevelopmentMode = settings.DevelopmentMode;
        ScreenWidth = settings.ScreenWidth;
        ScreenHeight = settings.ScreenHeight;
        UtcNow = settings.UtcNow;
        MaxFrameTime = settings.MaxFrameTime;
        Chance = new ChanceSource(settings.Seed);
        Loop = new FrameLoop(this);
        SoundOutput = new RecordingSoundOutput(Clock);
    }

    public static Platform? CurrentOrNull => s_current;

    public static Platform Current =>
        s_current ?? throw new InvalidOperationException(
            "No platform host is running: start a HeadlessHost or the DesktopHost before using the engine.");

    public ILogSink LogSink { get; }
    public IPreferenceBackend Preferences { get; }
    /// <summary>Where analytics events go; settable so a test can make a service fail.</summary>
    public IAnalyticsSink AnalyticsSink { get; set; }
    public string DataFolder { get; }
    public IDeviceActions DeviceActions { get; }
    public string DeviceIdentifier { get; set; }
    public bool DevelopmentMode { get; set; }
    public int ScreenWidth
    {
        get => _screenWidth;
        set => SetScreenSide(ref _screenWidth, value);
    }

    public int ScreenHeight
    {
        get => _screenHeight;
        set => SetScreenSide(ref _screenHeight, value);
    }

    /// <summary>Changes whenever the screen's width or height changes; starts at 1 (see <see cref="Input.ScreenSizeWatch"/>).</summary>
    public int ScreenVersion { get; private set; } = 1;

    public DateTime UtcNow { get; set; }

    /// <summary>The longest frame, in seconds, the frame loop lets through.</summary>
    public float MaxFrameTime { get; }
    public ChanceSource Chance { get; }
    public FrameLoop Loop { get; }
    public InputSnapshot Input { get; set; } = InputSnapshot.Empty;
    public FrameClock Clock { get; } = new();
    public Scene Scene => Loop.Scene;

    /// <summary>Where sounds go: a record of plays until a host with an audio device replaces it.</summary>
    public ISoundOutput SoundOutput { get; set; }

    /// <summary>The simulated ad network of this host; the frame loop raises its events.</summary>
    public AdNetworkSimulation Ads { get; } = new();

    private void SetScreenSide(ref int side, int value)
    {
        if (side != value)
        {
            side = value;
            ScreenVersion++;
        }
    }

    /// <summary>
    /// Makes the platform the process's running one. The first start of a process also registers the
    /// content beside the app when nothing has registered scenes yet (<see cref="SceneContentDiscovery"/>),
    /// once the platform is in place, so the host's own log says which content it registered.
    /// </summary>
    public static void Install(Platform platform)
    {
        if (s_current is not null)
        {
            throw new InvalidOperationException(
                "A platform host is already running in this process; dispose it before starting another.");
        }

        s_current = platform;
        SceneContentDiscovery.AtHostStart();
    }

    public static void Uninstall(Platform platform)
    {
        if (ReferenceEquals(s_current, platform))
        {
            s_current = null;
        }
    }
}
