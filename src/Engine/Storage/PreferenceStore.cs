using Engine.Hosting;

namespace Engine.Storage;

/// <summary>
/// The key-value store of player choices: text and integer values by key. A missing key (or a value of
/// the other kind) reads as "" or 0. Every write is durable at once.
/// </summary>
public static class PreferenceStore
{
    private static IPreferenceBackend Backend => Platform.Current.Preferences;

    public static string GetString(string key) =>
        Backend.TryGet(key, out var value) && value is string text ? text : string.Empty;

    public static void SetString(string key, string value) => Backend.Set(key, value ?? string.Empty);

    public static int GetInt(string key) =>
        Backend.TryGet(key, out var value) && value is int number ? number : 0;

    public static void SetInt(string key, int value) => Backend.Set(key, value);

    public static bool HasKey(string key) => Backend.TryGet(key, out _);
}
