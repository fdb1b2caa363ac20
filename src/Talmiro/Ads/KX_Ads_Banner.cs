using Engine.Ads;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Talmiro.Ads;

/// <summary>
/// A banner placement: created, hooked and requested at start, shown when it has loaded, destroyed with
/// the component. A failed load is logged and not retried.
/// </summary>
public sealed class KX_Ads_Banner : SceneComponent
{
    /// <summary>The banner unit used outside development mode.</summary>
    public string _Android_Ad_Id = "";

    public BannerPosition _Position = BannerPosition.Top;

    private AdBanner? _Banner_View;

    public void Request_New_Ad()
    {
        Log.Info(Logger.Msg("Banner: RequestBanner"));
        _Banner_View?.Load(AdRequest.Default);
    }

    /// <summary>Destroys the banner view, if there is one.</summary>
    public void UnloadAd()
    {
        _Banner_View?.Destroy();
        _Banner_View = null;
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        Log.Info(Logger.Msg("Banner: HandleAdLoaded event received"));
        _Banner_View?.Show();
    }

    public void HandleOnAdFailedToLoad(object? sender, AdLoadError args)
    {
        Log.Info(Logger.Msg("Banner: HandleFailedToReceiveAd event received with message"));
        AdFailureLog.Write(args);
    }

    public void HandleOnAdOpened(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("Banner: HandleAdOpened event received"));

    public void HandleOnAdClosed(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("Banner: HandleAdClosed event received"));

    /// <summary>Hooked to nothing: the network has no leaving-the-app event for banners.</summary>
    public void HandleOnAdLeavingApplication(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("Banner: HandleAdLeavingApplication event received"));

    protected override void OnStart()
    {
        var unit = DeviceServices.DevelopmentMode ? SampleAdUnits.Banner : _Android_Ad_Id;
        _Banner_View = new AdBanner(unit, BannerSize.Standard, _Position);
        _Banner_View.Loaded += HandleOnAdLoaded;
        _Banner_View.LoadFailed += HandleOnAdFailedToLoad;
        _Banner_View.Opening += HandleOnAdOpened;
        _Banner_View.Closed += HandleOnAdClosed;
        Request_New_Ad();
    }

    protected override void OnDestroyed() => UnloadAd();
}
