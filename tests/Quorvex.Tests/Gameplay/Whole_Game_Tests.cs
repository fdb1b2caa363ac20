/*
 * Plays levels 1, 5 and 6 in the real scene from load to result, steering through the pilot or
 * through raw touch and pointer input. Start_Level chooses the level in the globals and loads the
 * scene, then the pilot takes hold of the joystick and pushes or follows waypoints until the game
 * ends. Results are read from the manager, the globals, the saved data, the analytics events and
 * the popups. The status turns to PreOver at the end of a game and to Over a second later, so what
 * a test may expect depends on how long it has run on.
 */
using System.Numerics;
using Engine.Analytics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>Whole games in the real scene "Game", flown with the pointer on the joystick.</summary>
public sealed class Whole_Game_Tests : IDisposable
{
    private static readonly Vector2 Up = new(0, 1);

    private static readonly Vector2 Down = new(0, -1);

    private readonly HeadlessHost _host = FirstRun.Start();

    private readonly Joystick_Pilot _pilot;

    public Whole_Game_Tests()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        // The pilot steers through the host, so it shares the frames and the pointer with the
        // tests' own calls.
        _pilot = new Joystick_Pilot(_host);
    }

    public void Dispose() => _host.Dispose();

    private static Quorvex.Scenes.Game.SceneManager Manager => Joystick_Pilot.Manager;

    private void Start_Level(int level)
    {
        // Both globals must be set before the load, which reads them to choose the level. The
        // check after it stops a test from flying a different level unnoticed.
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = level;
        _host.LoadScene("Game");
        Assert.Equal(level, Manager.Current_Level()!.Level_Number);
    }

    /// <summary>One frame of a finger (or the mouse button) on the screen: put down, or moved while down.</summary>
    private void Steer(bool touch, bool began, float x, float y)
    {
        // A move only makes sense after a call with began set and no release since. Each call runs
        // one frame, so a loop of 120 calls is also 120 frames of play.
        if (touch)
        {
            if (began)
            {
                _host.Touches.Begin(x, y);
            }
            else
            {
                _host.Touches.Move(x, y);
            }
        }
        else if (began)
        {
            _host.Pointer.Press(x, y);
        }
        else
        {
            _host.Pointer.MoveTo(x, y);
        }

        _host.Frame();
    }

    private bool Sent(AnalyticsEventKind kind, string level) => _host.AnalyticsEvents.Any(e => e.Kind == kind && e.Name == level);

    /// <summary>
    /// A popup that does not exist fails here with a null reference, so a wrong name cannot pass
    /// for a hidden popup.
    /// </summary>
    private static SceneObject Popup(string name) => SceneObject.Find("Popups")!.Transform.Find(name)!.Object;

    [Fact]
    public void Level_1_is_won_through_the_bubble_rows_saved_reported_and_left_for_the_level_list()
    {
        Start_Level(1);
        // The win adds its coins to the saved inventory, so the test compares with the amount
        // before the flight instead of a fixed number.
        int coins_before = Data.Load_Saved_Data().Inventory.Coins;
        int bubbles_before = SceneComponent.FindAll<Bubble>().Count;
        _pilot.Take_Hold();

        // Thrusting down against the floor fires the exhaust straight up through the column above the ship.
        _pilot.Push_For(Down, 5);
        Assert.True(SceneComponent.FindAll<Bubble>().Count < bubbles_before);
        _pilot.Fly_Through([new Vector2(0, 2100)]);

        // Checked straight after the flight, before a second has passed. The save and the report
        // below must therefore be made at the win itself, not when the popup comes up.
        Assert.Equal(GameStatuses.PreOver, Manager.Current_Game__Game_Status);
        Assert.Equal(GameResults.Won, Quorvex.Globals.Last_Game__Result);
        int coins = Manager.Current_Game__Collected_Coins;
        int parts = Manager.Current_Game__Collected_Spare_Parts__Blue;
        var saved = Data.Load_Saved_Data();
        Assert.Equal(coins_before + coins, saved.Inventory.Coins);
        var passed = Assert.Single(saved.Passed_Levels);
        Assert.Equal((1, coins, parts), (passed.Level_Number, passed.Collected_Coins, passed.Collected_Spare_Parts__Blue));
        Assert.True(Sent(AnalyticsEventKind.StandardLevelComplete, "Earth_01__001"));
        Assert.False(_pilot.Ship.Object.ActiveSelf);

        _host.RunFor(1.1f);
        Assert.Equal(GameStatuses.Over, Manager.Current_Game__Game_Status);
        Assert.True(Popup("Popup Won").ActiveSelf);

        _pilot.Tap();
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Assert.Equal(0.75f, Talmiro.Globals.Inputs__Delay_Inputs);
    }

    [Fact]
    public void A_game_is_lost_to_oxygen_once_the_first_move_has_started_the_drain()
    {
        Start_Level(1);
        // Five idle seconds must cost no oxygen, because the drain waits for the first move.
        _host.RunFor(5);
        Assert.Equal(Manager.Current_Game__Player__Oxygen_Max, Manager.Current_Game__Player__Oxygen);

        _pilot.Take_Hold();
        float oxygen = Manager.Current_Game__Player__Oxygen_Max;
        // The amount of oxygen is used as a number of seconds: a tank of 30 would be pushed for
        // 31, which outlasts it at a drain of one unit a second.
        _pilot.Push_For(Down, oxygen + 1);

        Assert.Equal(GameResults.Lost, Quorvex.Globals.Last_Game__Result);
        Assert.True(Manager.Current_Game__Player__Oxygen <= 0);
        // Hit points left over show that the oxygen ended the game and not a collision.
        Assert.True(Manager.Current_Game__Player__Hit_Points > 0);
        Assert.True(Sent(AnalyticsEventKind.StandardLevelFail, "Earth_01__001"));
        // A lost game writes no save, so the data file does not even exist.
        Assert.False(File.Exists(Path.Combine(_host.DataFolder, "game_data.json")));

        _host.RunFor(1.1f);
        Assert.Equal(GameStatuses.Over, Manager.Current_Game__Game_Status);
        // The popup of a lost game is given another 1.5 seconds after Over, where the one for a
        // win is checked as soon as Over is reached.
        _host.RunFor(1.5f);
        Assert.True(Popup("Popup Lost").ActiveSelf);
    }

    /// <summary>
    /// The thumb that was steering when the ship was destroyed is still down when the game is over: only a
    /// new press leaves, so the result is not skipped by the thumb that was already there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_still_steering_when_the_game_ends_leaves_only_when_it_taps_again(bool touch)
    {
        Start_Level(1);
        // Gets past the half second of PrePlaying, so the finger comes down while the game is
        // being played.
        _host.RunFor(0.6f);
        Steer(touch, began: true, 540, 400);
        // The finger climbs 5 pixels a frame from 400 to 500, which is enough for the ship's first
        // move. It stays at that height in the later loop.
        for (int frame = 1; frame <= 20; frame++)
        {
            Steer(touch, began: false, 540, 400 + (frame * 5));
        }

        Assert.True(Manager.Current_Game__Player__Made_First_Move);

        // The ship's own frame step finds it out of hit points while the finger keeps moving.
        Manager.Current_Game__Player__Hit_Points = 0;
        // The frames have to outlast the second of PreOver, so that the finger is still down and
        // moving well into Over. Its x alternates between 540 and 541 to make every frame a real
        // move.
        for (int frame = 0; frame < 120; frame++)
        {
            Steer(touch, began: false, 540 + (frame % 2), 500);
        }

        Assert.Equal(GameStatuses.Over, Manager.Current_Game__Game_Status);
        Assert.Equal("Game", SceneLoader.CurrentSceneName);

        // Lifting the finger must not leave either; the new press further down is what does.
        if (touch)
        {
            _host.Touches.End();
            _host.Frame();
        }
        else
        {
            _host.Pointer.Release();
            _host.Frame();
        }

        Assert.Equal("Game", SceneLoader.CurrentSceneName);
        Steer(touch, began: true, 540, 960);
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void A_game_is_lost_to_hits_on_the_block_row_above_the_start()
    {
        Start_Level(6);
        _pilot.Take_Hold();

        // Up into the blocks of row 3, back down to the floor, again: each contact more than a second apart.
        for (int hit = 0; hit < 3 && Joystick_Pilot.Playing; hit++)
        {
            _pilot.Push_For(Up, 0.5f);
            _pilot.Push_For(Down, 0.7f);
        }

        // The ship notices that its hit points are gone in its own frame step, so one more frame
        // lets the last hit become a result.
        _host.Frame();
        Assert.Equal(GameResults.Lost, Quorvex.Globals.Last_Game__Result);
        Assert.Equal(0, Manager.Current_Game__Player__Hit_Points);
        Assert.True(Sent(AnalyticsEventKind.StandardLevelFail, "Earth_01__006"));
        // A destroyed ship's object is still active at this point, unlike after a win, where it is
        // switched off.
        Assert.True(_pilot.Ship.Object.ActiveSelf);
    }

    [Fact]
    public void Level_5_ended_without_its_lost_ship_is_saved_as_forgotten()
    {
        Start_Level(5);
        _pilot.Take_Hold();

        // The waypoints are flown in the order given: y climbs from 300 to 6400 while x swings
        // between -249 and 415. A change to the level's layout can block this path, and the points
        // then have to be chosen again.
        _pilot.Fly_Through(
        [
            new(-249, 300), new(-249, 2250), new(0, 2420), new(0, 2980), new(290, 3000), new(290, 3860),
            new(415, 3900), new(415, 4600), new(166, 4760), new(83, 4960), new(0, 5250), new(-83, 5500), new(0, 6400),
        ]);

        Assert.Equal(GameResults.Forgot_Lost_Object, Quorvex.Globals.Last_Game__Result);
        Assert.Equal(0, Manager.Current_Game__Collected_Lost_Objects);
        // The object is still in the level, so the result comes from passing it by and not from
        // failing to count it.
        Assert.Single(SceneObject.FindAllWithTag("Lost Object"));
        // Unlike a loss, a forgotten object still saves the level as passed, with zero lost
        // objects.
        var passed = Assert.Single(Data.Load_Saved_Data().Passed_Levels);
        Assert.Equal((5, 0), (passed.Level_Number, passed.Collected_Lost_Objects));
        Assert.Contains(_host.AnalyticsEvents, e => e.Name == "level_fail__forgot_lost_object");
        _host.Frame();
        Assert.True(Popup("Popup Forgot Lost Object").ActiveSelf);
    }

    [Fact]
    public void Level_6s_bomb_opens_its_block_rows()
    {
        Start_Level(6);
        int blocks_before = SceneComponent.FindAll<Block>().Count;
        var bomb = SceneComponent.FindAll<Bomb>().Single();
        // Taken before the bomb goes off, as the distances below are measured from where it was.
        var bomb_position = bomb.Transform.Position;
        _pilot.Take_Hold();

        // Round the block row above the start, then sit on it firing up the bubble column into the bomb.
        _pilot.Fly_Through([new(-330, 150), new(-330, 520), new(0, 520)]);
        _pilot.Push_For(Down, 6);
        _host.Frame();

        // Its strength is read through the reference taken at the start, so the bomb need not be
        // found in the scene again.
        Assert.True(bomb._Strength <= 0);
        var blocks = SceneComponent.FindAll<Block>();
        Assert.True(blocks.Count < blocks_before);
        // Blocks within 540 - 83 = 457 units of the bomb's place must be gone. Nothing is claimed
        // about those between 457 and 540.
        Assert.DoesNotContain(blocks, block => Vector3.Distance(block.Transform.Position, bomb_position) <= 540 - 83);
        // A block below a height of 300 is still there, so the bomb cleared its surroundings and
        // not the whole level.
        Assert.Contains(blocks, block => block.Transform.Position.Y < 300);
    }
}
