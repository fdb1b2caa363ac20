using System.Numerics;

namespace Engine.Hosting;

/// <summary>The scripted primary button of the headless host, in screen pixels from the bottom-left.</summary>
public sealed class HeadlessPointer
{
    private bool _pressPending;
    private bool _releasePending;

    public Vector2 Position { get; private set; }

    public bool Held { get; private set; }

    /// <summary>Moves the pointer there and presses the button; the next frame sees it pressed.</summary>
    public void Press(float x, float y)
    {
        Position = new Vector2(x, y);
        Held = true;
        _pressPending = true;
    }

    public void MoveTo(float x, float y) => Position = new Vector2(x, y);

    /// <summary>Releases the button; the next frame sees it released.</summary>
    public void Release()
    {
        if (Held || _pressPending)
        {
            Held = false;
            _releasePending = true;
        }
    }

    internal (bool Pressed, bool Held, bool Released) TakeFrame()
    {
        var frame = (_pressPending, Held, _releasePending);
        _pressPending = false;
        _releasePending = false;
        return frame;
    }
}
