using BenchmarkDotNet.Attributes;
using World_Registry = Quorvex.Worlds.Worlds;

namespace Quorvex.Benchmarks;

/// <summary>
/// The world registry builds world 1 and its 25 levels anew on every call; each level makes its placements
/// when they are first read. The scenes that call it do so once while they start: the game scene reads one
/// level's placements, the level select every level's (for the lost-object marks), which is all 8,215
/// objects. The budget for one call is 5 ms. The grids are parsed once per process, so BenchmarkDotNet's
/// warm-up leaves only the cost of building fresh objects.
/// </summary>
[MemoryDiagnoser]
public class WorldRegistryBenchmarks
{
    // Returned as object because the model's types are internal to the game; the result still reaches
    // BenchmarkDotNet, so the call cannot be optimised away.
    [Benchmark]
    public object List_all_worlds() => World_Registry.List();

    [Benchmark]
    public object List_all_worlds_and_read_every_level()
    {
        var worlds = World_Registry.List();
        foreach (var level in worlds[0].Levels)
        {
            _ = level.Has_Lost_Objects;
        }

        return worlds;
    }
}
