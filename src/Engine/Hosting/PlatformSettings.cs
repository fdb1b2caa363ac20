using Engine.Analytics;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>What a host hands to the platform it installs.</summary>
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
    int Seed);
