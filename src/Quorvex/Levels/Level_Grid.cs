using System.Collections.Immutable;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds.Levels;

/// <summary>
/// A parsed level grid: its occupied cells in list order (rows from the top down, each row left to right).
/// Immutable, so one parse serves every level built in the process.
/// </summary>
internal sealed class Level_Grid(string name, ImmutableArray<Grid_Cell> cells)
{
    /// <summary>The grid's name in error messages, such as Earth_01__Level_007.</summary>
    public string Name { get; } = name;

    public ImmutableArray<Grid_Cell> Cells { get; } = cells;

    /// <summary>A new list with a fresh placement per cell, in list order.</summary>
    public List<Placement> New_Placements()
    {
        var placements = new List<Placement>(Cells.Length);
        foreach (var cell in Cells)
        {
            placements.Add(new Placement(cell.Column, cell.Row, cell.Type));
        }

        return placements;
    }
}
