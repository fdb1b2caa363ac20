using System.Numerics;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;
using Talmiro.BaseObjects;

namespace Quorvex.Scenes.Game;

/// <summary>The reward drop of a worn-out obstacle.</summary>
internal sealed partial class SceneManager
{
    /// <summary>
    /// Draws a reward kind by the weights of <see cref="Globals"/> and, unless the draw gives none, places a
    /// reward at <paramref name="position"/>. Blue spare parts, oxygen and hit points leave the draw once as
    /// many have dropped in this game as the level's cap allows, collected or not.
    /// </summary>
    public void Place_Reward(Vector3 position)
    {
        var kind = Draw_Reward_Type();
        if (kind == Game_Reward_Types.None || _Prefabs__Rewards is null)
        {
            return;
        }

        var reward = SceneObject.Clone(_Prefabs__Rewards);
        reward._Scene_Manager = this;
        reward._Reward_Type = kind;
        reward.Transform.Position = position;
        var resolution = reward.GetComponent<KX_ResolutionTransform>();
        if (resolution is not null)
        {
            resolution.Set_Initial_Position(reward.Transform.Position);
            resolution.Resize_And_Reposition();
        }

        switch (kind)
        {
            case Game_Reward_Types.Coins:
                reward._Reward_Amount = Globals.Rewards__Game__Coins;
                break;
            case Game_Reward_Types.Spare_Parts__Blue:
                reward._Reward_Amount = Globals.Rewards__Game__Spare_Parts;
                Current_Game__Rewards__Spare_Parts__Blue__Received += 1;
                break;
            case Game_Reward_Types.Hit_Points:
                reward._Reward_Amount = Globals.Rewards__Game__Hit_Points;
                Current_Game__Rewards__Hit_Points__Received += 1;
                break;
            case Game_Reward_Types.Oxygen:
                reward._Reward_Amount = Globals.Rewards__Game__Oxygen;
                Current_Game__Rewards__Oxygen__Received += 1;
                break;
        }

        reward.Update_UI();
    }

    /// <summary>One draw from a list holding each open kind as many times as its weight.</summary>
    private Game_Reward_Types Draw_Reward_Type()
    {
        var kinds = new List<Game_Reward_Types>();
        Add_Entries(kinds, Game_Reward_Types.None, Globals.Rewards__Game__Chances__None);
        Add_Entries(kinds, Game_Reward_Types.Coins, Globals.Rewards__Game__Chances__Coins);
        if (Current_Game__Rewards__Spare_Parts__Blue__Received < Rewards__Spare_Parts__Blue__Max)
        {
            Add_Entries(kinds, Game_Reward_Types.Spare_Parts__Blue, Globals.Rewards__Game__Chances__Spare_Parts);
        }

        if (Current_Game__Rewards__Oxygen__Received < Rewards__Oxygen__Max)
        {
            Add_Entries(kinds, Game_Reward_Types.Oxygen, Globals.Rewards__Game__Chances__Oxygen);
        }

        if (Current_Game__Rewards__Hit_Points__Received < Rewards__Hit_Points__Max)
        {
            Add_Entries(kinds, Game_Reward_Types.Hit_Points, Globals.Rewards__Game__Chances__Hit_Points);
        }

        return kinds.Count == 0 ? Game_Reward_Types.None : kinds[Chance.Range(0, kinds.Count)];
    }

    private static void Add_Entries(List<Game_Reward_Types> kinds, Game_Reward_Types kind, int weight)
    {
        for (var i = 0; i < weight; i++)
        {
            kinds.Add(kind);
        }
    }
}
