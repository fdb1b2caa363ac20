namespace Engine.Scenes;

/// <summary>
/// Marks an assembly that carries scenes: <paramref name="registrar"/> is a static class whose public
/// static parameterless <paramref name="method"/> puts them into the <see cref="SceneCatalog"/>. When a
/// scene is asked for that nobody registered, the catalog looks for such assemblies beside the app and
/// runs their registrars once, so a host can load the content's scenes without being told where they are.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = false)]
public sealed class SceneContentAttribute(Type registrar, string method = "RegisterAll") : Attribute
{
    public Type Registrar { get; } = registrar;

    public string Method { get; } = method;
}
