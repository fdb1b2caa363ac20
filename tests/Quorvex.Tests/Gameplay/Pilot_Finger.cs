using Engine.Hosting;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// The one finger the pilots fly with, in screen pixels from the bottom-left, on whichever host runs the
/// frames: the headless one, or a window of the desktop host.
/// </summary>
internal interface IPilot_Finger
{
    void Press(float x, float y);

    void MoveTo(float x, float y);

    void Release();

    /// <summary>Runs one frame with the finger as it stands.</summary>
    void Frame();

    /// <summary>Runs frames, the finger as it stands, until <paramref name="seconds"/> of frame time have passed.</summary>
    void Run_For(float seconds);
}

internal sealed class Headless_Finger(HeadlessHost host) : IPilot_Finger
{
    public void Press(float x, float y) => host.Pointer.Press(x, y);

    public void MoveTo(float x, float y) => host.Pointer.MoveTo(x, y);

    public void Release() => host.Pointer.Release();

    public void Frame() => host.Frame();

    public void Run_For(float seconds) => host.RunFor(seconds);
}
