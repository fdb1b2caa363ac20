namespace Engine.Scenes;

/// <summary>
/// Marks an assembly that carries scenes: <paramref name="registrar"/> is a static class whose public
/// static parameterless <paramref name="method"/> puts them into the <see cref="SceneCatalog"/>. The first
/// host started in a process with an empty catalog runs the registrars of such assemblies beside the app,
/// so a host started without the app (a test) can load the content's scenes without being told where
/// they are.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = false)]
public sealed class SceneContentAttribute(Type registrar, string method = "RegisterAll") : Attribute
{
    public Type Registrar { get; } = registrar;

    public string Method { get; } = method;
}
