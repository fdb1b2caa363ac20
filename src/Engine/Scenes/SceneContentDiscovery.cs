using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Registers the scenes of the content assemblies beside the app when a host starts with an empty
/// catalog, as a host started without the app (a test) does: the app registers its content itself,
/// before it starts a host, so its start reads nothing. It runs at the first host start of a process
/// and never again: the catalog outlives hosts, and reading every file beside the app on a later start,
/// or on an unknown scene name in the middle of play, would stall for nothing. Which assemblies it
/// registered goes to the starting host's log. An assembly is content when it is marked with
/// <see cref="SceneContentAttribute"/>; files are read as metadata first, so only marked assemblies are
/// ever loaded.
/// </summary>
internal static class SceneContentDiscovery
{
    private static readonly Lock s_lock = new();
    private static bool s_done;

    /// <summary>Called by every host once it is installed, so what it logs goes to that host's log.</summary>
    public static void AtHostStart()
    {
        lock (s_lock)
        {
            if (s_done)
            {
                return;
            }

            s_done = true;
        }

        if (SceneCatalog.Names.Count > 0)
        {
            return;
        }

        var registered = new List<string>();
        foreach (var assembly in MarkedAssemblies())
        {
            var name = assembly.GetName().Name;
            var marker = assembly.GetCustomAttribute<SceneContentAttribute>();
            var register = marker?.Registrar.GetMethod(marker.Method, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
            if (register is null)
            {
                Log.Error($"{name} is marked as scene content, but its registrar cannot be called");
                continue;
            }

            try
            {
                register.Invoke(null, null);
                registered.Add(name ?? assembly.Location);
            }
            catch (TargetInvocationException e)
            {
                // A broken registrar costs its own scenes, not the host that is starting.
                Log.Error(e.InnerException ?? e);
            }
        }

        if (registered.Count > 0)
        {
            Log.Info($"scene content found beside the app and registered: {string.Join(", ", registered)}");
        }
    }

    /// <summary>Lets the next host start look again, as in a fresh process (tests of the discovery).</summary>
    public static void Reset()
    {
        lock (s_lock)
        {
            s_done = false;
        }
    }

    private static List<Assembly> MarkedAssemblies()
    {
        var marked = new List<Assembly>();
        foreach (var path in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
        {
            if (IsMarked(path) && Load(path) is { } assembly)
            {
                marked.Add(assembly);
            }
        }

        return marked;
    }

    private static Assembly? Load(string path)
    {
        try
        {
            var name = AssemblyName.GetAssemblyName(path).Name;
            var loaded = AppDomain.CurrentDomain.GetAssemblies()
                .FirstOrDefault(a => !a.IsDynamic && string.Equals(a.GetName().Name, name, StringComparison.OrdinalIgnoreCase));
            return loaded ?? Assembly.LoadFrom(path);
        }
        catch (Exception e) when (e is IOException or BadImageFormatException)
        {
            Log.Error($"{path} is marked as scene content, but it cannot be loaded: {Log.Describe(e)}");
            return null;
        }
    }

    private static bool IsMarked(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata)
            {
                return false;
            }

            var reader = pe.GetMetadataReader();
            if (!reader.IsAssembly)
            {
                return false;
            }

            foreach (var handle in reader.GetAssemblyDefinition().GetCustomAttributes())
            {
                var constructor = reader.GetCustomAttribute(handle).Constructor;
                if (constructor.Kind == HandleKind.MemberReference &&
                    reader.GetMemberReference((MemberReferenceHandle)constructor).Parent is { Kind: HandleKind.TypeReference } parent)
                {
                    var type = reader.GetTypeReference((TypeReferenceHandle)parent);
                    if (reader.StringComparer.Equals(type.Name, nameof(SceneContentAttribute)) &&
                        reader.StringComparer.Equals(type.Namespace, typeof(SceneContentAttribute).Namespace!))
                    {
                        return true;
                    }
                }
            }

            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return false;
        }
    }
}
