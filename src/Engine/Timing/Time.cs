using Engine.Hosting;

namespace Engine.Timing;

/// <summary>Frame and physics timing of the running host, in seconds.</summary>
public static class Time
{
    /// <summary>The fixed physics step (0.02 s).</summary>
    public const float PhysicsStep = FrameClock.PhysicsStep;

    /// <summary>
    /// The time this frame covers; read inside a physics-step callback it is the physics step, so code
    /// that integrates over time is right in either callback.
    /// </summary>
    public static float DeltaTime
    {
        get
        {
            var clock = Platform.Current.Clock;
            return clock.InPhysicsStep ? FrameClock.PhysicsStep : clock.FrameTime;
        }
    }

    /// <summary>The frame time even inside a physics-step callback.</summary>
    public static float FrameTime => Platform.Current.Clock.FrameTime;

    /// <summary>Seconds of frame time since the host started.</summary>
    public static float SinceStart => (float)Platform.Current.Clock.SinceStart;

    /// <summary>Frames run since the host started.</summary>
    public static long FrameCount => Platform.Current.Clock.FrameCount;
}
