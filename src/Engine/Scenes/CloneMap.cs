using System.Collections;
using System.Runtime.InteropServices;

namespace Engine.Scenes;

/// <summary>
/// Clones a template hierarchy and redirects references: a copied field that points at an object or
/// component inside the template points at its counterpart in the clone; everything else is copied as
/// it is.
/// </summary>
internal sealed class CloneMap
{
    // One map serves clone after clone, so a level's hundreds of clones do not each build their own
    // dictionaries; a clone made by a creation callback of another finds it taken and makes its own.
    [ThreadStatic]
    private static CloneMap? s_spare;

    private readonly Dictionary<SceneObject, SceneObject> _objects = [];
    private readonly Dictionary<SceneComponent, SceneComponent> _components = [];
    private readonly List<SceneObject> _copies = [];
    private readonly List<SceneComponent> _objectComponents = [];

    // A level clones a handful of templates hundreds of times, so each root's name is made once per
    // template name rather than once per clone. Bounded, as names can be anything a game gives them.
    private readonly Dictionary<string, string> _cloneNames = new(StringComparer.Ordinal);
    private const int MaxCloneNames = 64;

    public static SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.Exists)
        {
            throw new InvalidOperationException($"The template \"{template.Name}\" has been destroyed and cannot be cloned.");
        }

        var map = s_spare ?? new CloneMap();
        s_spare = null;
        var scene = Hosting.Platform.Current.Scene;
        scene.BeginBatch();
        var root = map.CopyHierarchy(template, parent);
        root.Name = map.CloneName(template.Name);
        foreach (var (source, copy) in map._components)
        {
            copy.CopySettingsFrom(source, map);
        }

        scene.EndBatch(map._copies);
        map._objects.Clear();
        map._components.Clear();
        map._copies.Clear();
        s_spare = map;

        return root;
    }

    /// <summary>The counterpart of a value inside the template, or the value itself.</summary>
    public object? Redirect(object? value) => value switch
    {
        SceneObject o when _objects.TryGetValue(o, out var copy) => copy,
        SceneComponent c when _components.TryGetValue(c, out var copy) => copy,
        Transform t when _objects.TryGetValue(t.Object, out var copy) => copy.Transform,
        Array array when IsReferenceElement(array.GetType().GetElementType()!) => RedirectArray(array),
        IList list when list.GetType().IsGenericType && IsReferenceElement(list.GetType().GetGenericArguments()[0]) => RedirectList(list),
        _ => value,
    };

    private string CloneName(string templateName)
    {
        if (!_cloneNames.TryGetValue(templateName, out var name))
        {
            if (_cloneNames.Count == MaxCloneNames)
            {
                _cloneNames.Clear();
            }

            name = templateName + "(Clone)";
            _cloneNames[templateName] = name;
        }

        return name;
    }

    public void CopyPublicFields(SceneComponent from, SceneComponent to) => ComponentClasses.Of(from).FieldCopy(from, to, new CloneReferences(this));

    internal static bool IsReferenceElement(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(SceneComponent).IsAssignableFrom(type) || type == typeof(Transform);

    private Array RedirectArray(Array array)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            copy.SetValue(Redirect(array.GetValue(i)), i);
        }

        return copy;
    }

    private IList RedirectList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
        {
            copy.Add(Redirect(item));
        }

        return copy;
    }

    private SceneObject CopyHierarchy(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }

        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        _objects[source] = copy;
        _copies.Add(copy);
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            // The runtime caches each class's constructor for this call; an emitted factory per class
            // saved nanoseconds a clone and cost a compiled method per class on the first build.
            var instance = (SceneComponent)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            instance.Enabled = component.Enabled;
            _objectComponents.Add(instance);
            _components[component] = instance;
        }

        copy.AttachAll(CollectionsMarshal.AsSpan(_objectComponents));
        _objectComponents.Clear();

        var childCount = source.Transform.ChildCount;
        copy.Transform.ReserveChildren(childCount);
        for (var i = 0; i < childCount; i++)
        {
            CopyHierarchy(source.Transform.GetChild(i).Object, copy);
        }

        return copy;
    }
}
