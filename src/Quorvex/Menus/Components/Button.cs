using Engine.Scenes;
using Talmiro.BaseObjects;

namespace Quorvex.Components;

/// <summary>
/// The menus' button: runs the game function named by <see cref="KX_Button._Function"/>, and for any
/// name the game does not know falls back to the library's default action (its URL, else its scene).
/// </summary>
internal sealed class Button : KX_Button
{
    /// <summary>
    /// Hides the library's action for buttons of this class. Names are compared ordinally, whole and with
    /// case, so "NULL" is not "null" and reaches the default action.
    /// </summary>
    public new void Handle_Function()
    {
        switch (_Function)
        {
            case Button_Functions.Null:
                break;
            case Button_Functions.Toggle_Music:
                Misc.Preferences.Music = !Misc.Preferences.Music;
                Refresh_Settings();
                break;
            case Button_Functions.Toggle_Sound_FX:
                Toggle_Sound_FX();
                Refresh_Settings();
                break;
            case Button_Functions.Wheel_Of_Fortune_Spin:
                FindFirst<Wheel_Of_Fortune>()?.Spin();
                break;
            case Button_Functions.Wheel_Of_Fortune_Watch_Ad:
                FindFirst<Ads.Reward>()?.ShowAd();
                break;
            case Button_Functions.Toolbox_Upgrade:
                GetComponentInParent<Scenes.Toolbox.Objects.Upgrade_Section>()?.Handle_Upgrade_Click();
                break;
            case Button_Functions.Levels_Load:
                Load_Level();
                break;
            case Button_Functions.Tutorials_Click_To_Continue:
                FindFirst<Scenes.Tutorials.SceneManager>()?.Load_Next_Tutorial_Page();
                break;
            case Button_Functions.Settings_Load_Intro_Tutorial:
                Globals.Tutorials__Tutorial_To_Load = "intro";
                Globals.Tutorials__Scene_To_Load_On_Complete = "Settings";
                SceneLoader.Load("Tutorials");
                break;
            default:
                base.Handle_Function();
                break;
        }
    }

    private static void Toggle_Sound_FX()
    {
        var sound_fx = !Misc.Preferences.Sound_FX;
        Misc.Preferences.Sound_FX = sound_fx;

        // The library's sound gate is the one the game's sounds obey; keeping it equal to the game's
        // switch makes the switch audible instead of a flag nothing reads.
        Talmiro.Misc.Preferences.Sound_Effects = sound_fx;
    }

    private static void Refresh_Settings() => FindFirst<Scenes.Settings.SceneManager>()?.Update_UI();

    private void Load_Level()
    {
        Globals.Game__World_To_Load = _World_Number;
        Globals.Game__Level_To_Load = _Level_Number;
        if (Misc.Preferences.Tutorials__Intro__Watched)
        {
            SceneLoader.Load("Game");
            return;
        }

        Globals.Tutorials__Tutorial_To_Load = "intro";
        Globals.Tutorials__Scene_To_Load_On_Complete = "Game";
        SceneLoader.Load("Tutorials");
    }
}
