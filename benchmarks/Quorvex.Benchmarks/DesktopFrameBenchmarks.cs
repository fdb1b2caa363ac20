using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Desktop;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Benchmarks;

/// <summary>
/// One whole frame of the desktop host (input, the engine's frame, drawing, the buffer swap) with
/// 1,000 sprites of five looks and 50 labels spread over the view, at the default window size and at
/// 1080 x 1920, the size whose budget is 60 frames a second under Xvfb. Needs a display: run it under
/// xvfb-run. Xvfb has no vertical sync, so the swap does not wait for a screen refresh.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class DesktopFrameBenchmarks
{
    private const int SpriteCount = 1000;
    private const int LabelCount = 50;

    /// <summary>Half the view's height in world units, as the game's scenes use.</summary>
    private const float ViewHalfHeight = 960f;

    private DesktopHost _host = null!;
    private string _folder = null!;

    [Params("540x960", "1080x1920")]
    public string WindowSize { get; set; } = "540x960";

    [GlobalSetup]
    public void SetUp()
    {
        var size = WindowSize.Split('x').Select(side => int.Parse(side, CultureInfo.InvariantCulture)).ToArray();
        _folder = Path.Combine(Path.GetTempPath(), "quorvex-bench-" + Guid.NewGuid().ToString("N"));
        _host = DesktopHost.Start(new DesktopOptions { Width = size[0], Height = size[1], DataFolder = _folder, Seed = 1 });
        SceneCatalog.Register("Crowd", BuildCrowd);
        _host.LoadScene("Crowd");

        // The first frames rasterise the looks and the font; the benchmark is of the steady frame after them.
        for (var i = 0; i < 10; i++)
        {
            _host.Frame();
        }
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public bool Frame_of_1000_sprites_and_50_labels() => _host.Frame();

    private static void BuildCrowd()
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.IsMain = true;
            c.OrthographicSize = ViewHalfHeight;
        });

        Sprite[] looks =
        [
            Sprite.Circle("Bubble", 96, new Color(0.3f, 0.6f, 1f, 0.8f), Color.White, 4f),
            Sprite.Box("Block", 96, 96, Color.Gray, 12f, Color.Black, 3f),
            Sprite.Circle("Bomb", 80, Color.Red),
            new Sprite("Star", 64, 64, [new SpriteShape(ShapeKind.Star) { Fill = Color.Yellow }]),
            new Sprite("Coin", 48, 48, [new SpriteShape(ShapeKind.Ring) { Fill = Color.Orange, InnerRatio = 0.5f }]),
        ];
        var random = new Random(1);
        for (var i = 0; i < SpriteCount; i++)
        {
            var item = new SceneObject("Sprite " + i);
            item.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * 1080f, (random.NextSingle() - 0.5f) * 1920f, random.NextSingle());
            item.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.NextSingle() * 360f);
            item.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = looks[i % looks.Length];
                r.SortingOrder = i % 3;
            });
        }

        for (var i = 0; i < LabelCount; i++)
        {
            var label = new SceneObject("Label " + i);
            label.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * 900f, (random.NextSingle() - 0.5f) * 1800f, 0f);
            label.AddComponent<TextLabel>(l =>
            {
                l.Text = "Label " + i;
                l.FontSize = 40f;
                l.SortingOrder = 5;
            });
        }
    }
}
