using System.Reflection;
using System.Text;

namespace Quorvex.Worlds.Levels;

/// <summary>
/// The grids of the world "Earth 01", read from the assembly's resources and parsed once per process on first
/// use of each level. Every level build after that only copies cells into fresh placements.
/// </summary>
internal static class Earth_01__Grids
{
    private static readonly Lazy<Level_Grid>[] Grids = Unloaded_Grids();

    /// <summary>The parsed grid of level <paramref name="levelNumber"/> (1 to 25).</summary>
    public static Level_Grid Of_Level(int levelNumber)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levelNumber, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(levelNumber, Grids.Length);
        return Grids[levelNumber - 1].Value;
    }

    /// <summary>The grid's name, which is also its resource's file name without the extension.</summary>
    public static string Grid_Name(int levelNumber) => $"Earth_01__Level_{levelNumber:000}";

    private static Lazy<Level_Grid>[] Unloaded_Grids()
    {
        var grids = new Lazy<Level_Grid>[World_01__Earth_01.Number_Of_Levels];
        for (var index = 0; index < grids.Length; index++)
        {
            var levelNumber = index + 1;
            grids[index] = new Lazy<Level_Grid>(() => Load(levelNumber));
        }

        return grids;
    }

    private static Level_Grid Load(int levelNumber)
    {
        var name = Grid_Name(levelNumber);
        var resource = "Quorvex.Worlds.Levels.Grids." + name + ".txt";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"Level grid {name} is missing: no resource {resource}.");
        // The grids are plain ASCII, which Latin-1 reads byte for byte as UTF-8 would; but the first UTF-8
        // decoding of a process costs milliseconds, and a level built first in its process would wait for
        // it. A byte that is not ASCII is no cell character, so the parser refuses it either way.
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return Level_Grid_Parser.Parse(name, Encoding.Latin1.GetString(bytes));
    }
}
