using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// The scripted first touch of the headless host. Each call is seen by a frame of its own, in the order
/// of the calls: a frame takes the oldest call not yet seen, so a touch begun and ended between two frames
/// still begins in one frame and ends in the next, as a finger's would. A frame with no call left sees a
/// touch that began or moved as stationary, and no touch once it has ended or been cancelled.
/// </summary>
public sealed class HeadlessTouches
{
    private readonly Queue<Touch> _unseen = new();
    private Touch? _current;

    // The touch as the calls so far leave it, seen or not.
    private Touch? _latest;

    public void Begin(float x, float y) => Call(new Touch(new Vector2(x, y), TouchPhase.Began));

    public void Move(float x, float y) => Continue(new Vector2(x, y), TouchPhase.Moved);

    public void Hold() => Continue(null, TouchPhase.Stationary);

    public void End() => Continue(null, TouchPhase.Ended);

    public void Cancel() => Continue(null, TouchPhase.Cancelled);

    internal IReadOnlyList<Touch> TakeFrame()
    {
        if (_unseen.TryDequeue(out var called))
        {
            _current = called;
        }
        else if (_current is { } touch)
        {
            _current = touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled
                ? null
                : touch with { Phase = TouchPhase.Stationary };
        }

        return _current is { } seen ? [seen] : [];
    }

    private void Continue(Vector2? position, TouchPhase phase)
    {
        if (_latest is not { Phase: not (TouchPhase.Ended or TouchPhase.Cancelled) } touch)
        {
            throw new InvalidOperationException("No touch is down: call Begin first.");
        }

        Call(new Touch(position ?? touch.Position, phase));
    }

    private void Call(Touch touch)
    {
        _unseen.Enqueue(touch);
        _latest = touch;
    }
}
