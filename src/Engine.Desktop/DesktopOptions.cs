namespace Engine.Desktop;

/// <summary>How the desktop host opens its window and where it keeps the player's files.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// The game's screen width in pixels, fixed for the run; the window opens at the screen's size.
    /// Null, with <see cref="Height"/>, for 540 × 960, or in fullscreen the display's height and a
    /// 9 : 16 width.
    /// </summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Where preferences, saves, the log and analytics go.</summary>
    public required string DataFolder { get; init; }

    public bool DevelopmentMode { get; init; }

    public int Seed { get; init; }

    public string Title { get; init; } = "Quorvex";

    /// <summary>
    /// The scene to load while the window opens, which brings its first frame sooner than loading it
    /// after the start; null loads none (<see cref="DesktopHost.LoadScene"/> loads one later).
    /// </summary>
    public string? FirstScene { get; init; }
}
