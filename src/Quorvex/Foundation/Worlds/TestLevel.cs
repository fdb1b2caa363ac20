using Quorvex.Enums;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds;

/// <summary>A fixture level of five debris pieces in row 1; no world lists it.</summary>
internal sealed class TestLevel : Base_Level
{
    public TestLevel()
    {
        Level_Number = 1;
        Placements =
        [
            new Placement(1, 1, Game_Object_Types.Debris__001),
            new Placement(2, 1, Game_Object_Types.Debris__001),
            new Placement(3, 1, Game_Object_Types.Debris__001),
            new Placement(4, 1, Game_Object_Types.Debris__001),
            new Placement(5, 1, Game_Object_Types.Debris__001),
        ];
    }
}
