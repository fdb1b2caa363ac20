using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Quorvex.Content;

namespace Quorvex.Benchmarks;

/// <summary>
/// What only a fresh process shows, so BenchmarkDotNet's warmed iterations cannot measure it: each round
/// launches this program three times, side by side — a bare .NET process that only reports (the peer),
/// a headless start to the first frame of "Home" as <c>quorvex --headless</c> does it, and the first build
/// of level 25 in a process — and prints the medians. Times run from just before the launch on the
/// machine's monotonic clock, which parent and child share.
/// Run with: <c>dotnet run -c Release --project benchmarks/Quorvex.Benchmarks -- --cold [rounds]</c>.
/// </summary>
internal static class ColdStartRuns
{
    public const string Flag = "--cold";
    private const string ChildFlag = "--cold-child";
    private const int Level = 25;

    private static readonly string[] s_kinds = ["bare", "headless", "build"];

    public static int Run(string[] args)
    {
        if (args[0] == ChildFlag)
        {
            Child(args[1], long.Parse(args[2], CultureInfo.InvariantCulture));
            return 0;
        }

        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 15;
        var results = s_kinds.ToDictionary(k => k, _ => new List<double[]>());
        for (var round = 0; round < rounds; round++)
        {
            foreach (var kind in s_kinds)
            {
                results[kind].Add(Launch(kind));
            }
        }

        Console.WriteLine(FormattableString.Invariant($"median of {rounds} rounds"));
        Console.WriteLine(FormattableString.Invariant($"bare .NET process start to its first line:   {Median(results["bare"], 0):F1} ms"));
        Console.WriteLine(FormattableString.Invariant($"headless start to the first frame of Home:   {Median(results["headless"], 0):F1} ms ({Median(results["headless"], 1):F1} ms of it after Main)"));
        Console.WriteLine(FormattableString.Invariant($"first build of level 25 in the process:      {Median(results["build"], 1):F1} ms, {Median(results["build"], 2) / 1e6:F2} MB allocated"));
        return 0;
    }

    private static double[] Launch(string kind)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ColdStartRuns).Assembly.Location);
        }

        start.ArgumentList.Add(ChildFlag);
        start.ArgumentList.Add(kind);
        start.ArgumentList.Add(Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        var line = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        return line.Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>Prints: milliseconds since the launch, milliseconds of the measured work, bytes it allocated.</summary>
    private static void Child(string kind, long launched)
    {
        var main = Stopwatch.GetTimestamp();
        var allocated = 0L;
        if (kind == "headless")
        {
            ContentCatalog.RegisterAll();
            using var host = HeadlessHost.Start(new HeadlessOptions { UtcNow = DateTime.UtcNow });
            host.LoadScene("Home");
            host.Frame();
        }
        else if (kind == "build")
        {
            ContentCatalog.RegisterAll();
            using var host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });
            Quorvex.Globals.Game__World_To_Load = 1;
            Quorvex.Globals.Game__Level_To_Load = Level;
            var before = GC.GetTotalAllocatedBytes(precise: true);
            main = Stopwatch.GetTimestamp();
            host.LoadScene("Game");
            allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        }

        var end = Stopwatch.GetTimestamp();
        Console.WriteLine(FormattableString.Invariant(
            $"{Stopwatch.GetElapsedTime(launched, end).TotalMilliseconds} {Stopwatch.GetElapsedTime(main, end).TotalMilliseconds} {allocated}"));
    }

    private static double Median(List<double[]> runs, int column) => Medians.Of(runs.Select(r => r[column]));
}
