/*
 * Plays one full round through the real scenes: Home, Levels, the tutorial, a won game, a toolbox
 * purchase and the start of the second level. Menu_Taps works the menus and Joystick_Pilot flies
 * the ship, while Level, Look and Label read what is on screen. Each step relies on the state the
 * previous one left in the saved record and in Globals, so the order cannot be changed.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Models;
using Quorvex.Scenes.Levels.Objects;
using Quorvex.Testing;
using Quorvex.Tests.Gameplay;
using Game_Manager = Quorvex.Scenes.Game.SceneManager;

namespace Quorvex.Tests.Menus;

/// <summary>The whole loop in the real scenes, with taps on the menus and a pilot on the joystick.</summary>
public sealed class Whole_Loop_Tests
{
    private static Level_Button Level(int number) =>
        SceneObject.Find("Panel")!.Transform.Children[number - 1].Object.GetComponent<Level_Button>()!;

    /// <summary>
    /// Joins the names of the visible child pictures, leaving out the number. A button normally
    /// gives one name such as "Incomplete"; two pictures showing at once would give "A+B" and fail
    /// the comparison. Every child must carry a SpriteRenderer.
    /// </summary>
    private static string Look(Level_Button button) =>
        string.Join("+", button.Object.Transform.Children
            .Select(child => child.Object.GetComponent<SpriteRenderer>()!)
            .Where(renderer => renderer.Visible && renderer.Object.Name != "Number")
            .Select(renderer => renderer.Object.Name));

    private static string Label(string name) => SceneObject.Find(name)!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void Home_to_a_won_first_level_and_back_then_an_upgrade_that_the_next_game_flies_with()
    {
        // Pinned for the "1,000" style labels and restored in the finally block.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            using var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
            Game_Globals.Reset();
            ContentCatalog.RegisterAll();
            var host = menu.Host;

            // A returning player with savings, who has already been shown the upgrade hint.
            var record = new Game_Data();
            record.Inventory.Coins = 1000;
            record.Inventory.Spare_Parts__Blue = 5;
            Misc.Data.Save_Data(record);
            // These savings would cover an upgrade, so without this flag the hint could appear on
            // Levels and get in the way of the taps.
            Misc.Preferences.Tutorials__Upgrade_Your_Ship__Watched = true;

            host.LoadScene("Home");
            host.Frame();
            Assert.Equal(("1,000", "5"), (Label("Coins Text"), Label("Spare Parts Text")));
            Menu_Taps.Tap(host, "Play");
            Assert.Equal("Levels", SceneLoader.CurrentSceneName);
            Assert.Equal(["Incomplete", "Disabled"], new[] { Look(Level(1)), Look(Level(2)) });

            Menu_Taps.Tap(host, Level(1).Object);
            Assert.Equal("Tutorials", SceneLoader.CurrentSceneName);
            // The intro has not been marked as watched, so level 1 leads to the tutorial first.
            // Four taps on Continue finish it and open the game.
            for (var page = 0; page < 4; page++)
            {
                Menu_Taps.Tap(host, "Continue");
            }

            Assert.Equal("Game", SceneLoader.CurrentSceneName);
            var pilot = new Joystick_Pilot(host);
            // 15 is the oxygen at upgrade level 1; the last assertion expects 16 after the
            // purchase.
            Assert.Equal(15f, Joystick_Pilot.Manager.Current_Game__Player__Oxygen_Max);
            pilot.Take_Hold();
            pilot.Push_For(new Vector2(0, -1), 5);
            pilot.Fly_Through([new Vector2(0, 2100)]);
            Assert.Equal(GameResults.Won, Globals.Last_Game__Result);
            // Read after the win, because the flight itself may change the coins. The price of 200
            // is then checked against this amount and not against the starting 1000.
            var coins_after_win = Misc.Data.Load_Saved_Data().Inventory.Coins;
            host.RunFor(1.1f);
            pilot.Tap();

            Assert.Equal("Levels", SceneLoader.CurrentSceneName);
            // The pilot has been using the same pointer, so it is let go before the menu taps
            // begin.
            host.Pointer.Release();
            host.RunFor(1f);
            // The win marks level 1 complete and opens level 2 only; level 3 stays locked.
            Assert.Equal(["Complete", "Incomplete", "Disabled"], new[] { Look(Level(1)), Look(Level(2)), Look(Level(3)) });
            Assert.Equal("Levels: Load", Level(2).GetComponent<Components.Button>()!._Function);

            Menu_Taps.Tap(host, "Nav TOOLBOX");
            Assert.Equal("Toolbox", SceneLoader.CurrentSceneName);
            // The button is found through its row, since every row has a child of the same name.
            Menu_Taps.Tap(host, SceneObject.Find("Row OXYGEN TANK")!.Transform.Find("Buttons/buttons--upgrade")!.Object);
            var saved = Misc.Data.Load_Saved_Data();
            Assert.Equal((2, coins_after_win - 200), (saved.Spacecrafts[0].Levels__Oxygen, saved.Inventory.Coins));
            Assert.Equal(saved.Inventory.Coins.ToString("N0", CultureInfo.CurrentCulture), Label("Coins Text"));
            Assert.Equal("toolbox-level-2", SceneObject.Find("Row OXYGEN TANK")!.Transform.Find("current-level")!.Object.GetComponent<SpriteRenderer>()!.Sprite!.Name);

            Menu_Taps.Tap(host, "Nav LEVELS");
            Menu_Taps.Tap(host, Level(2).Object);
            Assert.Equal("Game", SceneLoader.CurrentSceneName);
            // World 1, level 2 shows that the unlocked button passes on its own number.
            Assert.Equal((1, 2), (Globals.Game__World_To_Load, Globals.Game__Level_To_Load));
            // The new game reads the upgraded ship from the saved record, so the purchase reaches
            // the flight.
            Assert.Equal(16f, SceneComponent.FindFirst<Game_Manager>()!.Current_Game__Player__Oxygen_Max);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
