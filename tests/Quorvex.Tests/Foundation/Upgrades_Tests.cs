/*
 * Covers the price and purchase of ship upgrades. Get__Upgrade_Cost works out levels, price and
 * affordability from the record alone, so tests that only ask for a price need no host. Upgrade
 * changes the record and saves it through Data, so tests that call it start a HeadlessHost to
 * supply the data folder. Prices depend on the current level and the ship type, and no price
 * exists at level 0 or from 39 on.
 */
using Engine.Hosting;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Testing;

namespace Quorvex.Tests.Foundation;

public sealed class Upgrades_Tests
{
    /// <summary>
    /// The six types that name a level of a ship. An added upgrade type has to be listed here too,
    /// or the price check on a new record will pass it by.
    /// </summary>
    private static readonly Upgrade_Types[] All_Upgrade_Types =
    [
        Upgrade_Types.Spacecraft__Oxygen_Capacity, Upgrade_Types.Spacecraft__Hit_Points, Upgrade_Types.Spacecraft__Magnetism,
        Upgrade_Types.Exhaust__Particles_Per_Second, Upgrade_Types.Exhaust__Power, Upgrade_Types.Exhaust__Speed,
    ];

    private static string Save_File(HeadlessHost host) => Path.Combine(host.DataFolder, "game_data.json");

    /// <summary>
    /// A new record with its one default ship at level 1 throughout and just the two balances that
    /// the default ship's prices use. Red and green parts and gems stay 0.
    /// </summary>
    private static Game_Data Record(int coins, int blue)
    {
        var game_data = new Game_Data();
        game_data.Inventory.Coins = coins;
        game_data.Inventory.Spare_Parts__Blue = blue;
        return game_data;
    }

    /// <summary>
    /// Fixes the order used by the expected arrays: oxygen, hit points, magnetism, particles,
    /// power, speed. In [1, 1, 2, 1, 1, 1] the raised level is therefore magnetism.
    /// </summary>
    private static int[] Levels(Spacecraft ship) =>
    [
        ship.Levels__Oxygen, ship.Levels__Hit_Points, ship.Levels__Magnetism,
        ship.Levels__Exhaust__Particles_Per_Second, ship.Levels__Exhaust__Power, ship.Levels__Exhaust__Speed,
    ];

    /// <summary>
    /// Both balances must suffice: 199 coins fail with enough parts, and 0 parts fail with enough
    /// coins. Exactly 200 and 1 is enough, so the comparison includes equality.
    /// </summary>
    [Theory]
    [InlineData(200, 1, true)]
    [InlineData(199, 1, false)]
    [InlineData(200, 0, false)]
    [InlineData(100000, 100, true)]
    public void On_a_new_record_every_upgrade_costs_200_coins_and_one_blue_part(int coins, int blue, bool affordable)
    {
        foreach (var type in All_Upgrade_Types)
        {
            var cost = Upgrades.Get__Upgrade_Cost(Record(coins, blue), Spacecrafts.Default, type);

            // The price is filled in even when it cannot be paid, so a screen can show it; only
            // Can_Upgrade differs between the rows.
            Assert.Equal((1, 2, 200, 1, 0, 0, 0), (cost.Current_Level, cost.New_Level, cost.Coins, cost.Spare_Parts__Blue,
                cost.Spare_Parts__Green, cost.Spare_Parts__Red, cost.Gems));
            Assert.Equal(affordable, cost.Can_Upgrade);
        }
    }

    /// <summary>
    /// The price follows the level being left and not the one being reached: going from 20 to 21
    /// costs 20 * 200 = 4000 coins and 20 blue parts. Level 38 is the last one with a price. The
    /// balances are 0 here because they do not affect the amounts.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 1)]
    [InlineData(2, 400, 2)]
    [InlineData(20, 4000, 20)]
    [InlineData(38, 7600, 38)]
    public void Raising_level_l_costs_200_l_coins_and_l_blue_parts(int level, int coins, int blue)
    {
        var game_data = Record(0, 0);
        game_data.Spacecrafts[0].Levels__Exhaust__Power = level;

        var cost = Upgrades.Get__Upgrade_Cost(game_data, Spacecrafts.Default, Upgrade_Types.Exhaust__Power);

        Assert.Equal((level, level + 1, coins, blue), (cost.Current_Level, cost.New_Level, cost.Coins, cost.Spare_Parts__Blue));
    }

