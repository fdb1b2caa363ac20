using Engine.Hosting;

namespace Engine.Ads;

/// <summary>The ad network as a whole: the request settings every request carries, and initialisation.</summary>
public static class AdNetwork
{
    /// <summary>The settings applied to every request; unspecified audience and no test devices until set.</summary>
    public static AdRequestSettings RequestSettings
    {
        get => Platform.Current.Ads.RequestSettings;
        set => Platform.Current.Ads.RequestSettings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>True once an initialisation has completed.</summary>
    public static bool IsInitialized => Platform.Current.Ads.Initialized;

    /// <summary>Starts the network; the callback runs on the main loop once it is ready.</summary>
    public static void Initialize(Action<AdNetworkStatus>? onComplete) => Platform.Current.Ads.Initialize(onComplete);
}
