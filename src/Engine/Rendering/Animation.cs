using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Rendering;

/// <summary>
/// Plays the states of its controller on its object: a clip's frames go to the first sprite renderer
/// on the object or below it, its tint keys to that renderer's tint, and its scale keys multiply the
/// object's scale as it was when the animation first played. Time is frame time.
/// </summary>
public sealed class Animation : SceneComponent
{
    private Vector3? _baseScale;

    public AnimationController? Controller { get; set; }

    /// <summary>The state played last, or null before the first <see cref="Play"/>.</summary>
    public AnimationState? CurrentState { get; private set; }

    /// <summary>Seconds since the current state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>True while the current state's clip runs (always for a looping clip).</summary>
    public bool IsPlaying => CurrentState is { } state && (state.Clip.Loops || StateTime < state.Clip.Length);

    /// <summary>The controller's clips in its order, or none without a controller.</summary>
    public IReadOnlyList<AnimationClip> Clips => Controller?.Clips ?? [];

    /// <summary>Starts the named state from its beginning; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName)
    {
        var state = Controller?.FindState(stateName);
        if (state is null)
        {
            Log.Error($"animation of \"{Object.Name}\" has no state \"{stateName}\"");
            return;
        }

        _baseScale ??= Transform.LocalScale;
        CurrentState = state;
        StateTime = 0f;
        Apply(state.Clip, 0f);
    }

    protected override void OnFrame()
    {
        if (CurrentState is not { } state || !IsPlaying)
        {
            return;
        }

        StateTime += Time.DeltaTime;
        var clip = state.Clip;
        var time = clip.Loops && clip.Length > 0f ? StateTime % clip.Length : Math.Min(StateTime, clip.Length);
        Apply(clip, time);
    }

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        base.CopySettingsFrom(template, map);
        Controller = ((Animation)template).Controller;
    }

    private void Apply(AnimationClip clip, float time)
    {
        if (clip.ScaleAt(time) is { } scale && _baseScale is { } baseScale)
        {
            Transform.LocalScale = baseScale * scale;
        }

        var frame = clip.FrameAt(time);
        var tint = clip.ColorAt(time);
        if ((frame is not null || tint is not null) && GetComponentInChildren<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = frame ?? renderer.Sprite;
            renderer.Tint = tint ?? renderer.Tint;
        }
    }
}
