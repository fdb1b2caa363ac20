using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Quorvex.Benchmarks;

/// <summary>
/// One physics step of a full level: 700 static obstacles (circles and boxes, alternately) on the
/// level's 83-unit grid, the ship as a dynamic circle, and 150 exhaust particles as dynamic circle
/// triggers flying up through the obstacles at 1,100 units per second. A frame of 0.02 s is exactly
/// one step; each particle that leaves the top of the level re-enters at the bottom, so the scene
/// stays in its steady state for the whole run. Target: under 0.3 ms, and no allocation.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const float CellSize = 83f;
    private const int Columns = 13;
    private const int Obstacles = 700;
    private const int Particles = 150;
    private const float ExhaustSpeed = 1100f;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });
        var rows = (Obstacles + Columns) / Columns;
        var placed = 0;
        for (var cell = 0; placed < Obstacles; cell++)
        {
            // The ship's cell stays free.
            if (cell == Columns * 2 + Columns / 2)
            {
                continue;
            }

            var obstacle = new SceneObject("obstacle " + placed);
            obstacle.Transform.Position = CellCentre(cell % Columns, cell / Columns);
            if (placed % 2 == 0)
            {
                obstacle.AddComponent<CircleCollider2D>(c => c.Radius = 40f);
            }
            else
            {
                obstacle.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(CellSize, CellSize));
            }

            placed++;
        }

        var ship = new SceneObject("ship");
        ship.Transform.Position = CellCentre(Columns / 2, 2);
        ship.AddComponent<RigidBody2D>();
        ship.AddComponent<CircleCollider2D>(c => c.Radius = 40f);

        var random = new Random(1);
        var top = rows * CellSize;
        for (var i = 0; i < Particles; i++)
        {
            var particle = new SceneObject("particle " + i);
            particle.Transform.Position = new Vector3(((float)random.NextDouble() - 0.5f) * Columns * CellSize, (float)random.NextDouble() * top, 0f);
            var body = particle.AddComponent<RigidBody2D>();
            particle.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 10f;
                c.IsTrigger = true;
            });
            particle.AddComponent<WrapAround>(w => w.Top = top);
            body.Velocity = Vector2.Normalize(new Vector2((float)random.NextDouble() - 0.5f, 4f)) * ExhaustSpeed;
        }

        _host.Frame(10);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    /// <summary>A frame of one physics step: sync, the Aether step, write-back and the contact calls.</summary>
    [Benchmark]
    public void One_physics_step_of_a_full_level() => _host.Frame();

    private static Vector3 CellCentre(int column, int row) => new((column - Columns / 2) * CellSize, row * CellSize, 0f);

    internal sealed class WrapAround : SceneComponent
    {
        public float Top;

        protected override void OnPhysicsStep()
        {
            var position = Transform.Position;
            if (position.Y > Top)
            {
                Transform.Position = position with { Y = 0f };
            }
        }
    }
}
