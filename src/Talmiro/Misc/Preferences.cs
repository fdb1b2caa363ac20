using Engine.Storage;

namespace Talmiro.Misc;

/// <summary>
/// The library's three on/off settings, kept as "True"/"False" texts in the preference store. A missing
/// key or a text that is no flag reads as true. "vibrate" is the same entry the game's own preferences use.
/// </summary>
public static class Preferences
{
    private const string Preferences_Vibrate = "vibrate";
    private const string Preferences__Audio = "audio";
    private const string Preferences__Sound_Effects = "sound-effects";

    public static bool Vibrate
    {
        get => Read(Preferences_Vibrate);
        set => Write(Preferences_Vibrate, value);
    }

    public static bool Audio
    {
        get => Read(Preferences__Audio);
        set => Write(Preferences__Audio, value);
    }

    public static bool Sound_Effects
    {
        get => Read(Preferences__Sound_Effects);
        set => Write(Preferences__Sound_Effects, value);
    }

    private static bool Read(string key) => Strings.Get_Bool(PreferenceStore.GetString(key), default_value: true);

    private static void Write(string key, bool value) => PreferenceStore.SetString(key, value ? bool.TrueString : bool.FalseString);
}
