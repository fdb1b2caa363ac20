using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds.Levels;

/// <summary>What every level of "Earth 01" does in its constructor: the world's names and numbers, then its grid.</summary>
internal static class Earth_01__Level_Setup
{
    public static void Fill(Base_Level level, int levelNumber)
    {
        var grid = Earth_01__Grids.Of_Level(levelNumber);
        level.World_Friendly_Name = World_01__Earth_01.Earth_Friendly_Name;
        level.World_Unique_Name = World_01__Earth_01.Earth_Unique_Name;
        level.World_Number = World_01__Earth_01.Number;
        level.Level_Number = levelNumber;
        level.Placements = new List<Placement>(grid.Cells.Length);
        grid.Append_Placements_To(level.Placements);
    }
}
