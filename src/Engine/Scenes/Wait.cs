namespace Engine.Scenes;

/// <summary>What a timed routine yields to say how long it waits before its next step.</summary>
public static class Wait
{
    /// <summary>Resume in the next frame's routine phase.</summary>
    public static object NextFrame { get; } = new WaitSeconds(0f);

    /// <summary>Resume once this many seconds of frame time have passed (0 means the next frame).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);
}

/// <summary>A wait of a number of seconds of frame time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
}
