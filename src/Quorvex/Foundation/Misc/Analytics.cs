using System.Globalization;
using Engine.Analytics;
using Engine.Diagnostics;
using Quorvex.Enums;
using Quorvex.Worlds.Base_Objects;
using Talmiro.Misc;

namespace Quorvex.Misc;

/// <summary>
/// The only place the game talks to its two analytics services: the level-event service (standard level
/// events and custom events with named values) and the app-event service (events with named text parameters).
/// Every event but the scene view is left out on a test device. Every value sent is a text, numbers included.
/// Only <see cref="Scene_View"/> guards its sends; elsewhere a failing service passes to the caller and the
/// events after it are not sent.
/// </summary>
internal static class Analytics
{
    private const string Events__Screen_View = "vemra_scene_view";
    private const string Events__World_Start = "world_start";
    private const string Events__Level_Start = "level_start";
    private const string Events__Level_Fail = "level_fail";
    private const string Events__Level_Complete = "level_complete";

    // The outcome's own name, yet no event carries it: a goal reached without the lost object goes out as a
    // kind of failure instead (below).
    private const string Events__Level_Forgot_Lost_Object = "level_forgot_lost_object";

    // Reported under the fail event's name.
    private const string Events__Level_Fail__Forgot_Lost_Object = Events__Level_Fail + "__forgot_lost_object";
    private const string Events__Spacecraft_Upgrade = "spacecraft_upgrade";
    private const string Events__Wheel_Of_Fortune__Spin = "wheel_of_fortune__spin";

    /// <summary>A game of this level begins. Its log line is written on test devices too, before any event.</summary>
    public static void Game_Start(Base_Level level)
    {
        var per_world_event = Events__Level_Start + "__" + level.World_Clean_Name;
        Log.Info("Analytics: Game Start: " + per_world_event);
        if (Hardware.IsTestDevice)
        {
            return;
        }

        LevelEvents.LevelStart(level.Name);
        LevelEvents.Custom(Events__World_Start, Value("name", level.World_Clean_Name));
        LevelEvents.Custom(per_world_event, Value("level_number", Strings.Number_To_Ordered_String(level.Level_Number)));
        AppEvents.Send(Events__Level_Start, "name", level.Name);
        AppEvents.Send(Events__World_Start, "name", level.World_Clean_Name);
    }

    /// <summary>A game of this level ended; a result other than won, lost or forgot-the-lost-object sends nothing.</summary>
    public static void Game_End(Base_Level level, GameResults game_result)
    {
        if (Hardware.IsTestDevice)
        {
            return;
        }

        switch (game_result)
        {
            case GameResults.Forgot_Lost_Object:
                AppEvents.Send(Events__Level_Fail__Forgot_Lost_Object, "name", level.Name);
                break;
            case GameResults.Lost:
                LevelEvents.LevelFail(level.Name);
                AppEvents.Send(Events__Level_Fail, "name", level.Name);
                break;
            case GameResults.Won:
                LevelEvents.LevelComplete(level.Name);
                AppEvents.Send(Events__Level_Complete, "name", level.Name);
                break;
        }
    }

    /// <summary>An upgrade was bought and the ship now has <paramref name="new_level"/> of it.</summary>
    public static void Spacecraft_Upgrade(Spacecrafts spacecraft, Upgrade_Types upgrade_type, int new_level)
    {
        if (Hardware.IsTestDevice)
        {
            return;
        }

        KeyValuePair<string, string>[] values =
        [
            new("spacecraft", spacecraft.ToString()),
            new("upgrade_type", upgrade_type.ToString()),
            new("new_level", new_level.ToString(CultureInfo.InvariantCulture)),
        ];
        LevelEvents.Custom(Events__Spacecraft_Upgrade, [.. values.Select(v => Value(v.Key, v.Value))]);
        AppEvents.Send(Events__Spacecraft_Upgrade, values);
    }

    public static void Wheel_of_Fortune_Spin()
    {
        if (Hardware.IsTestDevice)
        {
            return;
        }

        LevelEvents.Custom(Events__Wheel_Of_Fortune__Spin);
        AppEvents.Send(Events__Wheel_Of_Fortune__Spin);
    }

    /// <summary>
    /// A scene opened. Sent from every device, test devices included. A failing send is logged and not passed
    /// on, so opening a scene never fails for analytics; the sends after the failing one are skipped.
    /// </summary>
    public static void Scene_View(string scene_name)
    {
        Log.Info("Analytics: Scene_View: " + scene_name);
        try
        {
            LevelEvents.Custom(Events__Screen_View, Value("scene_name", scene_name));
            AppEvents.Send(Events__Screen_View, "scene_name", scene_name);
        }
        catch (Exception e)
        {
            Log.Info("Analytics: Scene_View: " + e.Message);
        }
    }

    /// <summary>The prefix followed directly by the level's name.</summary>
    public static string Get_Event_Name(string prefix, Base_Level level) => prefix + level.Name;

    private static KeyValuePair<string, object> Value(string key, string value) => new(key, value);
}
