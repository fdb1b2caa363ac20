namespace Engine.Rendering;

/// <summary>
/// A renderer's own set of named colour properties. Every renderer starts with a material of its own
/// holding <see cref="MainColor"/> in white; the drawn colour is the renderer's colour times it.
/// Materials made by <see cref="CreateDefault"/> or <see cref="Copy"/> share their colours until one
/// of them writes a colour, so the hundreds of renderers of a level that are never tinted cost one
/// small object each rather than a dictionary each.
/// </summary>
public sealed class Material
{
    /// <summary>The property that colour utilities tint.</summary>
    public const string MainColor = "_Color";

    private static readonly Dictionary<string, Color> s_defaultColors = new(StringComparer.Ordinal) { [MainColor] = Color.White };

    private Dictionary<string, Color> _colors;

    /// <summary>True while <see cref="_colors"/> may be read by another material, so a write must copy it first.</summary>
    private bool _sharesColors;

    /// <summary>An empty material: no colour property at all.</summary>
    public Material()
    {
        _colors = new(StringComparer.Ordinal);
    }

    public Material(string name)
        : this()
    {
        Name = name;
    }

    private Material(string name, Dictionary<string, Color> sharedColors)
    {
        Name = name;
        _colors = sharedColors;
        _sharesColors = true;
    }

    public string Name { get; set; } = "Default";

    public IReadOnlyCollection<string> ColorNames => _colors.Keys;

    /// <summary>A material with <see cref="MainColor"/> set to white, as each renderer gets.</summary>
    public static Material CreateDefault() => new("Default", s_defaultColors);

    public bool HasColor(string name) => _colors.ContainsKey(name);

    /// <summary>The named colour; white when the material has no such property.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var color) ? color : Color.White;

    public void SetColor(string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_sharesColors)
        {
            _colors = new Dictionary<string, Color>(_colors, StringComparer.Ordinal);
            _sharesColors = false;
        }

        _colors[name] = color;
    }

    /// <summary>A separate material with the same name and colours.</summary>
    public Material Copy()
    {
        _sharesColors = true;
        return new Material(Name, _colors);
    }
}
