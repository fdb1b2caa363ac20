using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds.Levels;

/// <summary>Level 2 of "Earth 01"; its placements come from the grid Grids/Earth_01__Level_002.txt.</summary>
internal sealed class Earth_01__Level_002 : Base_Level
{
    public Earth_01__Level_002()
    {
        Earth_01__Level_Setup.Fill(this, 2);
    }
}
