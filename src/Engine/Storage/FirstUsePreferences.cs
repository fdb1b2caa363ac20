using Engine.Hosting;

namespace Engine.Storage;

/// <summary>
/// Opens the preference file on first use instead of at construction, so a file that cannot be read
/// is reported through the log of the installed host rather than before any host exists.
/// </summary>
internal sealed class FirstUsePreferences(string path) : IPreferenceBackend
{
    private FilePreferences? _store;

    public bool TryGet(string key, out object? value) => Store.TryGet(key, out value);

    public void Set(string key, object value) => Store.Set(key, value);

    /// <summary>Reads the file now.</summary>
    public void Open() => _ = Store;

    private FilePreferences Store => _store ??= new FilePreferences(path);
}
