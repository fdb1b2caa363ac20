/*
 * Flies levels to the goal with a Grid_Pilot that steers through a Joystick_Pilot, then checks
 * what the win leaves behind. The theories share Win, which saves a ship record, hands one level
 * over through the globals, flies it, and compares the saved data and analytics with the manager's
 * counts. The first-run test opens levels 1 to 6 from the list within a single host, so progress,
 * the intro and the ad count carry from one game to the next. In both paths the ship record is
 * saved before a scene is loaded.
 */
using Engine.Analytics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Scenes.Levels.Objects;
using Quorvex.Misc;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// Every level of "Earth 01" flown end to end in the real scene "Game" by the automatic pilot, on a ship
/// upgraded all but its exhaust power that has passed every level before it, then left through the tap for
/// the level list.
/// </summary>
public sealed class Level_By_Level_Tests
{
    /// <summary>
    /// A balance above zero shows whether a win adds its coins to the saved ones or overwrites
    /// them.
    /// </summary>
    private const int Coins_Before = 1000;

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 25)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_won_saved_reported_and_opens_the_next(int level_number) => Win(level_number, 1080, 1920);

    /// <summary>Phones of other sizes: a smaller one of the same shape, and a taller and a wider shape.</summary>
    [Theory]
    [InlineData(10, 720, 1280)]
    [InlineData(25, 720, 1280)]
    [InlineData(6, 1080, 2400)]
    [InlineData(20, 1080, 2400)]
    [InlineData(5, 1200, 1920)]
    [InlineData(18, 1200, 1920)]
    public void The_level_is_won_on_other_screens(int level_number, int width, int height) => Win(level_number, width, height);

    /// <summary>
    /// One player's first games in one process, each level opened by tapping its button in the level list:
    /// the intro comes before the first game, the fourth game brings an interstitial that the leaving tap
    /// shows, level 5 needs its lost ship, and level 6 needs its bomb.
    /// </summary>
    [Fact]
    public void A_first_run_plays_its_way_up_the_level_list_through_the_intro_and_an_interstitial()
    {
        using var host = FirstRun.Start();
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        host.Ads.SucceedAtOnce();
        // With this tutorial marked as watched, the intro before level 1 is the only one the loop
        // expects.
        Misc.Preferences.Tutorials__Upgrade_Your_Ship__Watched = true;
        Upgraded_Ship_Record.Save(levels_passed: 0, Coins_Before);
        host.LoadScene("Levels");

        for (int level_number = 1; level_number <= 6; level_number++)
        {
            // Joystick_Pilot.Tap ends the previous round with the finger still down, so it has to
            // be lifted before a button can be tapped.
            host.Pointer.Release();
            host.RunFor(1);
            var button = SceneComponent.FindAll<Level_Button>().Single(b => b.GetComponent<Button>()!._Level_Number == level_number);
            // An open level's button carries this function, so from level 2 on the check also
            // proves that the win before it opened the level.
            Assert.Equal(Button_Functions.Levels_Load, button.GetComponent<Button>()!._Function);
            Menus.Menu_Taps.Tap(host, button.Object);
            Assert.Equal(level_number == 1 ? "Tutorials" : "Game", SceneLoader.CurrentSceneName);
            while (SceneLoader.CurrentSceneName == "Tutorials")
            {
                Menus.Menu_Taps.Tap(host, "Continue");
            }

            Assert.Equal("Game", SceneLoader.CurrentSceneName);
            var joystick = new Joystick_Pilot(host);
            joystick.Take_Hold();
            // Reaching the end in time is not taken as a win; the result is read from the globals
            // separately.
            Assert.True(new Grid_Pilot(joystick).Fly_To_Goal(max_seconds: 50), $"level {level_number} was still on when the pilot gave up");
            Assert.Equal((level_number, GameResults.Won), (Quorvex.Globals.Last_Game__Level_Number, Quorvex.Globals.Last_Game__Result));

            host.RunFor(1.1f);
            joystick.Tap();
            bool interstitial_due = level_number == 4;
            Assert.Equal(interstitial_due, host.Ads.ShownAd is not null);
            if (interstitial_due)
            {
                // The shown ad has to be closed, and a frame run, before the level list is
                // expected as the current scene.
                host.Ads.CloseShownAd();
                host.Frame();
            }

            Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        }

        // The record started with no passed levels, so all six come from the games flown here.
        Assert.Equal(6, Data.Load_Saved_Data().Passed_Levels.Count(level => level.World_Number == 1));
    }

    private static void Win(int level_number, int width, int height)
    {
        using var host = FirstRun.Start(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        // The pilot can be created before the scene is loaded, because it looks the ship up only
        // in Take_Hold.
        var joystick = new Joystick_Pilot(host);
        var levels = Quorvex.Worlds.Worlds.List()[0].Levels;
        var level = levels[level_number - 1];
        // Marks just the levels before this one as passed, so the entry checked later can only
        // come from this game. For level 1 that is none.
        Upgraded_Ship_Record.Save(levels_passed: level_number - 1, Coins_Before);

        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = level_number;
        host.LoadScene("Game");
        // Fetched after the load, since the look-up finds the manager of the scene that is loaded,
        // and kept so that its counts can be compared with the saved record.
        var manager = Joystick_Pilot.Manager;
        joystick.Take_Hold();
        Assert.True(new Grid_Pilot(joystick).Fly_To_Goal(max_seconds: 50), "the game was still on when the pilot gave up");

        Assert.Equal(GameResults.Won, Quorvex.Globals.Last_Game__Result);
        Assert.Equal(level.Has_Lost_Objects ? 1 : 0, manager.Current_Game__Collected_Lost_Objects);
        Assert.Contains(host.AnalyticsEvents, e => e.Kind == AnalyticsEventKind.StandardLevelStart && e.Name == level.Name);
        Assert.Contains(host.AnalyticsEvents, e => e.Kind == AnalyticsEventKind.StandardLevelComplete && e.Name == level.Name);
        Assert.Contains(host.AnalyticsEvents, e => e.Name == "level_complete" && e.Values.Contains(new("name", level.Name)));

        int coins = manager.Current_Game__Collected_Coins;
        int parts = manager.Current_Game__Collected_Spare_Parts__Blue;
        var saved = Data.Load_Saved_Data();
        // Coins are added to the starting 1000, while the saved parts must equal those collected,
        // so the ship record has to begin with none.
        Assert.Equal((Coins_Before + coins, parts), (saved.Inventory.Coins, saved.Inventory.Spare_Parts__Blue));
        // The record already holds the earlier levels, so the entry is picked by number; a missing
        // or doubled entry fails here.
        var passed = Assert.Single(saved.Passed_Levels, p => p.Level_Number == level_number);
        Assert.Equal((coins, parts, manager.Current_Game__Collected_Lost_Objects), (passed.Collected_Coins, passed.Collected_Spare_Parts__Blue, passed.Collected_Lost_Objects));
        Assert.True(saved.Has_Passed_Level(level));

        host.RunFor(1.1f);
        joystick.Tap();
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        host.Frame();
        var open = SceneComponent.FindAll<Level_Button>()
            .Where(button => button.GetComponent<Button>()?._Function == Button_Functions.Levels_Load)
            .Select(button => button.GetComponent<Button>()!._Level_Number);
        // Winning level 1 leaves levels 1 and 2 open. Winning level 25 has no next level to open,
        // so the count is capped at the size of the list.
        Assert.Equal(Enumerable.Range(1, Math.Min(level_number + 1, levels.Count)), open.Order());
    }
}
