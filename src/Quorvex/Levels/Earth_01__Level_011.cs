using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds.Levels;

/// <summary>Level 11 of "Earth 01"; its placements come from the grid Grids/Earth_01__Level_011.txt.</summary>
internal sealed class Earth_01__Level_011 : Base_Level
{
    public Earth_01__Level_011()
    {
        Earth_01__Level_Setup.Fill(this, 11);
    }
}
