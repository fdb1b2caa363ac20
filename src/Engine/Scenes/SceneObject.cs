using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>
/// An object of the loaded scene: a name, a tag, a layer, an active flag, a transform and an ordered
/// list of components. New objects join the scene that is loaded when they are made.
/// </summary>
public sealed class SceneObject
{
    private static int s_lastInstanceId;
    // Exactly as long as the object has components: a level holds thousands of objects of one to three
    // components each, and a list object with spare room on top of each array added up.
    private SceneComponent[] _components = [];
    private bool _hasRenderers;
    private bool _activeSelf = true;
    private int _layer = Layers.Default;

    // Kept up to date on every change of an own flag, a parent or existence, because the frame asks for
    // it once per callback of every component and a walk up the parent chain each time adds up.
    private bool _activeInHierarchy = true;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref s_lastInstanceId);
        Transform = new Transform(this);
        Scene = Platform.Current.Scene;
        Scene.Add(this);
        if (parent is not null)
        {
            Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                OutdateRenderers();
            }
        }
    }

    public Transform Transform { get; }

    /// <summary>A number unique to this object in the process, never reused.</summary>
    public int InstanceId { get; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    public IReadOnlyList<SceneComponent> Components => _components;

    public SceneObject? Parent => Transform.Parent?.Object;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object exists and it and every ancestor are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    internal Scene Scene { get; }

    /// <summary>
    /// Every callback kind any of the components overrides. Components are never taken off an object, so
    /// this only grows; the contact pass reads it to pass over the many objects that hear no contacts.
    /// </summary>
    internal CallbackKinds ComponentCallbacks { get; private set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        var wasActive = _activeInHierarchy;
        _activeSelf = active;
        RefreshActivity(reparented: false);
        if (!wasActive && _activeInHierarchy)
        {
            Scene.OnBecameActive(this);
        }
    }

    /// <summary>Adds a component; its creation callback runs at once when the object is active.</summary>
    public T AddComponent<T>()
        where T : SceneComponent, new() => AddComponent<T>(null);

    /// <summary>Adds a component and sets it up before its creation callback runs.</summary>
    public T AddComponent<T>(Action<T>? configure)
        where T : SceneComponent, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The component on this object or its active descendants: the object first, then depth first in child order.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        if (!ActiveInHierarchy)
        {
            return GetComponent<T>();
        }

        return FindInActiveSubtree<T>(this);
    }

    /// <summary>The component on this object or on its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object of the loaded scene with that name, in creation order.</summary>
    public static SceneObject? Find(string name) => Platform.Current.Scene.FindByName(name);

    /// <summary>The first active object of the loaded scene with that tag, in creation order.</summary>
    public static SceneObject? FindWithTag(string tag) => Platform.Current.Scene.FindAllWithTag(tag).FirstOrDefault();

    public static IReadOnlyList<SceneObject> FindAllWithTag(string tag) => Platform.Current.Scene.FindAllWithTag(tag);

    /// <summary>
    /// Copies a template's whole hierarchy into the loaded scene (top level unless a parent is given).
    /// The root is named after the template followed by "(Clone)".
    /// </summary>
    public static SceneObject Clone(SceneObject template, SceneObject? parent = null) => CloneMap.Clone(template, parent);

    /// <summary>Clones the component's object and returns the clone's counterpart of the component.</summary>
    public static T Clone<T>(T template, SceneObject? parent = null)
        where T : SceneComponent
    {
        ArgumentNullException.ThrowIfNull(template);
        var clone = CloneMap.Clone(template.Object, parent);
        return (T)clone._components[Array.IndexOf(template.Object._components, template)];
    }

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public void Destroy() => Scene.RequestDestroy(this);

    public static void Destroy(SceneObject? target) => target?.Destroy();

    public override string ToString() => Name;

    internal void Attach(SceneComponent component)
    {
        Array.Resize(ref _components, _components.Length + 1);
        _components[^1] = component;
        Bind(component);
    }

    /// <summary>Attaches a clone's components in their order with one array, rather than growing it component by component.</summary>
    internal void AttachAll(ReadOnlySpan<SceneComponent> components)
    {
        var all = new SceneComponent[_components.Length + components.Length];
        _components.CopyTo(all, 0);
        components.CopyTo(all.AsSpan(_components.Length));
        _components = all;
        foreach (var component in components)
        {
            Bind(component);
        }
    }

    /// <summary>What culling copied of this object's renderers (layer, position, scale) may have changed.</summary>
    internal void OutdateRenderers()
    {
        // Transforms change on most objects every step; most of them draw nothing.
        if (!_hasRenderers)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is Renderer renderer)
            {
                renderer.OutdateCulling();
            }
        }
    }

    internal void MarkDestroyed()
    {
        Exists = false;
        RefreshActivity(reparented: false);
    }

    internal void OnParentChanged(bool wasActive)
    {
        RefreshActivity(reparented: true);
        if (!wasActive && _activeInHierarchy)
        {
            Scene.OnBecameActive(this);
        }
    }

    /// <summary>
    /// Recomputes the activity of this object and, where it changed or the object moved to another
    /// parent, of its subtree, and tells the components there (physics follows their activity and owner).
    /// </summary>
    private void RefreshActivity(bool reparented)
    {
        var active = Exists && _activeSelf && (Transform.Parent is null || Transform.Parent.Object._activeInHierarchy);
        if (active == _activeInHierarchy && !reparented)
        {
            return;
        }

        _activeInHierarchy = active;
        foreach (var component in _components)
        {
            component.ObjectActive = active;
            component.HierarchyStateChanged();
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Object.RefreshActivity(reparented);
        }
    }

    private void Bind(SceneComponent component)
    {
        component.Object = this;
        component.ObjectActive = _activeInHierarchy;
        _hasRenderers |= component is Renderer;
        var gained = component.Callbacks & ~ComponentCallbacks;
        ComponentCallbacks |= gained;

        // Physics only looks up lasting trigger contacts someone hears, so it must learn of a new listener.
        if ((gained & CallbackKinds.TriggerStay) != 0)
        {
            Scene.Physics?.ContactListenersAdded();
        }
    }

    private static T? FindInActiveSubtree<T>(SceneObject root)
        where T : class
    {
        var own = root.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var transform = root.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.Object._activeSelf && child.Object.Exists)
            {
                var found = FindInActiveSubtree<T>(child.Object);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }
}
