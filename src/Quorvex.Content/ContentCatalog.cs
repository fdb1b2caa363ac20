using Engine.Scenes;
using Quorvex.Content.Scenes.Game;
using Quorvex.Content.Scenes.Home;
using Quorvex.Content.Scenes.Levels;
using Quorvex.Content.Scenes.Settings;
using Quorvex.Content.Scenes.Toolbox;
using Quorvex.Content.Scenes.Tutorials;
using Quorvex.Content.Scenes.Wheel_Of_Fortune;

[assembly: SceneContent(typeof(Quorvex.Content.ContentCatalog))]

namespace Quorvex.Content;

/// <summary>
/// The one entry point that readies the game's content: every scene goes into the engine's scene
/// catalog, and the shared library gets the game values it reads but cannot look up itself (it never
/// references the game): the ad initializer's test devices.
/// </summary>
public static class ContentCatalog
{
    /// <summary>The scene the app opens when no other is asked for.</summary>
    public const string FirstScene = "Home";

    /// <summary>The scene that plays a level: the one the command line's --level hands its level to.</summary>
    public const string LevelScene = GameScene.Name;

    /// <summary>How many levels --level can choose from: those of world 1, the world it plays.</summary>
    public static int LevelsOfFirstWorld() => Worlds.Worlds.List()[0].Levels.Count;

    public static void RegisterAll()
    {
        // The same list, not a copy, so a change to the game's list reaches the initializer too.
        Talmiro.Ads.KX_Ads_Initializer.Test_Device_Ids = Globals.Device_Ids;
        SceneCatalog.Register(HomeScene.Name, HomeScene.Build);
        SceneCatalog.Register(LevelsScene.Name, LevelsScene.Build);
        SceneCatalog.Register(TutorialsScene.Name, TutorialsScene.Build);
        SceneCatalog.Register(SettingsScene.Name, SettingsScene.Build);
        SceneCatalog.Register(ToolboxScene.Name, ToolboxScene.Build);
        SceneCatalog.Register(WheelOfFortuneScene.Name, WheelOfFortuneScene.Build);
        SceneCatalog.Register(GameScene.Name, GameScene.Build);
    }
}
