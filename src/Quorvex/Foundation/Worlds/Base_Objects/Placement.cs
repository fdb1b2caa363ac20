using System.Numerics;
using Quorvex.Enums;

namespace Quorvex.Worlds.Base_Objects;

/// <summary>
/// One object of a level: a kind at a grid cell, or at a free position when <see cref="Has_Position"/> is set.
/// </summary>
internal sealed class Placement
{
    /// <summary>Cell placement, the form every shipped level uses.</summary>
    public Placement(int column, int row, Game_Object_Types type)
    {
        Column = column;
        Row = row;
        Game_Object_Type = type;
    }

    /// <summary>Free placement; column and row stay 0 and level building uses <paramref name="position"/>.</summary>
    public Placement(Game_Object_Types type, Vector3 position)
    {
        Game_Object_Type = type;
        Position = position;
        Has_Position = true;
    }

    /// <summary>Grid column: 0 is the middle column, negative to the left.</summary>
    public int Column { get; set; }

    /// <summary>Grid row, counted upwards; the ship starts in row 0.</summary>
    public int Row { get; set; }

    public Game_Object_Types Game_Object_Type { get; set; }

    /// <summary>Free position in the units that level building derives from cells.</summary>
    public Vector3 Position { get; set; }

    public bool Has_Position { get; set; }
}
