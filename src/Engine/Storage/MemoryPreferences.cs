using Engine.Hosting;

namespace Engine.Storage;

/// <summary>The headless host's store: in memory, gone with the host.</summary>
internal sealed class MemoryPreferences : IPreferenceBackend
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool TryGet(string key, out object? value)
    {
        var found = _values.TryGetValue(key, out var stored);
        value = stored;
        return found;
    }

    public void Set(string key, object value) => _values[key] = value;
}
