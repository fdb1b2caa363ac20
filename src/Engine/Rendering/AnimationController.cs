namespace Engine.Rendering;

/// <summary>
/// The states an animation can be put in and the clips they play. Clips are listed in the order they
/// were added (a state's clip is added with it if it is not listed yet). Built once by content and
/// shared by every clone.
/// </summary>
public sealed class AnimationController
{
    private readonly List<AnimationClip> _clips = [];
    private readonly List<AnimationState> _states = [];

    public AnimationController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    public IReadOnlyList<AnimationState> States => _states;

    public AnimationController AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_clips.Contains(clip))
        {
            _clips.Add(clip);
        }

        return this;
    }

    /// <summary>Adds a state that plays the clip; a state of the same name is replaced.</summary>
    public AnimationController AddState(string stateName, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(stateName);
        AddClip(clip);
        _states.RemoveAll(s => s.Name == stateName);
        _states.Add(new AnimationState(stateName, clip));
        return this;
    }

    /// <summary>The state of that exact name (names are case-sensitive), or null.</summary>
    public AnimationState? FindState(string stateName) => _states.Find(s => s.Name == stateName);
}
