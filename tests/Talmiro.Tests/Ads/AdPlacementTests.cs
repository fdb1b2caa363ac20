/*
 * Drives the ad initializer, banner and interstitial components against the headless host's
 * simulated ad service. A test chooses how loads end, places a component, runs frames and then
 * compares the service's recorded requests and shown ads with the log. Results arrive on a later
 * frame than the call that caused them, so the number of frames between steps matters. A banner
 * requests its ad when it starts, whereas an interstitial waits for Request_New_Ad, then Show_Ad,
 * and loads its follow-up scene after closing. The initializer's settings are static and are reset
 * around each test.
 */
using Engine.Ads;
using Engine.Hosting;
using Engine.Scenes;
using Talmiro.Ads;

namespace Talmiro.Tests.Ads;

public sealed class AdPlacementTests : IDisposable
{
    /// <summary>
    /// The scene catalog is static, so the class name in front keeps these scenes apart from those
    /// of other test classes. Several tests register this name again, each with its own factory.
    /// </summary>
    private const string Game = "AdPlacementTests.Game";
    private const string Levels = "AdPlacementTests.Levels";
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public AdPlacementTests()
    {
        // A static flag outlives the host. Left set by an earlier test, it would make the
        // initializers under test do nothing.
        KX_Ads_Initializer.Initialized = false;
        SceneCatalog.Register(Levels, () => new SceneObject("levels marker"));
        // Loads succeed unless a test chooses otherwise, but the loaded event still waits for a
        // frame.
        _host.Ads.SucceedAtOnce();
    }

    public void Dispose()
    {
        // These values belong to the process and not to the host, so disposing the host would not
        // put them back.
        KX_Ads_Initializer.Test_Device_Ids = [];
        KX_Ads_Initializer.Initialized = false;
        _host.Dispose();
    }

    /// <summary>
    /// Expected texts go through the same formatter as the logged ones, so these tests do not
    /// depend on its format. The load error and response info lines are compared without it because
    /// they are logged plain.
    /// </summary>
    private static string Msg(string text) => Logger.Msg(text);

    /// <summary>
    /// Evaluated anew on each enumeration, so a later read includes entries logged since the
    /// previous one.
    /// </summary>
    private IEnumerable<string> InfoLines => _host.Log.Where(e => e.Level == LogLevel.Info).Select(e => e.Text);

    private KX_Ads_Interstitial LoadGameWithInterstitial(string unit = "interstitial-unit", string sceneOnEnd = "")
    {
        KX_Ads_Interstitial? placed = null;
        // The factory runs when the scene is loaded, not when it is registered, and that is when
        // the local variable receives the component.
        SceneCatalog.Register(Game, () => placed = new SceneObject("ads").AddComponent<KX_Ads_Interstitial>(i =>
        {
            i._Android_Ad_Id = unit;
            i._Scene_To_Load_On_End = sceneOnEnd;
        }));
        _host.LoadScene(Game);
        // Loading the scene has built it and started the component by now, so callers may request
        // an ad without running a frame first.
        return placed!;
    }

    private KX_Ads_Banner PlaceBanner(Action<KX_Ads_Banner>? settings = null)
    {
        // The settings are applied while the component is being added, so the ad unit and position
        // are in place before its start reads them.
        var banner = new SceneObject("banner").AddComponent(settings);
        // This frame runs the banner's start, which sends the request. The outcome arrives one
        // frame later, so a caller that needs the banner on screen must run another.
        _host.Frame();
        return banner;
    }

    [Fact]
    public void The_initializer_sets_unspecified_audience_with_the_apps_test_devices_then_initialises()
    {
        KX_Ads_Initializer.Test_Device_Ids = ["aaaa0000aaaa0000aaaa0000aaaa0000", "bbbb0000bbbb0000bbbb0000bbbb0000"];
        new SceneObject("ads init").AddComponent<KX_Ads_Initializer>();

        _host.Frame();

        Assert.Equal(ChildAudience.Unspecified, _host.Ads.RequestSettings.Audience);
        Assert.Equal(KX_Ads_Initializer.Test_Device_Ids, _host.Ads.RequestSettings.TestDevices);
        Assert.Equal(1, _host.Ads.InitializeCalls);
    }

