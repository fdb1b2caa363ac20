using System.Numerics;
using Engine.Input;

namespace Engine.Desktop;

/// <summary>
/// Decides, at each press of the primary button, whether the game owns it: a press that lands off the
/// game's screen (on the bars around it) or on something that claims it (a shown ad) is kept from the
/// game together with everything up to its release, so neither half of a tap reaches a button under
/// it. Positions the game gets stay on its screen: a drag that leaves it reports the nearest edge.
/// </summary>
internal sealed class PointerGate
{
    private bool _pressHeldBack;

    /// <param name="input">The frame's input in game pixels from the bottom-left, off-screen points included.</param>
    /// <param name="claim">Called once per press on the screen; true when something over the game takes it.</param>
    public InputSnapshot Admit(InputSnapshot input, ScreenViewport viewport, Func<Vector2, bool> claim)
    {
        var at = input.PointerPosition;
        if (input.PrimaryPressed)
        {
            _pressHeldBack = !viewport.OnScreen(at) || claim(at);
        }

        var admitted = input with { PointerPosition = viewport.ClampToScreen(at) };
        if (!_pressHeldBack)
        {
            return admitted;
        }

        if (input.PrimaryReleased || !input.PrimaryHeld)
        {
            _pressHeldBack = false;
        }

        return admitted with { PrimaryPressed = false, PrimaryHeld = false, PrimaryReleased = false };
    }
}
