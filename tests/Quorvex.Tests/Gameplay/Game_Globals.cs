namespace Quorvex.Tests.Gameplay;

/// <summary>Puts back the process-wide values the game scene reads and writes, so every test starts a fresh process.</summary>
internal static class Game_Globals
{
    public static void Reset()
    {
        Quorvex.Globals.Games__Started = 0;
        Quorvex.Globals.Games__Completed = 0;
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 0;
        Quorvex.Globals.Ads__Interstitial__Show_Ad = false;
        Quorvex.Globals.Game__World_To_Load = 0;
        Quorvex.Globals.Game__Level_To_Load = 0;
        Quorvex.Globals.Last_Game__Level_Number = 0;
        Quorvex.Globals.Last_Game__Result = Quorvex.Enums.GameResults.None;
        Quorvex.Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot = 0;
        Talmiro.Globals.Inputs__Delay_Inputs = 0;
        Talmiro.Globals.Inputs__Pause_Inputs = false;
    }
}
