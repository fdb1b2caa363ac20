using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>
/// The objects of one loaded scene, in creation order, with the per-callback dispatch lists, the
/// components waiting for their start, the destruction queue and the routines.
/// </summary>
internal sealed class Scene(string name, SceneRoom? room = null)
{
    private static readonly Predicate<SceneObject> s_gone = o => !o.Exists;
    private static readonly Predicate<SceneComponent> s_destroyed = c => c.IsDestroyed;

    private List<SceneObject> _objects = room?.Objects ?? [];
    private List<SceneComponent> _frame = room?.FrameCallbacks ?? [];
    private List<SceneComponent> _physicsStep = room?.StepCallbacks ?? [];
    private List<SceneComponent> _pendingStarts = room?.PendingStarts ?? [];

    // The two start lists trade places at each start pass.
    private List<SceneComponent> _startsInProgress = room?.StartsInProgress ?? [];
    // Components that could not start at their pass and can now; they start ahead of the pending ones.
    private List<SceneComponent> _resumedStarts = [];
    private List<SceneComponent> _resumesInProgress = [];
    private bool _startPassRunning;
    private readonly List<SceneObject> _toDestroy = [];
    private int _batchDepth;
    private int _destroyedSinceCompaction;

    public string Name { get; } = name;

    public RoutineRunner Routines { get; } = new();

    /// <summary>The 2D physics world of the scene, made by the first collider or body.</summary>
    public IPhysicsWorld? Physics { get; set; }

    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>The renderers that may be drawn, kept as they are created, change activity and are destroyed.</summary>
    public RendererRegistry Renderers { get; private set; } = room?.Renderers ?? new();

    public void Add(SceneObject sceneObject) => _objects.Add(sceneObject);

    /// <summary>Holds back creation callbacks until <see cref="EndBatch"/>, so a batch is wired up before any of it runs.</summary>
    public void BeginBatch() => _batchDepth++;

    /// <summary>
    /// Runs the creation callbacks held back by the batch. Callbacks may add objects to the list; those
    /// were created as they were made, so the pass stops at the count it began with.
    /// </summary>
    public void EndBatch(IReadOnlyList<SceneObject> batch)
    {
        if (--_batchDepth > 0)
        {
            return;
        }

        var count = batch.Count;
        for (var i = 0; i < count; i++)
        {
            CreatePending(batch[i]);
        }
    }

    public void OnComponentAdded(SceneComponent component)
    {
        if (!component.Object.Exists)
        {
            if (component is IPhysicsMember member)
            {
                member.RefuseDestroyedObject();
            }

            return;
        }

        if (_batchDepth == 0 && component.Object.ActiveInHierarchy)
        {
            Create(component);
        }
    }

    public void OnBecameActive(SceneObject sceneObject)
    {
        if (_batchDepth == 0)
        {
            CreateSubtree(sceneObject);
        }
    }

    public void RunPendingStarts()
    {
        (_startsInProgress, _pendingStarts) = (_pendingStarts, _startsInProgress);
        (_resumesInProgress, _resumedStarts) = (_resumedStarts, _resumesInProgress);
        _startPassRunning = true;
        StartEach(_resumesInProgress);
        StartEach(_startsInProgress);
        _startPassRunning = false;
        _resumesInProgress.Clear();
        _startsInProgress.Clear();
    }

    /// <summary>
    /// A component left out of the starts while it could not start can start now. Outside a start pass it
    /// starts ahead of the components made since the last pass, where it would have stood had it been
    /// looked at every frame; during one it joins the pass.
    /// </summary>
    public void ResumeStart(SceneComponent component) => (_startPassRunning ? _startsInProgress : _resumedStarts).Add(component);

