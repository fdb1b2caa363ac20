using System.Globalization;

namespace Quorvex.Worlds.Base_Objects;

/// <summary>A world: its names, its number and its levels, level 1 first.</summary>
internal class Base_World
{
    /// <summary>Display name ("Earth").</summary>
    public string Friendly_Name { get; set; } = "";

    /// <summary>Unique name ("Earth 01"); the level select picks the world's title picture by it.</summary>
    public string Unique_Name { get; set; } = "";

    public int World_Number { get; set; }

    public List<Base_Level> Levels { get; set; } = [];

    /// <summary>A new list of the levels that hold a lost ship, in level order.</summary>
    public List<Base_Level> Levels_With_Lost_Objects => Levels.Where(level => level.Has_Lost_Objects).ToList();

    public string Unique_Name_No_Spaces => Unique_Name.Replace(' ', '_');

    /// <summary>The unique name with its blank kept, two underscores and the number (Earth 01__1).</summary>
    public override string ToString() => Unique_Name + "__" + World_Number.ToString(CultureInfo.InvariantCulture);
}
