using Engine.Physics;
using Engine.Scenes;

namespace Quorvex.Components;

/// <summary>
/// The wheel's pointer: remembers the last segment whose collider began to touch its trigger. The value
/// stays when the contact ends, so a pointer that stops on the line between two segments keeps the one
/// that passed under it last.
/// </summary>
internal sealed class Wheel_Of_Fortune__Arrow_Point : SceneComponent
{
    private Wheel_Of_Fortune__Reward? _Current_Reward;

    /// <summary>The last segment that touched the pointer; null before any has.</summary>
    public Wheel_Of_Fortune__Reward? Get_Reward() => _Current_Reward;

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.GetComponent<Wheel_Of_Fortune__Reward>() is { } segment)
        {
            _Current_Reward = segment;
        }
    }
}
