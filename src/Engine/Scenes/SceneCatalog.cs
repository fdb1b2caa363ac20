namespace Engine.Scenes;

/// <summary>
/// The scenes the app can load, each built by a function that creates its objects. Names match
/// without regard to letter case ("levels" is the scene registered as "Levels"). The app registers its
/// content before it starts a host; a host that starts with the catalog still empty fills it from the
/// content assemblies beside the app (see <see cref="SceneContentAttribute"/>). A name nobody registered
/// is not looked for anywhere else.
/// </summary>
public static class SceneCatalog
{
    private static readonly Dictionary<string, (string Name, Action Build)> s_scenes = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Lock s_lock = new();

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        lock (s_lock)
        {
            s_scenes[name] = (name, build);
        }
    }

    public static bool Contains(string name) => TryGet(name, out _, out _);

    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (s_lock)
            {
                return s_scenes.Values.Select(s => s.Name).ToList();
            }
        }
    }

    /// <summary>Empties the catalog as a fresh process would find it (tests of the content discovery).</summary>
    internal static void Clear()
    {
        lock (s_lock)
        {
            s_scenes.Clear();
        }

        SceneContentDiscovery.Reset();
    }

    internal static bool TryGet(string? name, out string registeredName, out Action build)
    {
        lock (s_lock)
        {
            if (name is not null && s_scenes.TryGetValue(name, out var entry))
            {
                (registeredName, build) = entry;
                return true;
            }
        }

        registeredName = string.Empty;
        build = static () => { };
        return false;
    }
}
