/*
 * Trims and reorders the JSON metadata that the base resolver builds for a type. GetTypeInfo takes
 * that metadata, passes anything but object kinds through unchanged, and rewrites the property
 * list in place by the names DeclarationOrder returns.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// Keeps only public instance fields, ordered as declared from the base class down, so a record's text
/// follows its declaration whatever order reflection happens to report.
/// </summary>
internal sealed class PlainRecordTypeResolver : DefaultJsonTypeInfoResolver
{
    public override JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        var info = base.GetTypeInfo(type, options);
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return info;
        }

        var order = DeclarationOrder(type);
        // Matches on the field's own name, so a different JSON name does not affect the order.
        // ToList must run before the Clear below, or the lazy query would read an emptied list.
        var kept = info.Properties
            .Where(p => p.AttributeProvider is FieldInfo)
            .OrderBy(p => order.IndexOf(((FieldInfo)p.AttributeProvider!).Name))
            .ToList();
        info.Properties.Clear();
        foreach (var property in kept)
        {
            info.Properties.Add(property);
        }

        return info;
    }

    private static List<string> DeclarationOrder(Type type)
    {
        // A stack enumerates last pushed first: for C : B : A it takes C, B, A and yields A, B, C.
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        var names = new List<string>();
        foreach (var t in chain)
        {
            // DeclaredOnly keeps inherited fields from being listed again at each level.
            names.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken)
                .Select(f => f.Name));
        }

        return names;
    }
}
