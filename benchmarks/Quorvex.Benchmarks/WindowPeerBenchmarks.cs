using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Scenes.Game.Objects;
using Raylib_cs;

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
    private static readonly Vector3 Straight_Down = new(0, -1, 0);

    // Frames of flight before the peer's frame is written down: four seconds, in which the first bullets
    // reach the obstacles and their trails grow to full length.
    private const int FramesBeforeTheRecordedOne = 240;

    private readonly List<DrawCall> _calls = [];
    private DesktopHost _host = null!;
    private string _folder = null!;
    private Player _ship = null!;
    private HostSession _session = null!;
    private LookTextures _peerLooks = null!;
    private FontBook _peerFonts = null!;

    [Params("540x960", "1080x1920")]
    public string WindowSize { get; set; } = "540x960";

    [GlobalSetup(Targets = [nameof(Game_frame_flying_and_firing), nameof(Bare_Raylib_frame_of_the_same_quads), nameof(Draw_preparation)])]
    public void SetUpFlying()
    {
        Open();

        // The peer's own drawing follows every frame, so its trails have the paths the window's have.
        _peerLooks = new LookTextures();
        _peerFonts = new FontBook();
        var peerScene = new SceneDrawing(_session.Drawing, _peerLooks, new SpriteDrawing(_peerLooks, _peerFonts), new EffectDrawing());
        var viewport = new ScreenViewport(_host.ScreenWidth, _host.ScreenHeight, _host.ScreenWidth, _host.ScreenHeight);
        var recording = new Recording(_calls);
        for (var i = 0; i < FramesBeforeTheRecordedOne; i++)
        {
            Game_frame_flying_and_firing();
            _calls.Clear();
            peerScene.Draw(viewport, ref recording);
        }
    }

    [GlobalSetup(Target = nameof(Game_frame_at_rest))]
    public void SetUpAtRest()
    {
        Open();
        for (var i = 0; i < 60; i++)
        {
            _host.Frame();
        }
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _peerLooks?.Dispose();
        _peerFonts?.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public bool Game_frame_flying_and_firing()
    {
        _ship.Movement_Move(Straight_Down, 180);
        return _host.Frame();
    }

    [Benchmark]
    public bool Game_frame_at_rest() => _host.Frame();

    [Benchmark]
    public int Draw_preparation()
    {
        var drawn = 0;
        foreach (var camera in _session.Drawing.ActiveCameras())
        {
            drawn += _session.Drawing.VisibleTo(camera).Length;
        }

        return drawn;
    }

    [Benchmark]
    public int Bare_Raylib_frame_of_the_same_quads()
    {
        Raylib.BeginDrawing();
        foreach (ref readonly var call in CollectionsMarshal.AsSpan(_calls))
        {
            switch (call.Kind)
            {
                case DrawKind.Clear:
                    Raylib.ClearBackground(call.Color);
                    break;
                case DrawKind.Texture:
                    Raylib.DrawTexturePro(call.Texture, call.Source, call.Target, call.A, call.Rotation, call.Color);
                    break;
                case DrawKind.Text:
                    Raylib.DrawTextPro(call.Font, call.Line, call.A, call.B, call.Rotation, call.Size, call.Spacing, call.Color);
                    break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(call.A, call.B, call.Size, call.Color);
                    break;
                case DrawKind.Dot:
                    Raylib.DrawCircleV(call.A, call.Size, call.Color);
                    break;
            }
        }

        Raylib.EndDrawing();
        return _calls.Count;
    }

    private void Open()
    {
        var size = WindowSize.Split('x').Select(side => int.Parse(side, CultureInfo.InvariantCulture)).ToArray();
        _folder = Path.Combine(Path.GetTempPath(), "quorvex-bench-" + Guid.NewGuid().ToString("N"));
        _host = DesktopHost.Start(new DesktopOptions { Width = size[0], Height = size[1], DataFolder = _folder, Seed = 1, DevelopmentMode = true });
        _session = _host.Session;
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 25;
        _host.LoadScene("Game");
        _ship = SceneComponent.FindFirst<Player>()!;

        // Oxygen would run out long before the measurement ends; the joystick reads the real pointer.
        _ship._Disable_Oxygen = true;
        SceneComponent.FindFirst<Controller>()!.Enabled = false;
    }

    private enum DrawKind : byte
    {
        Clear,
        Texture,
        Text,
        Line,
        Dot,
    }

    /// <summary>One drawing call as the window made it; A and B are its points (origin, start, end, centre), Size its size, width or radius.</summary>
    private readonly record struct DrawCall(DrawKind Kind, Raylib_cs.Color Color, Texture2D Texture = default, Font Font = default, string? Line = null, Rectangle Source = default, Rectangle Target = default, Vector2 A = default, Vector2 B = default, float Rotation = 0f, float Size = 0f, float Spacing = 0f);

    /// <summary>Writes the calls down instead of making them.</summary>
    private readonly struct Recording(List<DrawCall> calls) : IDrawCalls
    {
        public void Clear(Raylib_cs.Color color) => calls.Add(new DrawCall(DrawKind.Clear, color));

        public void Texture(Texture2D texture, Rectangle source, Rectangle target, Vector2 origin, float rotation, Raylib_cs.Color color) =>
            calls.Add(new DrawCall(DrawKind.Texture, color, Texture: texture, Source: source, Target: target, A: origin, Rotation: rotation));

        public void Text(Font font, string line, Vector2 at, Vector2 origin, float rotation, float size, float spacing, Raylib_cs.Color color) =>
            calls.Add(new DrawCall(DrawKind.Text, color, Font: font, Line: line, A: at, B: origin, Rotation: rotation, Size: size, Spacing: spacing));

        public void Line(Vector2 from, Vector2 to, float width, Raylib_cs.Color color) =>
            calls.Add(new DrawCall(DrawKind.Line, color, A: from, B: to, Size: width));

        public void Dot(Vector2 centre, float radius, Raylib_cs.Color color) =>
            calls.Add(new DrawCall(DrawKind.Dot, color, A: centre, Size: radius));
    }
}
