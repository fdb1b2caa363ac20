using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Storage;

/// <summary>
/// The desktop store: one JSON object in a file, replaced atomically on every write so a value is
/// durable the moment it is set. A file that cannot be read reads as an empty store; it is kept aside
/// before the first write replaces it, and when it cannot be kept, writes leave it alone.
/// </summary>
internal sealed class FilePreferences : IPreferenceBackend
{
    private readonly string _path;
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // Why writes must not touch the file: it could not be read and could not be kept aside either.
    private string? _refusedWrites;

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
        if (_refusedWrites is not null)
        {
            Log.Error($"preferences are not saved to {_path}: {_refusedWrites}");
            return;
        }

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
            Log.Error($"preferences could not be saved to {_path}: {Log.Describe(e)}");
        }
    }

    private void Load()
    {
        string failure;
        if (Directory.Exists(_path))
        {
            failure = "it is a folder, not a file";
        }
        else if (!File.Exists(_path))
        {
            return;
        }
        else
        {
            var ignored = new List<string>();
            try
            {
                PreferenceFileText.Read(AtomicFile.ReadAllBytes(_path), _values, ignored);
                if (ignored.Count > 0)
                {
                    Log.Error($"preferences in {_path} that are neither a text nor a whole number are ignored: {string.Join(", ", ignored.Select(k => $"\"{k}\""))}");
                }

                return;
            }
            catch (Exception e)
            {
                // Whatever the file holds (bad JSON, duplicate keys, bad escapes, bad encoding) or whatever
                // keeps it from being read, the app must start; the store is then empty.
                failure = Log.Describe(e);
                _values.Clear();
            }
        }

        var kept = UnreadableFiles.Keep(_path);
        if (!kept.IsKept)
        {
            _refusedWrites = $"the unreadable file there is not kept aside ({kept.Failure})";
        }

        Log.Error($"preferences could not be read from {_path} ({failure}), starting empty; {kept.Describe()}");
    }
}
