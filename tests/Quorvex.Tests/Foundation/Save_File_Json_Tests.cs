/*
 * Pins down the exact JSON text of a saved game and what is accepted when it is read back.
 * Game_Data_Json.To_Json and From_Json work on strings here, so no host or disk is needed. The two
 * constant lines and First_Win_Record are internal because the storage tests compare file contents
 * with them, so a change to key order, spacing or defaults shows up in both places. Reading is
 * lenient about missing and unknown keys but strict about the kind of each value.
 */
using System.Text.Json;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Tests.Foundation;

public sealed class Save_File_Json_Tests
{
    /// <summary>
    /// The full text of an untouched record: zero balances and one ship of type 1 with its six
    /// levels at 1. Key order and the absence of spaces matter, because tests compare whole
    /// strings.
    /// </summary>
    internal const string New_Record_Line =
        "{\"Current_Spacecraft\":1,\"Inventory\":{\"Coins\":0,\"Spare_Parts__Blue\":0,\"Spare_Parts__Red\":0,\"Spare_Parts__Green\":0,\"Gems\":0},"
        + "\"Upgrades\":[],\"Spacecrafts\":[{\"Type\":1,\"Levels__Oxygen\":1,\"Levels__Hit_Points\":1,\"Levels__Magnetism\":1,"
        + "\"Levels__Exhaust__Particles_Per_Second\":1,\"Levels__Exhaust__Power\":1,\"Levels__Exhaust__Speed\":1}],\"Passed_Levels\":[]}";

    /// <summary>
    /// Differs from the new record in the 150 coins, the 2 blue parts and the one passed level. It
    /// must stay in step with First_Win_Record, which builds the same state in memory.
    /// </summary>
    internal const string First_Win_Line =
        "{\"Current_Spacecraft\":1,\"Inventory\":{\"Coins\":150,\"Spare_Parts__Blue\":2,\"Spare_Parts__Red\":0,\"Spare_Parts__Green\":0,\"Gems\":0},"
        + "\"Upgrades\":[],\"Spacecrafts\":[{\"Type\":1,\"Levels__Oxygen\":1,\"Levels__Hit_Points\":1,\"Levels__Magnetism\":1,"
        + "\"Levels__Exhaust__Particles_Per_Second\":1,\"Levels__Exhaust__Power\":1,\"Levels__Exhaust__Speed\":1}],"
        + "\"Passed_Levels\":[{\"World_Number\":1,\"Level_Number\":1,\"Collected_Coins\":150,\"Collected_Spare_Parts__Blue\":2,\"Collected_Lost_Objects\":0}]}";

    /// <summary>
    /// Builds a fresh record on each call, so a test may change the result freely. The balances are
    /// raised separately from the passed level: the 150 coins and 2 parts appear in the inventory
    /// and again in the level's own entry.
    /// </summary>
    internal static Game_Data First_Win_Record()
    {
        var game_data = new Game_Data();
        game_data.Inventory.Coins += 150;
        game_data.Inventory.Spare_Parts__Blue += 2;
        // The world and level numbers reach the entry through the Base_Level given to the
        // constructor. Collected_Lost_Objects is left unset and is written as 0.
        game_data.Save_Passed_Level(new Passed_Level(new Base_Level { World_Number = 1, Level_Number = 1 })
        {
            Collected_Coins = 150,
            Collected_Spare_Parts__Blue = 2,
        });
        return game_data;
    }

    [Fact]
    public void A_new_record_is_written_as_the_one_compact_line()
    {
        Assert.Equal(New_Record_Line, Game_Data_Json.To_Json(new Game_Data()));
    }

    [Fact]
    public void A_first_won_game_is_written_with_its_balances_and_passed_level()
    {
        Assert.Equal(First_Win_Line, Game_Data_Json.To_Json(First_Win_Record()));
    }

    /// <summary>
    /// Going from text to record and back must give the same characters, so a key dropped on
    /// reading or written in another order fails here.
    /// </summary>
    [Theory]
    [InlineData(New_Record_Line)]
    [InlineData(First_Win_Line)]
    public void A_written_line_reads_back_and_writes_the_same_line(string line)
    {
        Assert.Equal(line, Game_Data_Json.To_Json(Game_Data_Json.From_Json(line)));
    }

    [Fact]
    public void Upgrade_entries_and_extra_ships_survive_reading_and_writing_unchanged()
    {
        // Holds values the game's rules would not produce, to show that reading neither corrects
        // nor clamps: negative coins, a ship at speed level 45, and upgrade type 99.
        const string line =
            "{\"Current_Spacecraft\":0,\"Inventory\":{\"Coins\":-5,\"Spare_Parts__Blue\":0,\"Spare_Parts__Red\":7,\"Spare_Parts__Green\":8,\"Gems\":9},"
            + "\"Upgrades\":[{\"Object_Type\":1,\"Type\":5},{\"Object_Type\":12,\"Type\":99}],"
            + "\"Spacecrafts\":[{\"Type\":1,\"Levels__Oxygen\":2,\"Levels__Hit_Points\":3,\"Levels__Magnetism\":4,"
            + "\"Levels__Exhaust__Particles_Per_Second\":5,\"Levels__Exhaust__Power\":6,\"Levels__Exhaust__Speed\":45},"
            + "{\"Type\":7,\"Levels__Oxygen\":1,\"Levels__Hit_Points\":1,\"Levels__Magnetism\":1,"
            + "\"Levels__Exhaust__Particles_Per_Second\":1,\"Levels__Exhaust__Power\":1,\"Levels__Exhaust__Speed\":1}],\"Passed_Levels\":[]}";

        var game_data = Game_Data_Json.From_Json(line);

        Assert.Equal(Upgrade_Types.Exhaust__Power, game_data.Upgrades[0].Type);
        // Enums are stored as numbers, so 99 survives as an unnamed value and is written back as
        // 99.
        Assert.Equal((Upgrade_Types)99, game_data.Upgrades[1].Type);
        Assert.Equal(line, Game_Data_Json.To_Json(game_data));
    }

