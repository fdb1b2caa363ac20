using System.Diagnostics;
using System.Globalization;

namespace Quorvex.Benchmarks;

/// <summary>
/// The window frame of level 25 beside its bare Raylib-cs peer, in alternating blocks in one window, which
/// a shared machine's swings cannot tilt the way they tilt two separate measurements: each round writes
/// down the frame as the scene stands, then times a block of the game's own frames and a block of the
/// peer replaying that frame, and the medians of the rounds are compared. The flight goes on in the
/// game's blocks only, so the peer is written down afresh each round and always draws what the game now
/// draws. At rest and flying, at 540 x 960 and 1080 x 1920. Needs a display.
/// Run with: <c>xvfb-run -a dotnet run -c Release --project benchmarks/Quorvex.Benchmarks -- --window-pair [rounds] [frames per block]</c>.
/// </summary>
internal static class WindowPairRuns
{
    public const string Flag = "--window-pair";

    // As in the benchmark of the same frame: four seconds of flight, so bullets, trails and pops are on the screen.
    private const int FramesBefore = 240;

    private static readonly string[] s_sizes = ["540x960", "1080x1920"];

    public static int Run(string[] args)
    {
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 9;
        var block = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 150;
        Console.WriteLine(FormattableString.Invariant($"medians of {rounds} rounds of {block} frames each"));
        foreach (var size in s_sizes)
        {
            foreach (var flying in new[] { false, true })
            {
                var (game, peer) = Measure(size, flying, rounds, block);
                var mode = flying ? "flying and firing" : "at rest          ";
                Console.WriteLine(FormattableString.Invariant($"{size,-9} {mode}: game {game:F3} ms, bare peer {peer:F3} ms, {game / peer:F3} x"));
            }
        }

        return 0;
    }

    private static (double Game, double Peer) Measure(string size, bool flying, int rounds, int block)
    {
        using var window = new LevelWindow(size);
        using var peer = new RecordedFrame(window.Session.Drawing);
        bool GameFrame() => flying ? window.FlyingFrame() : window.Host.Frame();

        // The peer follows every frame, so its trails have the paths the window's have.
        for (var i = 0; i < FramesBefore; i++)
        {
            GameFrame();
            peer.Record(window.Viewport);
        }

        var game = new double[rounds];
        var bare = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            peer.Record(window.Viewport);
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < block; i++)
            {
                GameFrame();
            }

            game[round] = clock.Elapsed.TotalMilliseconds / block;
            clock.Restart();
            for (var i = 0; i < block; i++)
            {
                peer.Replay();
            }

            bare[round] = clock.Elapsed.TotalMilliseconds / block;
        }

        return (Medians.Of(game), Medians.Of(bare));
    }
}
