using Engine.Scenes;

namespace Quorvex.Scenes.Settings;

/// <summary>
/// The settings screen's manager: shows whether music is on. The switches are buttons whose functions
/// flip the stored flags and then ask this manager to refresh.
/// </summary>
internal sealed class SceneManager : SceneComponent
{
    public SceneObject? _Settings__Music_Enabled;

    public SceneObject? _Settings__Music_Disabled;

    /// <summary>Shows the music-on object while music is on and the music-off object otherwise.</summary>
    public void Update_UI()
    {
        _Settings__Music_Enabled?.SetActive(Misc.Preferences.Music);
        _Settings__Music_Disabled?.SetActive(!Misc.Preferences.Music);
    }

    protected override void OnCreate()
    {
        Misc.Analytics.Scene_View("Settings");
        Update_UI();
        Talmiro.Globals.Inputs__Pause_Inputs = false;
    }
}
