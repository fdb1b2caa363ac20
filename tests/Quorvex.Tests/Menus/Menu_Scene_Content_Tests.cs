using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content;

namespace Quorvex.Tests.Menus;

public sealed class Menu_Scene_Content_Tests
{
    public static TheoryData<string> Menu_Scenes => ["Home", "Levels", "Tutorials", "Settings", "Toolbox"];

    [Theory]
    [MemberData(nameof(Menu_Scenes))]
    public void Every_menu_scene_builds_without_errors_with_one_tap_detector_a_camera_and_tappable_buttons(string scene)
    {
        using var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();

        // A missing save file is an error entry of its own; this test looks for the scene's.
        Misc.Data.Save_Data(new Models.Game_Data());
        menu.Host.LoadScene(scene);
        menu.Host.Frame(3);

        Assert.Equal(scene, SceneLoader.CurrentSceneName);
        Assert.DoesNotContain(menu.Host.Log, entry => entry.Level == LogLevel.Error);
        // Single fails on none as well as on two.
        Assert.Single(SceneComponent.FindAll<Input_Detection_2D>());
        Assert.NotNull(Camera.Main);
        var buttons = SceneComponent.FindAll<Button>();
        Assert.NotEmpty(buttons);
        // A tap is found through a collider, so a button without one could not be pressed.
        Assert.All(buttons, button => Assert.NotNull(button.GetComponent<Collider2D>()));
    }

    [Theory]
    [InlineData("Levels")]
    [InlineData("Tutorials")]
    [InlineData("Settings")]
    [InlineData("Toolbox")]
    public void A_tap_on_the_back_button_of_every_other_menu_scene_leads_home(string scene)
    {
        using var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();
        // Start sets this value to "intro", so it has to be cleared after Start and before the
        // scene loads.
        Globals.Tutorials__Tutorial_To_Load = "";
        menu.Host.LoadScene(scene);

        Menu_Taps.Tap(menu.Host, "Back");

        Assert.Equal("Home", SceneLoader.CurrentSceneName);
    }
}
