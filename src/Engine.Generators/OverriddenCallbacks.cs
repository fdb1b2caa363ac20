using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>
/// The lifecycle callbacks a component class overrides: the methods of the component base class that an
/// override in the class or a class between them replaces, named as the engine's callback kinds are, after
/// the method without "On". A method that hides a callback rather than overriding it is never called by
/// the engine, so it does not count.
/// </summary>
internal static class OverriddenCallbacks
{
    public static List<string> Of(INamedTypeSymbol type, INamedTypeSymbol componentType, ISet<string> kindNames)
    {
        var kinds = new List<string>();
        for (var current = type; current is not null && !SymbolEqualityComparer.Default.Equals(current, componentType); current = current.BaseType)
        {
            foreach (var member in current.GetMembers())
            {
                if (member is IMethodSymbol { IsOverride: true } method
                    && Root(method) is var root
                    && SymbolEqualityComparer.Default.Equals(root.ContainingType, componentType)
                    && root.Name.StartsWith("On", StringComparison.Ordinal)
                    && root.Name.Substring(2) is var kind
                    && kindNames.Contains(kind)
                    && !kinds.Contains(kind))
                {
                    kinds.Add(kind);
                }
            }
        }

        return kinds;
    }

    private static IMethodSymbol Root(IMethodSymbol method)
    {
        while (method.OverriddenMethod is { } overridden)
        {
            method = overridden;
        }

        return method;
    }
}
