using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>Marks the lost ship of a level; the ship collects it by its tag "Lost Object", so the marker holds nothing.</summary>
internal sealed class Lost_Object : SceneComponent
{
}
