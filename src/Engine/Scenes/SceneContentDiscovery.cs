using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Finds the assemblies beside the app that are marked with <see cref="SceneContentAttribute"/> and runs
/// their registrars, once per process. Files are read as metadata first, so only marked assemblies are
/// ever loaded.
/// </summary>
internal static class SceneContentDiscovery
{
    private static readonly Lock s_lock = new();
    private static bool s_done;

    public static void RunOnce()
    {
        lock (s_lock)
        {
            if (s_done)
            {
                return;
            }

            s_done = true;
        }

        foreach (var assembly in MarkedAssemblies())
        {
            var marker = assembly.GetCustomAttribute<SceneContentAttribute>();
            var register = marker?.Registrar.GetMethod(marker.Method, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
            if (register is null)
            {
                Log.Error($"{assembly.GetName().Name} is marked as scene content, but its registrar cannot be called");
                continue;
            }

            register.Invoke(null, null);
        }
    }

    public static void Reset()
    {
        lock (s_lock)
        {
            s_done = false;
        }
    }

    private static IEnumerable<Assembly> MarkedAssemblies()
    {
        foreach (var path in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
        {
            if (!IsMarked(path))
            {
                continue;
            }

            var name = AssemblyName.GetAssemblyName(path).Name;
            var loaded = AppDomain.CurrentDomain.GetAssemblies()
                .FirstOrDefault(a => !a.IsDynamic && string.Equals(a.GetName().Name, name, StringComparison.OrdinalIgnoreCase));
            yield return loaded ?? Assembly.LoadFrom(path);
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
