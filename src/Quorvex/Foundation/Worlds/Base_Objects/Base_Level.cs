using Quorvex.Enums;
using Talmiro.Misc;

namespace Quorvex.Worlds.Base_Objects;

/// <summary>
/// A level: its world's names and number, its own number and its placements in the order level building creates them.
/// Level definitions derive from it and fill everything in their constructors.
/// </summary>
internal class Base_Level
{
    public string World_Friendly_Name { get; set; } = "";

    public string World_Unique_Name { get; set; } = "";

    public int World_Number { get; set; }

    public int Level_Number { get; set; }

    public List<Placement> Placements { get; set; } = [];

    /// <summary>True when the level holds a lost ship; computed on every read, as nothing caches the placements.</summary>
    public bool Has_Lost_Objects
    {
        get
        {
            foreach (var placement in Placements)
            {
                if (placement.Game_Object_Type == Game_Object_Types.Lost_Ship__001)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The world's unique name with blanks as underscores ("Earth 01" gives Earth_01).</summary>
    public string World_Clean_Name => World_Unique_Name.Replace(' ', '_');

    /// <summary>The level's name in saved results and analytics, such as Earth_01__007.</summary>
    public string Name => World_Clean_Name + "__" + Strings.Number_To_Ordered_String(Level_Number);

    public override string ToString() => Name;
}
