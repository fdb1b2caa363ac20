using Engine.Scenes;

namespace Quorvex.Scenes.Tutorials.Objects;

/// <summary>Marks one page object of a tutorial.</summary>
internal sealed class Tutorial_Page : SceneComponent
{
}
