using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using Quorvex.Content;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Benchmarks;

/// <summary>
/// The heaviest level in the real scene "Game": building level 25 (680 placements and its stars), and one
/// frame of 0.02 s (one physics step) while the ship thrusts down against the floor, firing its exhaust
/// up into the level without pause, beside its peer, Aether's own step of the same world. A frame of the
/// ship at rest is steady play: it must allocate nothing. Budgets: 20 ms for the build, 0.5 ms for the frame.
/// </summary>
[MemoryDiagnoser]
public class GameSceneBenchmarks
{
    private const int Level = 25;

    /// <summary>Where the first drag leaves the joystick's pivot: the radius short of the finger, on the line from the screen's corner.</summary>
    private static readonly Vector2 Drag_Point = new(540, 500);

    private HeadlessHost _host = null!;
    private Vector2 _down_finger;
    private bool _nudge;
    private (Body Body, nkast.Aether.Physics2D.Common.Vector2 Position, float Angle, nkast.Aether.Physics2D.Common.Vector2 Velocity)[] _flight = [];
    private World _aether = null!;

    [GlobalSetup(Target = nameof(Frame_of_level_25_flying_and_firing))]
    public void Start_Flying()
    {
        Start_Host();
        _host.DevelopmentMode = true;
        _host.LoadScene("Game");

        // Oxygen would run out long before the measurement ends.
        SceneComponent.FindFirst<Player>()!._Disable_Oxygen = true;
        _host.RunFor(0.6f);
        _host.Pointer.Press(540, 400);
        _host.Frame();
        _host.Pointer.MoveTo(Drag_Point.X, Drag_Point.Y);
        _host.Frame();
        var pivot = Drag_Point - (Vector2.Normalize(Drag_Point) * Quorvex.Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot);
        _down_finger = pivot + new Vector2(0, -30);
        _host.RunFor(1);
    }

    /// <summary>
    /// The flight's world as it stands after a second of firing; each step of the peer starts again from
    /// it, so the particles never fly out of the level while the peer is measured.
    /// </summary>
    [GlobalSetup(Target = nameof(Aether_step_of_level_25_flying_and_firing))]
    public void Capture_Flight()
    {
        Start_Flying();
        _aether = PhysicsWorld.Current!.Aether;
        _flight = _aether.BodyList.Where(b => b.BodyType == BodyType.Dynamic)
            .Select(b => (b, b.Position, b.Rotation, b.LinearVelocity)).ToArray();
    }

    [GlobalSetup(Target = nameof(Frame_of_level_25_at_rest))]
    public void Start_Resting()
    {
        Start_Host();
        _host.DevelopmentMode = true;
        _host.LoadScene("Game");
        SceneComponent.FindFirst<Player>()!._Disable_Oxygen = true;
        _host.RunFor(2);
    }

    [GlobalSetup(Target = nameof(Build_level_25))]
    public void Start_Host_Only() => Start_Host();

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    /// <summary>The finger moves by a hair each frame, so the joystick commands the ship in every one.</summary>
    [Benchmark]
    public void Frame_of_level_25_flying_and_firing()
    {
        _nudge = !_nudge;
        _host.Pointer.MoveTo(_down_finger.X + (_nudge ? 0.05f : -0.05f), _down_finger.Y);
        _host.Frame();
    }

    [Benchmark]
    public void Aether_step_of_level_25_flying_and_firing()
    {
        foreach (var (body, position, angle, velocity) in _flight)
        {
            body.SetTransform(position, angle);
            body.LinearVelocity = velocity;
        }

        _aether.Step(0.02f);
    }

    /// <summary>The ship waits at its start with no finger down: the frame of steady play, nothing made or destroyed.</summary>
    [Benchmark]
    public void Frame_of_level_25_at_rest() => _host.Frame();

    /// <summary>Loads the scene with level 25: its objects, the level's placements and the background stars.</summary>
    [Benchmark]
    public void Build_level_25() => _host.LoadScene("Game");

    private void Start_Host()
    {
        _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = Level;
    }
}
