using Engine.Device;
using Engine.Diagnostics;
using Engine.Scenes;
using Quorvex.Misc;

namespace Quorvex.Scenes.Wheel_Of_Fortune;

/// <summary>The wheel scene's manager: reports the screen view and, in development mode, shortens the wait between videos.</summary>
internal sealed class SceneManager : SceneComponent
{
    private const string Scene_Name = "Wheel_Of_Fortune";

    /// <summary>The wait between rewarded videos in development mode, in seconds; it stays for the rest of the process.</summary>
    private const int Development__Seconds_Between_Tries = 30;

    protected override void OnCreate()
    {
        Analytics.Scene_View(Scene_Name);
        if (DeviceServices.DevelopmentMode)
        {
            Log.Info(Logger.Msg("Wheel_Of_Fortune.SceneManager: Set Wheel of Fortune Timer to 60 Seconds"));
            Globals.Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries = Development__Seconds_Between_Tries;
        }
    }
}
