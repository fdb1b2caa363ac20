using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Hosting;

/// <summary>
/// The frame of every host, in one place. Its order is the contract the game relies on:
/// <list type="number">
/// <item>take the frame's input snapshot;</item>
/// <item>raise the ad network's queued events (handlers run here, on the main loop, never inside the
/// game's call that caused them);</item>
/// <item>start the components created since the last frame;</item>
/// <item>run the physics steps the frame owes on a fixed 0.02 s step: physics-step callbacks, then the
/// simulation, which writes dynamic bodies back and delivers the step's contacts;</item>
/// <item>run the frame callbacks;</item>
/// <item>resume the timed routines;</item>
/// <item>carry out the destructions requested during the frame;</item>
/// <item>load a requested scene.</item>
/// </list>
/// The host draws after this. A frame longer than the host's <see cref="Platform.MaxFrameTime"/> counts
/// as that long: the desktop host, whose frames take real time, caps them at
/// <see cref="RealTimeMaxFrameTime"/>, so a stall cannot make a whole second of physics steps (and
/// tunnelling objects) in one frame; the headless host lets tests set any frame time.
/// </summary>
internal sealed class FrameLoop(Platform platform)
{
    /// <summary>The cap of a host whose frame time is measured on the clock, in seconds.</summary>
    public const float RealTimeMaxFrameTime = 0.1f;

    // A frame of exactly 0.02 s must owe one step even when float sums land just below it.
    private const double StepMargin = 1e-6;
    private string? _requestedScene;
    private double _accumulator;

    public Scene Scene { get; private set; } = new(string.Empty);

    /// <summary>
    /// False from a scene's load until its first physics step, the step in which its pieces adapt to the
    /// screen; until then it stands as built for the reference screen, and a host does not show it.
    /// </summary>
    public bool SceneHasStepped { get; private set; }

    public void RunFrame(float frameTime, InputSnapshot input)
    {
        frameTime = MathF.Min(frameTime, platform.MaxFrameTime);
        var clock = platform.Clock;
        clock.FrameCount++;
        clock.FrameTime = frameTime;
        clock.SinceStart += frameTime;
        platform.Input = input;
        platform.Ads.RunFrame(frameTime);

        Scene.RunPendingStarts();

        _accumulator += frameTime;
        while (_accumulator + StepMargin >= FrameClock.PhysicsStep)
        {
            _accumulator -= FrameClock.PhysicsStep;
            clock.InPhysicsStep = true;
            try
            {
                Scene.RunPhysicsStepCallbacks();
                Scene.Physics?.Step(FrameClock.PhysicsStep);
                SceneHasStepped = true;
            }
            finally
            {
                clock.InPhysicsStep = false;
            }
        }

        Scene.RunFrameCallbacks();
        Scene.Routines.Tick(clock.FrameCount, frameTime);
        Scene.ProcessDestructions();

        if (_requestedScene is { } next)
        {
            _requestedScene = null;
            LoadNow(next);
        }
    }

    public void RequestLoad(string name)
    {
        if (!SceneCatalog.TryGet(name, out var registered, out _))
        {
            Log.Error($"scene \"{name}\" is not in the scene catalog; staying in \"{Scene.Name}\"");
            return;
        }

        _requestedScene = registered;
    }

    /// <summary>Leaves the current scene and builds the named one: every creation callback, then every start.</summary>
    public bool LoadNow(string name)
    {
        if (!SceneCatalog.TryGet(name, out var registered, out var build))
        {
            Log.Error($"scene \"{name}\" is not in the scene catalog; staying in \"{Scene.Name}\"");
            return false;
        }

        var held = Scene.DestroyAll();
        Scene = new Scene(registered, held);
        SceneHasStepped = false;
        _accumulator = 0;
        Scene.BeginBatch();
        try
        {
            build();
        }
        catch (Exception e)
        {
            Log.Error(e);
        }
        finally
        {
            Scene.EndBatch(Scene.Objects);
        }

        Scene.RunPendingStarts();
        return true;
    }

    /// <summary>Leaves the current scene for an empty one (the host is shutting down).</summary>
    public void Unload()
    {
        Scene.DestroyAll();
        Scene = new Scene(string.Empty);
    }
}
