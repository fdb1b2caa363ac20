using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Engine.Generators;

/// <summary>
/// Writes, for every component class of the assembly being built, what the engine needs to know of it,
/// and registers that when the assembly loads: the lifecycle callbacks it overrides, and the method that
/// copies its public instance fields from a template's component into the clone's. Both used to be found
/// at run time, by reflection and by code emitted for each class, which cost a fresh process
/// milliseconds at the first scene and the first build of a level. A class this code cannot name
/// (private, nested in a private class, or generic) is left to the engine, which finds both by reflection.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ComponentClassGenerator : IIncrementalGenerator
{
    private const string ComponentTypeName = "Engine.Scenes.SceneComponent";
    private const string CallbackKindsName = "Engine.Scenes.CallbackKinds";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var classes = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
            static (syntax, cancel) => syntax.SemanticModel.GetDeclaredSymbol((ClassDeclarationSyntax)syntax.Node, cancel) as INamedTypeSymbol)
            .Where(static type => type is not null)
            .Collect();

        context.RegisterSourceOutput(classes.Combine(context.CompilationProvider), static (output, input) => Write(output, input.Left!, input.Right));
    }

    private static void Write(SourceProductionContext output, ImmutableArray<INamedTypeSymbol?> declared, Compilation compilation)
    {
        var componentType = compilation.GetTypeByMetadataName(ComponentTypeName);
        if (componentType is null)
        {
            return;
        }

        var callbackKinds = compilation.GetTypeByMetadataName(CallbackKindsName) is { } kindsType
            ? new HashSet<string>(kindsType.MemberNames, StringComparer.Ordinal)
            : new HashSet<string>(StringComparer.Ordinal);
        var references = new ReferenceKinds(compilation, componentType);
        var components = new List<INamedTypeSymbol>();
        var seen = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
        foreach (var type in declared)
        {
            if (type is null || type.IsAbstract || !seen.Add(type) || !DerivesFrom(type, componentType))
            {
                continue;
            }

            if (CanBeNamed(type))
            {
                components.Add(type);
            }
        }

        if (components.Count > 0)
        {
            output.AddSource("ComponentClasses.g.cs", RegistrationWriter.Write(components, componentType, callbackKinds, references));
        }
    }

    private static bool DerivesFrom(INamedTypeSymbol type, INamedTypeSymbol baseType)
    {
        for (var current = type.BaseType; current is not null; current = current.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(current, baseType))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>False for a class the generated code cannot name: private, protected or file-local, or generic, itself or a class it is nested in.</summary>
    private static bool CanBeNamed(INamedTypeSymbol type)
    {
        for (var current = type; current is not null; current = current.ContainingType)
        {
            if (current.IsFileLocal || current.IsGenericType
                || current.DeclaredAccessibility is Accessibility.Private or Accessibility.Protected or Accessibility.ProtectedAndInternal)
            {
                return false;
            }
        }

        return true;
    }
}
