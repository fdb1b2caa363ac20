/*
 * Plays whole games on a headless host and checks when an interstitial is requested, shown,
 * skipped and closed. Start_Game loads the scene, a game is then left by the back key or won by
 * the pilot, and the next tap is the exit tap. Checks read the request list, the start counter,
 * the due flag, the scene and the log entries written after a noted position. The counter and the
 * due flag are static, so their order matters: a start raises the count, and only a shown ad sets
 * it back.
 */
using System.Numerics;
using Engine.Ads;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Testing;
using Quorvex.Tests.Gameplay;

namespace Quorvex.Tests.Wheel;

/// <summary>
/// The interstitial in the real scenes, game after game in one process: due at the fourth start, shown at
/// the exit tap of that game when it has loaded, and the level list once it is closed; skipped when it
/// has not loaded, and then asked for again at every start until one is shown.
/// </summary>
public sealed class Interstitial_Cadence_Tests : IDisposable
{
    /// <summary>
    /// Some entries carry a title and the platform's line break before the message, so the expected
    /// text is built with Environment.NewLine, not a fixed "\n".
    /// </summary>
    private static readonly string Talmiro_Title = "Talmiro" + Environment.NewLine;

    /// <summary>
    /// Field initializers run before the constructor body, so the host is up when the globals are
    /// reset and the content is registered.
    /// </summary>
    private readonly HeadlessHost _host = FirstRun.Start();

    private readonly Joystick_Pilot _pilot;

