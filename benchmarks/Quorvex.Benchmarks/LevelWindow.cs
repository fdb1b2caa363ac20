using System.Globalization;
using System.Numerics;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Benchmarks;

/// <summary>
/// Level 25, the heaviest, in a real window of the given size ("540x960"), as the window benchmarks play
/// it: with a fresh data folder, oxygen that never runs out, and the joystick off, so the ship is flown
/// by its movement alone, straight down against the floor while it fires up into the level.
/// </summary>
internal sealed class LevelWindow : IDisposable
{
    private static readonly Vector3 Straight_Down = new(0, -1, 0);

    private readonly string _folder;
    private readonly Player _ship;

    public LevelWindow(string size)
    {
        var sides = size.Split('x').Select(side => int.Parse(side, CultureInfo.InvariantCulture)).ToArray();
        _folder = Path.Combine(Path.GetTempPath(), "quorvex-bench-" + Guid.NewGuid().ToString("N"));
        Host = DesktopHost.Start(new DesktopOptions { Width = sides[0], Height = sides[1], DataFolder = _folder, Seed = 1, DevelopmentMode = true });
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 25;
        Host.LoadScene("Game");
        _ship = SceneComponent.FindFirst<Player>()!;
        _ship._Disable_Oxygen = true;
        SceneComponent.FindFirst<Controller>()!.Enabled = false;
    }

    public DesktopHost Host { get; }

    public HostSession Session => Host.Session;

    /// <summary>The game's screen filling the window, as the benchmarks open it.</summary>
    public ScreenViewport Viewport => new(Host.ScreenWidth, Host.ScreenHeight, Host.ScreenWidth, Host.ScreenHeight);

    public bool FlyingFrame()
    {
        _ship.Movement_Move(Straight_Down, 180);
        return Host.Frame();
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
