namespace Quorvex.Testing;

/// <summary>
/// Puts back the process-wide values the game's scenes read and write (the hand-over between scenes, the
/// counters of games and ads, the input pause), so every test starts as a fresh process would.
/// </summary>
internal static class Game_Globals
{
    public static void Reset()
    {
        Quorvex.Globals.Games__Started = 0;
        Quorvex.Globals.Games__Completed = 0;
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 0;
        Quorvex.Globals.Ads__Interstitial__Show_Ad = false;
        Quorvex.Globals.Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries = 300;
        Quorvex.Globals.Game__World_To_Load = 0;
        Quorvex.Globals.Game__Level_To_Load = 0;
        Quorvex.Globals.Tutorials__Tutorial_To_Load = "intro";
        Quorvex.Globals.Tutorials__Scene_To_Load_On_Complete = "";
        Quorvex.Globals.Last_Game__Level_Number = 0;
        Quorvex.Globals.Last_Game__Result = Quorvex.Enums.GameResults.None;
        Quorvex.Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot = 0;
        Talmiro.Globals.Inputs__Delay_Inputs = 0;
        Talmiro.Globals.Inputs__Pause_Inputs = false;
    }
}
