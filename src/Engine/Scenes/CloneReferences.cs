namespace Engine.Scenes;

/// <summary>What a field copy hands each field that can refer into the template's hierarchy.</summary>
public readonly struct CloneReferences
{
    private readonly CloneMap _map;

    internal CloneReferences(CloneMap map) => _map = map;

    /// <summary>
    /// The counterpart in the clone of an object, component or transform of the template, an array or list
    /// of them redirected element by element, or any other value as it is.
    /// </summary>
    public T Redirect<T>(T value)
        where T : class? => (T)_map.Redirect(value)!;
}
