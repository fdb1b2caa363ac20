using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds.Levels;

/// <summary>Level 16 of "Earth 01"; its placements come from the grid Grids/Earth_01__Level_016.txt.</summary>
internal sealed class Earth_01__Level_016 : Base_Level
{
    public Earth_01__Level_016()
    {
        Earth_01__Level_Setup.Fill(this, 16);
    }
}
