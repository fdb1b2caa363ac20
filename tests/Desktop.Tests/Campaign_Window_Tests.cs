using System.Numerics;
using Engine.Ads;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Scenes.Levels.Objects;
using Quorvex.Tests.Gameplay;
using Quorvex.Testing;
using Talmiro.Ads;

namespace Desktop.Tests;

/// <summary>
/// Whole games in the real window, played as a player plays them: each level opened by tapping its button
/// in the level list, flown by the automatic pilot through the display's real pointer, won, and left through
/// the result popup. The ship is upgraded all but its exhaust power, so the pilot wins at any machine's frame
/// times. The screenshots are kept to be looked at.
/// </summary>
public sealed class Campaign_Window_Tests
{
    private const string Upgrade_Hint = "Upgrade Your Ship";

    private const float Max_Flight_Seconds = 50;

    /// <summary>
    /// From Home's play button up the level list: the intro before the first game, the interstitial the
    /// fourth game's leaving tap shows, a lost ship to bring home in level 5, and the one-time upgrade hint
    /// once the gathered coins and parts first afford an upgrade.
    /// </summary>
    [PointerFact]
    public void A_first_run_plays_from_home_up_the_level_list_through_the_intro_and_an_interstitial()
    {
        Game_Globals.Reset();
        using var window = WindowFixture.Open(540, 960, seed: 11);
        using var pointer = XTestPointer.Open();
        var player = new Window_Player(window, pointer);
        ContentCatalog.RegisterAll();
        Upgraded_Ship_Record.Save(levels_passed: 0, coins: 0);
        window.Host.LoadScene("Home");
        player.Wait_For_Taps();
        player.Tap("Play");
        player.Wait_For_Scene("Levels");

        int hints_shown = 0;
        for (int level_number = 1; level_number <= 5; level_number++)
        {
            Open_Level(player, level_number);
            if (level_number == 1)
            {
                player.Wait_For_Scene("Tutorials");
                player.Wait_For_Taps();
                player.Keep("campaign-540x960-intro");
                for (int page = 0; page < 10 && Window_Player.Scene == "Tutorials"; page++)
                {
                    player.Tap("Continue Plate");
                    player.Wait_For_Taps();
                }
            }

            hints_shown += Fly_And_Leave(player, window, level_number, $"540x960-level-{level_number}") ? 1 : 0;
        }

        var record = Saved_Record(window);
        Assert.Equal(record.Inventory.Coins >= 200 && record.Inventory.Spare_Parts__Blue >= 1 ? 1 : 0, hints_shown);
    }

    /// <summary>A level without a lost ship and one with it on another phone screen; the window may change its size during the first flight.</summary>
    [PointerTheory]
    [InlineData(1080, 1920, 0, 0)]
    [InlineData(720, 1280, 1000, 900)]
    public void Levels_are_won_on_another_phone_screen_and_through_a_resize_in_flight(int width, int height, int resized_width, int resized_height)
    {
        Game_Globals.Reset();
        using var window = WindowFixture.Open(width, height, seed: 12);
        using var pointer = XTestPointer.Open();
        var player = new Window_Player(window, pointer);
        ContentCatalog.RegisterAll();
        Preferences.Tutorials__Intro__Watched = true;
        Upgraded_Ship_Record.Save(levels_passed: 3, coins: 0);
        window.Host.LoadScene("Levels");
        string shape = $"{width}x{height}";

        Open_Level(player, 4);
        Fly_And_Leave(player, window, 4, $"{shape}-level-4", resize: resized_width > 0 ? () => window.Resize(resized_width, resized_height) : null);
        shape = resized_width > 0 ? $"{shape}-in-{resized_width}x{resized_height}" : shape;
        Open_Level(player, 5);
        Fly_And_Leave(player, window, 5, $"{shape}-level-5");
    }

    /// <summary>Taps the level's button once the list takes taps.</summary>
    private static void Open_Level(Window_Player player, int level_number)
    {
        player.Wait_For_Scene("Levels");
        player.Wait_For_Taps();
        var button = Level_Buttons().Single(b => b._Level_Number == level_number);
        Assert.Equal(Button_Functions.Levels_Load, button._Function);
        player.Tap(button.Object);
        player.Wait_Until(() => Window_Player.Scene != "Levels", $"the button of level {level_number} opened nothing");
    }

    /// <summary>Says "later" to the upgrade hint when the level list shows it; true when it showed.</summary>
    private static bool Dismiss_Upgrade_Hint(Window_Player player, string shot)
    {
        if (SceneObject.Find(Upgrade_Hint) is null)
        {
            return false;
        }

        player.Keep($"campaign-{shot}-upgrade-hint");
        player.Tap("Later");
        player.Wait_Until(() => SceneObject.Find(Upgrade_Hint) is null, "the upgrade hint stayed after its later button");
        player.Wait_For_Taps();
        return true;
    }

