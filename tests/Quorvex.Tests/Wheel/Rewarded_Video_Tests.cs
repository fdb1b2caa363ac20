/*
 * Follows the rewarded video from its request at scene start through showing, reward and closing,
 * on networks that load, fail or never answer. Most tests start a Wheel_Fixture, call ShowAd, run
 * frames, and compare the log, the stored preferences and the buttons. The network's answer is set
 * in before_load, because the ad is requested as the scene starts and a later setting would miss
 * it. Tests that need no wheel put a Reward component on a bare scene object and call it directly.
 * Each test owns and disposes its host or fixture.
 */
using Engine.Ads;
using Engine.Hosting;
using Engine.Storage;
using Quorvex.Misc;

namespace Quorvex.Tests.Wheel;

public sealed class Rewarded_Video_Tests
{
    private static readonly string Title = "Quorvex" + Environment.NewLine;

    /// <summary>
    /// Takes the host as an argument because each test makes its own. The start position hides
    /// entries written before the step under test, such as the loaded event.
    /// </summary>
    private static List<string> Info_Since(HeadlessHost host, int start) =>
        host.Log.Skip(start).Where(e => e.Level == LogLevel.Info).Select(e => e.Text).ToList();

    private static void Spin_Used_Up(Wheel_Fixture wheel)
    {
        // The scene reads this preference during a frame, so one frame must run before the
        // watch-ad button can replace the spin button.
        Preferences.Wheel_Of_Fortune__Can_Spin = false;
        wheel.Host.Frame();
    }

    [Fact]
    public void At_start_the_one_ad_is_requested_for_the_scene_unit_and_never_again()
    {
        // A failing network leaves nothing to show, which is when a retry would be most likely.
        // Neither the passing time nor the tap may add a second entry to the request list.
        using var wheel = Wheel_Fixture.Start(before_load: h => h.Ads.Fail());

        wheel.Host.RunFor(2f);
        wheel.Video.ShowAd();
        wheel.Host.RunFor(2f);

        Assert.Equal(["test-rewarded-unit"], wheel.Host.Ads.LoadRequests);
    }

    [Fact]
    public void In_development_mode_the_sample_unit_is_requested_and_each_tap_grants_a_spin_without_an_ad()
    {
        // Development mode must be on before the load, since the unit is chosen when the request
        // is made at the start.
        using var wheel = Wheel_Fixture.Start(before_load: h =>
        {
            h.DevelopmentMode = true;
            h.Ads.SucceedAtOnce();
        });
        wheel.Host.Frame();
        Spin_Used_Up(wheel);
        var log_start = wheel.Host.Log.Count;

        // The network has loaded an ad, yet ShowAd goes straight to the local reward handler, so
        // no ad comes up and the spin is granted within the call.
        wheel.Video.ShowAd();

        Assert.Equal([SampleAdUnits.RewardedVideo], wheel.Host.Ads.LoadRequests);
        Assert.Null(wheel.Host.Ads.ShownAd);
        Assert.Equal([Title + "Reward Ad: HandleRewardBasedVideoRewarded_Local"], Info_Since(wheel.Host, log_start));
        Assert.True(Preferences.Wheel_Of_Fortune__Can_Spin);
        // The stored time is compared to the second, so the host's clock is cut to whole seconds
        // first.
        Assert.Equal(Wheel_Fixture.Whole_Seconds(wheel.Host.UtcNow), Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed);

        // The handler changes only the preferences; the button follows on the next frame.
        wheel.Host.Frame();
        Assert.True(wheel.Spin_Button.ActiveSelf);
    }

    [Fact]
    public void In_development_mode_the_wait_between_videos_is_shortened_to_30_seconds()
    {
        using var wheel = Wheel_Fixture.Start(before_load: h => h.DevelopmentMode = true);

        Assert.Equal(30, Globals.Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries);
        Assert.Contains(wheel.Host.Log, e => e.Text == Title + "Wheel_Of_Fortune.SceneManager: Set Wheel of Fortune Timer to 60 Seconds");
    }

    [Fact]
    public void Outside_development_mode_the_wait_stays_300_seconds_and_the_scene_view_is_reported()
    {
        using var wheel = Wheel_Fixture.Start();

        Assert.Equal(300, Globals.Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries);
        // SequenceEqual demands exactly this one pair, so an extra event value would fail.
        Assert.Contains(wheel.Host.AnalyticsEvents, e =>
            e.Name == "vemra_scene_view" && e.Values.SequenceEqual([new KeyValuePair<string, string>("scene_name", "Wheel_Of_Fortune")]));
    }

