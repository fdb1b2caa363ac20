using System.Numerics;

namespace Talmiro;

/// <summary>
/// The library's process-wide state. Scenes write these fields directly; a scene load does not reset
/// them, so a tap delay set by one scene is counted down by the tap detection of the next.
/// </summary>
public static class Globals
{
    /// <summary>Width and height in pixels of the portrait screen that positions, scales and camera sizes are authored for.</summary>
    public static Vector2 Default_Screen_Size = new(1080f, 1920f);

    /// <summary>Written by the menu and game scenes; nothing reads it.</summary>
    public static bool Inputs__Pause_Inputs;

    /// <summary>The tap delay in seconds: while above 0, tap detection handles no input and counts it down by frame time.</summary>
    public static float Inputs__Delay_Inputs;

    private static string Inputs__Back_Button_Function = "";
    private static string Inputs__Back_Button_Scene = "";

    /// <summary>Moment of the last screen-size change: UTC ticks (100 ns since 1 January of year 1) as a float.</summary>
    public static float Screen_Ratio_LMO;

    /// <summary>Screen width / 1080 at the last screen-size change.</summary>
    public static float Screen_Ratio_X = 1f;

    /// <summary>Screen height / 1920 at the last screen-size change.</summary>
    public static float Screen_Ratio_Y = 1f;

    /// <summary>The back-key action name: "Exit Application" quits; blank means the back-key scene is loaded.</summary>
    public static string Inputs__Back_Button_Function_Get => Inputs__Back_Button_Function;

    /// <summary>The scene the back key loads when the action name is blank.</summary>
    public static string Inputs__Back_Button_Scene_Get => Inputs__Back_Button_Scene;

    public static void Inputs__Set_Back_Button(string function, string scene)
    {
        Inputs__Back_Button_Function = function ?? "";
        Inputs__Back_Button_Scene = scene ?? "";
    }
}