    // A component a start makes able to start joins the pass, so the list may grow while it is walked.
    private static void StartEach(List<SceneComponent> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            if (!component.Enabled || !component.Object.ActiveInHierarchy)
            {
                component.WaitsForActivity = true;
                continue;
            }

            component.Started = true;
            if (Has(component, CallbackKinds.Start))
            {
                Invoke(component, static c => c.CallStart());
            }
        }
    }

    public void RunPhysicsStepCallbacks() => Dispatch<PhysicsStepCall>(_physicsStep);

    public void RunFrameCallbacks() => Dispatch<FrameCall>(_frame);

    public void RequestDestroy(SceneObject sceneObject)
    {
        if (sceneObject.Exists && !_toDestroy.Contains(sceneObject))
        {
            _toDestroy.Add(sceneObject);
        }
    }

    /// <summary>Carries out the requested destructions, including those requested by destroyed callbacks.</summary>
    public void ProcessDestructions()
    {
        if (_toDestroy.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _toDestroy.Count; i++)
        {
            if (_toDestroy[i].Exists)
            {
                DestroyTree(_toDestroy[i]);
            }
        }

        _toDestroy.Clear();

        // Every pass skips destroyed entries, so the lists are compacted only once those make up a
        // quarter of the objects: a frame that destroys one exhaust particle does not walk the
        // thousands of objects of a level three times.
        if (_destroyedSinceCompaction * 4 > _objects.Count)
        {
            _destroyedSinceCompaction = 0;
            _objects.RemoveAll(s_gone);
            _frame.RemoveAll(s_destroyed);
            _physicsStep.RemoveAll(s_destroyed);
        }
    }

    /// <summary>
    /// Leaves the scene: every routine stops, every object is destroyed. Returns the emptied lists for the
    /// next scene; this one keeps fresh empty lists, so nothing that still reaches it can touch the next.
    /// </summary>
    public SceneRoom DestroyAll()
    {
        Routines.StopAll();
        // Objects made by destroyed callbacks join the list as it is walked; they are dropped with it, unvisited.
        var count = _objects.Count;
        for (var i = 0; i < count; i++)
        {
            var sceneObject = _objects[i];
            if (sceneObject.Exists && sceneObject.Parent is null)
            {
                DestroyTree(sceneObject);
            }
        }

        _objects.Clear();
        _frame.Clear();
        _physicsStep.Clear();
        _pendingStarts.Clear();
        _startsInProgress.Clear();
        _resumedStarts.Clear();
        _resumesInProgress.Clear();
        _toDestroy.Clear();
        Physics?.Dispose();
        Physics = null;
        var room = new SceneRoom
        {
            Objects = _objects,
            FrameCallbacks = _frame,
            StepCallbacks = _physicsStep,
            PendingStarts = _pendingStarts,
            StartsInProgress = _startsInProgress,
            Renderers = Renderers,
        };
        Renderers.Clear();
        Renderers = new RendererRegistry();
        _objects = [];
        _frame = [];
        _physicsStep = [];
        _pendingStarts = [];
        _startsInProgress = [];
        return room;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var o in _objects)
        {
            if (o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    public IReadOnlyList<SceneObject> FindAllWithTag(string tag) =>
        _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    public T? FindFirst<T>()
        where T : class
    {
        foreach (var o in _objects)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public IReadOnlyList<T> FindAll<T>()
        where T : class
    {
        var all = new List<T>();
        foreach (var o in _objects)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T match && !components[i].IsDestroyed)
                {
                    all.Add(match);
                }
            }
        }

        return all;
    }

    private static bool Has(SceneComponent component, CallbackKinds kind) =>
        (component.Callbacks & kind) != 0;

    // How many components ahead of the call the pass fetches: far enough for memory to answer within the
    // calls in between, measured on a level's step passes.
    private const int ReadAhead = 16;

    /// <summary>
    /// Calls every live component of the list. A level runs some 2,000 of these a step, so the call is a
    /// type argument the compiler inlines rather than a delegate, one guard covers the whole pass,
    /// resuming after a component that threw, and the components a little further on are fetched into
    /// the cache while the current one runs.
    /// </summary>
    private static void Dispatch<TCall>(List<SceneComponent> components)
        where TCall : struct, ICallbackCall
    {
        // Components added during the pass have not started yet, so the pass stops at the count it began with.
        var count = components.Count;
        var i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    if (i + ReadAhead < count)
                    {
                        CacheHint.Prefetch(components[i + ReadAhead]);
                    }

                    var component = components[i];
                    if (component.IsLive)
                    {
                        TCall.Call(component);
                    }
                }
            }
            catch (Exception e)
            {
                // One failing component must not stop the frame for every other one.
                Log.Error(e);
                i++;
            }
        }
    }

    private static void Invoke(SceneComponent component, Action<SceneComponent> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            // One failing component must not stop the frame for every other one.
            Log.Error(e);
        }
    }

    private void CreatePending(SceneObject sceneObject)
    {
        if (!sceneObject.Exists || !sceneObject.ActiveInHierarchy)
        {
            return;
        }

        // A creation callback may add components to its object; they are created as they are added,
        // so the pass stops at the count it began with.
        var components = sceneObject.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            if (!components[i].Created)
            {
                Create(components[i]);
            }
        }
    }

    private void CreateSubtree(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveSelf || !sceneObject.Exists)
        {
            return;
        }

        CreatePending(sceneObject);
        var children = sceneObject.Transform.RentChildren(out var count);
        for (var i = 0; i < count; i++)
        {
            CreateSubtree(children[i].Object);
        }

        Transform.ReturnChildren(children);
    }

    private void Create(SceneComponent component)
    {
        component.Created = true;
        var kinds = component.Callbacks;
        if ((kinds & CallbackKinds.Frame) != 0)
        {
            _frame.Add(component);
        }

        if ((kinds & CallbackKinds.PhysicsStep) != 0)
        {
            _physicsStep.Add(component);
        }

        _pendingStarts.Add(component);
        if (component is Renderer renderer)
        {
            Renderers.Review(renderer);
        }

        if ((kinds & CallbackKinds.Create) != 0)
        {
            Invoke(component, static c => c.CallCreate());
        }
    }

    private void DestroyTree(SceneObject sceneObject)
    {
        var children = sceneObject.Transform.RentChildren(out var childCount);
        for (var i = 0; i < childCount; i++)
        {
            if (children[i].Object.Exists)
            {
                DestroyTree(children[i].Object);
            }
        }

        Transform.ReturnChildren(children);

        // Read afresh each turn: a destroyed callback may add a component to the object, which goes with it.
        for (var i = 0; i < sceneObject.Components.Count; i++)
        {
            var component = sceneObject.Components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            component.IsDestroyed = true;
            Routines.StopAll(component);
            if (component.Created && Has(component, CallbackKinds.Destroyed))
            {
                Invoke(component, static c => c.CallDestroyed());
            }

            if (component is IPhysicsMember member)
            {
                member.LeavePhysics();
            }
        }

        sceneObject.MarkDestroyed();
        _destroyedSinceCompaction++;
        sceneObject.Transform.SetParent(null, keepWorldPose: false);
    }

    private interface ICallbackCall
    {
        static abstract void Call(SceneComponent component);
    }

    private readonly struct PhysicsStepCall : ICallbackCall
    {
        public static void Call(SceneComponent component) => component.CallPhysicsStep();
    }

    private readonly struct FrameCall : ICallbackCall
    {
        public static void Call(SceneComponent component) => component.CallFrame();
    }
}
