namespace Engine.Hosting;

/// <summary>
/// How a headless host starts. Every value has the default a test expects; the screen's sides are 0 pixels
/// or more, the frame time a finite number of seconds from 0, and the frame cap above 0.
/// </summary>
public sealed record HeadlessOptions
{
    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>The data folder to use; null makes a fresh temporary folder that is deleted with the host.</summary>
    public string? DataFolder { get; init; }

    public bool DevelopmentMode { get; init; }

    public string DeviceIdentifier { get; init; } = "headless-device";

    public int Seed { get; init; } = 1;

    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>The longest frame the frame loop lets through, in seconds; by default any frame time is taken as set.</summary>
    public float MaxFrameTime { get; init; } = float.PositiveInfinity;

    public DateTime UtcNow { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
}
