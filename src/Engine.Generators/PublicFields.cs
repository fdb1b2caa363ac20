using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>The fields a clone copies from its template: what reflection lists as public, writable instance fields.</summary>
internal static class PublicFields
{
    /// <summary>
    /// The class's own first, then those it inherits; <c>Hidden</c> marks a field hidden by a member of
    /// the same name further down, which is reached through the class declaring it.
    /// </summary>
    public static List<(IFieldSymbol Field, bool Hidden)> Of(INamedTypeSymbol type)
    {
        var fields = new List<(IFieldSymbol, bool)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var current = type; current is not null; current = current.BaseType)
        {
            foreach (var member in current.GetMembers())
            {
                if (member is IFieldSymbol { IsStatic: false, IsConst: false, IsReadOnly: false, DeclaredAccessibility: Accessibility.Public } field)
                {
                    fields.Add((field, names.Contains(field.Name)));
                }
            }

            names.UnionWith(current.MemberNames);
        }

        return fields;
    }
}
