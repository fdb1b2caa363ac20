using System.Globalization;
using System.Text.Json.Serialization;
using Quorvex.Models.Base;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Models;

/// <summary>A level whose goal was reached, with what the game that reached it collected.</summary>
internal sealed class Passed_Level : Secure_Object
{
    public int World_Number;

    public int Level_Number;

    public int Collected_Coins;

    public int Collected_Spare_Parts__Blue;

    /// <summary>0 or 1: a level holds at most one lost object.</summary>
    public int Collected_Lost_Objects;

    /// <summary>Takes the level's world and level numbers; the game that reached the goal sets the counts.</summary>
    public Passed_Level(Base_Level level)
    {
        World_Number = level.World_Number;
        Level_Number = level.Level_Number;
    }

    /// <summary>For reading the save file: a key the file lacks stays 0.</summary>
    [JsonConstructor]
    internal Passed_Level()
    {
    }

    /// <summary>
    /// World and level number without leading zeros, two underscores apart (1__5). Not the level's own name
    /// (Earth_01__005); the two are never compared.
    /// </summary>
    public string Level_Name =>
        World_Number.ToString(CultureInfo.InvariantCulture) + "__" + Level_Number.ToString(CultureInfo.InvariantCulture);
}
