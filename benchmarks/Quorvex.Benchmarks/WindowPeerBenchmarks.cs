using System.Globalization;
using System.Numerics;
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
/// preparation alone (cameras, their visible renderers in order), and a bare Raylib-cs loop drawing the
/// quads that frame drew: the same looks from atlas pages, at the same places, sizes, turns and
/// colours, and the same text. Bursts and trails, a few lines and dots, are left out of the peer.
/// Needs a display: run it under xvfb-run, which has no vertical sync.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class WindowPeerBenchmarks
{
    private static readonly Vector3 Straight_Down = new(0, -1, 0);

    private readonly List<Quad> _quads = [];
    private readonly List<Text> _texts = [];
    private DesktopHost _host = null!;
    private string _folder = null!;
    private Player _ship = null!;
    private HostSession _session = null!;
    private LookTextures _peerLooks = null!;
    private FontBook _peerFonts = null!;
    private Raylib_cs.Color _background;

    [Params("540x960", "1080x1920")]
    public string WindowSize { get; set; } = "540x960";

    [GlobalSetup(Targets = [nameof(Game_frame_flying_and_firing), nameof(Bare_Raylib_frame_of_the_same_quads), nameof(Draw_preparation)])]
    public void SetUpFlying()
    {
        Open();
        for (var i = 0; i < 60; i++)
        {
            Game_frame_flying_and_firing();
        }

        CaptureQuads();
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
        Raylib.ClearBackground(_background);
        foreach (var quad in _quads)
        {
            Raylib.DrawTexturePro(quad.Texture, quad.Source, quad.Target, quad.Origin, quad.Rotation, quad.Color);
        }

        foreach (var text in _texts)
        {
            Raylib.DrawTextPro(text.Font, text.Line, text.At, text.Origin, text.Rotation, text.Size, 0f, text.Color);
        }

        Raylib.EndDrawing();
        return _quads.Count;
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

    /// <summary>What the game's drawing of the current frame puts on the screen, as plain Raylib calls.</summary>
    private void CaptureQuads()
    {
        _peerLooks = new LookTextures();
        _peerFonts = new FontBook();
        var viewport = new ScreenViewport(_host.ScreenWidth, _host.ScreenHeight, _host.ScreenWidth, _host.ScreenHeight);
        var cameras = _session.Drawing.ActiveCameras().ToArray();
        _background = cameras[0].Background.ToRaylib();
        foreach (var camera in cameras)
        {
            var view = new CameraView(camera, viewport);
            foreach (var renderer in _session.Drawing.VisibleTo(camera).ToArray())
            {
                var transform = renderer.Transform;
                if (renderer is SpriteRenderer { Sprite: { } sprite } spriteRenderer)
                {
                    var scale = transform.LossyScale;
                    var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit;
                    if (view.ToTarget(transform.Position) is { } at && view.MayShow(at, size.X + size.Y))
                    {
                        var place = _peerLooks.For(sprite);
                        var origin = new Vector2(sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y);
                        _quads.Add(new Quad(place.Texture, place.Area, new Rectangle(at.X, at.Y, size.X, size.Y), origin, view.RotationOf(transform), spriteRenderer.DrawColor.ToRaylib()));
                    }
                }
                else if (renderer is TextLabel { Text.Length: > 0 } label && view.ToTarget(transform.Position) is { } anchor)
                {
                    var pixelSize = label.FontSize * MathF.Abs(transform.LossyScale.Y) * view.PixelsPerUnit;
                    var font = _peerFonts.For(pixelSize);
                    _texts.Add(new Text(font, label.Text, anchor, new Vector2(Raylib.MeasureTextEx(font, label.Text, pixelSize, 0f).X / 2f, pixelSize / 2f), view.RotationOf(transform), pixelSize, label.DrawColor.ToRaylib()));
                }
            }
        }
    }

    private readonly record struct Quad(Texture2D Texture, Rectangle Source, Rectangle Target, Vector2 Origin, float Rotation, Raylib_cs.Color Color);

    private readonly record struct Text(Font Font, string Line, Vector2 At, Vector2 Origin, float Rotation, float Size, Raylib_cs.Color Color);
}
