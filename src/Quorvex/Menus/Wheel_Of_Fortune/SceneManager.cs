using Engine.Device;
using Engine.Diagnostics;
using Engine.Scenes;
using Quorvex.Misc;

namespace Quorvex.Scenes.Wheel_Of_Fortune;

/// <summary>
/// The wheel scene's manager: reports the screen view and, in development mode, shortens the wait between
/// videos to 30 seconds for the rest of the process. It keeps no fields, not even constants.
/// </summary>
internal sealed class SceneManager : SceneComponent
{
    protected override void OnCreate()
    {
        Analytics.Scene_View("Wheel_Of_Fortune");
        if (DeviceServices.DevelopmentMode)
        {
            Log.Info(Logger.Msg("Wheel_Of_Fortune.SceneManager: Set Wheel of Fortune Timer to 60 Seconds"));
            Globals.Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries = 30;
        }
    }
}
