using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// What the engine needs to know of each component class: the callbacks it overrides, which decide the
/// passes its components join, and the copy of its public fields, which clones them. The engine's build
/// works both out for every component class of each assembly that uses it (src/Engine.Generators) and
/// registers them as that assembly loads, so the first component of a class costs no reflection and a
/// clone compiles no code.
/// </summary>
public static class ComponentClasses
{
    // Looked up with the first instance of a class and with every clone.
    private static readonly ConcurrentDictionary<Type, ComponentClass> s_byType = new();

    /// <summary>Called by the registration the build writes into each assembly; not meant for game code.</summary>
    public static void Register(Type componentType, CallbackKinds callbacks, ComponentFieldCopy fieldCopy)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentNullException.ThrowIfNull(fieldCopy);
        s_byType[componentType] = new ComponentClass(callbacks, fieldCopy);
    }

    internal static ComponentClass Of(SceneComponent component)
    {
        var type = component.GetType();
        if (!s_byType.TryGetValue(type, out var found))
        {
            found = s_byType.GetOrAdd(type, Unwritten(component));
        }

        return found;
    }

    /// <summary>
    /// What the build wrote nothing for: a class its code cannot name (private, nested in a private class,
    /// or generic) or one from an assembly built without the generator. Both are found by reflection,
    /// which is slower but gives the same: the redirection hands back any value that cannot refer into the
    /// template as it is.
    /// </summary>
    private static ComponentClass Unwritten(SceneComponent component)
    {
        var fields = component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).ToArray();
        return new ComponentClass(component.OverriddenCallbacks(), (template, clone, references) =>
        {
            foreach (var field in fields)
            {
                field.SetValue(clone, references.Redirect(field.GetValue(template)));
            }
        });
    }
}
