using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Quorvex.Benchmarks;

/// <summary>
/// The window frame of level 25 beside its peer, in one run: the game's whole frame while the ship flies
/// down and fires, the frame of steady play (the ship waiting, nothing made or destroyed), the draw
/// preparation alone (cameras, their visible renderers in order), and a bare Raylib-cs loop replaying
/// the calls one frame of that flight drew, written down as the window made them: the clear, the looks
/// from atlas pages at the same places, sizes, turns and colours, the text, the trails' lines and the
/// bursts' dots, in the same order. The frame is taken after some seconds of flight, so bullets, their
/// trails and pops are on the screen. Needs a display: run it under xvfb-run, which has no vertical sync.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class WindowPeerBenchmarks
{
    // Frames of flight before the peer's frame is written down: four seconds, in which the first bullets
    // reach the obstacles and their trails grow to full length.
    private const int FramesBeforeTheRecordedOne = 240;

    private LevelWindow _window = null!;
    private RecordedFrame _peer = null!;

    [Params("540x960", "1080x1920")]
    public string WindowSize { get; set; } = "540x960";

    [GlobalSetup(Targets = [nameof(Game_frame_flying_and_firing), nameof(Bare_Raylib_frame_of_the_same_quads), nameof(Draw_preparation)])]
    public void SetUpFlying()
    {
        _window = new LevelWindow(WindowSize);

        // The peer records every frame, so its trails have the paths the window's have.
        _peer = new RecordedFrame(_window.Session.Drawing);
        for (var i = 0; i < FramesBeforeTheRecordedOne; i++)
        {
            _window.FlyingFrame();
            _peer.Record(_window.Viewport);
        }
    }

    [GlobalSetup(Target = nameof(Game_frame_at_rest))]
    public void SetUpAtRest()
    {
        _window = new LevelWindow(WindowSize);
        for (var i = 0; i < 60; i++)
        {
            _window.Host.Frame();
        }
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _peer?.Dispose();
        _window.Dispose();
    }

    [Benchmark]
    public bool Game_frame_flying_and_firing() => _window.FlyingFrame();

    [Benchmark]
    public bool Game_frame_at_rest() => _window.Host.Frame();

    [Benchmark]
    public int Draw_preparation()
    {
        var drawn = 0;
        var drawing = _window.Session.Drawing;
        foreach (var camera in drawing.ActiveCameras())
        {
            drawn += drawing.VisibleTo(camera).Length;
        }

        return drawn;
    }

    [Benchmark]
    public int Bare_Raylib_frame_of_the_same_quads()
    {
        _peer.Replay();
        return _peer.Count;
    }
}
