namespace Engine.Rendering;

/// <summary>
/// A renderer's own set of named colour properties. Every renderer starts with a material of its own
/// holding <see cref="MainColor"/> in white; the drawn colour is the renderer's colour times it.
/// </summary>
public sealed class Material
{
    /// <summary>The property that colour utilities tint.</summary>
    public const string MainColor = "_Color";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    /// <summary>An empty material: no colour property at all.</summary>
    public Material()
    {
    }

    public Material(string name)
    {
        Name = name;
    }

    public string Name { get; set; } = "Default";

    public IReadOnlyCollection<string> ColorNames => _colors.Keys;

    /// <summary>A material with <see cref="MainColor"/> set to white, as each renderer gets.</summary>
    public static Material CreateDefault()
    {
        var material = new Material();
        material.SetColor(MainColor, Color.White);
        return material;
    }

    public bool HasColor(string name) => _colors.ContainsKey(name);

    /// <summary>The named colour; white when the material has no such property.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var color) ? color : Color.White;

    public void SetColor(string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(name);
        _colors[name] = color;
    }

    /// <summary>A separate material with the same name and colours.</summary>
    public Material Copy()
    {
        var copy = new Material { Name = Name };
        foreach (var (name, color) in _colors)
        {
            copy._colors[name] = color;
        }

        return copy;
    }
}
