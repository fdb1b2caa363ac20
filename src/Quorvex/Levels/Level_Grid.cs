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

    /// <summary>Makes a fresh placement per cell and appends each to <paramref name="placements"/> in list order.</summary>
    public void Append_Placements_To(List<Placement> placements)
    {
        foreach (var cell in Cells)
        {
            placements.Add(new Placement(cell.Column, cell.Row, cell.Type));
        }
    }
}
