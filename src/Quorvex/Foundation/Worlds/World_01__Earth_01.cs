/*
 * Supplies the single entry of the world registry: the constructor fills the name, number and
 * level properties inherited from Base_World, and Worlds.List runs it again on each call, so
 * changing one instance's list leaves the others alone.
 */
using Quorvex.Worlds.Base_Objects;
using Quorvex.Worlds.Levels;

namespace Quorvex.Worlds;

/// <summary>World 1, "Earth 01". Every instance builds its 25 levels anew, level 1 first.</summary>
internal sealed class World_01__Earth_01 : Base_World
{
    internal const int Number = 1;
    internal const string Earth_Friendly_Name = "Earth";
    /// <summary>
    /// Unique_Name_No_Spaces turns the blank into an underscore, giving Earth_01.
    /// </summary>
    internal const string Earth_Unique_Name = "Earth 01";
    internal const int Number_Of_Levels = 25;

    public World_01__Earth_01()
    {
        World_Number = Number;
        Friendly_Name = Earth_Friendly_Name;
        Unique_Name = Earth_Unique_Name;

        // The constant sets only the initial capacity; the Add calls decide the count, so a level
        // added below needs the constant raised to keep the two equal.
        Levels = new List<Base_Level>(Number_Of_Levels);
        // Call order is level order, as Levels_With_Lost_Objects filters without sorting: index 0
        // holds Level_001, index 24 Level_025.
        Levels.Add(new Earth_01__Level_001());
        Levels.Add(new Earth_01__Level_002());
        Levels.Add(new Earth_01__Level_003());
        Levels.Add(new Earth_01__Level_004());
        Levels.Add(new Earth_01__Level_005());
        Levels.Add(new Earth_01__Level_006());
        Levels.Add(new Earth_01__Level_007());
        Levels.Add(new Earth_01__Level_008());
        Levels.Add(new Earth_01__Level_009());
        Levels.Add(new Earth_01__Level_010());
        Levels.Add(new Earth_01__Level_011());
        Levels.Add(new Earth_01__Level_012());
        Levels.Add(new Earth_01__Level_013());
        Levels.Add(new Earth_01__Level_014());
        Levels.Add(new Earth_01__Level_015());
        Levels.Add(new Earth_01__Level_016());
        Levels.Add(new Earth_01__Level_017());
        Levels.Add(new Earth_01__Level_018());
        Levels.Add(new Earth_01__Level_019());
        Levels.Add(new Earth_01__Level_020());
        Levels.Add(new Earth_01__Level_021());
        Levels.Add(new Earth_01__Level_022());
        Levels.Add(new Earth_01__Level_023());
        Levels.Add(new Earth_01__Level_024());
        Levels.Add(new Earth_01__Level_025());
    }
}
