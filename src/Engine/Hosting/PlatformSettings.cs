using Engine.Analytics;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// What a host hands to the platform it installs. <paramref name="MaxFrameTime"/> is the longest frame,
/// in seconds, that the frame loop lets through; longer ones count as that long.
/// </summary>
internal sealed record PlatformSettings(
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
