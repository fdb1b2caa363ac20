using Quorvex.Enums;
using Talmiro.Misc;

namespace Quorvex.Worlds.Base_Objects;

/// <summary>
/// A level: its world's names and number, its own number and its placements in the order level building creates them.
/// Level definitions derive from it and fill everything in their constructors.
/// </summary>
internal class Base_Level
{
    private List<Placement> _placements = [];

    // Set by a level definition whose placements are made on first read. A game builds one level, yet the
    // registry makes all of them, so the others' thousands of placements would be made only to be dropped.
    private Func<List<Placement>>? _make_placements;

    public string World_Friendly_Name { get; set; } = "";

    public string World_Unique_Name { get; set; } = "";

    public int World_Number { get; set; }

    public int Level_Number { get; set; }

    public List<Placement> Placements
    {
        get
        {
            if (_make_placements is not null)
            {
                _placements = _make_placements();
                _make_placements = null;
            }

            return _placements;
        }

        set
        {
            _placements = value;
            _make_placements = null;
        }
    }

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

    /// <summary>Fills <see cref="Placements"/> from <paramref name="make"/> when it is first read, each level object with its own list.</summary>
    internal void Set_Placements_On_First_Read(Func<List<Placement>> make) => _make_placements = make;
}
