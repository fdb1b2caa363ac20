/*
 * Plays short games in Game_Test_Scene and ends them by calling Player_Win or Player_Died on the
 * scene manager directly, without flying the ship. Play_Level picks the level, loads the scene and
 * confirms that the game is running; the test then sets the collected amounts, ends the game and
 * steps frames. Results are read from the save file, the last-game globals, the analytics events
 * and the popups. Timing rests on the fixed frame time, so a number of frames stands for an exact
 * delay.
 */
using Engine.Analytics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>The win that saves what was collected, the loss that saves nothing, and the result popups.</summary>
public sealed class End_Of_Game_Tests : IDisposable
{
    /// <summary>
    /// Eight frames make one second. An eighth is exact in binary, so adding it up leaves no
    /// rounding error that could move a delay by a frame.
    /// </summary>
    private const float Eighth = 0.125f;

    private readonly HeadlessHost _host = FirstRun.Start(new HeadlessOptions { FrameTime = Eighth });

    public End_Of_Game_Tests()
    {
        Game_Globals.Reset();
        Game_Test_Scene.Register();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Tests look for this file to see whether anything was saved, or put a directory in its place
    /// to make saving fail.
    /// </summary>
    private string Save_File => Path.Combine(_host.DataFolder, "game_data.json");

    /// <summary>Popups are inactive until shown, so they are looked up below their parent, not by the scene search.</summary>
    private static SceneObject Find_Inactive(string name) => SceneObject.Find("Popups")!.Transform.Find(name)!.Object;

    private void Play_Level(int level)
    {
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = level;
        _host.LoadScene(Game_Test_Scene.Name);
        // Half a second of game time passes before the status is checked, so the tests end a game
        // that is already Playing.
        _host.Frame(4);
        Assert.Equal(GameStatuses.Playing, Game_Test_Scene.Manager.Current_Game__Game_Status);
    }

    [Fact]
    public void A_win_credits_exactly_what_this_game_collected_and_stores_the_passed_level()
    {
        Play_Level(1);
        // The balances are read before the win and compared as differences, so the test does not
        // depend on what a new record starts with.
        int coins_before = Data.Load_Saved_Data().Inventory.Coins;
        int parts_before = Data.Load_Saved_Data().Inventory.Spare_Parts__Blue;
        var manager = Game_Test_Scene.Manager;
        manager.Current_Game__Collected_Coins = 150;
        manager.Current_Game__Collected_Spare_Parts__Blue = 2;

        manager.Player_Win();

        var saved = Data.Load_Saved_Data();
        Assert.Equal(coins_before + 150, saved.Inventory.Coins);
        Assert.Equal(parts_before + 2, saved.Inventory.Spare_Parts__Blue);
        var passed = Assert.Single(saved.Passed_Levels);
        Assert.Equal((1, 1, 150, 2, 0), (passed.World_Number, passed.Level_Number, passed.Collected_Coins, passed.Collected_Spare_Parts__Blue, passed.Collected_Lost_Objects));
        Assert.Equal(GameStatuses.PreOver, manager.Current_Game__Game_Status);
        // Passes both when no Player is found and when one is found but inactive; a ship still
        // active after the win fails.
        Assert.False(SceneComponent.FindFirst<Player>() is { } ship && ship.Object.ActiveSelf);
        Assert.Equal((1, GameResults.Won, 1), (Quorvex.Globals.Last_Game__Level_Number, Quorvex.Globals.Last_Game__Result, Quorvex.Globals.Games__Completed));
        Assert.Contains(_host.AnalyticsEvents, e => e.Kind == AnalyticsEventKind.StandardLevelComplete && e.Name == "Earth_01__001");
    }

    /// <summary>
    /// MaxValue - 100 plus 150 would overshoot by 100 less than 150, that is 50, and must stop at
    /// the maximum; MaxValue - 150 plus 150 lands on it exactly. A negative balance is added as it
    /// stands: -5 + 150 = 145, without being raised to zero first.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 150, int.MaxValue)]
    [InlineData(int.MaxValue - 100, 150, int.MaxValue)]
    [InlineData(int.MaxValue - 150, 150, int.MaxValue)]
    [InlineData(-5, 150, 145)]
    public void A_win_adds_to_the_balances_up_to_the_largest_value_and_never_wraps(int balance, int collected, int expected)
    {
        var record = Data.Load_Saved_Data();
        record.Inventory.Coins = balance;
        record.Inventory.Spare_Parts__Blue = balance;
        // The edited balance must be on disk before the win, which adds to the saved record.
        Data.Save_Data(record);
        Play_Level(1);
        Game_Test_Scene.Manager.Current_Game__Collected_Coins = collected;
        Game_Test_Scene.Manager.Current_Game__Collected_Spare_Parts__Blue = collected;

        Game_Test_Scene.Manager.Player_Win();

        var saved = Data.Load_Saved_Data().Inventory;
        Assert.Equal((expected, expected), (saved.Coins, saved.Spare_Parts__Blue));
    }

    [Fact]
    public void A_win_shows_the_frame_and_its_panel_on_the_next_frame_and_is_over_after_a_second()
    {
        Play_Level(1);
        Game_Test_Scene.Manager.Player_Win();
        Assert.False(Find_Inactive("Popup Frame").ActiveSelf);

        _host.Frame();
        Assert.True(Find_Inactive("Popup Frame").ActiveSelf);
        Assert.True(Find_Inactive("Popup Won").ActiveSelf);
        Assert.False(Find_Inactive("Popup Lost").ActiveSelf);

        // With the frame above this makes eight frames, or one second, since the win.
        _host.Frame(7);
        Assert.Equal(GameStatuses.Over, Game_Test_Scene.Manager.Current_Game__Game_Status);
    }

    [Fact]
    public void A_loss_writes_nothing_hides_the_ship_and_reports_the_level_failed()
    {
        Play_Level(2);
        var manager = Game_Test_Scene.Manager;
        // Gives the loss something it could wrongly credit.
        manager.Current_Game__Collected_Coins = 100;
        var ship = SceneComponent.FindFirst<Player>()!;

        manager.Player_Died(ship);

        Assert.False(File.Exists(Save_File));
        // The ship object stays active here, unlike after a win: its two sprites are switched off
        // and the explosion is shown instead.
        Assert.True(ship.Object.ActiveSelf);
        Assert.False(ship._Main_Sprite__Idle!.Enabled);
        Assert.False(ship._Main_Sprite__Flying!.Enabled);
        Assert.True(ship._Explosion_Animation!.ActiveSelf);
        Assert.Equal(GameResults.Lost, Quorvex.Globals.Last_Game__Result);
        Assert.Contains(_host.AnalyticsEvents, e => e.Kind == AnalyticsEventKind.StandardLevelFail && e.Name == "Earth_01__002");

        _host.Frame();
        Assert.True(Find_Inactive("Popup Lost").ActiveSelf);
    }

    [Fact]
    public void The_lost_panel_waits_for_the_explosion_clip_and_half_a_second_while_the_game_is_over_at_one_second()
    {
        // Set before Play_Level loads the scene. The panel is then due after 2 + 0.5 seconds,
        // which is 20 frames.
        Game_Test_Scene.Explosion_Clip_Seconds = 2;
        Play_Level(1);
        var ship = SceneComponent.FindFirst<Player>()!;

        Game_Test_Scene.Manager.Player_Died(ship);
        Assert.Equal("Explode", ship._Explosion_Animation!.GetComponent<Engine.Rendering.Animation>()!.CurrentState!.Name);

        _host.Frame(8);
        Assert.Equal(GameStatuses.Over, Game_Test_Scene.Manager.Current_Game__Game_Status);
        Assert.False(Find_Inactive("Popup Lost").ActiveSelf);

        // 8 + 11 = 19 frames, or 2.375 seconds, is still too early; the next frame reaches 2.5
        // seconds and shows the panel.
        _host.Frame(11);
        Assert.False(Find_Inactive("Popup Lost").ActiveSelf);
        _host.Frame();
        Assert.True(Find_Inactive("Popup Lost").ActiveSelf);
    }

    /// <summary>
    /// Forgetting the lost ship changes the result, the panel, the sound and the analytics event,
    /// but the level is still stored as passed and the coins are still credited.
    /// </summary>
    [Theory]
    [InlineData(0, GameResults.Forgot_Lost_Object, "Popup Forgot")]
    [InlineData(1, GameResults.Won, "Popup Won")]
    public void In_level_5_the_result_depends_on_the_lost_ship_picked_up(int lost_objects, GameResults result, string panel)
    {
        Play_Level(5);
        var manager = Game_Test_Scene.Manager;
        manager.Current_Game__Collected_Coins = 50;
        manager.Current_Game__Collected_Lost_Objects = lost_objects;

        manager.Player_Win();
        _host.Frame();

        Assert.Equal(result, Quorvex.Globals.Last_Game__Result);
        Assert.True(Find_Inactive(panel).ActiveSelf);
        var saved = Data.Load_Saved_Data();
        Assert.Equal(lost_objects, Assert.Single(saved.Passed_Levels).Collected_Lost_Objects);
        // No record was saved before this game, so a new Game_Data gives the starting balance to
        // subtract.
        Assert.Equal(50, saved.Inventory.Coins - new Quorvex.Models.Game_Data().Inventory.Coins);
        bool forgot_reported = _host.AnalyticsEvents.Any(e => e.Name == "level_fail__forgot_lost_object");
        Assert.Equal(result == GameResults.Forgot_Lost_Object, forgot_reported);
        // The manager's sound plays for a full win and stays silent when the lost ship was
        // forgotten.
        Assert.Equal(result == GameResults.Won, manager.GetComponent<Engine.Audio.SoundSource>()!.IsPlaying);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_game_still_ends()
    {
        LoggedErrors.Expect("game_data.json");
        Play_Level(1);
        // A directory with the save file's name makes the write fail. It is created after the
        // level is running, so loading the scene does not meet it.
        Directory.CreateDirectory(Save_File);

        Game_Test_Scene.Manager.Player_Win();
        _host.Frame(8);

        Assert.Contains(_host.Log, entry => entry.Level == LogLevel.Error);
        Assert.Equal(GameStatuses.Over, Game_Test_Scene.Manager.Current_Game__Game_Status);
        Assert.True(Find_Inactive("Popup Won").ActiveSelf);
    }
}
