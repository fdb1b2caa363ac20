using Quorvex.Misc;
using Quorvex.Models;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// The saved record the pilots fly whole levels with: a ship upgraded all but its exhaust power, that has
/// passed the first levels of "Earth 01" and brought their lost ships home.
/// </summary>
internal static class Upgraded_Ship_Record
{
    /// <summary>The highest level the upgrades reach.</summary>
    private const int Top_Upgrade_Level = 39;

    /// <summary>
    /// An exhaust power of 3, kept low so the stronger bubbles and the bombs take several particles each and
    /// wear down through their looks, as in a player's game, instead of bursting at the first touch.
    /// </summary>
    private const int Exhaust_Power_Level = 5;

    public static void Save(int levels_passed, int coins)
    {
        var record = new Game_Data();
        record.Inventory.Coins = coins;
        var ship = record.Spacecrafts[0];
        ship.Levels__Oxygen = Top_Upgrade_Level;
        ship.Levels__Hit_Points = Top_Upgrade_Level;
        ship.Levels__Magnetism = Top_Upgrade_Level;
        ship.Levels__Exhaust__Particles_Per_Second = Top_Upgrade_Level;
        ship.Levels__Exhaust__Power = Exhaust_Power_Level;
        ship.Levels__Exhaust__Speed = Top_Upgrade_Level;
        foreach (var before in Quorvex.Worlds.Worlds.List()[0].Levels.Take(levels_passed))
        {
            record.Save_Passed_Level(new Passed_Level(before) { Collected_Lost_Objects = before.Has_Lost_Objects ? 1 : 0 });
        }

        Assert.True(Data.Save_Data(record));
    }
}
