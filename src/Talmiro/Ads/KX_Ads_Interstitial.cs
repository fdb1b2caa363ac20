using Engine.Ads;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Talmiro.Ads;

/// <summary>
/// An interstitial placement: its ad object is created once (at start or by the first request), loaded
/// as often as the game asks, and when a shown ad is closed the scene <see cref="_Scene_To_Load_On_End"/>
/// is loaded. A failed load is logged and not retried; <see cref="Ad_Is_Ready"/> then stays false.
/// </summary>
public sealed class KX_Ads_Interstitial : SceneComponent
{
    /// <summary>The interstitial unit used outside development mode.</summary>
    public string _Android_Ad_Id = "";

    /// <summary>The scene loaded when the shown ad is closed; blank keeps the current scene.</summary>
    public string _Scene_To_Load_On_End = "";

    private AdInterstitial? _Interstitial;
    private bool _Initialized;

    /// <summary>The ad object exists and the network reports an ad loaded.</summary>
    public bool Ad_Is_Ready => _Interstitial is { IsLoaded: true };

    /// <summary>Loads an ad into the one ad object, creating it first if needed.</summary>
    public void Request_New_Ad()
    {
        Log.Info(Logger.Msg("Interstitial: Request_New_Ad"));
        Initialize();
        _Interstitial!.Load(AdRequest.Default);
    }

    /// <summary>Shows the loaded ad; without one nothing happens.</summary>
    public void Show_Ad()
    {
        if (Ad_Is_Ready)
        {
            _Interstitial!.Show();
        }
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("Interstitial: HandleAdLoaded event received"));

    public void HandleOnAdFailedToLoad(object? sender, AdLoadError args)
    {
        Log.Info(Logger.Msg("Interstitial: HandleFailedToReceiveAd event received with message"));
        AdFailureLog.Write(args);
    }

    public void HandleOnAdOpened(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("Interstitial: HandleAdOpened event received"));

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Log.Info(Logger.Msg("Interstitial: HandleAdClosed event received"));
        Load_Next_Scene();
    }

    /// <summary>Hooked to nothing: the network has no leaving-the-app event for interstitials.</summary>
    public void HandleOnAdLeavingApplication(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("Interstitial: HandleAdLeavingApplication event received"));

    protected override void OnStart()
    {
        Log.Info(Logger.Msg("Interstitial: Start"));
        Initialize();
    }

    /// <summary>
    /// The ad object outlives the scene, so a placement whose scene is gone stops hearing it: an ad still up
    /// when its scene was left must not load a scene when it is closed later, over wherever the player went.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_Interstitial is null)
        {
            return;
        }

        _Interstitial.Loaded -= HandleOnAdLoaded;
        _Interstitial.LoadFailed -= HandleOnAdFailedToLoad;
        _Interstitial.Opening -= HandleOnAdOpened;
        _Interstitial.Closed -= HandleOnAdClosed;
    }

    private void Initialize()
    {
        Log.Info(Logger.Msg("Interstitial: Initialize"));
        if (_Initialized)
        {
            return;
        }

        var unit = DeviceServices.DevelopmentMode ? SampleAdUnits.Interstitial : _Android_Ad_Id;
        _Interstitial = new AdInterstitial(unit);
        _Interstitial.Loaded += HandleOnAdLoaded;
        _Interstitial.LoadFailed += HandleOnAdFailedToLoad;
        _Interstitial.Opening += HandleOnAdOpened;
        _Interstitial.Closed += HandleOnAdClosed;
        _Initialized = true;
    }

    private void Load_Next_Scene()
    {
        Log.Info(Logger.Msg("Interstitial: Load_Next_Scene"));
        if (!string.IsNullOrWhiteSpace(_Scene_To_Load_On_End))
        {
            SceneLoader.Load(_Scene_To_Load_On_End);
        }
    }
}
