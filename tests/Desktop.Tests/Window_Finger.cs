/*
 * Gathers press, move and release calls in fields and hands them to the host as one input snapshot
 * per Frame call, so nothing reaches the game until Frame runs.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Input;
using Engine.Timing;
using Quorvex.Tests.Gameplay;

namespace Desktop.Tests;

/// <summary>The pilots' finger in a window: each frame of the desktop host gets the finger as scripted input.</summary>
internal sealed class Window_Finger(DesktopHost host) : IPilot_Finger
{
    private Vector2 _at;
    private bool _held;
    private bool _pressed;
    private bool _released;

    public void Press(float x, float y)
    {
        _at = new Vector2(x, y);
        (_held, _pressed) = (true, true);
    }

    public void MoveTo(float x, float y) => _at = new Vector2(x, y);

    public void Release() => (_held, _released) = (false, true);

    public void Frame()
    {
        // Both edge flags are cleared once sent, so a press or release lasts one frame, while
        // _held and _at carry over.
        host.Frame(new InputSnapshot(_pressed, _held, _released, _at, [], false));
        (_pressed, _released) = (false, false);
    }

    public void Run_For(float seconds)
    {
        for (float time = 0; time < seconds; time += Time.FrameTime)
        {
            Frame();
        }
    }
}
