/*
 * Checks the saved game record: its starting state, the choice of the current ship, which result
 * of a level is kept, and the queries that the lock chain asks. Level and Passed build small
 * inputs, which the tests feed through Save_Passed_Level before reading back the list or the
 * queries. Whether a level contains a lost ship changes both saving and querying, so many tests
 * run with and without one. The last tests cover the base class that the records share.
 */
using Quorvex.Enums;
using Quorvex.Models;
using Quorvex.Models.Base;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Tests.Foundation;

public sealed class Game_Data_Tests
{
    /// <summary>
    /// A level counts as a lost ship level through its placements: the added Lost_Ship__001 is the
    /// only difference between the two variants.
    /// </summary>
    private static Base_Level Level(int world, int number, bool lost_ship)
    {
        var level = new Base_Level { World_Unique_Name = "Earth 01", World_Number = world, Level_Number = number };
        level.Placements.Add(new Placement(0, 2, Game_Object_Types.Goal));
        if (lost_ship)
        {
            level.Placements.Add(new Placement(1, 1, Game_Object_Types.Lost_Ship__001));
        }

        return level;
    }

    /// <summary>
    /// Spare parts follow from the coins by whole-number division, so 500 coins give 5 parts and 10
    /// coins give 0. That lets a test tell whether a record was taken over as a whole.
    /// </summary>
    private static Passed_Level Passed(Base_Level level, int coins, int lost_objects) =>
        new(level) { Collected_Coins = coins, Collected_Spare_Parts__Blue = coins / 100, Collected_Lost_Objects = lost_objects };

    [Fact]
    public void A_new_record_holds_one_default_ship_with_every_level_at_one_and_no_balances()
    {
        var game_data = new Game_Data();

        Assert.Equal(Spacecrafts.Default, game_data.Current_Spacecraft);
        var ship = Assert.Single(game_data.Spacecrafts);
        Assert.Equal(
            [1, 1, 1, 1, 1, 1],
            [ship.Levels__Oxygen, ship.Levels__Hit_Points, ship.Levels__Magnetism,
             ship.Levels__Exhaust__Particles_Per_Second, ship.Levels__Exhaust__Power, ship.Levels__Exhaust__Speed]);
        // The getter returns the very object in the list, not a copy, so a change made through it
        // changes the saved record.
        Assert.Same(ship, game_data.Get__Current_Spacecraft());
        Assert.Equal(0, game_data.Inventory.Coins + game_data.Inventory.Spare_Parts__Blue + game_data.Inventory.Gems);
    }

    [Theory]
    [InlineData(Spacecrafts.None)]
    [InlineData((Spacecrafts)5)]
    public void A_current_type_no_ship_has_gives_a_fresh_default_ship_that_is_not_added(Spacecrafts current)
    {
        var game_data = new Game_Data { Current_Spacecraft = current };
        // Marks the stored ship with 9. A returned level of 1 then proves that the answer is a new
        // ship, and the 9 read at the end proves that the stored one was left alone.
        game_data.Spacecrafts[0].Levels__Oxygen = 9;

        var ship = game_data.Get__Current_Spacecraft();

        Assert.Equal(Spacecrafts.Default, ship.Type);
        Assert.Equal(1, ship.Levels__Oxygen);
        Assert.DoesNotContain(ship, game_data.Spacecrafts);
        Assert.Equal(9, Assert.Single(game_data.Spacecrafts).Levels__Oxygen);
    }

    [Fact]
    public void Passed_level_name_is_world_and_level_number_without_leading_zeros()
    {
        // Unlike the analytics names, these numbers are not padded: level 5 of world 1 is 1__5,
        // not 1__005.
        Assert.Equal("1__5", new Passed_Level(Level(1, 5, lost_ship: true)).Level_Name);
        Assert.Equal("12__105", new Passed_Level(Level(12, 105, lost_ship: false)).Level_Name);
    }

    [Fact]
    public void A_lost_ship_level_record_is_replaced_in_place_only_by_a_game_that_brings_home_more()
    {
        var game_data = new Game_Data();
        var level_4 = Level(1, 4, lost_ship: false);
        var level_5 = Level(1, 5, lost_ship: true);
        var level_6 = Level(1, 6, lost_ship: false);
        game_data.Save_Passed_Level(Passed(level_4, 100, 0));
        game_data.Save_Passed_Level(Passed(level_5, 200, 0));
        game_data.Save_Passed_Level(Passed(level_6, 300, 0));

        var with_lost_object = Passed(level_5, 500, 1);
        // One lost object beats the saved zero, so this record replaces the old one at index 1 and
        // the list keeps its order.
        game_data.Save_Passed_Level(with_lost_object);
        // One lost object against one is no improvement, so the earlier record stays although this
        // game has 900 coins against 500.
        game_data.Save_Passed_Level(Passed(level_5, 900, 1));

        Assert.Equal(["1__4", "1__5", "1__6"], game_data.Passed_Levels.Select(p => p.Level_Name));
        Assert.Same(with_lost_object, game_data.Passed_Levels[1]);
        Assert.Equal(500, game_data.Passed_Levels[1].Collected_Coins);
        Assert.Equal(5, game_data.Passed_Levels[1].Collected_Spare_Parts__Blue);
    }