    /// <summary>
    /// Flies the level to its goal, checks the won game's record in the data folder and its popup, taps the
    /// popup away (closing the interstitial that tap brings when one is due), says "later" to the upgrade
    /// hint if it shows, and checks the level list; true when the hint showed.
    /// </summary>
    private static bool Fly_And_Leave(Window_Player player, WindowFixture window, int level_number, string shot, Action? resize = null)
    {
        player.Wait_For_Scene("Game");
        var coins_before = Saved_Record(window).Inventory.Coins;
        var joystick = new Joystick_Pilot(player.Finger);
        joystick.Take_Hold();
        var pilot = new Grid_Pilot(joystick);
        if (resize is not null)
        {
            // The player lets go to change the window, and takes hold again where the thumb was.
            Assert.False(pilot.Fly_To_Goal(max_seconds: 1), $"level {level_number} ended before the window was resized");
            joystick.Lift();
            resize();
        }

        Assert.True(pilot.Fly_To_Goal(Max_Flight_Seconds), $"level {level_number} was still on when the pilot gave up");
        var manager = Joystick_Pilot.Manager;
        Assert.True(
            (Quorvex.Globals.Last_Game__Level_Number, Quorvex.Globals.Last_Game__Result) == (level_number, GameResults.Won),
            $"level {level_number} ended {Quorvex.Globals.Last_Game__Result} with {manager.Current_Game__Player__Hit_Points} hit points and {manager.Current_Game__Player__Oxygen:0.0} s of oxygen left");

        var level = Quorvex.Worlds.Worlds.List()[0].Levels[level_number - 1];
        var record = Saved_Record(window);
        var passed = Assert.Single(record.Passed_Levels, p => p.World_Number == 1 && p.Level_Number == level_number);
        Assert.Equal(level.Has_Lost_Objects ? 1 : 0, passed.Collected_Lost_Objects);
        Assert.Equal((manager.Current_Game__Collected_Coins, coins_before + manager.Current_Game__Collected_Coins), (passed.Collected_Coins, record.Inventory.Coins));

        player.Wait_Until(() => manager.Current_Game__Game_Status == GameStatuses.Over, "the won game's popup never took the leaving tap");
        var interstitial = SceneComponent.FindFirst<KX_Ads_Interstitial>();
        bool interstitial_due = Quorvex.Globals.Ads__Interstitial__Show_Ad;
        if (interstitial_due)
        {
            // A player reads the popup for a moment, time enough for the ad to come in.
            player.Wait_Until(() => interstitial!.Ad_Is_Ready, "the due interstitial never loaded");
        }

        Check_Won_Popup(player.Keep($"campaign-{shot}-won"), player.Box);
        joystick.Tap();
        player.Finger.Frame();
        player.Finger.Release();
        if (interstitial_due)
        {
            player.Wait_Until(() => Platform.Current.Ads.ShownAd is AdInterstitial, "the leaving tap did not show the due interstitial");
            player.Finger.Run_For(0.3f);
            player.Keep($"campaign-{shot}-interstitial");
            var close = AdOverlay.CloseButton(window.Host.ScreenWidth, window.Host.ScreenHeight);
            player.Tap_At(new Vector2(close.X + (close.Width / 2), window.Host.ScreenHeight - (close.Y + (close.Height / 2))));
            Assert.Null(Platform.Current.Ads.ShownAd);
        }

        player.Wait_For_Scene("Levels");
        player.Wait_For_Taps();
        bool hint_shown = Dismiss_Upgrade_Hint(player, shot);
        var list = player.Keep($"campaign-{shot}-level-list");
        var open = Level_Buttons().Where(b => b._Function == Button_Functions.Levels_Load).Select(b => b._Level_Number);
        Assert.Equal(Enumerable.Range(1, level_number + 1), open.Order());
        if (!Quorvex.Worlds.Worlds.List()[0].Levels[level_number].Has_Lost_Objects)
        {
            Check_Open_Button(list, player.Box, Level_Buttons().Single(b => b._Level_Number == level_number + 1));
        }

        return hint_shown;
    }

    /// <summary>
    /// An open level's button is cyan and a locked one grey, so the newly opened button shows cyan on its plate
    /// beside the number; a level with a lost ship is purple either way and only its lock tells.
    /// </summary>
    private static void Check_Open_Button(Screenshot picture, Letterbox box, Button button)
    {
        var centre = Camera.Main!.WorldToScreen(button.Transform.Position);
        float scale = MathF.Min(box.ScreenWidth / 1080f, box.ScreenHeight / 1920f);
        var plate = box.FromBottom(new Vector2(centre.X - (69.5f * scale), centre.Y - (35f * scale)));
        Assert.True(
            picture.AnyNear(plate, 2, c => c.B > 140 && c.G > 100 && c.R < 120),
            $"the button of level {button._Level_Number} does not show open at {plate}: {picture.AtFromBottom(plate.X, plate.Y)}");
    }

    /// <summary>The won popup's gold star stands above the middle of the game's screen, wherever the letterbox puts it.</summary>
    private static void Check_Won_Popup(Screenshot picture, Letterbox box)
    {
        var star = box.FromBottom(new Vector2(box.ScreenWidth / 2f, box.ScreenHeight * 557f / 960f));
        Assert.True(
            picture.AnyNear(star, 3, c => c.R > 200 && c.G > 150 && c.B < 120),
            $"no gold star on the won popup at {star}: {picture.AtFromBottom(star.X, star.Y)}");
    }

    private static IEnumerable<Button> Level_Buttons() =>
        SceneComponent.FindAll<Level_Button>().Select(b => b.GetComponent<Button>()!);

    /// <summary>The record as the data folder holds it, read from the file itself.</summary>
    private static Game_Data Saved_Record(WindowFixture window) =>
        Game_Data_Json.From_Json(File.ReadAllText(Path.Combine(window.Folder, "game_data.json")));
}
