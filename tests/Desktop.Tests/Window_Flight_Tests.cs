/*
 * Saves a record with four levels passed, loads the fifth, and lets a grid pilot steer through a
 * joystick pilot whose finger feeds the window host. The checks then follow the outcome outwards:
 * the result globals, the pixels of the popup, the saved record and the level list.
 */
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Scenes.Levels.Objects;
using Quorvex.Tests.Gameplay;
using Quorvex.Testing;

namespace Desktop.Tests;

/// <summary>
/// A whole level flown by the automatic pilot in a window of the desktop host, through its real frame
/// times, with the window resized in flight; then the result popup and the tap back to the level list.
/// </summary>
public sealed class Window_Flight_Tests
{
    private const int Coins_Before = 1000;

    [DisplayFact]
    public void A_level_flown_in_a_resized_window_is_won_saved_and_left_for_the_level_list()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        // The globals count from 1 and the lists from 0, so world 1 is List()[0] and level 5 is
        // levels[4] below.
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 5;
        using var window = WindowFixture.Open(1080, 1920, seed: 3);
        var levels = Quorvex.Worlds.Worlds.List()[0].Levels;
        Upgraded_Ship_Record.Save(levels_passed: 4, Coins_Before);
        window.Host.LoadScene("Game");
        var joystick = new Joystick_Pilot(new Window_Finger(window.Host));
        joystick.Take_Hold();
        // Halves the window in both directions after Take_Hold, so the whole flight to the goal
        // runs at the changed size.
        window.Resize(540, 960);
        var manager = Joystick_Pilot.Manager;

        Assert.True(new Grid_Pilot(joystick).Fly_To_Goal(max_seconds: 60), "the game was still on when the pilot gave up");
        Assert.Equal(GameResults.Won, Quorvex.Globals.Last_Game__Result);
        Assert.Equal(1, manager.Current_Game__Collected_Lost_Objects);
        joystick.Finger.Run_For(1.5f);
        var popup = window.Keep("level-5-won-in-540x960-window");
        var star = popup.AtFromBottom(270, 557);
        Assert.True(star.R > 200 && star.G > 150 && star.B < 120, $"no gold star on the won popup: ({star.R}, {star.G}, {star.B})");

        var saved = Data.Load_Saved_Data();
        Assert.Equal(Coins_Before + manager.Current_Game__Collected_Coins, saved.Inventory.Coins);
        Assert.True(saved.Has_Passed_Level(levels[4]));
        joystick.Tap();
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        window.Host.Frame();
        var open = SceneComponent.FindAll<Level_Button>()
            .Where(button => button.GetComponent<Button>()?._Function == Button_Functions.Levels_Load)
            .Select(button => button.GetComponent<Button>()!._Level_Number);
        // Four levels passed beforehand plus this win make five, and the next one is open as well,
        // hence 1 to 6.
        Assert.Equal(Enumerable.Range(1, 6), open.Order());
    }
}
