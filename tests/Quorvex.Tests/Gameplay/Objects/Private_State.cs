using System.Reflection;

namespace Quorvex.Tests.Gameplay.Objects;

/// <summary>Reads and writes a component's private fields, for tests that check state no caller sees.</summary>
internal static class Private_State
{
    public static T Read<T>(object target, string field) => (T)Field(target, field).GetValue(target)!;

    public static void Write(object target, string field, object value) => Field(target, field).SetValue(target, value);

    private static FieldInfo Field(object target, string name) =>
        target.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(target.GetType().Name, name);
}
