using Engine.Scenes;
using Talmiro.BaseObjects;

namespace Quorvex.Components;

/// <summary>
/// The menus' button: runs the game function named by <see cref="KX_Button._Function"/>, and for any
/// name the game does not know falls back to the library's default action (its URL, else its scene).
/// </summary>
internal sealed class Button : KX_Button
{
    public const string Function_Null = "null";
    public const string Function_Toggle_Music = "Toggle Music";
    public const string Function_Toggle_Sound_FX = "Toggle Sound FX";
    public const string Function_Wheel_Of_Fortune_Spin = "Wheel of Fortune: Spin";
    public const string Function_Wheel_Of_Fortune_Watch_Ad = "Wheel of Fortune: Watch Ad";
    public const string Function_Toolbox_Upgrade = "Toolbox: Upgrade";
    public const string Function_Levels_Load = "Levels: Load";
    public const string Function_Tutorials_Click_To_Continue = "Tutorials: Click to Continue";
    public const string Function_Settings_Load_Intro_Tutorial = "Settings: Load Intro Tutorial";

    private const string Tutorial_Intro = "intro";
    private const string Scene_Game = "Game";
    private const string Scene_Tutorials = "Tutorials";
    private const string Scene_Settings = "Settings";

    /// <summary>
    /// Hides the library's action for buttons of this class. Names are compared ordinally, whole and with
    /// case, so "NULL" is not "null" and reaches the default action.
    /// </summary>
    public new void Handle_Function()
    {
        switch (_Function)
        {
            case Function_Null:
                break;
            case Function_Toggle_Music:
                Misc.Preferences.Music = !Misc.Preferences.Music;
                Refresh_Settings();
                break;
            case Function_Toggle_Sound_FX:
                Toggle_Sound_FX();
                Refresh_Settings();
                break;
            case Function_Wheel_Of_Fortune_Spin:
                FindFirst<Wheel_Of_Fortune>()?.Spin();
                break;
            case Function_Wheel_Of_Fortune_Watch_Ad:
                FindFirst<Ads.Reward>()?.ShowAd();
                break;
            case Function_Toolbox_Upgrade:
                GetComponentInParent<Scenes.Toolbox.Objects.Upgrade_Section>()?.Handle_Upgrade_Click();
                break;
            case Function_Levels_Load:
                Load_Level();
                break;
            case Function_Tutorials_Click_To_Continue:
                FindFirst<Scenes.Tutorials.SceneManager>()?.Load_Next_Tutorial_Page();
                break;
            case Function_Settings_Load_Intro_Tutorial:
                Globals.Tutorials__Tutorial_To_Load = Tutorial_Intro;
                Globals.Tutorials__Scene_To_Load_On_Complete = Scene_Settings;
                SceneLoader.Load(Scene_Tutorials);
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
            SceneLoader.Load(Scene_Game);
            return;
        }

        Globals.Tutorials__Tutorial_To_Load = Tutorial_Intro;
        Globals.Tutorials__Scene_To_Load_On_Complete = Scene_Game;
        SceneLoader.Load(Scene_Tutorials);
    }
}