    /// <summary>
    /// The totals come from adding the levels 1 to 38: 38 * 39 / 2 = 741 blue parts, and 741 * 200
    /// = 148,200 coins.
    /// </summary>
    [Fact]
    public void Raising_one_upgrade_from_1_to_39_costs_148200_coins_and_741_blue_parts_and_ends_there()
    {
        using var host = HeadlessHost.Start();
        var game_data = Record(148_200, 741);

        var bought = 0;
        // The loop relies on Upgrade returning false once nothing more can be bought. Here the
        // balances reach 0 at the same moment as level 39, so any wrong price on the way would
        // change the count or leave a remainder.
        while (Upgrades.Upgrade(game_data, Spacecrafts.Default, Upgrade_Types.Spacecraft__Hit_Points))
        {
            bought++;
        }

        Assert.Equal(38, bought);
        Assert.Equal(39, game_data.Spacecrafts[0].Levels__Hit_Points);
        Assert.Equal((0, 0), (game_data.Inventory.Coins, game_data.Inventory.Spare_Parts__Blue));
    }

    [Fact]
    public void Exactly_affordable_purchase_raises_the_level_empties_the_balances_and_saves()
    {
        using var host = HeadlessHost.Start();
        var game_data = Record(200, 1);

        Assert.True(Upgrades.Upgrade(game_data, Spacecrafts.Default, Upgrade_Types.Spacecraft__Magnetism));

        Assert.Equal((0, 0), (game_data.Inventory.Coins, game_data.Inventory.Spare_Parts__Blue));
        // Reads the file back instead of looking at the record in memory, which proves that
        // Upgrade saved after changing both the level and the balances. The next price, 400 and 2,
        // follows from the saved level 2.
        var saved = Data.Load_Saved_Data();
        Assert.Equal([1, 1, 2, 1, 1, 1], Levels(saved.Spacecrafts[0]));
        Assert.Equal((0, 0), (saved.Inventory.Coins, saved.Inventory.Spare_Parts__Blue));
        var next = Upgrades.Get__Upgrade_Cost(saved, Spacecrafts.Default, Upgrade_Types.Spacecraft__Magnetism);
        Assert.Equal((400, 2), (next.Coins, next.Spare_Parts__Blue));
    }

    [Fact]
    public void Every_balance_part_of_a_price_leaves_the_inventory_and_the_other_balances_stay()
    {
        using var host = HeadlessHost.Start();
        var game_data = Record(1000, 10);
        // Gives the unused balances distinct values, so that subtracting from the wrong one would
        // show. Only coins and blue parts drop, by 200 and 1.
        game_data.Inventory.Spare_Parts__Red = 3;
        game_data.Inventory.Spare_Parts__Green = 4;
        game_data.Inventory.Gems = 5;

        Assert.True(Upgrades.Upgrade(game_data, Spacecrafts.Default, Upgrade_Types.Exhaust__Speed));

        var inventory = game_data.Inventory;
        Assert.Equal((800, 9, 3, 4, 5), (inventory.Coins, inventory.Spare_Parts__Blue, inventory.Spare_Parts__Red,
            inventory.Spare_Parts__Green, inventory.Gems));
    }

    [Fact]
    public void At_level_38_the_purchase_sets_39_and_then_nothing_has_a_price_however_rich()
    {
        using var host = HeadlessHost.Start();
        // The largest possible balances rule out lack of money as the reason for the refusal at
        // level 39, leaving the level limit as the only cause.
        var game_data = Record(int.MaxValue, int.MaxValue);
        game_data.Spacecrafts[0].Levels__Oxygen = 38;

        Assert.True(Upgrades.Upgrade(game_data, Spacecrafts.Default, Upgrade_Types.Spacecraft__Oxygen_Capacity));
        var cost = Upgrades.Get__Upgrade_Cost(game_data, Spacecrafts.Default, Upgrade_Types.Spacecraft__Oxygen_Capacity);

        Assert.Equal(39, game_data.Spacecrafts[0].Levels__Oxygen);
        // New_Level is still reported as 40 although it cannot be bought. Code that shows the
        // price must go by Can_Upgrade and not by New_Level or a price of 0.
        Assert.Equal((39, 40, 0, 0, false), (cost.Current_Level, cost.New_Level, cost.Coins, cost.Spare_Parts__Blue, cost.Can_Upgrade));
        Assert.False(Upgrades.Upgrade(game_data, Spacecrafts.Default, Upgrade_Types.Spacecraft__Oxygen_Capacity));
        Assert.Equal(39, game_data.Spacecrafts[0].Levels__Oxygen);
    }

    /// <summary>
    /// Such levels can come from a saved file, since reading does not clamp them. They are answered
    /// with a price of 0 and Can_Upgrade false, not with an exception, so a price of 0 never means
    /// free.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(39)]
    [InlineData(45)]
    public void A_saved_level_of_0_or_from_39_on_has_no_price_and_cannot_be_bought(int level)
    {
        var game_data = Record(int.MaxValue, int.MaxValue);
        game_data.Spacecrafts[0].Levels__Exhaust__Particles_Per_Second = level;

        var cost = Upgrades.Get__Upgrade_Cost(game_data, Spacecrafts.Default, Upgrade_Types.Exhaust__Particles_Per_Second);

        Assert.Equal((level + 1, 0, 0, false), (cost.New_Level, cost.Coins, cost.Spare_Parts__Blue, cost.Can_Upgrade));
    }

