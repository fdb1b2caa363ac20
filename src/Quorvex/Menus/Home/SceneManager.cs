using Engine.Scenes;

namespace Quorvex.Scenes.Home;

/// <summary>The main menu's manager: everything the player does there is done by the scene's buttons.</summary>
internal sealed class SceneManager : SceneComponent
{
    protected override void OnCreate()
    {
        Misc.Analytics.Scene_View("Home");
        Talmiro.Globals.Inputs__Pause_Inputs = false;
    }
}
