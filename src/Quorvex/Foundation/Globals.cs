using System.Numerics;
using Engine.Input;
using Quorvex.Enums;

namespace Quorvex;

/// <summary>
/// The game's tuning constants, the values derived from the actual screen size, and the little process-wide
/// state one scene hands to the next. Nothing here is saved: every field starts from its default when the
/// process starts and a scene change keeps it. The screen-dependent copies stay 0 until <see cref="Set_Globals"/>
/// has run, and the game scene relies on that 0 to know it must run it.
/// Positions, speeds and sizes are in reference-screen pixels unless a name says otherwise.
/// </summary>
public static class Globals
{
    // Title and reference screen.

    /// <summary>First line of every game log text.</summary>
    public const string Game_Name = "Quorvex";

    /// <summary>The reference portrait screen, width then height, in pixels.</summary>
    public static Vector2 Default_Screen_Size = new(1080, 1920);

    /// <summary>Screen width / 1080; nothing reads it, as nothing follows the width.</summary>
    public static float Screen_Ratio_X = 1;

    /// <summary>Screen height / 1920: the one factor every screen-dependent value scales by.</summary>
    public static float Screen_Ratio_Y = 1;

    // Speeds, joystick and grid: each reference value with its screen-dependent copy.

    public static float Spaceship__Speed__Base = 1100;

    public static float Screen_Dependent__Spaceship__Speed__Base;

    public static float Exhaust__Speed__Base = 1100;

    public static float Screen_Dependent__Exhaust__Speed__Base;

    /// <summary>Joystick radius in pixels at the reference screen.</summary>
    public static float Defaults__Controller__Max_Screen_Distance_From_Pivot = 35;

    /// <summary>The joystick radius on this screen; 0 means <see cref="Set_Globals"/> has not run yet.</summary>
    public static float Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot;

    /// <summary>Edge of one grid cell of level placements in world units; level building uses this, not the copy.</summary>
    public static float Default__Tile_Size = 83;

    public static float Screen_Dependent__Tile_Size;

    public static float Screen_Dependent__Tile_Size_Half;

    // Ship statistics at upgrade level 1 (magnetism: at level 2, as level 1 has a fixed magnet of 1).

    public static float Upgrade_Levels__Spaceship__Hit_Points__Base = 3;

    /// <summary>Seconds of oxygen.</summary>
    public static float Upgrade_Levels__Spaceship__Oxygen__Base = 15;

    public static float Upgrade_Levels__Spaceship__Magnetism__Base = 3;

    public static int Upgrade_Levels__Exhaust__Particles_Per_Second__Base = 10;

    public static float Upgrade_Levels__Exhaust__Power__Base = 1;

    // Game scene tuning.

    /// <summary>How far the ship may rise above the camera's centre before the camera follows (reference units).</summary>
    public static float Camera__Follow__Max_Distance_From_Player__Top = 100;

    /// <summary>How far the ship may sink below the camera's centre before the camera follows (reference units).</summary>
    public static float Camera__Follow__Max_Distance_From_Player__Bottom = 450;

    /// <summary>Background stars per 1920 units of level height.</summary>
    public static int Environments__Background__Stars_Per_Page = 50;

    /// <summary>The no-position marker: a point that is never a real position.</summary>
    public static Vector3 Off_Screen_Vector = new(-1000, -1000, -1000);

    /// <summary>Seconds from PrePlaying to Playing.</summary>
    public static float Game__Delay_Before_Start = 0.5f;

    /// <summary>Seconds from PreOver to Over.</summary>
    public static float Game__Delay_Before_Restart = 1;

    /// <summary>Seconds after a hit during which the ship takes no damage.</summary>
    public static float Player__Delay_Between_Hits = 1;

    /// <summary>Largest random deviation of an exhaust particle either way, in degrees.</summary>
    public static float Exhaust__Random_Angle_Max = 5;

    /// <summary>Exhaust particle speed of the ship in play, set when the exhaust system takes its ship.</summary>
    public static float Player_Exhaust_Speed;

    // Hand-over between scenes and per-process counters.

    /// <summary>World chosen in the level list; 0 is no world. Never reset, so it keeps the last choice.</summary>
    public static int Game__World_To_Load;

