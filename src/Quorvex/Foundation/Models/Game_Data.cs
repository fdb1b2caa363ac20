using Quorvex.Enums;
using Quorvex.Models.Base;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Models;

/// <summary>
/// The player's progress as kept in the save file: balances, ships with their upgrade levels, and the
/// passed levels. Plain data with the queries and changes the game makes; there is no cache, so every
/// reader holds its own copy and the last save decides what the file holds.
/// The field order is the save file's key order and must not change.
/// </summary>
internal sealed class Game_Data : Secure_Object
{
    public Spacecrafts Current_Spacecraft;

    public Inventory Inventory;

    public List<Upgrade_Item> Upgrades;

    public List<Spacecraft> Spacecrafts;

    public List<Passed_Level> Passed_Levels;

    public Game_Data()
    {
        Current_Spacecraft = Enums.Spacecrafts.Default;
        Inventory = new Inventory();
        Upgrades = [];
        Spacecrafts = [];
        Passed_Levels = [];
        Clean();
    }

    /// <summary>Gives a record without ships the one default ship; repairs nothing else.</summary>
    public void Clean()
    {
        if (Spacecrafts is null || Spacecrafts.Count == 0)
        {
            Spacecrafts = [new Spacecraft()];
        }
    }

    /// <summary>
    /// The first ship of the current type; when the record has none, a default ship with every level at 1
    /// that is not added to the list, so it is never saved.
    /// </summary>
    public Spacecraft Get__Current_Spacecraft()
    {
        foreach (var spacecraft in Spacecrafts)
        {
            if (spacecraft.Type == Current_Spacecraft)
            {
                return spacecraft;
            }
        }

        return new Spacecraft();
    }

    /// <summary>
    /// Records a passed level. A level keeps the record of the first game that reached its goal, unless a
    /// later one brings home more lost objects: then the new record takes the old one's place in the list.
    /// </summary>
    public void Save_Passed_Level(Passed_Level new_passed_level)
    {
        Passed_Levels ??= [];
        for (var i = 0; i < Passed_Levels.Count; i++)
        {
            if (Passed_Levels[i].Level_Name != new_passed_level.Level_Name)
            {
                continue;
            }

            if (new_passed_level.Collected_Lost_Objects > Passed_Levels[i].Collected_Lost_Objects)
            {
                Passed_Levels[i] = new_passed_level;
            }

            return;
        }

        Passed_Levels.Add(new_passed_level);
    }

    /// <summary>
    /// Whether the level counts as passed for the unlock chain: its goal was reached, and a level with a lost
    /// ship only once its lost object was brought home.
    /// </summary>
    public bool Has_Passed_Level(Base_Level level)
    {
        var passed = Find_Passed_Level(level);
        if (passed is null)
        {
            return false;
        }

        return !(level.Has_Lost_Objects && passed.Collected_Lost_Objects < 1);
    }

    /// <summary>Whether the lost object of a level with a lost ship has been brought home; false for other levels.</summary>
    public bool Lost_Objects_Found(Base_Level level)
    {
        if (!level.Has_Lost_Objects)
        {
            return false;
        }

        return Find_Passed_Level(level)?.Collected_Lost_Objects >= 1;
    }

    private Passed_Level? Find_Passed_Level(Base_Level level)
    {
        foreach (var passed in Passed_Levels)
        {
            if (passed.World_Number == level.World_Number && passed.Level_Number == level.Level_Number)
            {
                return passed;
            }
        }

        return null;
    }
}