    public Interstitial_Cadence_Tests()
    {
        // Static state outlives a test. The fourth-start test counts its games from here without
        // setting the counter itself.
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        _pilot = new Joystick_Pilot(_host);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts over the whole life of the host and leaves out other units, so it only grows: 1 after
    /// the fourth start, 2 after the eighth.
    /// </summary>
    private int Interstitial_Requests => _host.Ads.LoadRequests.Count(unit => unit == AdUnits.Interstitial);

    /// <summary>
    /// Pass a Log.Count noted earlier to get just the entries written after it, or 0 for the whole
    /// log. Other levels are dropped, so they can't shift an expected sequence.
    /// </summary>
    private List<string> Info_Since(int start) =>
        _host.Log.Skip(start).Where(e => e.Level == LogLevel.Info).Select(e => e.Text).ToList();

    private static GameStatuses Status => Joystick_Pilot.Manager.Current_Game__Game_Status;

    private void Start_Game()
    {
        // Set before the load, so the scene finds them when it starts. Win_Level_1 flies a fixed
        // path and needs this very level.
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 1;
        _host.LoadScene("Game");
    }

    /// <summary>A game left at once with the back key, which neither shows nor clears a due ad.</summary>
    private void Start_Game_And_Leave_With_Back_Key()
    {
        Start_Game();
        _host.Frame();
        _host.BackHeld = true;
        _host.Frame();
        // Let go before the next game, which would otherwise begin with the key already held.
        _host.BackHeld = false;
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
    }

    /// <summary>Level 1 won as a player wins it: fire up through the bubbles, fly to the goal, wait for the result.</summary>
    private void Win_Level_1()
    {
        _pilot.Take_Hold();
        _pilot.Push_For(new Vector2(0, -1), 5);
        _pilot.Fly_Through([new Vector2(0, 2100)]);
        // Reaching the goal gives PreOver first; the status turns to Over within the 1.1 seconds
        // run below, and callers may tap for the exit only after that.
        Assert.Equal(GameStatuses.PreOver, Status);
        _host.Pointer.Release();
        _host.RunFor(1.1f);
        Assert.Equal(GameStatuses.Over, Status);
    }

    [Fact]
    public void Each_placement_asks_for_a_unit_of_its_own_that_is_no_sample_unit()
    {
        string[] units = [AdUnits.Interstitial, AdUnits.Banner, AdUnits.RewardedVideo];
        string[] samples = [SampleAdUnits.Banner, SampleAdUnits.Interstitial, SampleAdUnits.RewardedVideo];

        Assert.Equal(units.Length, units.Distinct().Count());
        // Compares across kinds as well: a banner unit equal to the interstitial sample would fail
        // too.
        Assert.Empty(units.Intersect(samples));
    }

    [Fact]
    public void The_fourth_start_asks_for_an_ad_that_the_exit_tap_shows_and_that_opens_the_level_list_when_closed()
    {
        // Set before any request, so the ad asked for at the fourth start has loaded by the exit
        // tap.
        _host.Ads.SucceedAtOnce();
        for (int game = 1; game <= 3; game++)
        {
            Start_Game_And_Leave_With_Back_Key();
            Assert.Equal(0, Interstitial_Requests);
            Assert.False(Quorvex.Globals.Ads__Interstitial__Show_Ad);
        }

        Assert.DoesNotContain("Ads: Load Interstitial", Info_Since(0));

        Start_Game();
        // The fourth start both requests the ad and marks it due; nothing is shown until the exit
        // tap.
        Assert.Equal(1, Interstitial_Requests);
        Assert.True(Quorvex.Globals.Ads__Interstitial__Show_Ad);
        Assert.Contains("Ads: Load Interstitial", Info_Since(0));
        Win_Level_1();

        // Noted just before the tap, so that the first two entries after it are the tap's own.
        var before_tap = _host.Log.Count;
        _pilot.Tap();
        Assert.IsType<AdInterstitial>(_host.Ads.ShownAd);
        Assert.Equal(["Quorvex: Ads: Interstitial NOT NULL", "Quorvex: Ads: Interstitial Ready"], Info_Since(before_tap).Take(2));
        // Showing the ad, not closing it, zeroes the counter and clears the flag: both are checked
        // while the ad is still up.
        Assert.Equal(0, Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial);
        Assert.False(Quorvex.Globals.Ads__Interstitial__Show_Ad);

        // While the ad shows the game waits under it, still over and with no tap delay set.
        _host.Pointer.Release();
        _host.RunFor(2f);
        Assert.Equal("Game", SceneLoader.CurrentSceneName);
        Assert.Equal(GameStatuses.Over, Status);
        Assert.Equal(0f, Talmiro.Globals.Inputs__Delay_Inputs);

        var before_close = _host.Log.Count;
        _host.Ads.CloseShownAd();
        _host.Frame();
        Assert.Null(_host.Ads.ShownAd);
        Assert.Equal("Levels", SceneLoader.CurrentSceneName, ignoreCase: true);
        Assert.Equal(
            [Talmiro_Title + "Interstitial: HandleAdClosed event received", Talmiro_Title + "Interstitial: Load_Next_Scene"],
            Info_Since(before_close).Take(2));

        // The shown ad set the count back: three more starts ask for none, the fourth asks again.
        for (int game = 5; game <= 7; game++)
        {
            // Starts 5, 6 and 7 raise the count from 0 to 3, so the total stays at one request;
            // start 8 makes it 4 and asks again.
            Start_Game_And_Leave_With_Back_Key();
            Assert.Equal(1, Interstitial_Requests);
            Assert.False(Quorvex.Globals.Ads__Interstitial__Show_Ad);
        }

        Start_Game();
        Assert.Equal(2, Interstitial_Requests);
        Assert.True(Quorvex.Globals.Ads__Interstitial__Show_Ad);
    }

    /// <summary>
    /// The text is only a label for a failed assertion. The action is applied to the host inside
    /// the test, because each test has a host of its own.
    /// </summary>
    public static TheoryData<string, Action<HeadlessAds>> Unloaded_Networks => new()
    {
        { "never completes", ads => ads.NeverComplete() },
        { "fails", ads => ads.Fail() },
    };

    [Theory]
    [MemberData(nameof(Unloaded_Networks))]
    public void A_due_ad_that_has_not_loaded_is_skipped_at_the_exit_tap_and_asked_for_again_at_the_next_start(string network, Action<HeadlessAds> answer)
    {
        answer(_host.Ads);
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 0;
        for (int game = 1; game <= 3; game++)
        {
            Start_Game_And_Leave_With_Back_Key();
        }

        Start_Game();
        // The flag means due, not loaded: it is set although this network delivers nothing.
        Assert.True(Quorvex.Globals.Ads__Interstitial__Show_Ad, network);
        Win_Level_1();

        var before_tap = _host.Log.Count;
        _pilot.Tap();
        Assert.Null(_host.Ads.ShownAd);
        // The ad object exists in both cases, so the null check passes and readiness decides.
        Assert.Equal(["Quorvex: Ads: Interstitial NOT NULL", "Quorvex: Ads: Interstitial NOT Ready"], Info_Since(before_tap).Take(2));
        Assert.Equal("Levels", SceneLoader.CurrentSceneName, ignoreCase: true);
        // With no ad to wait for, the exit goes straight to the level list and sets the input
        // delay, which stays 0 when an ad is shown.
        Assert.Equal(0.75f, Talmiro.Globals.Inputs__Delay_Inputs);
        // A skipped ad leaves the count at 4. The next start makes it 5 and still asks, so the ad
        // stays due beyond the fourth start.
        Assert.Equal(4, Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial);

        Start_Game();
        Assert.Equal(2, Interstitial_Requests);
        Assert.Equal(5, Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial);
        Assert.True(Quorvex.Globals.Ads__Interstitial__Show_Ad);
    }

    [Fact]
    public void A_second_tap_while_the_ad_shows_finds_none_due_and_leaves_for_the_level_list_at_once()
    {
        Win_The_Fourth_Game_And_Show_Its_Ad();

        var before_tap = _host.Log.Count;
        _pilot.Tap();

        var lines = Info_Since(before_tap);
        // Whole entries are compared, not parts of them, so the "NOT NULL" entry could not satisfy
        // this check.
        Assert.Contains("Quorvex: Ads: Interstitial NULL", lines);
        Assert.DoesNotContain("Quorvex: Ads: Interstitial NOT NULL", lines);
        Assert.Equal("Levels", SceneLoader.CurrentSceneName, ignoreCase: true);
        Assert.Equal(0.75f, Talmiro.Globals.Inputs__Delay_Inputs);
    }

    [Fact]
    public void An_ad_closed_after_its_game_was_left_leaves_the_player_where_they_went()
    {
        Win_The_Fourth_Game_And_Show_Its_Ad();
        _pilot.Tap();
        Assert.Equal("Levels", SceneLoader.CurrentSceneName, ignoreCase: true);
        _host.Pointer.Release();
        // One second outlasts the 0.75 second input delay that the exit tap set, so the menu tap
        // counts.
        _host.RunFor(1f);
        Menus.Menu_Taps.Tap(_host, "Nav TOOLBOX");
        Assert.Equal("Toolbox", SceneLoader.CurrentSceneName);

        // The close handler would normally lead to the level list; here the Game scene is gone,
        // and the player must stay in Toolbox.
        _host.Ads.CloseShownAd();
        _host.Frame(2);

        Assert.Null(_host.Ads.ShownAd);
        Assert.Equal("Toolbox", SceneLoader.CurrentSceneName);
    }

    /// <summary>The fourth game of the process, won, and left with the tap that shows its loaded interstitial.</summary>
    private void Win_The_Fourth_Game_And_Show_Its_Ad()
    {
        _host.Ads.SucceedAtOnce();
        // With 3 starts on the counter the next one is the fourth, which spares playing three
        // games first.
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 3;
        Start_Game();
        Win_Level_1();
        _pilot.Tap();
        Assert.IsType<AdInterstitial>(_host.Ads.ShownAd);
    }
}
