using System.Collections.Concurrent;

namespace Engine.Scenes;

/// <summary>Which lifecycle callbacks a component type overrides, found once per type.</summary>
[Flags]
internal enum CallbackKinds
{
    None = 0,
    Create = 1,
    Start = 2,
    Frame = 4,
    PhysicsStep = 8,
    TriggerBegin = 16,
    TriggerStay = 32,
    TriggerEnd = 64,
    SolidContactBegin = 128,
    Destroyed = 256,
}

internal static class ComponentCallbacks
{
    // The kinds are kept boxed: a dictionary with enumeration values would be compiled on first use in
    // every fresh process, while one with references runs the framework's ahead-of-time compiled code.
    private static readonly ConcurrentDictionary<Type, object> s_byType = new();

    /// <summary>The callback kinds the component's class overrides, found with its first instance.</summary>
    public static CallbackKinds For(SceneComponent component)
    {
        var type = component.GetType();
        if (!s_byType.TryGetValue(type, out var kinds))
        {
            kinds = s_byType.GetOrAdd(type, component.OverriddenCallbacks());
        }

        return (CallbackKinds)kinds;
    }
}
