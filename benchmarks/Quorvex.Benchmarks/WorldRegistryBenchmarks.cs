using BenchmarkDotNet.Attributes;
using World_Registry = Quorvex.Worlds.Worlds;

namespace Quorvex.Benchmarks;

/// <summary>
/// The world registry builds all 25 levels of "Earth 01" anew on every call (8,215 objects); the scenes that
/// call it do so once while they start, and the budget for one call is 5 ms. The grids are parsed once per
/// process, so BenchmarkDotNet's warm-up leaves only the cost of building fresh placements.
/// </summary>
[MemoryDiagnoser]
public class WorldRegistryBenchmarks
{
    // Returned as object because the model's types are internal to the game; the result still reaches
    // BenchmarkDotNet, so the call cannot be optimised away.
    [Benchmark]
    public object List_all_worlds() => World_Registry.List();
}
