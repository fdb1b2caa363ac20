using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Desktop;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Benchmarks;

/// <summary>
/// One whole window frame of level 25 in the scene "Game" while the ship thrusts down against the floor
/// and fires up into the level: frames per second are 1 / the mean. The budget is 60 a second at
/// 1080 x 1920 under Xvfb; run it under xvfb-run. The joystick, which reads the window's real pointer,
/// is switched off and the ship is given its command directly every frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class GameWindowBenchmarks
{
    private static readonly Vector3 Straight_Down = new(0, -1, 0);

    private DesktopHost _host = null!;
    private string _folder = null!;
    private Player _ship = null!;

    [Params("540x960", "1080x1920")]
    public string WindowSize { get; set; } = "540x960";

    [GlobalSetup]
    public void SetUp()
    {
        var size = WindowSize.Split('x').Select(side => int.Parse(side, CultureInfo.InvariantCulture)).ToArray();
        _folder = Path.Combine(Path.GetTempPath(), "quorvex-bench-" + Guid.NewGuid().ToString("N"));
        _host = DesktopHost.Start(new DesktopOptions { Width = size[0], Height = size[1], DataFolder = _folder, Seed = 1, DevelopmentMode = true });
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 25;
        _host.LoadScene("Game");
        _ship = SceneComponent.FindFirst<Player>()!;

        // Oxygen would run out long before the measurement ends.
        _ship._Disable_Oxygen = true;
        SceneComponent.FindFirst<Controller>()!.Enabled = false;
        for (var i = 0; i < 60; i++)
        {
            Frame_of_level_25_flying_and_firing();
        }
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public bool Frame_of_level_25_flying_and_firing()
    {
        _ship.Movement_Move(Straight_Down, 180);
        return _host.Frame();
    }
}
