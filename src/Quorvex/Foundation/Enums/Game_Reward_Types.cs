namespace Quorvex.Enums;

/// <summary>The kind of a reward dropped by a worn-out obstacle.</summary>
public enum Game_Reward_Types
{
    None = 0,
    Coins = 1,
    Spare_Parts__Blue = 2,
    Hit_Points = 3,
    Oxygen = 4,
}
