/*
 * Picks a hand-written run by the first argument, and otherwise passes all arguments to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Quorvex.Benchmarks;

// Matches by prefix because ColdStartRuns relaunches this program with "--cold-child", which must
// also land here.
if (args.Length > 0 && args[0].StartsWith(ColdStartRuns.Flag, StringComparison.Ordinal))
{
    return ColdStartRuns.Run(args);
}

if (args.Length > 0 && args[0].StartsWith(WindowStartRuns.Flag, StringComparison.Ordinal))
{
    return WindowStartRuns.Run(args);
}

if (args.Length > 0 && args[0] == WindowPairRuns.Flag)
{
    return WindowPairRuns.Run(args);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
