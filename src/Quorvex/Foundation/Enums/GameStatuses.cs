namespace Quorvex.Enums;

/// <summary>The game scene's status, from the level being built to the end of the game.</summary>
public enum GameStatuses
{
    None = 0,
    PrePlaying = 1,
    Playing = 2,
    Paused = 3,
    PreOver = 4,
    Over = 5,
}
