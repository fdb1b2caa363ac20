using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Copies the public instance fields of one component class from a template's component into its clone's.</summary>
public delegate void ComponentFieldCopy(SceneComponent template, SceneComponent clone, CloneReferences references);

/// <summary>
/// The field copy of every component class, by class. The engine's build writes one for each component
/// class of every assembly that uses it (src/Engine.Generators) and registers them as that assembly
/// loads, so a clone neither reads and writes fields by reflection nor compiles code while a level is
/// built.
/// </summary>
public static class ComponentFieldCopies
{
    private static readonly ConcurrentDictionary<Type, ComponentFieldCopy> s_byType = new();

    /// <summary>Called by the registration the build writes into each assembly; not meant for game code.</summary>
    public static void Register(Type componentType, ComponentFieldCopy copy)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentNullException.ThrowIfNull(copy);
        s_byType[componentType] = copy;
    }

    internal static ComponentFieldCopy For(Type componentType) =>
        s_byType.GetOrAdd(componentType, Unwritten);

    /// <summary>
    /// The copy of a class the build wrote none for: one its code cannot name (private, nested in a private
    /// class, or generic) or one from an assembly built without the generator. It reads and writes the
    /// fields by reflection, which is slower but the same: the redirection hands back any value that
    /// cannot refer into the template as it is.
    /// </summary>
    private static ComponentFieldCopy Unwritten(Type componentType)
    {
        var fields = componentType.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).ToArray();
        return (template, clone, references) =>
        {
            foreach (var field in fields)
            {
                field.SetValue(clone, references.Redirect(field.GetValue(template)));
            }
        };
    }
}
