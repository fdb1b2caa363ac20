using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The ship's magnet field, on a child of the ship with a circle trigger. Its reach is its object's
/// local scale times the circle's radius; the ship sets that scale to its magnetism.
/// </summary>
internal sealed class Player_Magnetism : SceneComponent
{
}