    /// <summary>Level chosen in the level list; 0 is no level. Never reset.</summary>
    public static int Game__Level_To_Load;

    /// <summary>Tutorial to show next; starts as "intro" so a tutorials scene opened first still shows the intro.</summary>
    public static string Tutorials__Tutorial_To_Load = "intro";

    /// <summary>Scene to load after the tutorial ("Game" or "Settings"); empty is none.</summary>
    public static string Tutorials__Scene_To_Load_On_Complete = "";

    public static int Games__Started;

    public static int Games__Completed;

    public static int Last_Game__Level_Number;

    public static GameResults Last_Game__Result = GameResults.None;

    // Ads.

    /// <summary>Games started since the last interstitial at which a new one is requested.</summary>
    public static int Ads__Interstitial_Interval = 4;

    public static int Ads__Games_Started_Since_Last_Interstitial;

    /// <summary>An interstitial is due when the player leaves the finished game.</summary>
    public static bool Ads__Interstitial__Show_Ad;

    /// <summary>Seconds after a completed rewarded video before the wheel offers the video again.</summary>
    public static int Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries = 300;

    /// <summary>The maker's test devices as the ad network knows them, handed to its request configuration.</summary>
    public static List<string> Device_Ids = [.. Game_Settings.Test_Device_Ids];

    /// <summary>The ad network's application identifier for Android; kept for the phone build, read by nothing here.</summary>
    public static string Ads__App_Id__Android = Game_Settings.Ads__Application_Id__Android;

    // Rewards: amounts of a dropped reward, the weights of the drop draw, and the wheel's prizes.

    public static int Rewards__Game__Coins = 50;

    public static int Rewards__Game__Oxygen = 1;

    public static int Rewards__Game__Hit_Points = 1;

    public static int Rewards__Game__Spare_Parts = 1;

    public static int Rewards__Game__Chances__None = 150;

    public static int Rewards__Game__Chances__Coins = 50;

    public static int Rewards__Game__Chances__Spare_Parts = 20;

    public static int Rewards__Game__Chances__Oxygen = 10;

    public static int Rewards__Game__Chances__Hit_Points = 10;

    public static int Rewards__Wheel_Of_Fortune__Coins_Bronze = 200;

    public static int Rewards__Wheel_Of_Fortune__Coins_Silver = 400;

    public static int Rewards__Wheel_Of_Fortune__Coins_Gold = 600;

    public static int Rewards__Wheel_Of_Fortune__Spare_Parts_Bronze = 1;

    public static int Rewards__Wheel_Of_Fortune__Spare_Parts_Silver = 2;

    /// <summary>No wheel segment pays gold spare parts; kept so the grade table stays complete.</summary>
    public static int Rewards__Wheel_Of_Fortune__Spare_Parts_Gold = 3;

    // Level export bookkeeping of the authoring tools; nothing in the game reads these.

    public static bool Export_Code__Main_List_Exported;

    public static int Export_Code__Class_Counter;

    public static List<string> Export_Code__Scenes = ["Level - 01 - 001", "Level - 01 - 002", "Level - 01 - 003"];

    /// <summary>
    /// Derives the screen-dependent values from the current screen size. Everything scales by the height
    /// ratio alone, so a taller phone gets faster ships rather than a wider view; only
    /// <see cref="Screen_Ratio_X"/> uses the width. Each call recomputes from the reference values, so
    /// calling it again is harmless.
    /// </summary>
    public static void Set_Globals()
    {
        Screen_Ratio_X = Screen.Width / Default_Screen_Size.X;
        Screen_Ratio_Y = Screen.Height / Default_Screen_Size.Y;
        Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot = Defaults__Controller__Max_Screen_Distance_From_Pivot * Screen_Ratio_Y;
        Screen_Dependent__Spaceship__Speed__Base = Spaceship__Speed__Base * Screen_Ratio_Y;
        Screen_Dependent__Exhaust__Speed__Base = Exhaust__Speed__Base * Screen_Ratio_Y;
        Screen_Dependent__Tile_Size = Default__Tile_Size * Screen_Ratio_Y;
        Screen_Dependent__Tile_Size_Half = Screen_Dependent__Tile_Size * 0.5f;
    }
}
