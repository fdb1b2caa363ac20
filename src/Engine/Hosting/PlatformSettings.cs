namespace Engine.Hosting;

/// <summary>
/// What a host hands to the platform it installs: its backends and the starting state of the device.
/// <paramref name="MaxFrameTime"/> is the longest frame, in seconds, that the frame loop lets through;
/// longer ones count as that long (<see cref="HostSession.RealTimeMaxFrameTime"/> for a host whose
/// frames take real time).
/// </summary>
public sealed record PlatformSettings(
    ILogSink LogSink,
    IPreferenceBackend Preferences,
    IAnalyticsSink AnalyticsSink,
    IDeviceActions DeviceActions,
    string DataFolder,
    string DeviceIdentifier,
    bool DevelopmentMode,
    int ScreenWidth,
    int ScreenHeight,
    DateTime UtcNow,
    int Seed,
    float MaxFrameTime);
