using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds.Levels;

/// <summary>
/// What every level of "Earth 01" does in its constructor: the world's names and numbers, then its grid, whose
/// placements the level makes when they are first read (the grid itself is parsed only then, once per process).
/// </summary>
internal static class Earth_01__Level_Setup
{
    public static void Fill(Base_Level level, int levelNumber)
    {
        level.World_Friendly_Name = World_01__Earth_01.Earth_Friendly_Name;
        level.World_Unique_Name = World_01__Earth_01.Earth_Unique_Name;
        level.World_Number = World_01__Earth_01.Number;
        level.Level_Number = levelNumber;
        level.Set_Placements_On_First_Read(() => Earth_01__Grids.Of_Level(levelNumber).New_Placements());
    }
}
