namespace Engine.Hosting;

/// <summary>The times of the running frame, kept by the frame loop.</summary>
internal sealed class FrameClock
{
    /// <summary>The fixed physics step in seconds, the same in every host.</summary>
    public const float PhysicsStep = 0.02f;

    public float FrameTime { get; set; }

    /// <summary>True while physics-step callbacks run, so frame-time readers see the step instead.</summary>
    public bool InPhysicsStep { get; set; }

    /// <summary>Seconds of frame time since the host started.</summary>
    public double SinceStart { get; set; }

    public long FrameCount { get; set; }
}
