/*
 * Steps the small test scene frame by frame to pin down when the manager changes status, when it
 * accepts a tap and where it goes next. Most tests load the scene, write the status straight into
 * the manager instead of playing, and then count frames of an eighth of a second. The ad tests
 * depend on a static count of games started, which goes up with each load and makes an
 * interstitial due at four. What happened is read back from the current scene's name, the globals,
 * the host's log and its recorded ad requests.
 */
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Enums;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>The status timers, the exit tap with and without a due interstitial, and the back key.</summary>
public sealed class Scene_Manager_Status_Tests : IDisposable
{
    /// <summary>An eighth of a second adds up exactly in floats, so the timers' edges can be tested to the frame.</summary>
    private const float Eighth = 0.125f;

    /// <summary>
    /// With this frame time four frames make half a second and eight make a whole one; the frame
    /// counts in the tests rest on that.
    /// </summary>
    private readonly HeadlessHost _host = FirstRun.Start(new HeadlessOptions { FrameTime = Eighth });

    public Scene_Manager_Status_Tests()
    {
        Game_Globals.Reset();
        Game_Test_Scene.Register();
    }

    public void Dispose() => _host.Dispose();

    private static GameStatuses Status => Game_Test_Scene.Manager.Current_Game__Game_Status;

    /// <summary>
    /// The query is built anew on each use, so it shows the log as it stands at that moment.
    /// </summary>
    private IEnumerable<string> Info_Lines => _host.Log.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Text);

    private void Load() => _host.LoadScene(Game_Test_Scene.Name);

    /// <summary>Loads a game and brings it to Over through PreOver, as the end of a game does.</summary>
    private void Load_Finished_Game()
    {
        Load();
        // Writing the status skips the play and the result, so no win or loss is recorded on this
        // way to Over.
        Game_Test_Scene.Manager.Current_Game__Game_Status = GameStatuses.PreOver;
        _host.Frame(8);
        Assert.Equal(GameStatuses.Over, Status);
    }

    /// <summary>The fourth game since the last interstitial, over, with the network answering its load as told.</summary>
    private void Load_Finished_Game_With_A_Due_Ad(Action answer_loads)
    {
        // The placement, the count and the network's answer must be in place before the load,
        // because the scene's start is what counts the game and requests the ad. The count of 3
        // becomes 4 there, which makes the ad due.
        Game_Test_Scene.With_Interstitial = true;
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 3;
        answer_loads();
        Load_Finished_Game();
    }

    [Fact]
    public void A_built_level_plays_after_half_a_second_of_PrePlaying()
    {
        Load();
        Assert.Equal(GameStatuses.PrePlaying, Status);

        // Three frames make 0.375 seconds, still short of the half second; the fourth reaches
        // exactly 0.5.
        _host.Frame(3);
        Assert.Equal(GameStatuses.PrePlaying, Status);

        _host.Frame();
        Assert.Equal(GameStatuses.Playing, Status);
        // The timer must be back at zero on entering Playing, or a later PreOver would begin with
        // time already counted.
        Assert.Equal(0, Game_Test_Scene.Manager.Game_Delay());
    }

    [Fact]
    public void PreOver_lasts_one_second_counted_from_zero()
    {
        Load();
        // Running through PrePlaying first uses the timer once, so the test would notice time left
        // over from it. Seven frames then make 0.875 seconds and the eighth completes the second.
        _host.Frame(4);
        Game_Test_Scene.Manager.Current_Game__Game_Status = GameStatuses.PreOver;

        _host.Frame(7);
        Assert.Equal(GameStatuses.PreOver, Status);

        _host.Frame();
        Assert.Equal(GameStatuses.Over, Status);
    }

    [Theory]
    [InlineData(GameStatuses.PrePlaying)]
    [InlineData(GameStatuses.Playing)]
    [InlineData(GameStatuses.PreOver)]
    public void A_tap_before_the_game_is_over_does_nothing(GameStatuses status)
    {
        Load();
        Game_Test_Scene.Manager.Current_Game__Game_Status = status;

        _host.Pointer.Press(540, 960);
        _host.Frame();

        Assert.Equal(Game_Test_Scene.Name, SceneLoader.CurrentSceneName);
        // The exit tap writes this line when no ad is due, so its absence shows that the tap was
        // not handled at all.
        Assert.DoesNotContain("Quorvex: Ads: Interstitial NULL", Info_Lines);
    }

    [Fact]
    public void A_tap_in_the_frame_that_turns_PreOver_into_Over_is_not_handled()
    {
        Load();
        Game_Test_Scene.Manager.Current_Game__Game_Status = GameStatuses.PreOver;
        _host.Frame(7);

        // The press falls in the eighth frame, the one that completes the second. A tap meant for
        // the end of the game must not skip the result in the same frame that brings it.
        _host.Pointer.Press(540, 960);
        _host.Frame();

        Assert.Equal(GameStatuses.Over, Status);
        Assert.Equal(Game_Test_Scene.Name, SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void The_exit_tap_without_a_due_ad_leaves_for_the_level_list_with_the_tap_delay()
    {
        Load_Finished_Game();

        // This exit uses a touch where the neighbouring tests use the pointer, so both kinds of
        // input are seen to leave.
        _host.Touches.Begin(300, 400);
        _host.Frame();

        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Assert.Equal(0.75f, Talmiro.Globals.Inputs__Delay_Inputs);
        Assert.Contains("Quorvex: Ads: Interstitial NULL", Info_Lines);
    }

    [Fact]
    public void The_delayed_scene_load_waits_its_delay_then_leaves_with_a_second_of_tap_delay()
    {
        Load();
        Game_Test_Scene.Manager.Start_Load_Next_Scene("Levels", 0.5f);

        // Three frames make 0.375 of the 0.5 seconds, so neither the scene nor the tap delay may
        // have changed yet.
        _host.Frame(3);
        Assert.Equal(Game_Test_Scene.Name, SceneLoader.CurrentSceneName);
        Assert.Equal(0, Talmiro.Globals.Inputs__Delay_Inputs);

        _host.Frame();
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Assert.Equal(1, Talmiro.Globals.Inputs__Delay_Inputs);
    }

    [Fact]
    public void The_fourth_game_start_requests_an_interstitial_and_marks_it_due()
    {
        Game_Test_Scene.With_Interstitial = true;
        // These loads bring the count to 1, 2 and 3, all below the fourth start that makes an ad
        // due.
        for (int start = 1; start <= 3; start++)
        {
            Load();
            Assert.False(Quorvex.Globals.Ads__Interstitial__Show_Ad);
        }

        Assert.DoesNotContain("Ads: Load Interstitial", Info_Lines);

        Load();
        Assert.True(Quorvex.Globals.Ads__Interstitial__Show_Ad);
        Assert.Contains("Ads: Load Interstitial", Info_Lines);
        // One request over four starts shows that the earlier starts asked the network for
        // nothing.
        Assert.Single(_host.Ads.LoadRequests);
    }

    [Fact]
    public void A_due_interstitial_without_a_placement_is_logged_and_never_marked_due()
    {
        // With_Interstitial is not switched on here: the count alone makes the ad due, but there
        // is no placement to load it from.
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 3;

        Load();

        Assert.Contains("Ads: Load Interstitial", Info_Lines);
        Assert.False(Quorvex.Globals.Ads__Interstitial__Show_Ad);
    }

    [Fact]
    public void The_exit_tap_shows_a_due_loaded_ad_and_resets_the_cadence()
    {
        Load_Finished_Game_With_A_Due_Ad(_host.Ads.SucceedAtOnce);

        _host.Pointer.Press(540, 960);
        _host.Frame();

        Assert.NotNull(_host.Ads.ShownAd);
        Assert.Equal(0, Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial);
        Assert.False(Quorvex.Globals.Ads__Interstitial__Show_Ad);
        // While the ad is up the game stays at Over and no tap delay is set; the change of scene
        // waits until the ad is closed.
        Assert.Equal(GameStatuses.Over, Status);
        Assert.Equal(0, Talmiro.Globals.Inputs__Delay_Inputs);
        Assert.Contains("Quorvex: Ads: Interstitial Ready", Info_Lines);

        _host.Ads.CloseShownAd();
        _host.Frame(2);
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void A_second_tap_after_the_ad_finds_none_due_and_leaves_at_once()
    {
        Load_Finished_Game_With_A_Due_Ad(_host.Ads.SucceedAtOnce);
        _host.Pointer.Press(540, 960);
        _host.Frame();
        // The release needs a frame of its own so that the next press counts as a new tap. The ad
        // is not closed in this test, so it is the second tap that leaves.
        _host.Pointer.Release();
        _host.Frame();

        _host.Pointer.Press(540, 960);
        _host.Frame();

        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Assert.Equal(0.75f, Talmiro.Globals.Inputs__Delay_Inputs);
        Assert.Contains("Quorvex: Ads: Interstitial NULL", Info_Lines);
    }

    [Fact]
    public void A_due_ad_not_loaded_at_the_tap_is_skipped_and_requested_again_at_the_next_start()
    {
        // The request is made but stays unanswered, so the ad is due at the tap without being
        // ready.
        Load_Finished_Game_With_A_Due_Ad(_host.Ads.NeverComplete);

        _host.Pointer.Press(540, 960);
        _host.Frame();

        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Assert.Contains("Quorvex: Ads: Interstitial NOT Ready", Info_Lines);
        // The count goes back to zero when an ad is shown, and none was. It stays at 4, the next
        // start makes it 5, and the ad is due and requested a second time.
        Assert.Equal(4, Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial);

        Load();
        Assert.Equal(5, Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial);
        Assert.True(Quorvex.Globals.Ads__Interstitial__Show_Ad);
        Assert.Equal(2, _host.Ads.LoadRequests.Count);
    }

    [Theory]
    [InlineData(GameStatuses.PrePlaying)]
    [InlineData(GameStatuses.Playing)]
    [InlineData(GameStatuses.PreOver)]
    [InlineData(GameStatuses.Over)]
    [InlineData(GameStatuses.None)]
    public void The_back_key_leaves_for_the_level_list_at_any_status_without_a_result(GameStatuses status)
    {
        Load();
        Game_Test_Scene.Manager.Current_Game__Game_Status = status;
        // Counted after the load, so the events of the start itself are left out and only the exit
        // is measured.
        int events_before = _host.AnalyticsEvents.Count;

        _host.BackHeld = true;
        _host.Frame();

        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Assert.Equal(events_before, _host.AnalyticsEvents.Count);
        Assert.Equal(0, Quorvex.Globals.Games__Completed);
        Assert.False(File.Exists(Path.Combine(_host.DataFolder, "game_data.json")));
    }

    [Fact]
    public void Every_start_counts_the_game_and_clears_the_collected_counts()
    {
        // The second load cuts the first game short, which shows that starts are counted whether
        // or not a game ends.
        Load();
        Load();

        Assert.Equal(2, Quorvex.Globals.Games__Started);
        Assert.Equal(0, Game_Test_Scene.Manager.Current_Game__Collected_Coins);
        Assert.Contains(_host.AnalyticsEvents, e => e.Name == "vemra_scene_view" && e.Values.Any(v => v.Value == "Game"));
    }

    [Fact]
    public void A_change_of_screen_size_is_adapted_to_at_the_next_physics_step()
    {
        Load();
        Assert.Equal(1, Quorvex.Globals.Screen_Ratio_Y);

        // The ratio is 1 before the change and 2400 / 1920 = 1.25 after it. The joystick's reach
        // grows with it, from 35 to 43.75.
        _host.ScreenHeight = 2400;
        _host.Frame();

        Assert.Equal(1.25f, Quorvex.Globals.Screen_Ratio_Y);
        Assert.Equal(35 * 1.25f, Quorvex.Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot);
    }
}
