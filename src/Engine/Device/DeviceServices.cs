using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Device;

/// <summary>Services of the device the game runs on.</summary>
public static class DeviceServices
{
    /// <summary>True when the game runs in development mode (the stand-in for the authoring environment).</summary>
    public static bool DevelopmentMode => Hosting.Platform.Current.DevelopmentMode;

    /// <summary>The device's unique identifier, made once and kept.</summary>
    public static string UniqueIdentifier => Hosting.Platform.Current.DeviceIdentifier;

    public static PlatformKind PlatformKind => CurrentPlatformKind();

    /// <summary>Vibrates the device where it can (nothing on desktop).</summary>
    public static void Vibrate() => Hosting.Platform.Current.DeviceActions.Vibrate();

    /// <summary>
    /// Opens an http or https address with the system's opener. Any other address (a file, a program,
    /// a custom scheme) is refused with an error entry, so a text from a scene can never run something.
    /// </summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"refused to open \"{address}\": only http and https addresses are opened");
            return false;
        }

        Hosting.Platform.Current.DeviceActions.OpenUrl(uri);
        return true;
    }

    /// <summary>Asks the host to close the app after the current frame.</summary>
    public static void Quit() => Hosting.Platform.Current.DeviceActions.Quit();

    internal static PlatformKind CurrentPlatformKind() =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;
}
