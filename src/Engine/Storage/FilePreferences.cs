using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The desktop store: one JSON object in a file, replaced atomically on every write so a value is
/// durable the moment it is set. A missing or unreadable file reads as an empty store (logged).
/// </summary>
internal sealed class FilePreferences : IPreferenceBackend
{
    private readonly string _path;
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public FilePreferences(string path)
    {
        _path = path;
        Load();
    }

    public bool TryGet(string key, out object? value)
    {
        var found = _values.TryGetValue(key, out var stored);
        value = stored;
        return found;
    }

    public void Set(string key, object value)
    {
        _values[key] = value;
        var json = new JsonObject();
        foreach (var (k, v) in _values)
        {
            json[k] = v is int number ? JsonValue.Create(number) : JsonValue.Create((string)v);
        }

        try
        {
            AtomicFile.WriteAllText(_path, json.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences could not be saved to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }

        try
        {
            if (JsonNode.Parse(File.ReadAllText(_path)) is not JsonObject stored)
            {
                throw new JsonException("the file does not hold a JSON object");
            }

            foreach (var (key, node) in stored)
            {
                if (node is JsonValue v && v.TryGetValue<int>(out var number))
                {
                    _values[key] = number;
                }
                else if (node is JsonValue t && t.TryGetValue<string>(out var text))
                {
                    _values[key] = text;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"preferences could not be read from {_path}, starting empty: {e.Message}");
            _values.Clear();
        }
    }
}
