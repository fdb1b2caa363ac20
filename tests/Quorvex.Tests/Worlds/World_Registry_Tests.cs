/*
 * Pins down what the world registry hands out: one world, its 25 levels, and the names and numbers
 * each level takes from that world. The later tests cover ownership: separate calls return
 * separate object graphs, while one level keeps a single placement list. Fixed counts such as 118
 * and 679 come from the shipped level data, so editing those levels means updating them here.
 */
using Quorvex.Enums;
using Quorvex.Worlds;
using Quorvex.Worlds.Base_Objects;
using World_Registry = Quorvex.Worlds.Worlds;

namespace Quorvex.Tests.Worlds;

public sealed class World_Registry_Tests
{
    [Fact]
    public void Registry_lists_the_one_world_Earth_01_with_levels_1_to_25_in_order()
    {
        var world = Assert.Single(World_Registry.List());

        Assert.IsType<World_01__Earth_01>(world);
        Assert.Equal(1, world.World_Number);
        Assert.Equal("Earth", world.Friendly_Name);
        Assert.Equal("Earth 01", world.Unique_Name);
        Assert.Equal("Earth_01", world.Unique_Name_No_Spaces);
        Assert.Equal("Earth 01__1", world.ToString());
        // Compares the sequence, so a missing, doubled or misplaced level number fails.
        Assert.Equal(Enumerable.Range(1, 25), world.Levels.Select(level => level.Level_Number));
    }

    [Fact]
    public void Every_level_carries_its_world_names_numbers_and_name()
    {
        foreach (var level in World_Registry.List()[0].Levels)
        {
            Assert.Equal("Earth", level.World_Friendly_Name);
            Assert.Equal("Earth 01", level.World_Unique_Name);
            Assert.Equal(1, level.World_Number);
            Assert.Equal("Earth_01", level.World_Clean_Name);
            Assert.Equal($"Earth_01__{level.Level_Number:000}", level.Name);
            Assert.Equal(level.Name, level.ToString());
            // Ties the class to its number: level 7 must be an instance of Earth_01__Level_007,
            // which catches a class registered under another level's number.
            Assert.Equal($"Quorvex.Worlds.Levels.Earth_01__Level_{level.Level_Number:000}", level.GetType().FullName);
        }
    }

    [Fact]
    public void Only_levels_5_10_15_20_and_25_have_lost_objects()
    {
        var world = World_Registry.List()[0];

        int[] expected = [5, 10, 15, 20, 25];
        // The flag on each level and the world's own filtered list must agree, in level order.
        Assert.Equal(expected, world.Levels.Where(level => level.Has_Lost_Objects).Select(level => level.Level_Number));
        Assert.Equal(expected, world.Levels_With_Lost_Objects.Select(level => level.Level_Number));
    }

    [Fact]
    public void Each_call_builds_its_own_objects_so_changing_one_list_leaves_another_unchanged()
    {
        var first = World_Registry.List();
        var second = World_Registry.List();

        // Index 6 is level 7. The changes go from a level's number through a placement's row to
        // both lists, so sharing at any of these depths would show in the second graph.
        var changed = first[0].Levels[6];
        changed.Level_Number = 99;
        // The row is changed before the list is cleared, while the placement can still be reached
        // through it.
        changed.Placements[0].Row = -50;
        changed.Placements.Clear();
        first[0].Levels.Clear();

        var untouched = second[0].Levels[6];
        Assert.NotSame(changed, untouched);
        Assert.Equal(7, untouched.Level_Number);
        Assert.Equal(118, untouched.Placements.Count);
        Assert.Equal(40, untouched.Placements[0].Row);
        // A third call, made after the changes, shows that they did not reach whatever later calls
        // build from.
        Assert.Equal(40, World_Registry.List()[0].Levels[6].Placements[0].Row);
    }

    [Fact]
    public void A_level_keeps_one_placement_list_that_its_reads_and_writes_share()
    {
        var levels = World_Registry.List()[0].Levels;

        var read_twice = levels[24];
        Assert.Same(read_twice.Placements, read_twice.Placements);
        read_twice.Placements.RemoveAt(0);
        // Level 25 starts with 680 placements. The removal must survive the next read, so a list
        // rebuilt on each read would fail.
        Assert.Equal(679, read_twice.Placements.Count);

        // This level's placements are assigned before anything reads them, so a list built on
        // first read must not overwrite the assigned one.
        var replaced_unread = levels[0];
        replaced_unread.Placements = [new Placement(2, 2, Game_Object_Types.Goal)];
        Assert.Equal((2, 2), (replaced_unread.Placements[0].Column, replaced_unread.Placements[0].Row));
        Assert.Single(replaced_unread.Placements);

        // Level 5 has lost objects and its flag has been read, yet emptying the list must still
        // turn the flag off.
        var replaced_read = levels[4];
        Assert.True(replaced_read.Has_Lost_Objects);
        replaced_read.Placements = [];
        Assert.False(replaced_read.Has_Lost_Objects);
    }
}
