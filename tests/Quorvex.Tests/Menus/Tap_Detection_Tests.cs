using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content;
using Talmiro.BaseObjects;

namespace Quorvex.Tests.Menus;

public sealed class Tap_Detection_Tests
{
    private static Menu_Test_Host Start_In(string scene)
    {
        var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();
        SceneCatalog.Register("Game", static () => _ = new SceneObject("game stand-in"));
        SceneCatalog.Register("Somewhere", static () => _ = new SceneObject("stand-in"));
        menu.Host.LoadScene(scene);
        menu.Host.Frame();
        return menu;
    }

    /// <summary>
    /// Levels count from 1 and Children from 0. The lookup relies on the level buttons being the
    /// first children of Panel, in level order.
    /// </summary>
    private static SceneObject Level_Button(int level) =>
        SceneObject.Find("Panel")!.Transform.Children[level - 1].Object;

    [Theory]
    [InlineData("Home", "Play", "Levels")]
    [InlineData("Home", "Toolbox", "Toolbox")]
    [InlineData("Home", "Settings", "Settings")]
    [InlineData("Toolbox", "Nav LEVELS", "Levels")]
    [InlineData("Settings", "Nav HOME", "Home")]
    public void A_tap_on_a_navigation_button_opens_its_scene(string scene, string button, string opened)
    {
        using var menu = Start_In(scene);

        Menu_Taps.Tap(menu.Host, button);

        Assert.Equal(opened, SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void A_tap_goes_to_the_menu_button_only_and_the_library_fallback_never_runs()
    {
        using var menu = Start_In("Home");
        var plain = new SceneObject("Plain Button");
        plain.Transform.Position = new Vector3(0f, 300f, -3f);
        plain.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(200f, 100f));
        // The target is a registered scene, so staying on Home means that the tap never reached
        // this button, not that the load failed.
        plain.AddComponent<KX_Button>(b => b._Scene = "Somewhere");
        menu.Host.Frame();

        Menu_Taps.Tap(menu.Host, plain);

        Assert.Equal("Home", SceneLoader.CurrentSceneName);
        // The log is checked as well, since the fallback could run without changing the scene.
        Assert.DoesNotContain(menu.Host.Log, entry => entry.Text.Contains("Handle_Touch_Ended", StringComparison.Ordinal));
        Assert.DoesNotContain(menu.Host.Log, entry => entry.Text.Contains("Input_Detection_2D: Awake", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_on_a_locked_level_does_nothing_and_one_on_the_open_level_plays_it()
    {
        using var menu = Start_In("Levels");
        // With the intro marked as watched, an open level leads straight to Game; otherwise the
        // tutorial would come first.
        Misc.Preferences.Tutorials__Intro__Watched = true;

        Menu_Taps.Tap(menu.Host, Level_Button(2));
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);

        Menu_Taps.Tap(menu.Host, Level_Button(1));
        Assert.Equal("Game", SceneLoader.CurrentSceneName);
        // The chosen world and level are handed to the game scene through Globals.
        Assert.Equal((1, 1), (Globals.Game__World_To_Load, Globals.Game__Level_To_Load));
    }

    /// <summary>
    /// The limit is inclusive: a travel of exactly 100 pixels still opens Levels, while 100.5
    /// leaves Home in place.
    /// </summary>
    [Theory]
    [InlineData(100f, "Levels")]
    [InlineData(100.5f, "Home")]
    public void A_tap_that_travels_more_than_100_pixels_is_no_tap(float travel, string scene_after)
    {
        using var menu = Start_In("Home");

        Menu_Taps.Tap(menu.Host, SceneObject.Find("Play")!, travel);

        Assert.Equal(scene_after, SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void With_the_upgrade_hint_taps_do_nothing_for_the_first_second_and_its_buttons_work_after()
    {
        using var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();
        var game_data = new Models.Game_Data();
        // 200 coins and one blue part just cover the first upgrade, which is enough for the hint
        // to appear when Levels loads.
        game_data.Inventory.Coins = 200;
        game_data.Inventory.Spare_Parts__Blue = 1;
        Misc.Data.Save_Data(game_data);
        menu.Host.LoadScene("Levels");
        Assert.True(SceneObject.Find("Upgrade Your Ship")!.ActiveSelf);

        // This tap falls within the input delay. The log line about the remaining delay shows that
        // it was received and turned away.
        Menu_Taps.Tap(menu.Host, "Later");
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Assert.Contains(menu.Host.Log, entry => entry.Text.StartsWith("Globals.Inputs__Delay_Inputs: ", StringComparison.Ordinal));

        menu.Host.RunFor(1f);
        Menu_Taps.Tap(menu.Host, "Later");

        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        // The hint may be gone or only inactive after Later, so a failed lookup counts as closed.
        // The scene name is the same in both phases and could not tell them apart.
        Assert.False(SceneObject.Find("Upgrade Your Ship")?.ActiveSelf ?? false);
        Assert.True(Talmiro.Globals.Inputs__Delay_Inputs <= 0f);
    }

    [Fact]
    public void The_upgrade_hint_leads_to_the_toolbox()
    {
        using var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();
        var game_data = new Models.Game_Data();
        game_data.Inventory.Coins = 400;
        game_data.Inventory.Spare_Parts__Blue = 3;
        Misc.Data.Save_Data(game_data);
        menu.Host.LoadScene("Levels");
        // Runs slightly longer than the one second delay, so that the tap is accepted.
        menu.Host.RunFor(1.1f);

        Menu_Taps.Tap(menu.Host, "To the Toolbox");

        Assert.Equal("Toolbox", SceneLoader.CurrentSceneName);
    }
}
