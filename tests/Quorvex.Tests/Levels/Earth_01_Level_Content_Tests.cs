/*
 * Checks the stored placements of the first world's levels against fixed expected values. The
 * helpers fetch a level by its number and reduce its placements to counts, cells or the type at
 * one cell, and the tests compare those. Two tables work level by level, one with readable facts
 * and one with a digest of the whole list, while the other tests state rules across levels, such
 * as list order, what bombs rest on and where rows end. A deliberate change to a level's cells has
 * to be carried into both tables and, if the number of placements changes, into the totals.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quorvex.Enums;
using Quorvex.Worlds.Base_Objects;
using World_Registry = Quorvex.Worlds.Worlds;

namespace Quorvex.Tests.Levels;

/// <summary>
/// The facts of every level of "Earth 01" that a grid copied with one wrong cell, a lost line or a shifted
/// column would break.
/// </summary>
public sealed class Earth_01_Level_Content_Tests
{
    /// <summary>
    /// The bubble types a bomb may rest on; a new bubble type has to be added here before a bomb on
    /// it passes.
    /// </summary>
    private static readonly Game_Object_Types[] Bubbles =
    [
        Game_Object_Types.Bubble_01_01, Game_Object_Types.Bubble_01_02, Game_Object_Types.Bubble_01_03,
        Game_Object_Types.Bubble_01_04, Game_Object_Types.Bubble_01_05,
    ];

    /// <summary>
    /// Level numbers start at 1 and list positions at 0, so level 7 is read from index 6 of the
    /// first world.
    /// </summary>
    private static Base_Level Level(int number) => World_Registry.List()[0].Levels[number - 1];

    private static int Count(Base_Level level, Game_Object_Types type) =>
        level.Placements.Count(placement => placement.Game_Object_Type == type);

    /// <summary>
    /// Keeps the order of the placement list and gives an empty array when the level has nothing of
    /// that type. Value tuples let the assertions compare cells by content.
    /// </summary>
    private static (int Column, int Row)[] Cells_Of(Base_Level level, Game_Object_Types type) =>
        level.Placements
            .Where(placement => placement.Game_Object_Type == type)
            .Select(placement => (placement.Column, placement.Row))
            .ToArray();

    // Columns: level, placements, counts of bubbles 1 to 5, blocks and bombs, the goal's (top) row, the
    // highest row below it that holds anything, the lowest row, the ship's cell and the lost ship's cell.
    [Theory]
    [InlineData(1, 58, 56, 0, 0, 0, 0, 0, 0, 18, 13, 0, 0, 0, null, null)]
    [InlineData(2, 54, 52, 0, 0, 0, 0, 0, 0, 16, 13, 0, 0, 0, null, null)]
    [InlineData(3, 110, 75, 33, 0, 0, 0, 0, 0, 29, 26, 0, 0, 0, null, null)]
    [InlineData(4, 285, 228, 55, 0, 0, 0, 0, 0, 78, 73, 0, 0, 0, null, null)]
    [InlineData(5, 452, 447, 2, 0, 0, 0, 0, 0, 70, 66, 0, 0, 0, -2, 50)]
    [InlineData(6, 92, 26, 3, 0, 0, 0, 60, 1, 31, 23, 0, 0, 0, null, null)]
    [InlineData(7, 118, 90, 26, 0, 0, 0, 0, 0, 40, 36, 0, 0, 0, null, null)]
    [InlineData(8, 107, 91, 8, 6, 0, 0, 0, 0, 33, 26, 0, 0, 0, null, null)]
    [InlineData(9, 424, 402, 20, 0, 0, 0, 0, 0, 101, 98, 0, 0, 0, null, null)]
    [InlineData(10, 425, 349, 48, 25, 0, 0, 0, 0, 89, 83, 0, -1, 0, -6, 65)]
    [InlineData(11, 332, 18, 300, 12, 0, 0, 0, 0, 92, 89, 0, 0, 0, null, null)]
    [InlineData(12, 295, 29, 163, 13, 0, 0, 87, 1, 82, 76, 0, 0, 0, null, null)]
    [InlineData(13, 119, 39, 39, 39, 0, 0, 0, 0, 17, 13, 0, 0, 0, null, null)]
    [InlineData(14, 394, 14, 234, 133, 11, 0, 0, 0, 100, 97, 0, 0, 0, null, null)]
    [InlineData(15, 501, 0, 482, 0, 16, 0, 0, 0, 84, 78, 0, 0, 0, 2, 52)]
    [InlineData(16, 314, 0, 0, 28, 284, 0, 0, 0, 65, 62, -3, 0, 0, null, null)]
    [InlineData(17, 207, 0, 0, 42, 163, 0, 0, 0, 42, 36, 0, 0, 0, null, null)]
    [InlineData(18, 439, 0, 0, 0, 24, 7, 404, 2, 32, 30, -8, 0, 0, null, null)]
    [InlineData(19, 537, 0, 0, 0, 513, 22, 0, 0, 67, 66, 0, 0, 0, null, null)]
    [InlineData(20, 288, 0, 0, 0, 249, 36, 0, 0, 61, 59, 0, 0, 0, 0, 33)]
    [InlineData(21, 356, 0, 0, 0, 257, 48, 49, 0, 67, 63, -16, 0, 0, null, null)]
    [InlineData(22, 613, 6, 0, 0, 329, 276, 0, 0, 130, 128, 0, 0, 0, null, null)]
    [InlineData(23, 493, 0, 0, 0, 234, 141, 114, 2, 67, 63, 0, 0, 0, null, null)]
    [InlineData(24, 469, 0, 0, 0, 0, 357, 109, 1, 79, 75, 0, 0, 0, null, null)]
    [InlineData(25, 680, 0, 0, 0, 0, 307, 366, 4, 85, 81, 0, 0, 0, 5, 75)]
    public void Level_holds_its_counts_rows_ship_and_lost_ship(
        int number, int placements, int bubbles1, int bubbles2, int bubbles3, int bubbles4, int bubbles5,
        int blocks, int bombs, int topRow, int highestOtherRow, int lowestRow, int shipColumn, int shipRow,
        int? lostShipColumn, int? lostShipRow)
    {
        var level = Level(number);

        // The total closes the gap that the counts leave: in level 5, 447 + 2 bubbles, a ship, a
        // goal and a lost ship make 452, so an extra object of any other type would push the total
        // past the table.
        Assert.Equal(placements, level.Placements.Count);
        // The two closing ones stand for exactly one ship and one goal in each level.
        Assert.Equal(
            [bubbles1, bubbles2, bubbles3, bubbles4, bubbles5, blocks, bombs, 1, 1],
            [
                Count(level, Game_Object_Types.Bubble_01_01), Count(level, Game_Object_Types.Bubble_01_02),
                Count(level, Game_Object_Types.Bubble_01_03), Count(level, Game_Object_Types.Bubble_01_04),
                Count(level, Game_Object_Types.Bubble_01_05), Count(level, Game_Object_Types.Block__001),
                Count(level, Game_Object_Types.Bomb__001), Count(level, Game_Object_Types.Spacecraft),
                Count(level, Game_Object_Types.Goal),
            ]);

        Assert.Equal([(0, topRow)], Cells_Of(level, Game_Object_Types.Goal));
        // Expects the same cell as above, but from the whole top row, so nothing may share that
        // row with the goal.
        Assert.Equal([(0, topRow)], level.Placements.Where(p => p.Row == topRow).Select(p => (p.Column, p.Row)));
        // Leaves out the goal's row to find where the rest begins: in level 1 the goal is in row
        // 18 and the next occupied row is 13.
        Assert.Equal(highestOtherRow, level.Placements.Where(p => p.Row != topRow).Max(p => p.Row));
        Assert.Equal(lowestRow, level.Placements.Min(p => p.Row));
        Assert.Equal([(shipColumn, shipRow)], Cells_Of(level, Game_Object_Types.Spacecraft));

        var lostShips = Cells_Of(level, Game_Object_Types.Lost_Ship__001);
        // A lost ship is expected only if both table values are given; a row with just one of them
        // would fall through to the empty check.
        if (lostShipColumn is int column && lostShipRow is int row)
        {
            Assert.Equal([(column, row)], lostShips);
        }
        else
        {
            Assert.Empty(lostShips);
        }

        // Ties the level's own flag to its list: it must be true exactly when a lost ship is
        // placed.
        Assert.Equal(lostShips.Length == 1, level.Has_Lost_Objects);
        Assert.All(level.Placements, p => Assert.False(p.Has_Position));
        Assert.All(level.Placements, p => Assert.InRange(p.Column, -6, 6));
    }

    // The first 128 bits of the SHA-256 of the level's list, one line "column,row,type value" per placement.
    // Counts miss a cell moved to a wrong place or two cells swapped; a digest of the whole list does not.
    [Theory]
    [InlineData(1, "de485f655b5e3638fee5dc49395899c1")]
    [InlineData(2, "ebc41f95c3280561365aa76216db18fb")]
    [InlineData(3, "e2a2446716abe95c15d25a0dae28da95")]
    [InlineData(4, "43bb9865d4c9b618298159d1352f9309")]
    [InlineData(5, "8980bd29bfa3a0531286507cd89ac23a")]
    [InlineData(6, "c74b71f5fdd984fd4658a511ce84b635")]
    [InlineData(7, "df2d8a596dc07f4143e660d966f91f7f")]
    [InlineData(8, "de21720e50aedab7461246990a0373d4")]
    [InlineData(9, "8f1928f047307f99e31b8404f573f2ea")]
    [InlineData(10, "b78cc436741aa8d3807471cd8c53a51f")]
    [InlineData(11, "4b021809ae49e1aea19fe7598d8f6bf9")]
    [InlineData(12, "e0b0933fb788cb0b7e43f0480ba64b53")]
    [InlineData(13, "ce4726e6356b991a2191001ab2b179e0")]
    [InlineData(14, "22ca146d095296d5211771db4088cb1f")]
    [InlineData(15, "c0d6bb386bb714d7a234207645e6bf6b")]
    [InlineData(16, "8cb3755e2967061ddd1467e58acb46f8")]
    [InlineData(17, "86721aabe6acfe762cef1fec39c8f30c")]
    [InlineData(18, "8406292a16db5f55cf70c4c72deb24c0")]
    [InlineData(19, "40777ce1a2c099ba919227b017d0c99f")]
    [InlineData(20, "738c426792f69291f127f8c293a69bd2")]
    [InlineData(21, "2f426e14010637c96be23d1f225f09c2")]
    [InlineData(22, "0a7f1b958f6bb9c41b7deadf84e5d225")]
    [InlineData(23, "cc6c6bc0293d9503635f7b8642b166ee")]
    [InlineData(24, "e0180be651b4abaf50b57cd330d1b5b9")]
    [InlineData(25, "0fda4df863db80ffc67f6dc8a8e624c0")]
    public void Level_lists_exactly_the_cells_of_its_grid_in_order(int number, string digest)
    {
        // The lines are joined in list order, so the same cells listed in another order give
        // another digest.
        var list = new StringBuilder();
        foreach (var placement in Level(number).Placements)
        {
            // The invariant culture keeps the minus sign of negative columns and rows independent
            // of the machine's settings. The type goes in as its number, so renumbering
            // Game_Object_Types changes the digests even when no cell has moved.
            list.Append(CultureInfo.InvariantCulture, $"{placement.Column},{placement.Row},{(int)placement.Game_Object_Type}\n");
        }

        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(list.ToString()));
        // Sixteen bytes give the 32 lower-case hex digits of the table.
        Assert.Equal(digest, Convert.ToHexStringLower(hash.AsSpan(0, 16)));
    }

    [Fact]
    public void Every_level_lists_its_rows_from_the_top_down_and_each_row_left_to_right_one_object_per_cell()
    {
        foreach (var level in World_Registry.List()[0].Levels)
        {
            // Starts at 1 so that each placement has one before it to be compared with.
            for (var index = 1; index < level.Placements.Count; index++)
            {
                var before = level.Placements[index - 1];
                var after = level.Placements[index];
                // Rows must fall, or columns must rise within a row: (6, 13) before (-6, 12)
                // passes, since 13 > 12. Both comparisons are strict, so a cell listed twice fails
                // too, and Type_At can count on at most one object per cell.
                Assert.True(
                    before.Row > after.Row || (before.Row == after.Row && before.Column < after.Column),
                    $"{level.Name}: ({before.Column}, {before.Row}) is listed before ({after.Column}, {after.Row})");
            }
        }
    }

    [Fact]
    public void All_levels_hold_8162_placements_3766_of_them_in_levels_1_to_15()
    {
        var levels = World_Registry.List()[0].Levels;

        // These are the sums of the placements column in the first table, for all levels and for
        // the first 15. A further level with placements would raise the first total even without a
        // row in the tables.
        Assert.Equal(8162, levels.Sum(level => level.Placements.Count));
        Assert.Equal(3766, levels.Take(15).Sum(level => level.Placements.Count));
    }

    [Fact]
    public void Level_1_starts_with_the_goal_then_row_13_left_to_right_and_ends_with_the_ship()
    {
        var placements = Level(1).Placements;

        Assert.Equal((0, 18, Game_Object_Types.Goal), Cell(placements[0]));
        // Range takes a start and a count, so (-6, 13) yields columns -6 to 6, a full row of
        // bubbles right after the goal.
        Assert.Equal(
            Enumerable.Range(-6, 13).Select(column => (column, 13, Game_Object_Types.Bubble_01_01)),
            placements.Skip(1).Take(13).Select(Cell));
        Assert.Equal((0, 0, Game_Object_Types.Spacecraft), Cell(placements[^1]));
    }

    [Theory]
    [InlineData(16, -3)]
    [InlineData(18, -8)]
    [InlineData(21, -16)]
    public void Levels_with_walls_below_the_start_end_with_their_lowest_row(int number, int lowestRow)
    {
        var placements = Level(number).Placements;

        // The list runs from the top down, so its last entry lies in the lowest row.
        Assert.Equal(lowestRow, placements[^1].Row);
        // Row 0 holds more than the ship here, unlike in the levels of the next test.
        Assert.Contains(placements, p => p.Row == 0 && p.Game_Object_Type != Game_Object_Types.Spacecraft);
    }

    [Fact]
    public void Other_levels_end_with_row_0_holding_only_the_ship()
    {
        // The levels left out are those whose lowest row in the first table is below 0.
        foreach (var level in World_Registry.List()[0].Levels.Where(l => l.Level_Number is not (16 or 18 or 21)))
        {
            // Takes in the rows below 0 as well, so a single result shows that nothing else lies
            // at or under the start row.
            var lastRow = level.Placements.Where(p => p.Row <= 0).Select(Cell).ToArray();
            Assert.Single(lastRow);
            Assert.Equal(Game_Object_Types.Spacecraft, lastRow[0].Type);
            // Compares references: the last entry must be the very object found in row 0, which
            // also rules out a ship placed below that row.
            Assert.Same(level.Placements[^1], level.Placements.Single(p => p.Row == 0));
        }
    }

    [Fact]
    public void Every_level_but_level_2_uses_both_outermost_columns()
    {
        foreach (var level in World_Registry.List()[0].Levels)
        {
            // Works both ways: level 2 must leave column -6 empty and each other level must use
            // it.
            Assert.Equal(level.Level_Number != 2, level.Placements.Any(p => p.Column == -6));
            Assert.Contains(level.Placements, p => p.Column == 6);
        }
    }

    [Fact]
    public void Every_bomb_sits_on_a_bubble()
    {
        // Counts the bombs met, since the loops alone would also pass if no level had a bomb.
        var bombs = 0;
        foreach (var level in World_Registry.List()[0].Levels)
        {
            foreach (var (column, row) in Cells_Of(level, Game_Object_Types.Bomb__001))
            {
                bombs++;
                // An empty cell comes back as None, which is not in Bubbles, so a bomb with
                // nothing under it fails.
                var below = Type_At(level, column, row - 1);
                Assert.True(Bubbles.Contains(below), $"{level.Name}: bomb at ({column}, {row}) sits on {below}");
            }
        }

        // Agrees with the bombs column of the first table: 1 + 1 + 2 + 2 + 1 + 4 for levels 6, 12,
        // 18, 23, 24 and 25.
        Assert.Equal(11, bombs);
    }

    [Theory]
    [InlineData(5, Game_Object_Types.None)]
    [InlineData(10, Game_Object_Types.None)]
    [InlineData(15, Game_Object_Types.None)]
    [InlineData(20, Game_Object_Types.None)]
    [InlineData(25, Game_Object_Types.Block__001)]
    public void Lost_ship_has_an_empty_cell_to_its_right_and_the_given_cells_below(
        int number, Game_Object_Types below)
    {
        var level = Level(number);
        // Single throws unless the level has exactly one lost ship, so the table may list only
        // levels that have one.
        var (column, row) = Cells_Of(level, Game_Object_Types.Lost_Ship__001).Single();

        // In level 25 the lost ship is at (5, 75), so (6, 75) must be empty while (5, 74) and (6,
        // 74) must hold blocks.
        Assert.Equal(Game_Object_Types.None, Type_At(level, column + 1, row));
        Assert.Equal(below, Type_At(level, column, row - 1));
        Assert.Equal(below, Type_At(level, column + 1, row - 1));
    }

    /// <summary>
    /// Turns a placement into a value tuple, so that tests can compare it with literal cells.
    /// </summary>
    private static (int Column, int Row, Game_Object_Types Type) Cell(Placement placement) =>
        (placement.Column, placement.Row, placement.Game_Object_Type);

    /// <summary>
    /// Gives None for a cell without a placement, also for one outside the grid. SingleOrDefault
    /// throws if two placements share the cell, so an overlap can't pass unnoticed.
    /// </summary>
    private static Game_Object_Types Type_At(Base_Level level, int column, int row) =>
        level.Placements.SingleOrDefault(p => p.Column == column && p.Row == row)?.Game_Object_Type
        ?? Game_Object_Types.None;
}
