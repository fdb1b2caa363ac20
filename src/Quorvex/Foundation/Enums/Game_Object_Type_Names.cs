using System.Globalization;

namespace Quorvex.Enums;

/// <summary>
/// The names of <see cref="Game_Object_Types"/> as the enumeration spells them. Level building names every
/// placement, and the framework reads enumeration names by reflection on their first use, which costs the
/// first level built in a process milliseconds; written out here, they cost nothing.
/// </summary>
internal static class Game_Object_Type_Names
{
    /// <summary>The member's name, or the value's decimal digits when it is no member.</summary>
    public static string Of(Game_Object_Types type) => type switch
    {
        Game_Object_Types.None => nameof(Game_Object_Types.None),
        Game_Object_Types.Spacecraft => nameof(Game_Object_Types.Spacecraft),
        Game_Object_Types.Lost_Ship__001 => nameof(Game_Object_Types.Lost_Ship__001),
        Game_Object_Types.Goal => nameof(Game_Object_Types.Goal),
        Game_Object_Types.Bubble_01_01 => nameof(Game_Object_Types.Bubble_01_01),
        Game_Object_Types.Bubble_01_02 => nameof(Game_Object_Types.Bubble_01_02),
        Game_Object_Types.Bubble_01_03 => nameof(Game_Object_Types.Bubble_01_03),
        Game_Object_Types.Bubble_01_04 => nameof(Game_Object_Types.Bubble_01_04),
        Game_Object_Types.Bubble_01_05 => nameof(Game_Object_Types.Bubble_01_05),
        Game_Object_Types.Block__001 => nameof(Game_Object_Types.Block__001),
        Game_Object_Types.Bomb__001 => nameof(Game_Object_Types.Bomb__001),
        Game_Object_Types.Debris__001 => nameof(Game_Object_Types.Debris__001),
        Game_Object_Types.Enemy__001 => nameof(Game_Object_Types.Enemy__001),
        _ => ((int)type).ToString(CultureInfo.InvariantCulture),
    };
}
