namespace Quorvex.Enums;

/// <summary>The grade of a wheel-of-fortune segment; there is deliberately no zero member.</summary>
public enum Wheel_Of_Fortune__Reward_Levels
{
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}
