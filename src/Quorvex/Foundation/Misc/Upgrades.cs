using Quorvex.Enums;
using Quorvex.Models;

namespace Quorvex.Misc;

/// <summary>
/// Prices and buys the next level of one ship upgrade. From level L to L + 1 costs 200 × L coins, and for
/// the default ship also L blue spare parts; levels end at 39, as level 40 has no price.
/// </summary>
internal static class Upgrades
{
    /// <summary>A next level of this or more has no price and cannot be bought.</summary>
    private const int Max_Level = 40;

    /// <summary>The highest level an upgrade reaches; only a hand-edited record holds more.</summary>
    public const int Highest_Level = Max_Level - 1;

    /// <summary>Coins per current level.</summary>
    private const int Cost__Coins_Multiple = 200;

    /// <summary>Blue spare parts per current level, for the default ship only.</summary>
    private const int Cost__Space_Parts_Multiple = 1;

    /// <summary>
    /// The price of the next level; changes nothing. A ship type the record does not hold answers level 1 to 1
    /// with no price. An upgrade type outside 1 to 6 for a ship the record holds throws
    /// <see cref="ArgumentException"/> "upgrade type not found: " followed by the type's name (its digits when
    /// it is no member).
    /// </summary>
    public static Upgrade_Cost Get__Upgrade_Cost(Game_Data game_data, Spacecrafts spacecraft, Upgrade_Types upgrade_type)
    {
        var cost = new Upgrade_Cost();
        var ship = First_Ship(game_data, spacecraft);
        if (ship is not null)
        {
            cost.Current_Level = Level_Field(ship, upgrade_type);
            cost.New_Level = cost.Current_Level + 1;
        }

        if (cost.New_Level < Max_Level)
        {
            cost.Coins = Cost__Coins_Multiple * (cost.New_Level - 1);
            if (spacecraft == Spacecrafts.Default)
            {
                cost.Spare_Parts__Blue = Cost__Space_Parts_Multiple * (cost.New_Level - 1);
            }
        }

        // Gems are left out of the "is there a price at all" test but still have to be covered.
        var has_price = cost.Coins != 0 || cost.Spare_Parts__Blue != 0 || cost.Spare_Parts__Green != 0 || cost.Spare_Parts__Red != 0;
        var inventory = game_data.Inventory;
        cost.Can_Upgrade = has_price
            && inventory.Coins >= cost.Coins
            && inventory.Spare_Parts__Blue >= cost.Spare_Parts__Blue
            && inventory.Spare_Parts__Green >= cost.Spare_Parts__Green
            && inventory.Spare_Parts__Red >= cost.Spare_Parts__Red
            && inventory.Gems >= cost.Gems;
        return cost;
    }

    /// <summary>
    /// Buys the next level when it is affordable: the ship's level rises to the answer's new level and the
    /// prices leave the inventory. The record is saved whether or not it bought (the save's own result is not
    /// looked at); the price query's error passes to the caller before anything is saved.
    /// </summary>
    public static bool Upgrade(Game_Data game_data, Spacecrafts upgrade_spacecraft, Upgrade_Types upgrade_type)
    {
        var cost = Get__Upgrade_Cost(game_data, upgrade_spacecraft, upgrade_type);
        var bought = false;
        var ship = cost.Can_Upgrade ? First_Ship(game_data, upgrade_spacecraft) : null;
        if (ship is not null)
        {
            Level_Field(ship, upgrade_type) = cost.New_Level;
            var inventory = game_data.Inventory;
            inventory.Coins -= cost.Coins;
            inventory.Spare_Parts__Blue -= cost.Spare_Parts__Blue;
            inventory.Spare_Parts__Green -= cost.Spare_Parts__Green;
            inventory.Spare_Parts__Red -= cost.Spare_Parts__Red;
            inventory.Gems -= cost.Gems;
            bought = true;
        }

        Data.Save_Data(game_data);
        return bought;
    }

    // The first ship of the type in list order: the price and the purchase must look at the same ship.
    private static Spacecraft? First_Ship(Game_Data game_data, Spacecrafts type)
    {
        foreach (var ship in game_data.Spacecrafts)
        {
            if (ship.Type == type)
            {
                return ship;
            }
        }

        return null;
    }

    // One table for reading and raising a level, so the two can never pick different fields.
    private static ref int Level_Field(Spacecraft ship, Upgrade_Types upgrade_type)
    {
        switch (upgrade_type)
        {
            case Upgrade_Types.Spacecraft__Oxygen_Capacity:
                return ref ship.Levels__Oxygen;
            case Upgrade_Types.Spacecraft__Hit_Points:
                return ref ship.Levels__Hit_Points;
            case Upgrade_Types.Spacecraft__Magnetism:
                return ref ship.Levels__Magnetism;
            case Upgrade_Types.Exhaust__Particles_Per_Second:
                return ref ship.Levels__Exhaust__Particles_Per_Second;
            case Upgrade_Types.Exhaust__Power:
                return ref ship.Levels__Exhaust__Power;
            case Upgrade_Types.Exhaust__Speed:
                return ref ship.Levels__Exhaust__Speed;
            default:
                throw new ArgumentException("upgrade type not found: " + upgrade_type);
        }
    }
}