    [Fact]
    public void Initializers_that_start_before_completion_initialise_again_and_after_it_do_nothing()
    {
        // Both start in the same frame, before either initialisation has completed, so neither
        // sees it as done and two calls are counted.
        new SceneObject("first").AddComponent<KX_Ads_Initializer>();
        new SceneObject("second").AddComponent<KX_Ads_Initializer>();
        _host.Frame();
        Assert.Equal(2, _host.Ads.InitializeCalls);
        // Lets the initialisation complete; the initializer in the scene loaded next must then
        // leave the count at 2.
        _host.Frame();

        SceneCatalog.Register(Game, () => new SceneObject("again").AddComponent<KX_Ads_Initializer>());
        _host.LoadScene(Game);
        _host.Frame();

        Assert.Equal(2, _host.Ads.InitializeCalls);
    }

    [Fact]
    public void A_banner_requests_at_start_and_shows_when_loaded_at_the_top_by_default()
    {
        PlaceBanner(b => b._Android_Ad_Id = "banner-unit");

        Assert.Equal(["banner-unit"], _host.Ads.LoadRequests);
        // After the placing frame the request is logged but nothing has loaded, which separates
        // requesting from showing.
        Assert.Equal([Msg("Banner: RequestBanner")], InfoLines);

        _host.Frame();

        var shown = Assert.Single(_host.Ads.ShownBanners);
        Assert.Equal(BannerPosition.Top, shown.Position);
        Assert.Equal(BannerSize.Standard, shown.Size);
        Assert.Equal([Msg("Banner: RequestBanner"), Msg("Banner: HandleAdLoaded event received")], InfoLines);
    }

    [Fact]
    public void A_banner_at_position_one_sits_at_the_bottom()
    {
        // The cast checks the number itself: a stored position of 1 has to mean the bottom, even
        // if the enum's members are rearranged.
        PlaceBanner(b => { b._Android_Ad_Id = "banner-unit"; b._Position = (BannerPosition)1; });
        _host.Frame();

        Assert.Equal(BannerPosition.Bottom, Assert.Single(_host.Ads.ShownBanners).Position);
    }

    [Fact]
    public void In_development_mode_every_placement_uses_the_sample_unit_of_its_kind()
    {
        // Must be set before the banner is placed, because its unit is chosen for the request made
        // at start.
        _host.DevelopmentMode = true;
        PlaceBanner(b => b._Android_Ad_Id = "banner-unit");
        var interstitial = LoadGameWithInterstitial("interstitial-unit");

        // The banner requested during placement and the interstitial requests here, which gives
        // the order of the expected list.
        interstitial.Request_New_Ad();

        Assert.Equal([SampleAdUnits.Banner, SampleAdUnits.Interstitial], _host.Ads.LoadRequests);
    }

    [Fact]
    public void A_failed_banner_load_is_logged_with_two_plain_lines_and_never_shown_or_retried()
    {
        // Set before placing the banner, since its request goes out during the placing frame.
        _host.Ads.Fail(3, "No fill.");
        PlaceBanner(b => b._Android_Ad_Id = "banner-unit");

        // Thirty frames leave room for a retry, so the single request below means that none was
        // made in that time.
        _host.Frame(30);

        Assert.Empty(_host.Ads.ShownBanners);
        Assert.Single(_host.Ads.LoadRequests);
        var lines = InfoLines.ToList();
        Assert.Equal(Msg("Banner: HandleFailedToReceiveAd event received with message"), lines[1]);
        Assert.Equal("Load error string: Code 3: No fill.", lines[2]);
        Assert.StartsWith("Response info: Response id: ", lines[3]);
        Assert.Equal(4, lines.Count);
    }