    [Fact]
    public void Keys_the_text_lacks_keep_the_new_record_values_and_unknown_keys_are_ignored()
    {
        // The unknown keys sit at the top level and inside Inventory, and one holds a nested array
        // with an object and a null, so skipping must step over whole values and not just single
        // tokens.
        var game_data = Game_Data_Json.From_Json(
            "{\"Inventory\":{\"Gems\":4,\"Sparkles\":3},\"Mystery\":[1,2,{\"a\":null}],\"Passed_Levels\":[{\"Level_Number\":3}],\"Date\":\"x\",\"Version\":\"y\"}");

        Assert.Equal(Spacecrafts.Default, game_data.Current_Spacecraft);
        Assert.Equal(4, game_data.Inventory.Gems);
        Assert.Equal(0, game_data.Inventory.Coins);
        Assert.Empty(game_data.Upgrades);
        // The text has no Spacecrafts key, yet the default ship is there, because missing keys
        // leave the values a new record starts with.
        var ship = Assert.Single(game_data.Spacecrafts);
        Assert.Equal(1, ship.Levels__Oxygen);
        var passed = Assert.Single(game_data.Passed_Levels);
        // The name joins world and level with two underscores. World_Number is missing and stays
        // 0, which gives "0__3".
        Assert.Equal("0__3", passed.Level_Name);
        Assert.Equal(0, passed.Collected_Coins);
    }

    /// <summary>
    /// A missing ship list and an empty one are treated alike: both end with the one default ship.
    /// Code that takes the first ship can rely on this after a read. The result is written again as
    /// exactly the new record.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"Spacecrafts\":[]}")]
    [InlineData("{\"Current_Spacecraft\":1,\"Spacecrafts\":[],\"Passed_Levels\":[]}")]
    public void A_text_without_ships_reads_with_the_one_default_ship(string text)
    {
        var game_data = Game_Data_Json.From_Json(text);

        var ship = Assert.Single(game_data.Spacecrafts);
        Assert.Equal(Spacecrafts.Default, ship.Type);
        Assert.Equal(New_Record_Line, Game_Data_Json.To_Json(game_data));
    }

    [Fact]
    public void A_ship_object_missing_keys_takes_the_new_ship_levels()
    {
        // Defaults also apply inside a list element: only the hit points are given, so the type
        // and the other levels come from a new ship and not from zero.
        var game_data = Game_Data_Json.From_Json("{\"Spacecrafts\":[{\"Levels__Hit_Points\":9}]}");

        var ship = Assert.Single(game_data.Spacecrafts);
        Assert.Equal(Spacecrafts.Default, ship.Type);
        Assert.Equal(9, ship.Levels__Hit_Points);
        Assert.Equal(1, ship.Levels__Exhaust__Speed);
    }

    /// <summary>
    /// Covers text cut short, a root that is not an object, and a wrong kind of value at different
    /// depths. 3000000000 is refused because it exceeds int.MaxValue, 2147483647; 1.5 and "100" are
    /// not converted; an enum name is not accepted in place of its number; null is refused for
    /// lists, objects and elements, and also as the root.
    /// </summary>
    [Theory]
    [InlineData("{\"Current_Spacecraft\":1,\"Inventory\":{\"Coins\":0,\"Spare_Parts__Bl")]
    [InlineData("not json at all")]
    [InlineData("<xml/>")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("{\"Inventory\":5}")]
    [InlineData("{\"Spacecrafts\":7}")]
    [InlineData("{\"Spacecrafts\":[1,2]}")]
    [InlineData("{\"Passed_Levels\":[{\"World_Number\":1},3]}")]
    [InlineData("{\"Upgrades\":{\"Type\":1}}")]
    [InlineData("{\"Inventory\":{\"Coins\":\"100\"}}")]
    [InlineData("{\"Inventory\":{\"Coins\":1.5}}")]
    [InlineData("{\"Inventory\":{\"Coins\":3000000000}}")]
    [InlineData("{\"Current_Spacecraft\":\"Default\"}")]
    [InlineData("{\"Inventory\":null}")]
    [InlineData("{\"Spacecrafts\":null}")]
    [InlineData("{\"Passed_Levels\":null}")]
    [InlineData("{\"Upgrades\":[null]}")]
    [InlineData("{\"Spacecrafts\":[null]}")]
    [InlineData("{} trailing")]
    public void A_text_that_is_no_record_of_this_shape_is_refused(string text)
    {
        // ThrowsAny accepts subclasses too, which matters because System.Text.Json throws a
        // derived exception for malformed text. Callers can catch JsonException for the whole
        // group.
        Assert.ThrowsAny<JsonException>(() => Game_Data_Json.From_Json(text));
    }
}
