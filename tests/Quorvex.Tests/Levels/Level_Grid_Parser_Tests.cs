/*
 * Pins down how a level's text grid is read into cells and how a damaged one is rejected.
 * Well-formed grids go through Level_Grid_Parser.Parse and their cells are compared in order;
 * malformed ones must raise a FormatException that names the grid and, if it has any lines, the
 * line at fault. The last test covers Earth_01__Grids, which has to hand back the same parsed grid
 * on a second request.
 */
using Quorvex.Enums;
using Quorvex.Worlds.Levels;

namespace Quorvex.Tests.Levels;

public sealed class Level_Grid_Parser_Tests
{
    private const string Grid_Name = "Earth_01__Level_099";

    /// <summary>
    /// Each line is a three-character row number, a separator and 13 cells parted by blanks: 3 + 3
    /// + 13 + 12 = 31 characters. The first cell is column -6, so the G in the seventh cell is in
    /// column 0.
    /// </summary>
    private const string Small_Grid =
        "  2 | . . . . . . G . . . . . .\n" +
        "  1 | 1 . . . . . . . . . . . #\n" +
        "  0 | . . . . . * S L 2 3 4 5 .\n" +
        " -1 | . . . . . . . . . . . . .\n" +
        "-10 | . . . . . . . . . . . . 1\n";

    [Fact]
    public void Grid_gives_its_occupied_cells_from_the_top_row_down_and_left_to_right()
    {
        // Row numbers must go down by one, so the last row is renumbered to follow -1; the padding
        // keeps its label three characters wide.
        var grid = Level_Grid_Parser.Parse(Grid_Name, Small_Grid.Replace("-10 |", " -2 |", StringComparison.Ordinal));

        Assert.Equal(Grid_Name, grid.Name);
        // Dots yield no cell, so row -1 leaves no trace in the list.
        Assert.Equal<Grid_Cell>(
            [
                new Grid_Cell(0, 2, Game_Object_Types.Goal),
                new Grid_Cell(-6, 1, Game_Object_Types.Bubble_01_01),
                new Grid_Cell(6, 1, Game_Object_Types.Block__001),
                new Grid_Cell(-1, 0, Game_Object_Types.Bomb__001),
                new Grid_Cell(0, 0, Game_Object_Types.Spacecraft),
                new Grid_Cell(1, 0, Game_Object_Types.Lost_Ship__001),
                new Grid_Cell(2, 0, Game_Object_Types.Bubble_01_02),
                new Grid_Cell(3, 0, Game_Object_Types.Bubble_01_03),
                new Grid_Cell(4, 0, Game_Object_Types.Bubble_01_04),
                new Grid_Cell(5, 0, Game_Object_Types.Bubble_01_05),
                new Grid_Cell(6, -2, Game_Object_Types.Bubble_01_01),
            ],
            grid.Cells);
    }

    [Fact]
    public void Grid_with_CR_LF_line_breaks_reads_the_same_as_with_LF()
    {
        // No line break follows the last row, so text without a trailing one is covered too.
        var text = "  1 | . . . . . . G . . . . . .\n  0 | . . . . . . S . . . . . 1";

        Assert.Equal<Grid_Cell>(
            Level_Grid_Parser.Parse(Grid_Name, text).Cells,
            Level_Grid_Parser.Parse(Grid_Name, text.Replace("\n", "\r\n", StringComparison.Ordinal)).Cells);
    }

    /// <summary>
    /// Lines and characters are counted from 1. Cell n, counted from 0, is character 7 + 2n, which
    /// puts the x of the fourth case, cell 9, at character 25. A blank line counts as a line with 0
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("  1 | . . . . . . G . . . . . .\n  0 | . . . . . . S . . . . .\n", 2, "expected 31 characters, found 29")]
    [InlineData("  1 | . . . . . . G . . . . . . .\n", 1, "expected 31 characters, found 33")]
    [InlineData("  1 | . . . . . . G . . . . . .\n\n  0 | . . . . . . S . . . . . .\n", 2, "expected 31 characters, found 0")]
    [InlineData("  1 | . . . . . . G . . . . . .\n  0 | . . . . . . S . . x . . .\n", 2, "unknown cell character 'x' at character 25")]
    [InlineData("  1 | . . . . . . G . . . . . .\n  0 | . . . . . . s . . . . . .\n", 2, "unknown cell character 's'")]
    [InlineData("  3 | . . . . . . G . . . . . .\n  1 | . . . . . . . . . . . . .\n  0 | . . . . . . S . . . . . .\n", 2, "expected row 2 below row 3, found row 1")]
    [InlineData("  0 | . . . . . . S . . . . . .\n  1 | . . . . . . G . . . . . .\n", 2, "expected row -1 below row 0, found row 1")]
    [InlineData("1   | . . . . . . G . . . . . .\n", 1, "the row number \"1  \" is not a right-aligned whole number")]
    [InlineData("    | . . . . . . G . . . . . .\n", 1, "is not a right-aligned whole number")]
    [InlineData("  1 ! . . . . . . G . . . . . .\n", 1, "expected \" | \" after the row number")]
    [InlineData("  1 | . . . . . .G. . . . . . .\n", 1, "expected a blank between cells at character 18")]
    public void Damaged_grid_fails_naming_the_level_and_the_line(string text, int line, string problem)
    {
        var error = Assert.Throws<FormatException>(() => Level_Grid_Parser.Parse(Grid_Name, text));

        Assert.StartsWith($"Level grid {Grid_Name}, line {line}: ", error.Message, StringComparison.Ordinal);
        // Matches a part of the message, as some cases give only a piece of it.
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Empty_grid_fails_naming_the_level()
    {
        var error = Assert.Throws<FormatException>(() => Level_Grid_Parser.Parse(Grid_Name, ""));

        // With no rows there is no line to name, so this message has its own form and is compared
        // whole.
        Assert.Equal($"Level grid {Grid_Name} holds no rows.", error.Message);
    }

    [Fact]
    public void Each_level_parses_its_grid_once_per_process()
    {
        // Compares references, not contents: a second parse would build another object and fail
        // here.
        Assert.Same(Earth_01__Grids.Of_Level(7), Earth_01__Grids.Of_Level(7));
    }
}
