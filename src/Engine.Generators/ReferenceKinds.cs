using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>
/// Tells the fields whose values can be or hold a scene object, component or transform, which the
/// clone redirects into its own hierarchy, from those copied as they are.
/// </summary>
internal sealed class ReferenceKinds(Compilation compilation, INamedTypeSymbol componentType)
{
    private readonly INamedTypeSymbol? _objectType = compilation.GetTypeByMetadataName("Engine.Scenes.SceneObject");
    private readonly INamedTypeSymbol? _transformType = compilation.GetTypeByMetadataName("Engine.Scenes.Transform");

    /// <summary>
    /// True for a type none of whose values can be or hold an object, component or transform: a value, an
    /// array of such types, or a sealed class that is none of the three. Anything else (an open class, an
    /// interface, <see cref="object"/>, a list) is handed to the redirection, which looks at the value.
    /// </summary>
    public bool CopiedAsIs(ITypeSymbol type) =>
        type.IsValueType || (type is IArrayTypeSymbol array ? CopiedAsIs(array.ElementType) : type.IsSealed && !IsReferenceElement(type));

    private bool IsReferenceElement(ITypeSymbol type)
    {
        if (SymbolEqualityComparer.Default.Equals(type, _transformType))
        {
            return true;
        }

        for (var current = type; current is not null; current = current.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(current, _objectType) || SymbolEqualityComparer.Default.Equals(current, componentType))
            {
                return true;
            }
        }

        return false;
    }
}
