using System.Globalization;
using Engine.Storage;
using Talmiro.Misc;

namespace Quorvex.Misc;

/// <summary>
/// The game's player choices and one-time flags in the preference store. No cache: every read asks the store
/// and every write goes to it at once. Flags are stored as "True" or "False" and read back leniently (any
/// letter case, blanks around); dates as the current culture's general date and time text, to whole seconds.
/// A value that does not parse silently reads as its default. "vibrate" is the library's entry too.
/// </summary>
internal static class Preferences
{
    private const string Tutorials__Upgrade_Your_Ship__Watched__Key = "tutorials--upgrade-your-ship--watched";
    private const string Tutorials__Intro__Watched__Key = "tutorials--intro--watched";
    private const string Levels__Max_Passed__Key = "levels--max-passed--{0}";
    private const string Vibrate__Key = "vibrate";

    // With a blank, unlike the library's "sound-effects": the two switches are separate entries.
    private const string Sound_FX__Key = "sound fx";
    private const string Music__Key = "music";
    private const string Wheel_Of_Fortune__Can_Spin__Key = "wheel-of-fortune--can-spin";
    private const string Wheel_Of_Fortune__Last_Spin__Key = "wheel-of-fortune--last-spin";
    private const string Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed__Key =
        "wheel-of-fortune--ad-rewards--last-reward-video-completed";

    /// <summary>Whether the upgrade hint has been shown; false on a first launch.</summary>
    public static bool Tutorials__Upgrade_Your_Ship__Watched
    {
        get => Read_Flag(Tutorials__Upgrade_Your_Ship__Watched__Key, false);
        set => Write_Flag(Tutorials__Upgrade_Your_Ship__Watched__Key, value);
    }

    /// <summary>Whether the intro tutorial has been started; false on a first launch, so the first level goes through it.</summary>
    public static bool Tutorials__Intro__Watched
    {
        get => Read_Flag(Tutorials__Intro__Watched__Key, false);
        set => Write_Flag(Tutorials__Intro__Watched__Key, value);
    }

    public static bool Vibrate
    {
        get => Read_Flag(Vibrate__Key, true);
        set => Write_Flag(Vibrate__Key, value);
    }

    public static bool Sound_FX
    {
        get => Read_Flag(Sound_FX__Key, true);
        set => Write_Flag(Sound_FX__Key, value);
    }

    public static bool Music
    {
        get => Read_Flag(Music__Key, true);
        set => Write_Flag(Music__Key, value);
    }

    /// <summary>Whether the wheel may be spun; true on a first launch, so the first spin is free.</summary>
    public static bool Wheel_Of_Fortune__Can_Spin
    {
        get => Read_Flag(Wheel_Of_Fortune__Can_Spin__Key, true);
        set => Write_Flag(Wheel_Of_Fortune__Can_Spin__Key, value);
    }

    /// <summary>When the wheel was last spun (UTC, though the text does not say so); the minimum date when never.</summary>
    public static DateTime Wheel_Of_Fortune__Last_Spin
    {
        get => Read_Date(Wheel_Of_Fortune__Last_Spin__Key);
        set => Write_Date(Wheel_Of_Fortune__Last_Spin__Key, value);
    }

    /// <summary>When a rewarded video was last watched to its reward (UTC); the minimum date when never.</summary>
    public static DateTime Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed
    {
        get => Read_Date(Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed__Key);
        set => Write_Date(Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed__Key, value);
    }

    /// <summary>The highest passed level stored for the world; 0 when none is stored.</summary>
    public static int Levels__Max_Passed__Get(int world_number) => PreferenceStore.GetInt(Max_Passed_Key(world_number));

    /// <summary>Stores the level only when it is above the stored maximum, so the entry only grows.</summary>
    public static void Levels__Max_Passed__Set(int world_number, int level_number)
    {
        if (level_number > Levels__Max_Passed__Get(world_number))
        {
            PreferenceStore.SetInt(Max_Passed_Key(world_number), level_number);
        }
    }

    private static string Max_Passed_Key(int world_number) =>
        Levels__Max_Passed__Key.Replace("{0}", world_number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static bool Read_Flag(string key, bool default_value) => Strings.Get_Bool(PreferenceStore.GetString(key), default_value);

    private static void Write_Flag(string key, bool value) => PreferenceStore.SetString(key, value ? bool.TrueString : bool.FalseString);

    private static DateTime Read_Date(string key) => Strings.Get_DateTime(PreferenceStore.GetString(key));

    // The general ("G") form: the culture's short date, a blank and its long time, whole seconds, no zone mark.
    private static void Write_Date(string key, DateTime value) => PreferenceStore.SetString(key, value.ToString(CultureInfo.CurrentCulture));
}
