/*
 * Checks how a level derives its names and its lost-object flag, and how a placement reports where
 * it is. The tests build the objects directly instead of taking them from the world registry, so
 * no shipped level data affects the results. The last test covers TestLevel, a ready-made level
 * that must stay out of the registry.
 */
using System.Numerics;
using Quorvex.Enums;
using Quorvex.Worlds;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Tests.Worlds;

public sealed class Level_Model_Tests
{
    /// <summary>
    /// Each space becomes one underscore and runs are not collapsed, so "Moon  2 b" gives
    /// "Moon__2_b". Three digits are a minimum width: 7 becomes 007, while 1000 keeps its four
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("Earth 01", 7, "Earth_01", "Earth_01__007")]
    [InlineData("Earth 01", 25, "Earth_01", "Earth_01__025")]
    [InlineData("Earth 01", 0, "Earth_01", "Earth_01__000")]
    [InlineData("Earth 01", 99, "Earth_01", "Earth_01__099")]
    [InlineData("Earth 01", 100, "Earth_01", "Earth_01__100")]
    [InlineData("Earth 01", 1000, "Earth_01", "Earth_01__1000")]
    [InlineData("Moon  2 b", 3, "Moon__2_b", "Moon__2_b__003")]
    [InlineData("", 1, "", "__001")]
    public void Level_name_is_the_clean_world_name_two_underscores_and_a_three_digit_number(
        string uniqueName, int number, string cleanName, string name)
    {
        var level = new Base_Level { World_Unique_Name = uniqueName, Level_Number = number };

        Assert.Equal(cleanName, level.World_Clean_Name);
        Assert.Equal(name, level.Name);
        Assert.Equal(name, level.ToString());
    }

    [Fact]
    public void Lost_object_flag_follows_the_placements_on_every_read()
    {
        var level = new Base_Level();
        Assert.False(level.Has_Lost_Objects);

        level.Placements.Add(new Placement(0, 3, Game_Object_Types.Bubble_01_01));
        Assert.False(level.Has_Lost_Objects);

        // The flag was already read as false twice, so a value remembered from the first read
        // would fail here.
        level.Placements.Add(new Placement(1, 3, Game_Object_Types.Lost_Ship__001));
        Assert.True(level.Has_Lost_Objects);
    }

    [Fact]
    public void Free_position_placement_reports_cell_0_0_and_its_position()
    {
        var placement = new Placement(Game_Object_Types.Debris__001, new Vector3(12.5f, -3f, 1f));

        Assert.Equal((0, 0), (placement.Column, placement.Row));
        Assert.Equal(new Vector3(12.5f, -3f, 1f), placement.Position);
        Assert.True(placement.Has_Position);
    }

    [Fact]
    public void Test_level_holds_five_debris_in_row_1_has_no_world_and_no_lost_object()
    {
        var level = new TestLevel();

        // No world name stands before the two underscores, and the level number is 1.
        Assert.Equal("__001", level.Name);
        Assert.Equal(0, level.World_Number);
        Assert.False(level.Has_Lost_Objects);
        Assert.Equal(
            [(1, 1), (2, 1), (3, 1), (4, 1), (5, 1)],
            level.Placements.Select(p => (p.Column, p.Row)));
        Assert.All(level.Placements, p => Assert.Equal(Game_Object_Types.Debris__001, p.Game_Object_Type));
        Assert.DoesNotContain(Quorvex.Worlds.Worlds.List()[0].Levels, l => l is TestLevel);
    }
}
