using System.Numerics;
using System.Reflection;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>
/// Engine components copy their settings by hand when cloned, so a new setting is easily forgotten:
/// every public settable property of every engine component is set to a value other than its default
/// on a template, and the clone must read the same.
/// </summary>
public sealed class CloneSettingsTests : IDisposable
{
    /// <summary>Public settable properties that are the state of the moment, not settings: a clone starts without them.</summary>
    private static readonly string[] s_notSettings =
    [
        // A clone starts at rest; whatever fires it sets its velocity.
        "RigidBody2D.Velocity",
    ];

    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> EngineComponents() =>
        [.. typeof(SceneComponent).Assembly.GetExportedTypes()
            .Where(t => t.IsSubclassOf(typeof(SceneComponent)) && !t.IsAbstract)
            .Select(t => t.Name)
            .Order()];

    [Theory]
    [MemberData(nameof(EngineComponents))]
    public void A_clone_reads_every_setting_of_its_template(string typeName)
    {
        var type = typeof(SceneComponent).Assembly.GetExportedTypes().Single(t => t.Name == typeName);
        var template = new SceneObject("template");
        template.SetActive(false);
        var component = (SceneComponent)typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent), Type.EmptyTypes)!
            .MakeGenericMethod(type).Invoke(template, null)!;
        var settings = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.SetMethod is { IsPublic: true } && !s_notSettings.Contains(type.Name + "." + p.Name))
            .ToArray();
        foreach (var setting in settings)
        {
            setting.SetValue(component, Other(setting.PropertyType, setting.GetValue(component)));
        }

        var copy = SceneObject.Clone(template).Components.Single(c => c.GetType() == type);

        Assert.All(settings, setting => Assert.Equal(
            (setting.Name, Describe(setting.GetValue(component))),
            (setting.Name, Describe(setting.GetValue(copy)))));
    }

    /// <summary>A value of the type that differs from the current one and that every setting accepts.</summary>
    private static object Other(Type type, object? current) => type switch
    {
        _ when type == typeof(bool) => !(bool)current!,
        _ when type == typeof(int) => (int)current! + 3,
        _ when type == typeof(float) => (float)current! + 1.5f,
        _ when type == typeof(string) => current + " changed",
        _ when type == typeof(Vector2) => (Vector2)current! + new Vector2(3, 4),
        _ when type == typeof(Vector3) => (Vector3)current! + new Vector3(3, 4, 5),
        _ when type == typeof(Color) => new Color(0.1f, 0.2f, 0.3f, 0.4f),
        _ when type.IsEnum => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(current)),
        _ when type == typeof(Sprite) => Sprite.Circle("setting", 8, Color.Red),
        _ when type == typeof(Material) => Tinted(),
        _ when type == typeof(ColorBlend) => ColorBlend.Between(Color.Red, Color.Yellow),
        _ when type == typeof(AnimationController) => new AnimationController("setting"),
        _ when type == typeof(SoundClip) => SoundClip.Tone("setting", 440f, 440f, 0.1f),
        _ => throw new InvalidOperationException($"Give this test a value of {type.Name} to set."),
    };

    private static Material Tinted()
    {
        var material = new Material("setting");
        material.SetColor(Material.MainColor, Color.Red);
        return material;
    }

    private static object? Describe(object? value) => value is Material m
        ? $"{m.Name}: {string.Join(", ", m.ColorNames.Select(n => $"{n} {m.GetColor(n)}"))}"
        : value;
}
