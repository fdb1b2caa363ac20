using System.Collections;

namespace Engine.Scenes;

/// <summary>A timed routine running on a component; keep it to stop the routine early.</summary>
public sealed class Routine
{
    // Frame time is summed in double, and a wait counts as over within this margin, so that a wait of
    // 0.5 s at 1/60 s frames ends on the 30th frame and not one frame late through rounding.
    private const double Margin = 1e-5;

    private readonly IEnumerator _steps;
    private double _waited;
    private double _waitFor;
    private long _notBeforeFrame;

    internal Routine(SceneComponent owner, IEnumerator steps, long currentFrame)
    {
        Owner = owner;
        _steps = steps;
        _notBeforeFrame = currentFrame + 1;
    }

    public SceneComponent Owner { get; }

    public bool Running { get; private set; } = true;

    internal void Stop() => Running = false;

    /// <summary>Runs the routine up to its first wait; a routine that needs no wait ends at once.</summary>
    internal void Begin() => Advance();

    /// <summary>Counts the frame's time and takes the next step once the wait is over.</summary>
    internal void Tick(long frame, float frameTime)
    {
        if (!Running || frame < _notBeforeFrame)
        {
            return;
        }

        _waited += frameTime;
        if (_waited + Margin >= _waitFor)
        {
            Advance();
            _notBeforeFrame = frame + 1;
        }
    }

    private void Advance()
    {
        if (!_steps.MoveNext())
        {
            Running = false;
            return;
        }

        _waited = 0;
        _waitFor = _steps.Current is WaitSeconds wait ? wait.Seconds : 0f;
    }
}
