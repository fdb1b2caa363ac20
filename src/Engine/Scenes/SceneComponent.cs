using System.Collections;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Scenes;

/// <summary>
/// The base of every component. The host calls the lifecycle methods below; a type pays only for the
/// ones it overrides (found once per type).
/// <para>
/// Order: <see cref="OnCreate"/> runs when the component is added to an object that is active in the
/// hierarchy, when its object first becomes active, or, for the objects of a scene being loaded and for
/// clones, once the whole batch exists, after every field was set. <see cref="OnStart"/> runs once,
/// after every creation of its batch and before the component's first <see cref="OnPhysicsStep"/> or
/// <see cref="OnFrame"/>: right after a scene load for the scene's objects, at the beginning of the next
/// frame for objects made during a frame. Each frame then runs the physics steps it owes (physics-step
/// callbacks, the simulation, then the contact callbacks of that step), every <see cref="OnFrame"/>, the
/// timed routines, the destructions requested during the frame (<see cref="OnDestroyed"/>), and a
/// requested scene load. Callbacks go to enabled components of active objects in creation order;
/// contact callbacks reach a component from its creation on, even before its start.
/// </para>
/// <para>
/// A subclass that overrides a callback already overridden by its base replaces it: the base's rule
/// runs only if the subclass calls it.
/// </para>
/// </summary>
public abstract class SceneComponent
{
    protected SceneComponent()
    {
        Callbacks = ComponentClasses.Of(this).Callbacks;
    }

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    // Whether the component hears callbacks now depends on five flags. They share one byte so that the
    // check before each of the thousands of callbacks of a step is a single comparison.
    private State _state = State.Enabled | State.NotDestroyed;

    /// <summary>A disabled component gets no frame, physics-step or contact callbacks.</summary>
    public bool Enabled
    {
        get => Has(State.Enabled);
        set
        {
            if (Has(State.Enabled) != value)
            {
                Set(State.Enabled, value);
                HierarchyStateChanged();
            }
        }
    }

    /// <summary>The lifecycle callbacks this component's class overrides, kept here for the contact and step passes.</summary>
    internal CallbackKinds Callbacks { get; }

    internal bool Created
    {
        get => Has(State.Created);
        set => Set(State.Created, value);
    }

    internal bool Started
    {
        get => Has(State.Started);
        set => Set(State.Started, value);
    }

    internal bool IsDestroyed
    {
        get => !Has(State.NotDestroyed);
        set => Set(State.NotDestroyed, !value);
    }

    /// <summary>
    /// The object's active-in-hierarchy flag, mirrored here by the object whenever it changes, so the
    /// check before each of the thousands of callbacks of a step reads the component alone.
    /// </summary>
    internal bool ObjectActive
    {
        get => Has(State.ObjectActive);
        set => Set(State.ObjectActive, value);
    }

    /// <summary>True when the host should call this component's callbacks now.</summary>
    internal bool IsLive => _state == State.Live;

    /// <summary>
    /// True when a contact should reach this component now. A contact does not wait for the start: an
    /// object made during a physics step (an exhaust particle) touches things in that very step, and
    /// those contacts begin only once.
    /// </summary>
    internal bool HearsContacts => (_state & State.HearsContacts) == State.HearsContacts;

    /// <summary>Starts a timed routine; the code before its first wait runs at once.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        return Object.Scene.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine routine) => routine?.Stop();

    public void StopAllRoutines() => Object.Scene.Routines.StopAll(this);

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>()
        where T : class => Object.GetComponentInChildren<T>();

    public T? GetComponentInParent<T>()
        where T : class => Object.GetComponentInParent<T>();

    /// <summary>The first component of the class among all active objects of the loaded scene, in creation order.</summary>
    public static T? FindFirst<T>()
        where T : class => Platform.Current.Scene.FindFirst<T>();

    /// <summary>Every component of the class among the active objects of the loaded scene, in creation order.</summary>
    public static IReadOnlyList<T> FindAll<T>()
        where T : class => Platform.Current.Scene.FindAll<T>();

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnTriggerBegin(Collider2D other)
    {
    }