    [Fact]
    public void An_unaffordable_upgrade_returns_false_changes_nothing_and_still_replaces_the_save_file()
    {
        LoggedErrors.Expect("game_data.json could not be read; before this save replaces it");
        using var host = HeadlessHost.Start();
        // This text is not a readable record, so the save first reports it and keeps it aside,
        // which is the error expected above.
        File.WriteAllText(Save_File(host), "old content");
        var game_data = Record(199, 5);

        Assert.False(Upgrades.Upgrade(game_data, Spacecrafts.Default, Upgrade_Types.Exhaust__Power));

        Assert.Equal((199, 5), (game_data.Inventory.Coins, game_data.Inventory.Spare_Parts__Blue));
        Assert.Equal([1, 1, 1, 1, 1, 1], Levels(game_data.Spacecrafts[0]));
        // Upgrade saves even when it refuses the purchase, so the file now holds the unchanged
        // record. A caller cannot take a false result to mean that the disk was left alone.
        Assert.Equal(Game_Data_Json.To_Json(game_data), File.ReadAllText(Save_File(host)));
    }

    [Fact]
    public void A_ship_type_the_record_does_not_hold_answers_level_one_without_a_price_or_an_error()
    {
        using var host = HeadlessHost.Start();
        var game_data = Record(10_000, 100);

        // Upgrade_Types.None is an error for a ship the record holds, but here it is not: the
        // missing ship is noticed first and answered with level 1, no price and Can_Upgrade false.
        // Swapping those two checks would make this call throw.
        var cost = Upgrades.Get__Upgrade_Cost(game_data, Spacecrafts.None, Upgrade_Types.None);

        Assert.Equal((1, 1, 0, 0, false), (cost.Current_Level, cost.New_Level, cost.Coins, cost.Spare_Parts__Blue, cost.Can_Upgrade));
        Assert.False(Upgrades.Upgrade(game_data, Spacecrafts.None, Upgrade_Types.Spacecraft__Hit_Points));
    }

    /// <summary>
    /// Blue parts are charged for the default ship only. Type 2 at level 3 costs 3 * 200 = 600
    /// coins and 0 parts, so it can be bought without any. The enum value is cast from a number,
    /// and the ship is found by its type and not by its position in the list.
    /// </summary>
    [Fact]
    public void Another_ship_type_pays_coins_only()
    {
        using var host = HeadlessHost.Start();
        var game_data = Record(600, 0);
        game_data.Spacecrafts.Add(new Spacecraft { Type = (Spacecrafts)2, Levels__Hit_Points = 3 });

        var cost = Upgrades.Get__Upgrade_Cost(game_data, (Spacecrafts)2, Upgrade_Types.Spacecraft__Hit_Points);
        Assert.Equal((3, 4, 600, 0, true), (cost.Current_Level, cost.New_Level, cost.Coins, cost.Spare_Parts__Blue, cost.Can_Upgrade));

        Assert.True(Upgrades.Upgrade(game_data, (Spacecrafts)2, Upgrade_Types.Spacecraft__Hit_Points));
        Assert.Equal(4, game_data.Spacecrafts[1].Levels__Hit_Points);
        // The default ship has the same level field, so this catches a purchase that raises the
        // first ship instead of the matching one.
        Assert.Equal(1, game_data.Spacecrafts[0].Levels__Hit_Points);
    }

    [Theory]
    [InlineData(Upgrade_Types.None, "upgrade type not found: None")]
    [InlineData((Upgrade_Types)7, "upgrade type not found: 7")]
    [InlineData((Upgrade_Types)(-1), "upgrade type not found: -1")]
    public void An_upgrade_type_outside_1_to_6_for_a_held_ship_is_an_error_and_nothing_is_saved(Upgrade_Types type, string message)
    {
        using var host = HeadlessHost.Start();
        var game_data = Record(10_000, 100);

        // The whole message is compared. Passing a parameter name to ArgumentException would
        // append it to the text and fail here. An enum value without a name prints as its number,
        // which gives "7" and "-1".
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => Upgrades.Get__Upgrade_Cost(game_data, Spacecrafts.Default, type)).Message);
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => Upgrades.Upgrade(game_data, Spacecrafts.Default, type)).Message);

        // The exception comes before the save, so even a call to Upgrade leaves no file behind.
        Assert.False(File.Exists(Save_File(host)));
    }
}
