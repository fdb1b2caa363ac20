/*
 * Holds a scene's routines in one list, in start order, and advances them on the caller's thread.
 * Start runs a routine up to its first wait, and Tick resumes it on later frames. Stopping by
 * owner, or an exception in a step, only clears Running; the entry stays listed until the sweep
 * ending Tick.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>The timed routines of one scene, resumed in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private static readonly Predicate<Routine> s_finished = r => !r.Running;
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public Routine Start(SceneComponent owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps, Platform.Current.Clock.FrameCount);
        // Listed before its first step runs, so a StopAll for the owner made from that step
        // reaches it too.
        _routines.Add(routine);
        try
        {
            routine.Begin();
        }
        catch (Exception e)
        {
            routine.Stop();
            Log.Error(e);
        }

        return routine;
    }

    public void StopAll(SceneComponent owner)
    {
        // Only marks entries, since removing them would shift the indexes under a Tick whose step
        // led here.
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void StopAll()
    {
        foreach (var routine in _routines)
        {
            routine.Stop();
        }

        _routines.Clear();
    }

    /// <summary>Resumes the routines whose wait is over; routines started meanwhile wait for a later frame.</summary>
    public void Tick(long frame, float frameTime)
    {
        // With 3 entries, a routine started during the pass lands at index 3 and is not visited.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Owner.IsDestroyed)
            {
                routine.Stop();
                continue;
            }

            if (!routine.Running)
            {
                continue;
            }

            try
            {
                routine.Tick(frame, frameTime);
            }
            catch (Exception e)
            {
                routine.Stop();
                Log.Error(e);
            }
        }

        _routines.RemoveAll(s_finished);
    }
}
