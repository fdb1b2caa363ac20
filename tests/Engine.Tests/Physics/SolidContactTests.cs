/*
 * Tests how solid bodies collide, rest, slide and move, and which contact calls follow. The host
 * steps 0.02 seconds a frame, so a speed of 500 means 10 units a frame. Tests that push a ship set
 * its velocity again before each frame, because a collision changes it, and then compare its place
 * with the one worked out from the shapes.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class SolidContactTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The resting place is the obstacle's centre less its half-width and the ship's radius: 200 -
    /// 40 - 20 = 140 for the circle, 200 - 50 - 20 = 130 for the box.
    /// </summary>
    [Theory]
    [InlineData("circle", 140f)]
    [InlineData("box", 130f)]
    public void A_driven_circle_stops_at_the_surface_with_one_solid_begin_on_each_side(string obstacleShape, float restingX)
    {
        var ship = Mover("ship", 0, 0, 20);
        var obstacle = At("obstacle", 200, 0);
        Collider2D obstacleCollider = obstacleShape == "circle" ? Circle(obstacle, 40) : Box(obstacle, 100, 100);
        var obstacleRecorder = obstacle.AddComponent<ContactRecorder>();

        // Sixty frames at 10 units would carry a free ship to 600, so stopping near the obstacle
        // proves that it blocks.
        for (var frame = 0; frame < 60; frame++)
        {
            ship.Body.Velocity = new Vector2(500, 0);
            _host.Frame();
        }

        // Aether keeps bodies within its contact slop (half a unit) and boxes carry a one-unit skin.
        Assert.InRange(ship.Object.Transform.Position.X, restingX - 2f, restingX + 0.5f);
        Assert.Equal(0f, ship.Object.Transform.Position.Y, 0.01f);
        Assert.Equal(1, ship.Recorder.Count("solid", obstacleCollider));
        Assert.Equal(1, obstacleRecorder.Count("solid", ship.Collider));
        // Two solid colliders must not cause trigger calls, and the lasting push must not add
        // further begins.
        Assert.DoesNotContain(ship.Recorder.Calls, c => c.Kind != "solid");
    }

    [Fact]
    public void An_obstacle_made_a_trigger_after_it_joined_lets_the_circle_through_and_reports_trigger_contacts()
    {
        var ship = Mover("ship", 0, 0, 20);
        var obstacle = At("obstacle", 200, 0);
        var obstacleCollider = Circle(obstacle, 40);
        // This frame lets the obstacle join as a solid, so that the change below acts on a
        // collider already in the world.
        _host.Frame();

        obstacleCollider.IsTrigger = true;
        for (var frame = 0; frame < 60; frame++)
        {
            ship.Body.Velocity = new Vector2(500, 0);
            _host.Frame();
        }

        // Unhindered, the ship would reach 600; a blocked one would stay near 140.
        Assert.True(ship.Object.Transform.Position.X > 400f);
        Assert.Equal(["begin", "end"], ship.Recorder.Calls.Where(c => c.Kind != "stay").Select(c => c.Kind));
    }

    [Fact]
    public void A_circle_driven_diagonally_into_a_wall_slides_along_it()
    {
        var ship = Mover("ship", 100, -100, 20);
        Box(At("wall", 200, 0), 100, 1000);

        for (var frame = 0; frame < 50; frame++)
        {
            ship.Body.Velocity = new Vector2(500, 500);
            _host.Frame();
        }

        var position = ship.Object.Transform.Position;
        // The wall's face is at 200 - 50 = 150, so the ship's centre is held near 130. Along y it
        // still covers 50 times 10 units, from -100 to about 400, where the wall, reaching to 500,
        // has not ended.
        Assert.InRange(position.X, 128f, 130.5f);
        Assert.InRange(position.Y, 380f, 401f);
        Assert.Equal(1, ship.Recorder.Count("solid"));
    }

    [Fact]
    public void A_dynamic_body_writes_its_position_back_after_each_step()
    {
        var ship = Mover("ship", 10, 20, 20);
        ship.Body.Velocity = new Vector2(100, -50);

        // Fifty frames make one second, so the ship moves by its velocity once: 10 + 100 = 110 and
        // 20 - 50 = -30.
        _host.Frame(50);

        Assert.Equal(110f, ship.Object.Transform.Position.X, 0.05f);
        Assert.Equal(-30f, ship.Object.Transform.Position.Y, 0.05f);
        Assert.Equal(new Vector2(100, -50), ship.Body.Velocity);
    }

    [Fact]
    public void Two_static_colliders_never_touch()
    {
        // A collider without a body counts as static here, and the kinematic body is held to the
        // same rule. All three shapes overlap, and one is even a trigger, but no pair includes a
        // dynamic body.
        var loose = At("loose", 0, 0);
        Circle(loose, 50);
        var looseRecorder = loose.AddComponent<ContactRecorder>();
        var bodied = At("bodied", 10, 0);
        Body(bodied, BodyType2D.Static);
        Box(bodied, 100, 100, trigger: true);
        var kinematic = At("kinematic", 20, 0);
        Body(kinematic, BodyType2D.Kinematic);
        Circle(kinematic, 50);
        var recorders = new[] { looseRecorder, bodied.AddComponent<ContactRecorder>(), kinematic.AddComponent<ContactRecorder>() };

        _host.Frame(10);

        Assert.All(recorders, r => Assert.Empty(r.Calls));
    }

    [Fact]
    public void Moving_a_static_collider_by_its_transform_moves_it_in_the_physics_world()
    {
        var ship = Mover("ship", 0, 0, 20);
        var obstacle = At("obstacle", 500, 0);
        var collider = Circle(obstacle, 40);
        _host.Frame(3);
        Assert.Empty(ship.Recorder.Calls);

        // The centres are now 50 apart, while the radii add up to 60. The ship was given no
        // velocity, so only the overlap can push it to negative x.
        obstacle.Transform.Position = new Vector3(50, 0, 0);
        _host.Frame(3);

        Assert.Equal(1, ship.Recorder.Count("solid", collider));
        Assert.True(ship.Object.Transform.Position.X < 0f, "the ship is pushed out of the obstacle");
    }
}
