namespace Quorvex.Components;

/// <summary>
/// The function names that authored buttons put in <see cref="Talmiro.BaseObjects.KX_Button._Function"/>,
/// in the order <see cref="Button.Handle_Function"/> tries them. Compared ordinally, whole and with case.
/// Kept apart from <see cref="Button"/> so the button itself adds nothing to the library's settings.
/// </summary>
internal static class Button_Functions
{
    public const string Null = "null";
    public const string Toggle_Music = "Toggle Music";
    public const string Toggle_Sound_FX = "Toggle Sound FX";
    public const string Wheel_Of_Fortune_Spin = "Wheel of Fortune: Spin";
    public const string Wheel_Of_Fortune_Watch_Ad = "Wheel of Fortune: Watch Ad";
    public const string Toolbox_Upgrade = "Toolbox: Upgrade";
    public const string Levels_Load = "Levels: Load";
    public const string Tutorials_Click_To_Continue = "Tutorials: Click to Continue";
    public const string Settings_Load_Intro_Tutorial = "Settings: Load Intro Tutorial";
}