    /// <summary>Called once per physics step while a trigger contact lasts.</summary>
    protected virtual void OnTriggerStay(Collider2D other)
    {
    }

    protected virtual void OnTriggerEnd(Collider2D other)
    {
    }

    protected virtual void OnSolidContactBegin(Collider2D other)
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// The callbacks this component's class overrides, read off delegates bound to this instance: each one
    /// resolves to the class's own override, so no method is looked up by name.
    /// </summary>
    internal CallbackKinds OverriddenCallbacks() =>
        Overridden((Action)OnCreate, CallbackKinds.Create)
        | Overridden((Action)OnStart, CallbackKinds.Start)
        | Overridden((Action)OnFrame, CallbackKinds.Frame)
        | Overridden((Action)OnPhysicsStep, CallbackKinds.PhysicsStep)
        | Overridden((Action<Collider2D>)OnTriggerBegin, CallbackKinds.TriggerBegin)
        | Overridden((Action<Collider2D>)OnTriggerStay, CallbackKinds.TriggerStay)
        | Overridden((Action<Collider2D>)OnTriggerEnd, CallbackKinds.TriggerEnd)
        | Overridden((Action<Collider2D>)OnSolidContactBegin, CallbackKinds.SolidContactBegin)
        | Overridden((Action)OnDestroyed, CallbackKinds.Destroyed);

    private static CallbackKinds Overridden(Delegate callback, CallbackKinds kind) =>
        callback.Method.DeclaringType == typeof(SceneComponent) ? CallbackKinds.None : kind;

    // The host calls the lifecycle through these, so the callbacks stay protected in every assembly.
    internal void CallCreate() => OnCreate();

    internal void CallStart() => OnStart();

    internal void CallFrame() => OnFrame();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallTriggerBegin(Collider2D other) => OnTriggerBegin(other);

    internal void CallTriggerStay(Collider2D other) => OnTriggerStay(other);

    internal void CallTriggerEnd(Collider2D other) => OnTriggerEnd(other);

    internal void CallSolidContactBegin(Collider2D other) => OnSolidContactBegin(other);

    internal void CallDestroyed() => OnDestroyed();

    /// <summary>
    /// Set while the component waits for its start with its object inactive or itself disabled: the start
    /// pass leaves it out until it can start, rather than looking at it again every frame.
    /// </summary>
    internal bool WaitsForActivity
    {
        get => Has(State.WaitsForActivity);
        set => Set(State.WaitsForActivity, value);
    }

    /// <summary>
    /// The component was enabled or disabled, its object became active or inactive in the hierarchy, or
    /// the object or an ancestor moved to another parent.
    /// </summary>
    internal void HierarchyStateChanged()
    {
        if (WaitsForActivity && Enabled && ObjectActive && !IsDestroyed)
        {
            WaitsForActivity = false;
            Object.Scene.ResumeStart(this);
        }

        OnHierarchyStateChanged();
    }

    /// <summary>What a component type does when <see cref="HierarchyStateChanged"/> happens.</summary>
    internal virtual void OnHierarchyStateChanged()
    {
    }

    /// <summary>
    /// Takes the settings of the template's component when an object is cloned. The default copies
    /// every public instance field through the clone map; engine components with settings in properties
    /// override it.
    /// </summary>
    internal virtual void CopySettingsFrom(SceneComponent template, CloneMap map) => map.CopyPublicFields(template, this);

    private bool Has(State flag) => (_state & flag) != 0;

    private void Set(State flag, bool on) => _state = on ? _state | flag : _state & ~flag;

    /// <summary>Destruction is kept as its absence, so that every flag of a live component is set.</summary>
    [Flags]
    private enum State : byte
    {
        Enabled = 1,
        Created = 2,
        Started = 4,
        NotDestroyed = 8,
        ObjectActive = 16,

        // Only ever set before the start, so a live component's flags still equal Live exactly.
        WaitsForActivity = 32,
        HearsContacts = Enabled | Created | NotDestroyed | ObjectActive,
        Live = HearsContacts | Started,
    }
}
