/*
 * Tests how bodies and colliders join, move with and leave the physics world. Each test builds a
 * small scene on a headless host, runs frames of 0.02 seconds and then reads transforms, recorders
 * or queries.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class MembershipTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Destroying_a_body_with_its_colliders_ends_their_contacts_and_leaves_the_world_cleanly()
    {
        var ship = Mover("ship", 0, 0, 20);
        var magnet = At("magnet", 0, 0, parent: ship.Object);
        var field = Circle(magnet, 100, trigger: true);
        var reward = At("reward", 25, 0);
        Circle(reward, 10, trigger: true);
        var rewardRecorder = reward.AddComponent<ContactRecorder>();
        _host.Frame(2);
        // Reward sits 25 units away with radius 10, so it touches both the ship's own circle (20 +
        // 10 = 30) and the magnet's field of 100: two begins.
        Assert.Equal(2, rewardRecorder.Count("begin"));

        ship.Object.Destroy();
        _host.Frame(3);

        Assert.Equal(1, rewardRecorder.Count("end", ship.Collider));
        Assert.Equal(1, rewardRecorder.Count("end", field));
        Assert.DoesNotContain(_host.Log, e => e.Level == LogLevel.Error);
        // The magnet was a child of the ship, so destroying the ship must take the field out as
        // well, leaving only the reward.
        Assert.Equal(["reward"], Queries2D.OverlapCircleAll(Vector2.Zero, 200).Select(c => c.Object.Name));
    }

    [Fact]
    public void A_box_turns_with_its_object()
    {
        var bar = At("bar", 0, 0);
        bar.Transform.EulerAngles = new Vector3(0, 0, 90);
        var box = Box(bar, 200, 20);

        // Turned by 90 degrees, the 200 by 20 box reaches 100 units up but only 10 sideways, so y
        // = 90 hits and x = 90 misses.
        Assert.Single(Queries2D.CameraRayAll(new Vector3(0, 90, -10), 100));
        Assert.Empty(Queries2D.CameraRayAll(new Vector3(90, 0, -10), 100));
        Assert.Equal(new Vector2(20, 200), box.Bounds.Size, new ToleranceComparer(0.01f));
    }

    [Fact]
    public void A_collider_added_to_an_object_with_a_body_belongs_to_that_body()
    {
        var ship = At("ship", 0, 0);
        var collider = Circle(ship, 20);
        // The body is added after the collider on purpose: the collider has to attach to a body
        // that arrives later.
        var body = Body(ship);
        Circle(At("wall", 100, 0), 40);
        var recorder = ship.AddComponent<ContactRecorder>();

        for (var frame = 0; frame < 30; frame++)
        {
            body.Velocity = new Vector2(500, 0);
            _host.Frame();
        }

        Assert.Same(body, collider.AttachedBody);
        // The wall's surface is at 100 - 40 = 60, so a circle of radius 20 comes to rest with its
        // centre near 40.
        Assert.InRange(ship.Transform.Position.X, 38f, 40.5f);
        Assert.Equal(1, recorder.Count("solid"));
    }

    [Fact]
    public void Gravity_pulls_a_body_by_its_gravity_scale_in_world_units()
    {
        var falling = Mover("falling", 0, 0, 10);
        falling.Body.GravityScale = 1f;
        var floating = Mover("floating", 500, 0, 10);

        _host.Frame(50);

        // One second of 981 units/s², stepped: a little past the exact 490.5.
        Assert.InRange(falling.Object.Transform.Position.Y, -505f, -485f);
        Assert.Equal(0f, floating.Object.Transform.Position.Y);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, so one constant serves
        /// them all.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
