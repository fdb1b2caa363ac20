using Engine.Scenes;
using Quorvex.Enums;

namespace Quorvex.Components;

/// <summary>
/// One segment of the wheel: what it pays, by kind and grade. The amounts come from the prize table of
/// <see cref="Globals"/> when the segment is created, so the table's current values are what a spin pays.
/// </summary>
internal sealed class Wheel_Of_Fortune__Reward : SceneComponent
{
    public Wheel_Of_Fortune__Reward_Types _Wheel_Of_Fortune__Reward_Type = Wheel_Of_Fortune__Reward_Types.Coins;

    public Wheel_Of_Fortune__Reward_Levels _Wheel_Of_Fortune__Reward_Level = Wheel_Of_Fortune__Reward_Levels.Bronze;

    // Set on creation from the grade, never authored; internal so that cloning, which copies public
    // fields, leaves them to the clone's own creation step.
    internal int _Coins;

    internal int _Spare_Parts__Blue;

    internal int _Spare_Parts__Green;

    internal int _Spare_Parts__Red;

    internal int _Gems;

    /// <summary>
    /// Blue spare parts at gold grade pay nothing: the prize table has a value for them, but no wheel carries
    /// such a segment and the popup has no picture for it.
    /// </summary>
    protected override void OnCreate()
    {
        switch (_Wheel_Of_Fortune__Reward_Type, _Wheel_Of_Fortune__Reward_Level)
        {
            case (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Bronze):
                _Coins = Globals.Rewards__Wheel_Of_Fortune__Coins_Bronze;
                break;
            case (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Silver):
                _Coins = Globals.Rewards__Wheel_Of_Fortune__Coins_Silver;
                break;
            case (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold):
                _Coins = Globals.Rewards__Wheel_Of_Fortune__Coins_Gold;
                break;
            case (Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Bronze):
                _Spare_Parts__Blue = Globals.Rewards__Wheel_Of_Fortune__Spare_Parts_Bronze;
                break;
            case (Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Silver):
                _Spare_Parts__Blue = Globals.Rewards__Wheel_Of_Fortune__Spare_Parts_Silver;
                break;
        }
    }
}
