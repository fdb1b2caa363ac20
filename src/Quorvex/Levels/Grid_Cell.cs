using Quorvex.Enums;

namespace Quorvex.Worlds.Levels;

/// <summary>One occupied cell of a level grid: the kind of object at (column, row).</summary>
internal readonly record struct Grid_Cell(int Column, int Row, Game_Object_Types Type);
