using System.Globalization;
using Engine.Ads;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Components;
using Quorvex.Misc;
using Talmiro.Ads;

namespace Quorvex.Ads;

/// <summary>
/// The wheel's rewarded video: one ad, created, hooked and requested at start and never requested again
/// while the scene lasts. A video watched to its reward stamps the time and allows a spin, which the wheel
/// reads from the preference store on its next idle frame. In development mode every request to show
/// grants the spin at once, without an ad.
/// </summary>
internal sealed class Reward : SceneComponent
{
    /// <summary>The rewarded unit used outside development mode.</summary>
    public string _Android_Ad_Id = "";

    private AdRewardedVideo? _RewardAd;

    /// <summary>The ad exists and the network reports one loaded.</summary>
    public bool Ad_Is_Ready => _RewardAd is { IsLoaded: true };

    /// <summary>Asks the one ad to load a plain request.</summary>
    public void Request_Ad() => _RewardAd?.Load(AdRequest.Default);

    /// <summary>Grants a spin in development mode, shows the loaded video, or says that none is ready.</summary>
    public void ShowAd()
    {
        if (DeviceServices.DevelopmentMode)
        {
            HandleRewardBasedVideoRewarded_Local();
            return;
        }

        if (_RewardAd is null)
        {
            Log.Info(Logger.Msg("Reward Ad: ShowAd: Ad Is Null"));
            return;
        }

        if (_RewardAd.IsLoaded)
        {
            _RewardAd.Show();
            return;
        }

        Log.Info(Logger.Msg("Reward Ad: ShowAd: Ad Not Ready"));
        FindFirst<Reward_Ad_Not_Ready>()?.Show_Message();
    }

    /// <summary>The development-mode reward: the same stamp and permission as a watched video.</summary>
    public void HandleRewardBasedVideoRewarded_Local()
    {
        Log.Info(Logger.Msg("Reward Ad: HandleRewardBasedVideoRewarded_Local"));
        Allow_Next_Spin();
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("HandleRewardBasedVideoLoaded event received"));

    /// <summary>Logs the failure; nothing retries, so every later request to show takes the not-ready path.</summary>
    public void HandleRewardedAdFailedToLoad(object? sender, AdLoadError args)
    {
        Log.Info(Logger.Msg("Reward: HandleRewardBasedVideoFailedToLoad event received with message"));
        AdFailureLog.Write(args);
    }

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("HandleRewardBasedVideoOpened event received"));

    public void HandleUserEarnedReward(object? sender, AdReward args)
    {
        Log.Info(Logger.Msg("Reward Ad: HandleUserEarnedReward"));
        Log.Info(Logger.Msg(args.Kind));
        Log.Info(Logger.Msg(args.Amount.ToString(CultureInfo.CurrentCulture)));
        Allow_Next_Spin();
    }

    /// <summary>A video closed before its end pays nothing: only this line is written.</summary>
    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("HandleRewardBasedVideoClosed event received"));

    /// <summary>Hooked to nothing: the network raises no started event.</summary>
    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("HandleRewardBasedVideoStarted event received"));

    /// <summary>Hooked to nothing: the network raises no leaving-the-app event.</summary>
    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Log.Info(Logger.Msg("HandleRewardBasedVideoLeftApplication event received"));

    protected override void OnStart()
    {
        var unit = DeviceServices.DevelopmentMode ? SampleAdUnits.RewardedVideo : _Android_Ad_Id;
        _RewardAd = new AdRewardedVideo(unit);
        _RewardAd.Loaded += HandleRewardBasedVideoLoaded;
        _RewardAd.LoadFailed += HandleRewardedAdFailedToLoad;
        _RewardAd.Opening += HandleRewardBasedVideoOpened;
        _RewardAd.RewardEarned += HandleUserEarnedReward;
        _RewardAd.Closed += HandleRewardBasedVideoClosed;
        Request_Ad();
    }

    private static void Allow_Next_Spin()
    {
        Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed = Clock.UtcNow;
        Preferences.Wheel_Of_Fortune__Can_Spin = true;
    }
}
