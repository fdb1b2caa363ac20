using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds.Levels;

/// <summary>
/// A parsed level grid: its occupied cells in list order (rows from the top down, each row left to right).
/// Never changed after the parse, so one parse serves every level built in the process. The cells are a plain
/// array: the framework's collections over a struct of the game's own are compiled on first use in every
/// fresh process, and the first level build would wait for that.
/// </summary>
internal sealed class Level_Grid(string name, Grid_Cell[] cells)
{
    private readonly Grid_Cell[] _cells = cells;

    /// <summary>The grid's name in error messages, such as Earth_01__Level_007.</summary>
    public string Name { get; } = name;

    public IReadOnlyList<Grid_Cell> Cells => _cells;

    /// <summary>A new list with a fresh placement per cell, in list order.</summary>
    public List<Placement> New_Placements()
    {
        var placements = new List<Placement>(_cells.Length);
        foreach (var cell in _cells)
        {
            placements.Add(new Placement(cell.Column, cell.Row, cell.Type));
        }

        return placements;
    }
}
