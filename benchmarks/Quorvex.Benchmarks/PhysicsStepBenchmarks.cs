using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Quorvex.Benchmarks;

/// <summary>
/// One physics step of a full level, through the engine and, as its peer, through bare Aether with the
/// same settings: 700 static obstacles (circles and boxes, alternately) on the
/// level's 83-unit grid, the ship as a dynamic circle, and the exhaust as in play: one particle (a dynamic
/// circle trigger at 1,100 units a second, fanned upwards) made at the ship every step and removed
/// 18 steps later, so about 18 fly through the obstacles at any time and a body joins and leaves in
/// every step. A frame of 0.02 s is exactly one step. Goal: the engine within 1.15 times the peer.
/// The peer gives each obstacle a static body of its own, as a game written against Aether would; a
/// second peer puts them all on one static body, as the engine does with colliders that never move.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    internal const float CellSize = 83f;
    internal const int Columns = 13;
    internal const int Obstacles = 700;
    internal const float ObstacleRadius = 40f;
    internal const float ParticleRadius = 10f;
    internal const int ParticleLifeInSteps = 18;
    internal const float ExhaustSpeed = 1100f;

    /// <summary>The cell left free for the ship, two rows above the bottom.</summary>
    internal const int ShipCell = (Columns * 2) + (Columns / 2);

    private HeadlessHost _host = null!;
    private BareAetherLevel _bare = null!;
    private BareAetherLevel _bareOneBody = null!;

    [GlobalSetup(Target = nameof(Engine_step))]
    public void SetUpEngine()
    {
        _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });
        foreach (var (cell, index) in ObstacleCells())
        {
            var obstacle = new SceneObject("obstacle " + index);
            obstacle.Transform.Position = CellCentre(cell);
            if (index % 2 == 0)
            {
                obstacle.AddComponent<CircleCollider2D>(c => c.Radius = ObstacleRadius);
            }
            else
            {
                obstacle.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(CellSize, CellSize));
            }
        }

        var ship = new SceneObject("ship");
        ship.Transform.Position = CellCentre(ShipCell);
        ship.AddComponent<RigidBody2D>();
        ship.AddComponent<CircleCollider2D>(c => c.Radius = ObstacleRadius);
        ship.AddComponent<Exhaust>();
        _host.Frame(ParticleLifeInSteps * 2);
    }

    [GlobalSetup(Target = nameof(Bare_Aether_step))]
    public void SetUpBare() => _bare = Settled(new BareAetherLevel());

    [GlobalSetup(Target = nameof(Bare_Aether_step_obstacles_on_one_body))]
    public void SetUpBareOneBody() => _bareOneBody = Settled(new BareAetherLevel(obstaclesOnOneBody: true));

    [GlobalCleanup(Target = nameof(Engine_step))]
    public void TearDownEngine() => _host.Dispose();

    /// <summary>A frame of one physics step: the exhaust's callback, sync, the Aether step, write-back, contacts, the destruction.</summary>
    [Benchmark]
    public void Engine_step() => _host.Frame();

    /// <summary>The same step by hand in Aether: make the particle, step, hear the contacts begin and end, remove the oldest.</summary>
    [Benchmark(Baseline = true)]
    public long Bare_Aether_step() => _bare.Step();

    [Benchmark]
    public long Bare_Aether_step_obstacles_on_one_body() => _bareOneBody.Step();

    /// <summary>The bare level after as many steps as the engine's set-up frames, its exhaust in full flow.</summary>
    private static BareAetherLevel Settled(BareAetherLevel level)
    {
        for (var i = 0; i < ParticleLifeInSteps * 2; i++)
        {
            level.Step();
        }

        return level;
    }

    internal static IEnumerable<(int Cell, int Index)> ObstacleCells()
    {
        var index = 0;
        for (var cell = 0; index < Obstacles; cell++)
        {
            if (cell != ShipCell)
            {
                yield return (cell, index++);
            }
        }
    }

    internal static Vector3 CellCentre(int cell) => new(((cell % Columns) - (Columns / 2)) * CellSize, cell / Columns * CellSize, 0f);

    /// <summary>The direction of the n-th particle: a fan of ±30° about straight up, repeating every 7 particles.</summary>
    internal static Vector2 ParticleDirection(long n)
    {
        var degrees = ((n % 7) - 3) * 10f;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(-sin, cos);
    }

    /// <summary>Fires one particle a step from the ship's position, as the ship's exhaust does in play.</summary>
    internal sealed class Exhaust : SceneComponent
    {
        private long _fired;

        protected override void OnPhysicsStep()
        {
            var particle = new SceneObject("particle");
            particle.Transform.Position = Transform.Position;
            var body = particle.AddComponent<RigidBody2D>();
            particle.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = ParticleRadius;
                c.IsTrigger = true;
            });
            particle.AddComponent<Lifetime>();
            body.Velocity = ParticleDirection(_fired++) * ExhaustSpeed;
        }
    }

    /// <summary>
    /// Destroys the particle after its 18th step, as the peer removes its own: the particle is stepped in
    /// the frame it is made in, and its first callback comes in the next (components start a frame later).
    /// </summary>
    internal sealed class Lifetime : SceneComponent
    {
        private int _callbacks;

        protected override void OnPhysicsStep()
        {
            if (++_callbacks == ParticleLifeInSteps - 1)
            {
                Object.Destroy();
            }
        }
    }
}
