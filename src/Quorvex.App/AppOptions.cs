namespace Quorvex.App;

/// <summary>What the command line and the environment ask of one run of the game.</summary>
internal sealed record AppOptions
{
    public bool DevelopmentMode { get; init; }

    /// <summary>Where saves, preferences, log and analytics go; null for the platform's default.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The game's screen for the whole run (the window opens at it); null for the host's default.</summary>
    public WindowSize? Size { get; init; }

    public bool Fullscreen { get; init; }

    public string Scene { get; init; } = "Home";

    /// <summary>The level of world 1 handed to the game scene as if the level list had chosen it; null hands over nothing.</summary>
    public int? Level { get; init; }

    /// <summary>The random seed; null draws a fresh one (written to the log so a run can be repeated).</summary>
    public int? Seed { get; init; }

    /// <summary>Stop after this many drawn frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }
}
