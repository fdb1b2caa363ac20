/*
 * Exercises the ad classes against the headless host's simulated network, where a call on an ad
 * only asks for something and its event arrives when a later frame runs. Tests that need a certain
 * answer script it through _host.Ads before loading, then step frames and read the outcome from
 * the _events log. xUnit creates a new instance for each test, so host and log start fresh, and
 * Dispose ends the host.
 */
using Engine.Ads;
using Engine.Hosting;
using Engine.Timing;
using Quorvex.Testing;

namespace Engine.Tests.Ads;

public sealed class AdNetworkTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly AdEventLog _events = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_load_completes_after_half_a_second_of_frame_time()
    {
        var ad = _events.Watch(new AdInterstitial("unit"));

        ad.Load(AdRequest.Default);
        // 0.45 seconds stay short of the half second, and the further 0.1 brings the total to
        // 0.55, so the test does not depend on the exact frame of completion.
        _host.RunFor(0.45f);
        Assert.Empty(_events.Events);
        Assert.False(ad.IsLoaded);
        _host.RunFor(0.1f);

        Assert.Equal(["loaded"], _events.Events);
        Assert.True(ad.IsLoaded);
        Assert.Equal(["unit"], _host.Ads.LoadRequests);
    }

    [Fact]
    public void An_interstitial_raises_loaded_opening_and_closed_each_in_a_later_frame_than_its_cause()
    {
        _host.Ads.SucceedAtOnce();
        var ad = _events.Watch(new AdInterstitial("unit"));

        ad.Load(AdRequest.Default);
        Assert.Empty(_events.Events);
        _host.Frame();
        // Show is called after this frame has run, so "opening" lands one frame later, and the
        // close asked for after that lands two frames later.
        var loadedFrame = Time.FrameCount;
        ad.Show();
        Assert.Equal(["loaded"], _events.Events);
        // ShownAd changes within the Show call itself; only the event waits for the next frame.
        Assert.Same(ad, _host.Ads.ShownAd);
        _host.Frame();
        _host.Ads.CloseShownAd();
        Assert.Null(_host.Ads.ShownAd);
        _host.Frame();

        Assert.Equal([("loaded", loadedFrame), ("opening", loadedFrame + 1), ("closed", loadedFrame + 2)], _events.Entries);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void A_failed_load_carries_its_error_and_response_texts()
    {
        _host.Ads.Fail(3, "No fill.");
        var ad = _events.Watch(new AdRewardedVideo("unit"));

        ad.Load(AdRequest.Default);
        _host.Frame();

        Assert.Equal(["failed"], _events.Events);
        Assert.False(ad.IsLoaded);
        Assert.Equal("Code 3: No fill.", _events.LastError!.ToString());
        Assert.Equal("Response id: simulated-1, source: Simulated ad network", _events.LastError.Response.ToString());
    }

    [Fact]
    public void A_blank_unit_fails_as_an_invalid_request_whatever_the_network_answers()
    {
        _host.Ads.SucceedAtOnce();
        // The network is set to succeed, so the failure with code 1 can only come from the unit
        // being a lone space.
        _events.Watch(new AdInterstitial(" ")).Load(AdRequest.Default);

        _host.Frame();

        Assert.Equal(["failed"], _events.Events);
        Assert.Equal(1, _events.LastError!.Code);
    }

    [Fact]
    public void A_load_that_never_completes_raises_nothing()
    {
        _host.Ads.NeverComplete();
        var ad = _events.Watch(new AdInterstitial("unit"));

        ad.Load(AdRequest.Default);
        // Ten seconds are twenty times the default loading time, so a load that was merely slow
        // would show up here.
        _host.RunFor(10f);

        Assert.Empty(_events.Events);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void Showing_without_a_loaded_ad_does_nothing()
    {
        var waiting = _events.Watch(new AdInterstitial("loading"));
        var idle = _events.Watch(new AdRewardedVideo("idle"));
        waiting.Load(AdRequest.Default);

        // No frame has run since the load was asked for, so the first ad is still loading, while
        // the second was never asked to load.
        waiting.Show();
        idle.Show();
        // One frame falls short of the default half-second load, so the pending load has logged
        // nothing either.
        _host.Frame();

        Assert.Null(_host.Ads.ShownAd);
        Assert.Empty(_events.Events);
    }

    [Fact]
    public void A_shown_ad_is_used_up_and_a_second_show_does_nothing()
    {
        _host.Ads.SucceedAtOnce();
        var ad = _events.Watch(new AdInterstitial("unit"));
        ad.Load(AdRequest.Default);
        _host.Frame();
        ad.Show();
        _host.Frame();
        _host.Ads.CloseShownAd();
        _host.Frame();

        // The first show used the ad up and nothing loaded it again, so this call must add no
        // fourth entry.
        ad.Show();
        _host.Frame();

        Assert.Equal(["loaded", "opening", "closed"], _events.Events);
        Assert.Null(_host.Ads.ShownAd);
    }

    [Fact]
    public void A_rewarded_video_pays_after_its_length_and_before_it_closes()
    {
        _host.Ads.SucceedAtOnce();
        _host.Ads.Reward = new AdReward("coins", 10);
        var video = _events.Watch(new AdRewardedVideo("unit"));
        video.Load(AdRequest.Default);
        _host.Frame();

        video.Show();
        _host.RunFor(4.9f);
        Assert.Equal(["loaded", "opening"], _events.Events);
        // The total goes from 4.9 to 5.1 seconds, which brackets the moment of the reward; the
        // close is asked for only afterwards, so its event comes last.
        _host.RunFor(0.2f);
        _host.Ads.CloseShownAd();
        _host.Frame();

        Assert.Equal(["loaded", "opening", "reward coins 10", "closed"], _events.Events);
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing_and_one_finished_pays_once()
    {
        _host.Ads.SucceedAtOnce();
        var early = _events.Watch(new AdRewardedVideo("early"));
        early.Load(AdRequest.Default);
        _host.Frame();
        early.Show();
        // One second is well short of the time that earns a reward, so the log must go from
        // "opening" straight to "closed".
        _host.RunFor(1f);
        _host.Ads.CloseShownAd();
        _host.Frame();
        Assert.Equal(["loaded", "opening", "closed"], _events.Events);

        var finished = new AdRewardedVideo("finished");
        var rewards = 0;
        // Counted by a handler of its own, outside the log, which already holds the events of the
        // first video.
        finished.RewardEarned += (_, _) => rewards++;
        finished.Load(AdRequest.Default);
        _host.Frame();
        finished.Show();
        _host.Ads.FinishShownVideo();
        // The repeated call, and then six seconds of frames, which outlast the video, each offer a
        // chance to pay again; the count must stay at 1.
        _host.Ads.FinishShownVideo();
        _host.RunFor(6f);

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Initialisation_completes_on_the_main_loop_with_the_settings_kept()
    {
        var completions = new List<long>();
        AdNetwork.RequestSettings = new AdRequestSettings(ChildAudience.Unspecified, ["device-1"]);

        // Records the frame of the callback, or -1 when the status is not ready, so the single
        // entry 1 proves that it ran once, in the first frame, and ready.
        AdNetwork.Initialize(status => completions.Add(status.Ready ? Time.FrameCount : -1));
        Assert.Empty(completions);
        Assert.False(AdNetwork.IsInitialized);
        _host.Frame();

        Assert.Equal([1L], completions);
        Assert.True(_host.Ads.Initialized);
        Assert.Equal(["device-1"], _host.Ads.RequestSettings.TestDevices);
        Assert.Equal(ChildAudience.Unspecified, _host.Ads.RequestSettings.Audience);
    }

    [Fact]
    public void A_loaded_banner_shows_at_its_position_and_a_destroyed_one_raises_nothing_more()
    {
        _host.Ads.SucceedAtOnce();
        var banner = _events.Watch(new AdBanner("banner", BannerSize.Standard, BannerPosition.Bottom));
        banner.Loaded += (_, _) => banner.Show();
        // Showing before any load puts nothing on the screen; the handler above calls Show again
        // once the banner has loaded.
        banner.Show();
        Assert.Empty(_host.Ads.ShownBanners);
        banner.Load(AdRequest.Default);
        _host.Frame();
        Assert.Equal([BannerPosition.Bottom], _host.Ads.ShownBanners.Select(b => b.Position));

        banner.Load(AdRequest.Default);
        // The second load is still pending here, so its event must be dropped and the log keeps
        // only the entry of the first.
        banner.Destroy();
        _host.Frame();

        Assert.Equal(["loaded"], _events.Events);
        Assert.Empty(_host.Ads.ShownBanners);
    }

    [Fact]
    public void Events_caused_by_a_handler_wait_for_the_next_frame_and_a_failing_handler_is_logged()
    {
        // Declared because the check set for the whole assembly fails a test on error entries it
        // did not expect.
        LoggedErrors.Expect("handler broke");
        _host.Ads.SucceedAtOnce();
        var ad = _events.Watch(new AdInterstitial("unit"));
        // Added ahead of the reloading handler, so the second "loaded" also proves that a throw
        // does not stop the handlers after it.
        ad.Loaded += (_, _) => throw new InvalidOperationException("handler broke");
        var reloads = 0;
        ad.Loaded += (_, _) =>
        {
            // Reloads on the first event only; otherwise each load would cause another.
            if (reloads++ == 0)
            {
                ad.Load(AdRequest.Default);
            }
        };

        ad.Load(AdRequest.Default);
        _host.Frame();
        Assert.Equal(["loaded"], _events.Events);
        _host.Frame();

        // The load asked for inside the handler during frame 1 raises its event in frame 2, not
        // within the same frame.
        Assert.Equal([("loaded", 1L), ("loaded", 2L)], _events.Entries);
        Assert.Contains(_host.Log, e => e.Level == LogLevel.Error && e.Text.Contains("handler broke", StringComparison.Ordinal));
    }
}
