using System.Reflection;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;

namespace Quorvex.Tests.Content;

/// <summary>
/// The callbacks the build writes down for each component class decide which passes its components
/// join; a class that lost one would silently stop hearing it. Each is checked against what the
/// class's own overrides say.
/// </summary>
public sealed class Component_Class_Tests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Component_Classes()
    {
        var assemblies = new[] { typeof(SceneComponent).Assembly, typeof(Talmiro.Misc.Data).Assembly, typeof(Globals).Assembly, typeof(ContentCatalog).Assembly };
        var names = new TheoryData<string>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (type.IsSubclassOf(typeof(SceneComponent)) && !type.IsAbstract && !type.ContainsGenericParameters)
            {
                names.Add(type.AssemblyQualifiedName!);
            }
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(Component_Classes))]
    public void The_written_callbacks_of_a_class_are_those_it_overrides(string className)
    {
        var component = (SceneComponent)Activator.CreateInstance(Type.GetType(className, throwOnError: true)!, nonPublic: true)!;

        Assert.Equal(component.OverriddenCallbacks(), component.Callbacks);
    }
}
