namespace Engine.Hosting;

/// <summary>Where a host keeps the preference store's values (each either a text or an integer).</summary>
public interface IPreferenceBackend
{
    bool TryGet(string key, out object? value);

    void Set(string key, object value);
}
