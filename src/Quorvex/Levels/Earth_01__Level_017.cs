using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds.Levels;

/// <summary>Level 17 of "Earth 01"; its placements come from the grid Grids/Earth_01__Level_017.txt.</summary>
internal sealed class Earth_01__Level_017 : Base_Level
{
    public Earth_01__Level_017()
    {
        Earth_01__Level_Setup.Fill(this, 17);
    }
}
