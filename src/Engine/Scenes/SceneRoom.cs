using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>
/// The emptied lists a scene leaves behind: objects, the two callback lists, the two start lists and the
/// registry of drawable renderers. The next scene fills them again, so a level loaded again, as every
/// retry and every next level is, neither grows lists of thousands by doubling nor allocates them anew.
/// </summary>
internal sealed class SceneRoom
{
    public List<SceneObject> Objects { get; init; } = [];

    public List<SceneComponent> FrameCallbacks { get; init; } = [];

    public List<SceneComponent> StepCallbacks { get; init; } = [];

    public List<SceneComponent> PendingStarts { get; init; } = [];

    public List<SceneComponent> StartsInProgress { get; init; } = [];

    public RendererRegistry Renderers { get; init; } = new();
}
