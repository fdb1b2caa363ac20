/*
 * Adds each menu's manager to a bare object and checks the effects of its creation: two analytics
 * events, a log entry and the state of the pause flag. No frame is run, so these must happen while
 * the component is being added.
 */
using Engine.Scenes;

namespace Quorvex.Tests.Menus;

public sealed class Menu_Scene_Manager_Tests
{
    /// <summary>
    /// The keys double as the expected scene names in the events, and each InlineData name must
    /// have an entry here or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> Managers = new()
    {
        ["Home"] = o => o.AddComponent<Scenes.Home.SceneManager>(),
        ["Levels"] = o => o.AddComponent<Scenes.Levels.SceneManager>(),
        ["Tutorials"] = o => o.AddComponent<Scenes.Tutorials.SceneManager>(),
        ["Settings"] = o => o.AddComponent<Scenes.Settings.SceneManager>(),
        ["Toolbox"] = o => o.AddComponent<Scenes.Toolbox.SceneManager>(),
    };

    [Theory]
    [InlineData("Home", true)]
    [InlineData("Levels", true)]
    [InlineData("Tutorials", false)]
    [InlineData("Settings", true)]
    [InlineData("Toolbox", true)]
    public void A_menu_manager_reports_its_scene_view_on_creation_and_the_menus_that_own_the_pause_flag_clear_it(string scene, bool clears_pause)
    {
        using var menu = Menu_Test_Host.Start();
        Misc.Data.Save_Data(new Models.Game_Data());
        // Set to true first, so that a manager clearing it can be told from one leaving it alone,
        // as Tutorials does.
        Talmiro.Globals.Inputs__Pause_Inputs = true;

        Managers[scene](new SceneObject("Scene Manager"));

        // Each event is flattened to service, name and values. The sequence must match exactly, so
        // a third event, a swapped order or an extra value fails.
        Assert.Equal(
            [$"LevelEvents vemra_scene_view scene_name={scene}", $"AppEvents vemra_scene_view scene_name={scene}"],
            menu.Host.AnalyticsEvents.Select(e => $"{e.Service} {e.Name}" + string.Concat(e.Values.Select(v => $" {v.Key}={v.Value}"))));
        Assert.Contains(menu.Host.Log, entry => entry.Text == "Analytics: Scene_View: " + scene);
        Assert.Equal(!clears_pause, Talmiro.Globals.Inputs__Pause_Inputs);
    }
}
