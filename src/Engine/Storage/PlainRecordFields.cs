using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// Keeps only public instance fields, ordered as declared from the base class down, so a record's text
/// follows its declaration whatever order reflection or generated metadata happen to give.
/// </summary>
internal static class PlainRecordFields
{
    public static void KeepInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        var order = DeclarationOrder(info.Type);
        var kept = info.Properties
            .Where(p => p.AttributeProvider is FieldInfo)
            .OrderBy(p => order.IndexOf(((FieldInfo)p.AttributeProvider!).Name))
            .ToList();
        info.Properties.Clear();
        foreach (var property in kept)
        {
            info.Properties.Add(property);
        }
    }

    private static List<string> DeclarationOrder(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        var names = new List<string>();
        foreach (var t in chain)
        {
            names.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken)
                .Select(f => f.Name));
        }

        return names;
    }
}