    [Fact]
    public void A_level_keeps_the_record_of_the_first_game_that_reached_its_goal()
    {
        var game_data = new Game_Data();
        var level = Level(1, 3, lost_ship: false);

        game_data.Save_Passed_Level(Passed(level, 100, 0));
        // Without a lost ship there is nothing more to bring home, so a later game is ignored even
        // with more coins.
        game_data.Save_Passed_Level(Passed(level, 300, 0));

        Assert.Equal(100, Assert.Single(game_data.Passed_Levels).Collected_Coins);
    }

    [Fact]
    public void Saving_a_passed_level_into_a_record_without_a_list_starts_one()
    {
        // The null list stands for a record that came without one; saving has to create the list
        // before it can add.
        var game_data = new Game_Data { Passed_Levels = null! };

        game_data.Save_Passed_Level(Passed(Level(1, 1, lost_ship: false), 10, 0));

        Assert.Single(game_data.Passed_Levels);
    }

    /// <summary>
    /// On a level without a lost ship any record means passed, and found stays false even with one
    /// object collected. On a lost ship level both answers need a record with at least one object,
    /// so a record with zero counts as not passed.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, false, false)]
    [InlineData(false, true, 0, true, false)]
    [InlineData(false, true, 1, true, false)]
    [InlineData(true, false, 0, false, false)]
    [InlineData(true, true, 0, false, false)]
    [InlineData(true, true, 1, true, true)]
    [InlineData(true, true, 2, true, true)]
    public void Lock_chain_queries_need_the_lost_object_home_on_a_lost_ship_level(
        bool lost_ship, bool has_record, int lost_objects, bool passed, bool found)
    {
        var game_data = new Game_Data();
        var level = Level(1, 10, lost_ship);
        // These two records are near misses, one with the same world and one with the same level
        // number. Both hold a lost object, so a query that compared just one of the numbers would
        // wrongly answer true in the rows without a record.
        game_data.Save_Passed_Level(Passed(Level(1, 9, lost_ship: false), 10, 1));
        game_data.Save_Passed_Level(Passed(Level(2, 10, lost_ship: false), 10, 1));
        if (has_record)
        {
            game_data.Save_Passed_Level(Passed(level, 10, lost_objects));
        }

        Assert.Equal(passed, game_data.Has_Passed_Level(level));
        Assert.Equal(found, game_data.Lost_Objects_Found(level));
    }

    [Fact]
    public void The_first_record_with_the_level_numbers_decides_the_queries()
    {
        var game_data = new Game_Data();
        var level = Level(1, 5, lost_ship: true);
        // Added straight to the list, because Save_Passed_Level would replace the first record
        // with the better second one. The queries stop at the first match, which has no lost
        // object, and so both answer false.
        game_data.Passed_Levels.Add(Passed(level, 10, 0));
        game_data.Passed_Levels.Add(Passed(level, 10, 1));

        Assert.False(game_data.Has_Passed_Level(level));
        Assert.False(game_data.Lost_Objects_Found(level));
    }

    [Theory]
    [InlineData(typeof(Game_Data))]
    [InlineData(typeof(Inventory))]
    [InlineData(typeof(Passed_Level))]
    [InlineData(typeof(Spacecraft))]
    [InlineData(typeof(Upgrade_Item))]
    [InlineData(typeof(Upgrade_Cost))]
    public void The_records_and_the_price_answer_derive_from_the_secure_object(Type record)
    {
        // BaseType is the direct parent, so putting another class in between fails this test too.
        Assert.Equal(typeof(Secure_Object), record.BaseType);
    }

    [Fact]
    public void A_secure_object_starts_at_the_minimum_date_version_1_and_no_security_text()
    {
        var record = new Inventory();

        Assert.Equal(DateTime.MinValue, record.Date);
        Assert.Equal(1, record.Version);
        Assert.Null(record.Security_String);
    }

    [Fact]
    public void Exhaust_themes_stand_beside_the_records_with_three_empty_colour_lists()
    {
        var themes = new Exhaust_Themes();

        // Unlike the records above, this class derives straight from object and so has no date,
        // version or security text.
        Assert.Equal(typeof(object), typeof(Exhaust_Themes).BaseType);
        Assert.Equal(["", "", ""], [themes.Pipe1__Colors, themes.Pipe2__Colors, themes.Pipe3__Colors]);
    }
}
