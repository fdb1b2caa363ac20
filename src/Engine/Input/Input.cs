using System.Numerics;
using Engine.Hosting;

namespace Engine.Input;

/// <summary>The input snapshot of the running frame.</summary>
public static class Input
{
    private static InputSnapshot Snapshot => Platform.Current.Input;

    /// <summary>True in the frame the primary button went down.</summary>
    public static bool PrimaryPressed => Snapshot.PrimaryPressed;

    /// <summary>True while the primary button is down.</summary>
    public static bool PrimaryHeld => Snapshot.PrimaryHeld;

    /// <summary>True in the frame the primary button came up.</summary>
    public static bool PrimaryReleased => Snapshot.PrimaryReleased;

    /// <summary>The pointer as a screen point: pixels from the left and bottom edges, depth 0.</summary>
    public static Vector3 PointerPosition => new(Snapshot.PointerPosition, 0f);

    public static int TouchCount => Snapshot.Touches.Count;

    public static Touch GetTouch(int index) => Snapshot.Touches[index];

    /// <summary>True while the back key (Escape, also Backspace on desktop) is held in this frame.</summary>
    public static bool BackHeld => Snapshot.BackHeld;
}