    [Fact]
    public void Before_its_start_there_is_no_ad_object_and_a_tap_only_logs_so()
    {
        using var host = HeadlessHost.Start();
        var video = new Engine.Scenes.SceneObject("video").AddComponent<Ads.Reward>();

        // No frame has run since the component was added, so its start has not created the ad and
        // the null path is taken.
        video.ShowAd();

        Assert.Equal([Title + "Reward Ad: ShowAd: Ad Is Null"], Info_Since(host, 0));
        Assert.False(video.Ad_Is_Ready);
    }

    [Fact]
    public void A_loaded_video_is_shown_and_its_reward_allows_the_next_spin_with_three_log_entries()
    {
        using var wheel = Wheel_Fixture.Start(before_load: h => h.Ads.SucceedAtOnce());
        Spin_Used_Up(wheel);
        Assert.True(wheel.Video.Ad_Is_Ready);
        Assert.True(wheel.Watch_Ad_Button.ActiveSelf);

        wheel.Video.ShowAd();
        wheel.Host.Frame();
        Assert.IsType<AdRewardedVideo>(wheel.Host.Ads.ShownAd);
        // Noted after the ad has opened, which keeps the loaded and opened entries out of the
        // comparison below.
        var log_start = wheel.Host.Log.Count;

        wheel.Host.Ads.FinishShownVideo();
        wheel.Host.Frame();
        // Read after the frame that handles the reward and before the next one moves the clock on,
        // so it is the time the stamp must match.
        var rewarded_at = wheel.Host.UtcNow;
        wheel.Host.Ads.CloseShownAd();
        wheel.Host.Frame();

        // The reward handler writes three entries, its own line, the reward's type and its amount;
        // the fourth comes from the close.
        Assert.Equal(
            [Title + "Reward Ad: HandleUserEarnedReward", Title + "coins", Title + "10", Title + "HandleRewardBasedVideoClosed event received"],
            Info_Since(wheel.Host, log_start));
        // Read from the store itself, which pins the key and the text form "True" that saved
        // preferences rely on.
        Assert.Equal("True", PreferenceStore.GetString("wheel-of-fortune--can-spin"));
        Assert.Equal(Wheel_Fixture.Whole_Seconds(rewarded_at), Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed);
        Assert.True(wheel.Spin_Button.ActiveSelf);
    }

    [Fact]
    public void The_loaded_and_opening_events_are_logged_and_a_video_closed_early_pays_nothing()
    {
        using var wheel = Wheel_Fixture.Start(before_load: h => h.Ads.SucceedAtOnce());
        Spin_Used_Up(wheel);

        wheel.Video.ShowAd();
        wheel.Host.Frame();
        // Closed without FinishShownVideo, so the opened and closed events arrive but no reward
        // event does.
        wheel.Host.Ads.CloseShownAd();
        wheel.Host.Frame();

        // Reads the log from its beginning, because the loaded event was written as the scene
        // started; the filter then leaves the three event lines in order.
        Assert.Equal(
            [Title + "HandleRewardBasedVideoLoaded event received", Title + "HandleRewardBasedVideoOpened event received", Title + "HandleRewardBasedVideoClosed event received"],
            Info_Since(wheel.Host, 0).Where(t => t.Contains("event received", StringComparison.Ordinal)));
        Assert.False(Preferences.Wheel_Of_Fortune__Can_Spin);
        // DateTime.MinValue is how the preference reads when no video has ever been completed.
        Assert.Equal(DateTime.MinValue, Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed);
    }

    [Fact]
    public void After_the_one_ad_was_shown_further_taps_take_the_not_ready_path_and_request_nothing()
    {
        using var wheel = Wheel_Fixture.Start(before_load: h => h.Ads.SucceedAtOnce());
        Spin_Used_Up(wheel);
        wheel.Video.ShowAd();
        wheel.Host.Frame();
        wheel.Host.Ads.CloseShownAd();
        wheel.Host.Frame();
        var log_start = wheel.Host.Log.Count;

        // The ad object still exists but is used up, so this tap logs "Ad Not Ready" and not "Ad
        // Is Null".
        wheel.Video.ShowAd();

        Assert.Equal([Title + "Reward Ad: ShowAd: Ad Not Ready"], Info_Since(wheel.Host, log_start));
        Assert.True(wheel.Not_Ready_Sprite.ActiveSelf);
        Assert.Single(wheel.Host.Ads.LoadRequests);
    }

    /// <summary>
    /// Three ways of not being ready. The delayed success counts because its delay outlasts the
    /// single 0.1 second frame run before the tap.
    /// </summary>
    public static TheoryData<string, Action<HeadlessAds>> Unready_Networks => new()
    {
        { "never completes", a => a.NeverComplete() },
        { "still loading", a => a.SucceedAfterDelay() },
        { "failed", a => a.Fail() },
    };

