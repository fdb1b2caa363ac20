namespace Quorvex.Enums;

/// <summary>The prize kind of a wheel-of-fortune segment; there is deliberately no zero member.</summary>
public enum Wheel_Of_Fortune__Reward_Types
{
    Coins = 1,
    Spare_Parts__Blue = 2,
}
