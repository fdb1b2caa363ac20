/*
 * Checks what a menu button does when pressed, depending on its function name. Each test starts a
 * menu host, builds a button with Make_Button, calls Handle_Function and then looks at the scene
 * reached, the opened URLs, or the static globals and preferences. A name that matches a known
 * function runs that function, even if it ends up doing nothing; the other names tried here run
 * the default action, which opens the URL or else the scene.
 */
using Engine.Scenes;
using Quorvex.Components;

namespace Quorvex.Tests.Menus;

public sealed class Button_Function_Tests
{
    /// <summary>
    /// Blank strings and zeros stand for a target that isn't set, so a test names only the fields
    /// it is about.
    /// </summary>
    private static Button Make_Button(string function, string scene = "", string url = "", int world = 0, int level = 0)
    {
        var button_object = new SceneObject("button");
        return button_object.AddComponent<Button>(b =>
        {
            b._Function = function;
            b._Scene = scene;
            b._Url = url;
            b._World_Number = world;
            b._Level_Number = level;
        });
    }

    [Fact]
    public void Null_does_nothing_even_with_a_url_and_a_scene()
    {
        using var menu = Menu_Test_Host.Start();
        // The text "null" is a function name of its own, so the url and scene that the default
        // action would use are ignored.
        Make_Button("null", scene: "Somewhere", url: "https://example.com").Handle_Function();

        // A blank name here means that no scene was opened.
        Assert.Equal("", menu.Scene_After_Frame());
        Assert.Empty(menu.Host.OpenedUrls);
    }

    /// <summary>
    /// Matching is exact: a change of case, as in "levels: load", is enough to make a name unknown.
    /// </summary>
    [Theory]
    [InlineData("NULL")]
    [InlineData("Null")]
    [InlineData("")]
    [InlineData("levels: load")]
    [InlineData("Open the pod bay doors")]
    public void A_name_the_game_does_not_know_exactly_runs_the_default_action(string function)
    {
        using var menu = Menu_Test_Host.Start();
        Make_Button(function, scene: "Somewhere").Handle_Function();

        Assert.Equal("Somewhere", menu.Scene_After_Frame());
        Assert.Equal(0, Globals.Game__Level_To_Load);
    }

    [Fact]
    public void The_default_action_prefers_the_url_to_the_scene()
    {
        using var menu = Menu_Test_Host.Start();
        Make_Button("Visit", scene: "Somewhere", url: "https://example.com/quorvex").Handle_Function();

        Assert.Equal("", menu.Scene_After_Frame());
        Assert.Equal(["https://example.com/quorvex"], menu.Host.OpenedUrls);
    }

    [Fact]
    public void A_locked_level_button_with_no_target_does_nothing()
    {
        using var menu = Menu_Test_Host.Start();
        // A blank name leads to the default action, which finds neither a url nor a scene; the
        // world and level numbers alone start nothing.
        Make_Button("", world: 1, level: 4).Handle_Function();

        Assert.Equal("", menu.Scene_After_Frame());
        Assert.Equal(0, Globals.Game__Level_To_Load);
    }

    [Fact]
    public void Levels_load_with_the_intro_watched_stores_the_level_and_opens_the_game()
    {
        using var menu = Menu_Test_Host.Start();
        Misc.Preferences.Tutorials__Intro__Watched = true;
        // Globals are static and other tests set "intro" here, so the value is cleared to show
        // that this press leaves it blank.
        Globals.Tutorials__Tutorial_To_Load = "";

        Make_Button("Levels: Load", world: 1, level: 7).Handle_Function();

        Assert.Equal("Game", menu.Scene_After_Frame());
        Assert.Equal((1, 7), (Globals.Game__World_To_Load, Globals.Game__Level_To_Load));
        Assert.Equal(("", ""), (Globals.Tutorials__Tutorial_To_Load, Globals.Tutorials__Scene_To_Load_On_Complete));
    }

    [Fact]
    public void Levels_load_before_the_intro_was_watched_stores_the_level_then_opens_the_intro_leading_to_the_game()
    {
        using var menu = Menu_Test_Host.Start();
        Globals.Tutorials__Tutorial_To_Load = "";

        // The watched flag isn't set in this test, and that alone sends the same kind of button to
        // the intro instead of the game.
        Make_Button("Levels: Load", world: 1, level: 3).Handle_Function();

        // Read before a frame runs: the press itself stores these values, while the scene change
        // is looked at after a frame.
        Assert.Equal((1, 3), (Globals.Game__World_To_Load, Globals.Game__Level_To_Load));
        Assert.Equal(("intro", "Game"), (Globals.Tutorials__Tutorial_To_Load, Globals.Tutorials__Scene_To_Load_On_Complete));
        Assert.Equal("Tutorials", menu.Scene_After_Frame());
    }

    [Fact]
    public void Settings_load_intro_tutorial_replays_the_intro_even_when_watched_and_returns_to_settings()
    {
        using var menu = Menu_Test_Host.Start();
        Misc.Preferences.Tutorials__Intro__Watched = true;
        Globals.Tutorials__Tutorial_To_Load = "";

        Make_Button("Settings: Load Intro Tutorial", scene: "Somewhere").Handle_Function();

        // The intro leads back to Settings, not to the scene set on the button.
        Assert.Equal(("intro", "Settings"), (Globals.Tutorials__Tutorial_To_Load, Globals.Tutorials__Scene_To_Load_On_Complete));
        Assert.Equal("Tutorials", menu.Scene_After_Frame());
    }

    [Fact]
    public void Toggle_sound_fx_flips_the_game_flag_and_sets_the_library_sound_gate_to_match()
    {
        using var menu = Menu_Test_Host.Start();
        var button = Make_Button("Toggle Sound FX");

        // The first press must give false, so this also shows that both flags start out true or
        // are set to match.
        button.Handle_Function();
        Assert.Equal((false, false), (Misc.Preferences.Sound_FX, Talmiro.Misc.Preferences.Sound_Effects));
        // The saved value is text, and its capital letter counts.
        Assert.Equal("False", Engine.Storage.PreferenceStore.GetString("sound fx"));

        button.Handle_Function();
        Assert.Equal((true, true), (Misc.Preferences.Sound_FX, Talmiro.Misc.Preferences.Sound_Effects));
    }

    [Theory]
    [InlineData("Toolbox: Upgrade")]
    [InlineData("Tutorials: Click to Continue")]
    public void A_named_function_whose_partner_is_missing_does_nothing_and_not_the_default_action(string function)
    {
        using var menu = Menu_Test_Host.Start();
        Make_Button(function, scene: "Somewhere").Handle_Function();

        Assert.Equal("", menu.Scene_After_Frame());
        // The function name is known, so the scene must stay unused, and the missing partner must
        // not be logged as an error.
        Assert.DoesNotContain(menu.Host.Log, entry => entry.Level == Engine.Hosting.LogLevel.Error);
    }
}