    [Theory]
    [MemberData(nameof(Unready_Networks))]
    public void A_tap_without_a_loaded_ad_logs_and_shows_the_not_ready_message_for_one_second(string network, Action<HeadlessAds> answer)
    {
        using var wheel = Wheel_Fixture.Start(before_load: h => answer(h.Ads));
        // At 0.1 seconds a frame, the 9 frames after the tap reach 0.9 seconds with the message
        // still up, and the tenth completes the second and hides it.
        wheel.Host.FrameTime = 0.1f;
        wheel.Host.Frame();
        var log_start = wheel.Host.Log.Count;

        wheel.Video.ShowAd();

        Assert.Null(wheel.Host.Ads.ShownAd);
        Assert.True(wheel.Not_Ready_Sprite.ActiveSelf, network);
        Assert.Equal([Title + "Reward Ad: ShowAd: Ad Not Ready"], Info_Since(wheel.Host, log_start));
        wheel.Host.Frame(9);
        Assert.True(wheel.Not_Ready_Sprite.ActiveSelf, network);
        wheel.Host.Frame();
        Assert.False(wheel.Not_Ready_Sprite.ActiveSelf, network);
    }

    [Fact]
    public void A_second_tap_while_the_message_shows_keeps_it_up_until_one_second_after_that_tap()
    {
        using var wheel = Wheel_Fixture.Start(before_load: h => h.Ads.NeverComplete());
        wheel.Host.FrameTime = 0.1f;

        wheel.Video.ShowAd();
        wheel.Host.Frame(6);
        wheel.Video.ShowAd();
        // These 9 frames end 1.5 seconds after the first tap but only 0.9 after the second. The
        // message is still up, so the second tap must have restarted its time; one more frame
        // hides it.
        wheel.Host.Frame(9);

        Assert.True(wheel.Not_Ready_Sprite.ActiveSelf);
        wheel.Host.Frame();
        Assert.False(wheel.Not_Ready_Sprite.ActiveSelf);
        Assert.Equal(2, wheel.Host.Log.Count(e => e.Text == Title + "Reward Ad: ShowAd: Ad Not Ready"));
    }

    [Fact]
    public void Taps_in_quick_succession_on_a_loaded_ad_show_it_once()
    {
        using var wheel = Wheel_Fixture.Start(before_load: h => h.Ads.SucceedAtOnce());
        Spin_Used_Up(wheel);

        // Two taps come before any frame and a third once the ad is open. The single opened entry
        // shows that the later taps did not open it again.
        wheel.Video.ShowAd();
        wheel.Video.ShowAd();
        wheel.Host.Frame();
        wheel.Video.ShowAd();
        wheel.Host.Frame();

        Assert.NotNull(wheel.Host.Ads.ShownAd);
        Assert.Single(wheel.Host.Log, e => e.Text == Title + "HandleRewardBasedVideoOpened event received");
        Assert.Single(wheel.Host.Ads.LoadRequests);
    }

    [Fact]
    public void A_failed_load_writes_the_handler_line_then_the_error_and_response_lines_without_the_title()
    {
        using var wheel = Wheel_Fixture.Start(before_load: h => h.Ads.Fail(3, "No fill."));

        wheel.Host.Frame();

        // SkipWhile drops what was logged before the failure handler ran; a count of 3 then also
        // proves that nothing follows its lines.
        var lines = Info_Since(wheel.Host, 0).SkipWhile(t => !t.Contains("FailedToLoad", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal(Title + "Reward: HandleRewardBasedVideoFailedToLoad event received with message", lines[0]);
        Assert.StartsWith("Load error string: ", lines[1], StringComparison.Ordinal);
        Assert.Contains("No fill.", lines[1], StringComparison.Ordinal);
        Assert.StartsWith("Response info: ", lines[2], StringComparison.Ordinal);
        Assert.False(wheel.Video.Ad_Is_Ready);
    }

    [Fact]
    public void A_failure_that_cannot_be_read_ends_the_handler_quietly()
    {
        using var host = HeadlessHost.Start();
        var video = new Engine.Scenes.SceneObject("video").AddComponent<Ads.Reward>();

        // A null error is the unreadable case: the handler writes its first line before it touches
        // the error, then ends without throwing to its caller.
        video.HandleRewardedAdFailedToLoad(null, null!);

        Assert.Equal([Title + "Reward: HandleRewardBasedVideoFailedToLoad event received with message"], Info_Since(host, 0));
    }

    [Fact]
    public void The_handlers_hooked_to_nothing_still_log_their_line()
    {
        using var host = HeadlessHost.Start();
        var video = new Engine.Scenes.SceneObject("video").AddComponent<Ads.Reward>();

        // Called directly, as an ad event would call them, with a null sender that they must
        // accept.
        video.HandleRewardBasedVideoStarted(null, EventArgs.Empty);
        video.HandleRewardBasedVideoLeftApplication(null, EventArgs.Empty);

        Assert.Equal(
            [Title + "HandleRewardBasedVideoStarted event received", Title + "HandleRewardBasedVideoLeftApplication event received"],
            Info_Since(host, 0));
    }
}
