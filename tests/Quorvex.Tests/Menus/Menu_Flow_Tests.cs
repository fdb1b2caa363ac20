/*
 * Plays through the registered menu scenes as a player would, from a saved record to the scene,
 * texts and stored values that result. Start_In prepares the host, the scenes and the record and
 * loads the first scene; Menu_Taps then presses objects by name or by reference, running the
 * frames in which scene changes happen. The helpers look objects up in the current scene on each
 * call, so they have to be called again after a scene change. Expected values come from the
 * content's own object and sprite names, so renaming those breaks these tests.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Models;
using Quorvex.Scenes.Levels.Objects;

namespace Quorvex.Tests.Menus;

/// <summary>Whole paths through the real menu scenes, driven by scripted taps; "Game" is a stand-in here.</summary>
public sealed class Menu_Flow_Tests
{
    private static Menu_Test_Host Start_In(string scene, Game_Data? record = null)
    {
        var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();
        SceneCatalog.Register("Game", static () => _ = new SceneObject("game stand-in"));
        Misc.Data.Save_Data(record ?? new Game_Data());
        menu.Host.LoadScene(scene);
        menu.Host.Frame();
        return menu;
    }

    /// <summary>
    /// Returns the names of the active pages, so comparing with a single name also proves that the
    /// previous page was hidden.
    /// </summary>
    private static string[] Shown_Pages() =>
        [.. SceneObject.Find("Intro")!.Transform.Children.Where(page => page.Object.ActiveSelf).Select(page => page.Object.Name)];

    /// <summary>
    /// Relies on the panel's children being the level buttons in level order; number 1 is child 0.
    /// </summary>
    private static Level_Button Level(int number) =>
        SceneObject.Find("Panel")!.Transform.Children[number - 1].Object.GetComponent<Level_Button>()!;

    /// <summary>
    /// Leaves out the "Number" renderer, which is no state look. A child without a sprite renderer
    /// would throw here.
    /// </summary>
    private static string Look(Level_Button button) =>
        string.Join("+", button.Object.Transform.Children
            .Select(child => child.Object.GetComponent<SpriteRenderer>()!)
            .Where(renderer => renderer.Visible && renderer.Object.Name != "Number")
            .Select(renderer => renderer.Object.Name));

    [Fact]
    public void The_first_level_goes_through_the_four_intro_pages_into_the_game_and_the_next_tap_goes_straight_in()
    {
        using var menu = Start_In("Home");

        Menu_Taps.Tap(menu.Host, "Play");
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Menu_Taps.Tap(menu.Host, Level(1).Object);

        Assert.Equal("Tutorials", SceneLoader.CurrentSceneName);
        Assert.Equal(["Page 1"], Shown_Pages());
        // Three taps turn pages 1 to 4; the fourth tap, after the loop, leaves the tutorial for
        // the game.
        foreach (var page in new[] { "Page 2", "Page 3", "Page 4" })
        {
            Menu_Taps.Tap(menu.Host, "Continue");
            Assert.Equal([page], Shown_Pages());
        }

        Menu_Taps.Tap(menu.Host, "Continue");
        Assert.Equal("Game", SceneLoader.CurrentSceneName);
        Assert.Equal((1, 1), (Globals.Game__World_To_Load, Globals.Game__Level_To_Load));

        // Going back to the same level shows that finishing the intro was remembered: this time
        // the tap skips the tutorial.
        menu.Host.LoadScene("Levels");
        Menu_Taps.Tap(menu.Host, Level(1).Object);
        Assert.Equal("Game", SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void The_settings_replay_the_intro_and_return_to_the_settings()
    {
        using var menu = Start_In("Settings");
        // Marking the intro as watched first shows that the replay runs regardless of the flag,
        // which otherwise sends a level tap straight into the game.
        Misc.Preferences.Tutorials__Intro__Watched = true;

        Menu_Taps.Tap(menu.Host, "Replay Intro");
        Assert.Equal("Tutorials", SceneLoader.CurrentSceneName);
        for (var tap = 0; tap < 4; tap++)
        {
            Menu_Taps.Tap(menu.Host, "Continue");
        }

        Assert.Equal("Settings", SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void The_settings_switches_show_their_state_and_flip_the_stored_flags()
    {
        using var menu = Start_In("Settings");

        Menu_Taps.Tap(menu.Host, "Music Switch");
        Menu_Taps.Tap(menu.Host, "Sound FX Switch");

        // The library keeps a sound flag of its own, so it is checked beside the game's to show
        // that the two stay in step.
        Assert.Equal((false, false, false), (Misc.Preferences.Music, Misc.Preferences.Sound_FX, Talmiro.Misc.Preferences.Sound_Effects));
        foreach (var name in new[] { "Music Switch", "Sound FX Switch" })
        {
            var toggle = SceneObject.Find(name)!.Transform;
            Assert.Equal((false, true), (toggle.Find("On")!.Object.ActiveSelf, toggle.Find("Off")!.Object.ActiveSelf));
        }
    }

    [Fact]
    public void A_passed_first_level_shows_complete_and_opens_the_second()
    {
        var record = new Game_Data();
        record.Save_Passed_Level(new Passed_Level(global::Quorvex.Worlds.Worlds.List()[0].Levels[0]) { Collected_Coins = 150 });
        using var menu = Start_In("Levels", record);

        // Level 1 is passed, which opens level 2 and nothing further. Level 5 is a lost ship
        // level, so its locked look differs from that of levels 3 and 4.
        Assert.Equal(["Complete", "Incomplete", "Disabled", "Disabled", "Lost Ship Disabled"], Enumerable.Range(1, 5).Select(n => Look(Level(n))));
        Assert.Equal("level-number-2", Level(2)._Sprite_Number!.Sprite!.Name);
        Assert.Equal("world-title-earth-01", SceneObject.Find("World Title")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void Tapping_upgrade_in_the_toolbox_buys_the_level_and_refreshes_the_balance_and_the_rows()
    {
        // The balance is formatted with the current culture, and "4,000" needs a comma as group
        // separator. The culture is fixed here and put back in the finally block, even when an
        // assertion fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            var record = new Game_Data();
            record.Inventory.Coins = 4000;
            record.Inventory.Spare_Parts__Blue = 20;
            record.Spacecrafts[0].Levels__Oxygen = 5;
            using var menu = Start_In("Home", record);

            Menu_Taps.Tap(menu.Host, "Toolbox");
            Assert.Equal("Toolbox", SceneLoader.CurrentSceneName);
            Assert.Equal("4,000", SceneObject.Find("Coins Text")!.GetComponent<TextLabel>()!.Text);
            Menu_Taps.Tap(menu.Host, SceneObject.Find("Row OXYGEN TANK")!.Transform.Find("Buttons/buttons--upgrade")!.Object);

            // Going from level 5 to 6 costs 1,000 coins and 5 spare parts: 4,000 becomes 3,000 and
            // 20 becomes 15.
            Assert.Equal(("3,000", "15"), (SceneObject.Find("Coins Text")!.GetComponent<TextLabel>()!.Text, SceneObject.Find("Spare Parts Text")!.GetComponent<TextLabel>()!.Text));
            Assert.Equal("toolbox-level-6", SceneObject.Find("Row OXYGEN TANK")!.Transform.Find("current-level")!.Object.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            // Loads the record again, so the purchase must have been saved and not just shown.
            Assert.Equal(6, Misc.Data.Load_Saved_Data().Spacecrafts[0].Levels__Oxygen);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
