using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Worlds;

/// <summary>The world registry.</summary>
internal static class Worlds
{
    public static readonly int Number_Of_Worlds = 1;

    /// <summary>
    /// A new list of all worlds, built complete on every call with nothing cached, so each caller owns its
    /// objects outright and may keep a level after dropping the list.
    /// </summary>
    public static List<Base_World> List() => [new World_01__Earth_01()];
}
