using Engine.Scenes;

namespace Quorvex.Components;

/// <summary>Marks the bottom navigation bar of a menu scene; the bar's buttons do the navigating.</summary>
internal sealed class Bottom_Navigation : SceneComponent
{
}