    [Fact]
    public void A_destroyed_banner_component_takes_its_banner_off_the_screen()
    {
        var banner = PlaceBanner(b => b._Android_Ad_Id = "banner-unit");
        _host.Frame();
        Assert.Single(_host.Ads.ShownBanners);

        banner.Object.Destroy();
        // The banner is checked after a frame, once the destruction has been carried out.
        _host.Frame();

        Assert.Empty(_host.Ads.ShownBanners);
    }

    [Fact]
    public void An_interstitial_creates_its_ad_at_start_but_loads_nothing_until_requested()
    {
        var interstitial = LoadGameWithInterstitial();
        _host.Frame(5);

        // Start prepares the ad object without asking for an ad, so the request list stays empty
        // even after five frames.
        Assert.Equal([Msg("Interstitial: Start"), Msg("Interstitial: Initialize")], InfoLines);
        Assert.Empty(_host.Ads.LoadRequests);
        Assert.False(interstitial.Ad_Is_Ready);
    }

    [Fact]
    public void Repeated_requests_load_again_into_one_ad_object_hooked_once()
    {
        var interstitial = LoadGameWithInterstitial();

        interstitial.Request_New_Ad();
        interstitial.Request_New_Ad();
        _host.Frame();

        // The second request is not suppressed while the first is pending, so the unit appears
        // twice.
        Assert.Equal(["interstitial-unit", "interstitial-unit"], _host.Ads.LoadRequests);
        Assert.True(interstitial.Ad_Is_Ready);
        // Initialize is logged on each request, yet the loaded event appears once. Handlers
        // attached again on each Initialize would repeat that last line.
        Assert.Equal(
            [
                Msg("Interstitial: Start"), Msg("Interstitial: Initialize"),
                Msg("Interstitial: Request_New_Ad"), Msg("Interstitial: Initialize"),
                Msg("Interstitial: Request_New_Ad"), Msg("Interstitial: Initialize"),
                Msg("Interstitial: HandleAdLoaded event received"),
            ],
            InfoLines);
    }

