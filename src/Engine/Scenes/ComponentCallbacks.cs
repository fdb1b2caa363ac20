using System.Collections.Concurrent;
using System.Reflection;
using Engine.Physics;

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
    private static readonly ConcurrentDictionary<Type, CallbackKinds> s_byType = new();

    private static readonly (string Method, Type[] Parameters, CallbackKinds Kind)[] s_callbacks =
    [
        ("OnCreate", [], CallbackKinds.Create),
        ("OnStart", [], CallbackKinds.Start),
        ("OnFrame", [], CallbackKinds.Frame),
        ("OnPhysicsStep", [], CallbackKinds.PhysicsStep),
        ("OnTriggerBegin", [typeof(Collider2D)], CallbackKinds.TriggerBegin),
        ("OnTriggerStay", [typeof(Collider2D)], CallbackKinds.TriggerStay),
        ("OnTriggerEnd", [typeof(Collider2D)], CallbackKinds.TriggerEnd),
        ("OnSolidContactBegin", [typeof(Collider2D)], CallbackKinds.SolidContactBegin),
        ("OnDestroyed", [], CallbackKinds.Destroyed),
    ];

    public static CallbackKinds For(Type type) => s_byType.GetOrAdd(type, Find);

    private static CallbackKinds Find(Type type)
    {
        var kinds = CallbackKinds.None;
        foreach (var (name, parameters, kind) in s_callbacks)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(SceneComponent) && method.DeclaringType != typeof(SceneComponent))
            {
                kinds |= kind;
            }
        }

        return kinds;
    }
}
