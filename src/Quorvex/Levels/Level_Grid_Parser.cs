using System.Globalization;
using Quorvex.Enums;

namespace Quorvex.Worlds.Levels;

/// <summary>
/// Reads the text form of a level grid. Each line is one row, from the top row down with no row left out:
/// the row number right-aligned in three characters, " | ", then 13 cells for the columns -6 to 6 separated
/// by single blanks, one character per cell ('.' for an empty cell). Anything else is rejected with the grid's
/// name and the line number, so a damaged grid can never turn into a silently different level.
/// </summary>
internal static class Level_Grid_Parser
{
    internal const int Lowest_Column = -6;
    internal const int Column_Count = 13;

    private const int Row_Number_Width = 3;
    private const string Row_Separator = " | ";
    private const int First_Cell_Offset = Row_Number_Width + 3;
    private const int Line_Width = First_Cell_Offset + Column_Count * 2 - 1;

    public static Level_Grid Parse(string name, string text)
    {
        var lines = text.Split('\n');

        // A final line break ends the last row rather than starting an empty one.
        var lineCount = lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        if (lineCount == 0)
        {
            throw new FormatException($"Level grid {name} holds no rows.");
        }

        // Room for every cell of every row; trimmed to the occupied ones at the end.
        var cells = new Grid_Cell[lineCount * Column_Count];
        var count = 0;
        int? previousRow = null;
        for (var index = 0; index < lineCount; index++)
        {
            var lineNumber = index + 1;

            // Tolerates a checkout that turned the line breaks into CR LF.
            var line = lines[index].TrimEnd('\r');
            var row = Parse_Row_Number(name, lineNumber, line);
            if (previousRow is int above && row != above - 1)
            {
                throw Error(name, lineNumber, $"expected row {above - 1} below row {above}, found row {row}");
            }

            count = Parse_Cells(name, lineNumber, line, row, cells, count);
            previousRow = row;
        }

        var occupied = new Grid_Cell[count];
        Array.Copy(cells, occupied, count);
        return new Level_Grid(name, occupied);
    }

    private static int Parse_Row_Number(string name, int lineNumber, string line)
    {
        if (line.Length != Line_Width)
        {
            throw Error(name, lineNumber, $"expected {Line_Width} characters, found {line.Length}");
        }

        var field = line[..Row_Number_Width];
        var digits = field.TrimStart(' ');
        if (digits.Length == 0
            || !int.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var row))
        {
            throw Error(name, lineNumber, $"the row number \"{field}\" is not a right-aligned whole number");
        }

        if (line.AsSpan(Row_Number_Width, Row_Separator.Length).SequenceEqual(Row_Separator) is false)
        {
            throw Error(name, lineNumber, $"expected \"{Row_Separator}\" after the row number");
        }

        return row;
    }

    /// <summary>Appends the row's occupied cells to <paramref name="cells"/> after the first <paramref name="count"/>; returns the new count.</summary>
    private static int Parse_Cells(
        string name, int lineNumber, string line, int row, Grid_Cell[] cells, int count)
    {
        for (var cellIndex = 0; cellIndex < Column_Count; cellIndex++)
        {
            var offset = First_Cell_Offset + cellIndex * 2;
            if (cellIndex > 0 && line[offset - 1] != ' ')
            {
                throw Error(name, lineNumber, $"expected a blank between cells at character {offset}");
            }

            var symbol = line[offset];
            if (symbol == '.')
            {
                continue;
            }

            var type = Type_Of(symbol)
                ?? throw Error(name, lineNumber, $"unknown cell character '{symbol}' at character {offset + 1}");
            cells[count++] = new Grid_Cell(Lowest_Column + cellIndex, row, type);
        }

        return count;
    }

    private static Game_Object_Types? Type_Of(char symbol) => symbol switch
    {
        'S' => Game_Object_Types.Spacecraft,
        'L' => Game_Object_Types.Lost_Ship__001,
        'G' => Game_Object_Types.Goal,
        '1' => Game_Object_Types.Bubble_01_01,
        '2' => Game_Object_Types.Bubble_01_02,
        '3' => Game_Object_Types.Bubble_01_03,
        '4' => Game_Object_Types.Bubble_01_04,
        '5' => Game_Object_Types.Bubble_01_05,
        '#' => Game_Object_Types.Block__001,
        '*' => Game_Object_Types.Bomb__001,
        _ => null,
    };

    private static FormatException Error(string name, int lineNumber, string problem) =>
        new($"Level grid {name}, line {lineNumber}: {problem}.");
}
