/*
 * Lets a test watch and steer a component's life from outside. Each lifecycle callback first adds
 * "Label:event" to the journal and then runs the test's action for that moment, except the physics
 * step, which has no action. Because the entry comes first, it stands ahead of anything the action
 * sets off. A null journal or action is skipped.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
internal sealed class Probe : SceneComponent
{
    public List<string>? Journal;
    public string Label = "";
    public SceneObject? Target;
    public Probe? Partner;
    public List<SceneObject> Targets = [];
    /// <summary>
    /// Starts at 7 through its initialiser, so a value put in by SetPrivate can be told apart.
    /// </summary>
    private int _constructorValue = 7;

    public int ConstructorValue => _constructorValue;

    public Action<Probe>? OnCreateAction;
    public Action<Probe>? OnStartAction;
    public Action<Probe>? OnFrameAction;
    public Action<Probe>? OnDestroyedAction;

    internal void SetPrivate(int value) => _constructorValue = value;

    protected override void OnCreate()
    {
        Journal?.Add($"{Label}:create");
        OnCreateAction?.Invoke(this);
    }

    protected override void OnStart()
    {
        Journal?.Add($"{Label}:start");
        OnStartAction?.Invoke(this);
    }

    protected override void OnPhysicsStep() => Journal?.Add($"{Label}:step");

    protected override void OnFrame()
    {
        Journal?.Add($"{Label}:frame");
        OnFrameAction?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        Journal?.Add($"{Label}:destroyed");
        OnDestroyedAction?.Invoke(this);
    }
}
