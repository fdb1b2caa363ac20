using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;
using Quorvex.Content;
using Raylib_cs;

namespace Quorvex.Benchmarks;

/// <summary>
/// What only a fresh process with a window shows: each round launches this program side by side as a
/// bare Raylib-cs window that clears and shows one frame (the peer), and as the game's window showing its
/// first frame of "Home", both at 540 x 960 (the game's window loads "Home" while it opens, as the app
/// starts it); then, at 1080 x 1920, the peak resident memory of 30 frames
/// of "Home" with and without a screenshot of the last, as <c>quorvex --size 1080x1920 --frames 30
/// [--screenshot FILE]</c> runs them, beside the bare window's peak. Times run from just before the
/// launch on the machine's monotonic clock. Needs a display.
/// Run with: <c>xvfb-run -a dotnet run -c Release --project benchmarks/Quorvex.Benchmarks -- --window-cold [rounds]</c>.
/// </summary>
internal static class WindowStartRuns
{
    public const string Flag = "--window-cold";
    private const string ChildFlag = "--window-cold-child";
    private const int PeakFrames = 30;

    private static readonly string[] s_kinds = ["bare", "game", "bare-1080", "game-1080", "game-1080-screenshot"];

    public static int Run(string[] args)
    {
        if (args[0] == ChildFlag)
        {
            Child(args[1], long.Parse(args[2], CultureInfo.InvariantCulture));
            return 0;
        }

        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 9;
        var results = s_kinds.ToDictionary(k => k, _ => new List<double[]>());
        for (var round = 0; round < rounds; round++)
        {
            foreach (var kind in s_kinds)
            {
                results[kind].Add(Launch(kind));
            }
        }

        double Median(string kind, int column) => Medians.Of(results[kind].Select(r => r[column]));

        Console.WriteLine(FormattableString.Invariant($"median of {rounds} rounds"));
        Console.WriteLine(FormattableString.Invariant($"bare Raylib-cs window, launch to its first frame:  {Median("bare", 0):F0} ms"));
        Console.WriteLine(FormattableString.Invariant($"game window, launch to the first frame of Home:   {Median("game", 0):F0} ms ({Median("game", 0) / Median("bare", 0):F2} x bare; the first frame alone {Median("game", 1):F0} ms)"));
        Console.WriteLine(FormattableString.Invariant($"peak memory at 1080 x 1920, bare window:          {Median("bare-1080", 2):F0} MB"));
        Console.WriteLine(FormattableString.Invariant($"peak memory at 1080 x 1920, {PeakFrames} frames of Home:     {Median("game-1080", 2):F0} MB"));
        Console.WriteLine(FormattableString.Invariant($"the same with a screenshot of the last frame:     {Median("game-1080-screenshot", 2):F0} MB"));
        return 0;
    }

    private static double[] Launch(string kind)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(WindowStartRuns).Assembly.Location);
        }

        start.ArgumentList.Add(ChildFlag);
        start.ArgumentList.Add(kind);
        start.ArgumentList.Add(Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        var line = child.StandardOutput.ReadToEnd().Trim().Split('\n')[^1];
        child.WaitForExit();
        return line.Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>Prints: milliseconds since the launch, milliseconds of the first frame, peak resident megabytes.</summary>
    private static void Child(string kind, long launched)
    {
        var large = kind.Contains("1080", StringComparison.Ordinal);
        var (width, height) = large ? (1080, 1920) : (540, 960);
        var frames = large ? PeakFrames : 1;
        var untilFirst = 0d;
        var firstFrame = 0d;
        if (kind.StartsWith("bare", StringComparison.Ordinal))
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(width, height, "bare");
            for (var i = 0; i < frames; i++)
            {
                var frameStart = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.DarkBlue);
                Raylib.EndDrawing();
                if (i == 0)
                {
                    firstFrame = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                    untilFirst = Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
                }
            }

            Raylib.CloseWindow();
        }
        else
        {
            var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench-" + Guid.NewGuid().ToString("N"));
            ContentCatalog.RegisterAll();
            using (var host = DesktopHost.Start(new DesktopOptions { Width = width, Height = height, DataFolder = folder, Seed = 1, FirstScene = "Home" }))
            {
                var frameStart = Stopwatch.GetTimestamp();
                host.Frame();
                firstFrame = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                untilFirst = Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
                host.Run(frames - 1);
                if (kind.EndsWith("screenshot", StringComparison.Ordinal))
                {
                    host.SaveScreenshot(Path.Combine(folder, "shot.png"));
                }
            }

            Directory.Delete(folder, recursive: true);
        }

        Console.WriteLine(FormattableString.Invariant($"{untilFirst} {firstFrame} {PeakResidentMegabytes()}"));
    }

    private static double PeakResidentMegabytes()
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024d;
    }
}
