using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of one frame, taken once at the frame's start. Positions are screen pixels from the
/// bottom-left corner.
/// </summary>
public readonly record struct InputSnapshot(
    bool PrimaryPressed,
    bool PrimaryHeld,
    bool PrimaryReleased,
    Vector2 PointerPosition,
    IReadOnlyList<Touch> Touches,
    bool BackHeld)
{
    public static InputSnapshot Empty { get; } = new(false, false, false, Vector2.Zero, [], false);
}
