namespace Engine.Rendering;

/// <summary>A named state of an animation controller and the clip it plays.</summary>
public sealed record AnimationState(string Name, AnimationClip Clip);
