namespace Quorvex.Enums;

/// <summary>How a game ended; it picks the analytics events of the end of a game.</summary>
public enum GameResults
{
    None = 0,
    Won = 1,
    Lost = 2,
    Forgot_Lost_Object = 3,
}