    [Fact]
    public void Closing_a_shown_interstitial_logs_and_loads_the_scene_to_load_on_end()
    {
        // Written in lower case on purpose: the lookup must ignore case, and the current scene
        // must then carry its registered spelling.
        var interstitial = LoadGameWithInterstitial(sceneOnEnd: "adplacementtests.levels");
        interstitial.Request_New_Ad();
        // Completes the load; without this frame Show_Ad would find no ready ad and do nothing.
        _host.Frame();

        interstitial.Show_Ad();
        Assert.NotNull(_host.Ads.ShownAd);
        // Showing uses up the loaded ad at once, so another request is needed before the next one.
        Assert.False(interstitial.Ad_Is_Ready);
        _host.Frame();
        _host.Ads.CloseShownAd();
        // Taken after the close call, yet both expected lines come later: the closed event is
        // delivered in the next frame, not inside the call.
        var before = _host.Log.Count;
        _host.Frame();

        // Compares entries of all levels, so an additional warning or error would fail too.
        Assert.Equal(
            [Msg("Interstitial: HandleAdClosed event received"), Msg("Interstitial: Load_Next_Scene")],
            _host.Log.Skip(before).Select(e => e.Text));
        Assert.Equal(Levels, SceneLoader.CurrentSceneName);
        Assert.Contains(Msg("Interstitial: HandleAdOpened event received"), InfoLines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_closed_interstitial_with_a_blank_scene_leaves_the_current_scene(string sceneOnEnd)
    {
        var interstitial = LoadGameWithInterstitial(sceneOnEnd: sceneOnEnd);
        interstitial.Request_New_Ad();
        _host.Frame();
        interstitial.Show_Ad();
        _host.Frame();
        _host.Ads.CloseShownAd();

        // Gives the closed event a frame to arrive and one more for a scene change, if one were
        // wrongly started.
        _host.Frame(2);

        Assert.Equal(Game, SceneLoader.CurrentSceneName);
        // Load_Next_Scene is still reached and logged; it is the blank name that stops the load,
        // and without an error entry.
        Assert.Equal(Msg("Interstitial: Load_Next_Scene"), InfoLines.Last());
        Assert.DoesNotContain(_host.Log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Show_Ad_without_a_loaded_ad_is_a_silent_no_op()
    {
        var interstitial = LoadGameWithInterstitial();
        // The request is made but stays pending, so this covers an ad that is still loading and
        // not merely one never requested.
        _host.Ads.NeverComplete();
        interstitial.Request_New_Ad();
        // Counted after the request so that its own log lines are left out. From here the log may
        // not grow at all.
        var before = _host.Log.Count;

        interstitial.Show_Ad();
        _host.Frame(3);

        Assert.Null(_host.Ads.ShownAd);
        Assert.Equal(before, _host.Log.Count);
    }

    [Fact]
    public void A_failed_interstitial_is_logged_not_retried_and_not_ready()
    {
        var interstitial = LoadGameWithInterstitial();
        // May be set after the scene is loaded, because an interstitial requests nothing at start.
        _host.Ads.Fail(2, "Network error.");

        interstitial.Request_New_Ad();
        _host.Frame(30);

        Assert.False(interstitial.Ad_Is_Ready);
        Assert.Single(_host.Ads.LoadRequests);
        var lines = InfoLines.ToList();
        // Counted from the end, since the start and request lines come first. The response info
        // must be the very last entry, so nothing follows the failure.
        Assert.Equal(Msg("Interstitial: HandleFailedToReceiveAd event received with message"), lines[^3]);
        Assert.Equal("Load error string: Code 2: Network error.", lines[^2]);
        Assert.StartsWith("Response info: ", lines[^1]);
    }

    [Fact]
    public void An_error_that_cannot_be_read_ends_the_failure_report_quietly()
    {
        var interstitial = LoadGameWithInterstitial();
        var before = _host.Log.Count;

        // The null error details make reading the message fail after the first line is logged. The
        // handler must swallow that: no exception reaches the caller, and neither detail lines nor
        // an error entry follow.
        interstitial.HandleOnAdFailedToLoad(null, null!);

        Assert.Equal([Msg("Interstitial: HandleFailedToReceiveAd event received with message")], _host.Log.Skip(before).Select(e => e.Text));
    }

    [Fact]
    public void The_leaving_application_handlers_only_log()
    {
        var interstitial = LoadGameWithInterstitial();
        var banner = PlaceBanner();
        // Taken after both components have started, so their start and request lines do not count.
        var before = _host.Log.Count;

        interstitial.HandleOnAdLeavingApplication(null, EventArgs.Empty);
        banner.HandleOnAdLeavingApplication(null, EventArgs.Empty);

        Assert.Equal(
            [Msg("Interstitial: HandleAdLeavingApplication event received"), Msg("Banner: HandleAdLeavingApplication event received")],
            _host.Log.Skip(before).Select(e => e.Text));
    }

    [Fact]
    public void A_banner_opened_and_closed_only_logs()
    {
        var banner = PlaceBanner();
        var before = _host.Log.Count;

        // The handlers are called directly, without an ad on screen. Unlike closing an
        // interstitial, closing a banner must not go on to load a scene.
        banner.HandleOnAdOpened(null, EventArgs.Empty);
        banner.HandleOnAdClosed(null, EventArgs.Empty);

        Assert.Equal(
            [Msg("Banner: HandleAdOpened event received"), Msg("Banner: HandleAdClosed event received")],
            _host.Log.Skip(before).Select(e => e.Text));
    }
}
