using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// The scripted first touch of the headless host. Each call sets the phase the next frame sees; a touch
/// that began or moved is stationary in the frames after, and an ended or cancelled touch is gone.
/// </summary>
public sealed class HeadlessTouches
{
    private Touch? _touch;

    public void Begin(float x, float y) => _touch = new Touch(new Vector2(x, y), TouchPhase.Began);

    public void Move(float x, float y) => Set(new Vector2(x, y), TouchPhase.Moved);

    public void Hold() => Set(null, TouchPhase.Stationary);

    public void End() => Set(null, TouchPhase.Ended);

    public void Cancel() => Set(null, TouchPhase.Cancelled);

    internal IReadOnlyList<Touch> TakeFrame()
    {
        if (_touch is not { } touch)
        {
            return [];
        }

        _touch = touch.Phase switch
        {
            TouchPhase.Ended or TouchPhase.Cancelled => null,
            _ => touch with { Phase = TouchPhase.Stationary },
        };
        return [touch];
    }

    private void Set(Vector2? position, TouchPhase phase)
    {
        if (_touch is not { } touch)
        {
            throw new InvalidOperationException("No touch has begun: call Begin first.");
        }

        _touch = new Touch(position ?? touch.Position, phase);
    }
}
