namespace Engine.Desktop;

/// <summary>How the desktop host opens its window and where it keeps the player's files.</summary>
public sealed record DesktopOptions
{
    /// <summary>The window's drawable width in pixels (portrait 540 x 960 by default).</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Fullscreen { get; init; }

    /// <summary>Where preferences, saves, the log and analytics go.</summary>
    public required string DataFolder { get; init; }

    public bool DevelopmentMode { get; init; }

    public int Seed { get; init; }

    public string Title { get; init; } = "Quorvex";
}
