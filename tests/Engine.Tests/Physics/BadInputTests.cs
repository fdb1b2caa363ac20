/*
 * Gives colliders and bodies values that physics cannot use and checks that each is kept out while
 * the rest of the world runs on. A test names the message it awaits with LoggedErrors.Expect
 * before causing it, then counts the error entries in the host's log. One frame lasts 0.02 s, so
 * expected positions follow from velocity times the frames run.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Quorvex.Testing;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class BadInputTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });

    public void Dispose() => _host.Dispose();

    private int Errors => _host.Log.Count(e => e.Level == LogLevel.Error);

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_radius_that_is_not_positive_is_refused_with_an_error(float radius)
    {
        LoggedErrors.Expect("a circle collider's radius must be positive");
        var circle = Circle(At("c", 0, 0), 30);

        circle.Radius = radius;

        Assert.Equal(30f, circle.Radius);
        Assert.Equal(1, Errors);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -1f)]
    [InlineData(float.NaN, 10f)]
    public void A_size_that_is_not_positive_is_refused_with_an_error(float width, float height)
    {
        LoggedErrors.Expect("size must be positive");
        var box = Box(At("b", 0, 0), 30, 40);
        var box3D = At("b3", 0, 0).AddComponent<BoxCollider3D>();

        // One bad axis is enough to refuse the whole size; the valid depth of 5 is not taken over
        // either.
        box.Size = new Vector2(width, height);
        box3D.Size = new Vector3(width, height, 5);

        Assert.Equal(new Vector2(30, 40), box.Size);
        // This collider was never given a size, so 100 on each axis is its default.
        Assert.Equal(new Vector3(100), box3D.Size);
        Assert.Equal(2, Errors);
    }

    [Fact]
    public void A_velocity_that_is_not_a_number_is_refused_and_the_body_keeps_flying()
    {
        LoggedErrors.Expect("is not a number; the body keeps");
        var ship = Mover("ship", 0, 0, 20);
        ship.Body.Velocity = new Vector2(100, 0);
        _host.Frame();

        ship.Body.Velocity = new Vector2(float.NaN, 0);
        ship.Body.Velocity = new Vector2(0, float.PositiveInfinity);
        _host.Frame(9);

        Assert.Equal(new Vector2(100, 0), ship.Body.Velocity);
        // 1 + 9 frames of 0.02 s at 100 units a second make 20 units, so no frame of flight was
        // lost to the refused values.
        Assert.Equal(20f, ship.Object.Transform.Position.X, 0.05f);
        Assert.Equal(2, Errors);
    }

    [Fact]
    public void A_collider_added_to_a_destroyed_object_is_refused_with_an_error()
    {
        LoggedErrors.Expect("which no longer exists; it takes no part in physics");
        var gone = At("gone", 0, 0);
        gone.Destroy();
        _host.Frame();

        gone.AddComponent<CircleCollider2D>();
        gone.AddComponent<RigidBody2D>();
        _host.Frame(3);

        // One error each for the collider and the body.
        Assert.Equal(2, Errors);
        Assert.Empty(Queries2D.OverlapCircleAll(Vector2.Zero, 100));
    }

    [Fact]
    public void A_collider_scaled_to_nothing_or_moved_to_nan_stays_out_without_breaking_the_world()
    {
        LoggedErrors.Expect("its collider takes no part in physics until the position is usable");
        var ship = Mover("ship", 0, 0, 20);
        var flat = At("flat", 10, 0);
        // A scale of zero keeps the box out silently: the single error counted below belongs to
        // the position that is not a number.
        flat.Transform.LocalScale = Vector3.Zero;
        Box(flat, 100, 100);
        var lost = At("lost", 10, 0);
        var lostCollider = Circle(lost, 10);
        lost.Transform.Position = new Vector3(float.NaN, 0, 0);
        ship.Body.Velocity = new Vector2(50, 0);

        _host.Frame(10);

        Assert.Empty(ship.Recorder.Calls);
        // 10 frames of 0.02 s at 50 units a second: neither collider placed at x = 10 slowed the
        // ship.
        Assert.Equal(10f, ship.Object.Transform.Position.X, 0.05f);
        Assert.Equal(1, Errors);

        // A usable position brings the collider back without adding it again, and the ship, now
        // near x = 10, touches it once.
        lost.Transform.Position = new Vector3(30, 0, 0);
        _host.Frame(3);
        Assert.Equal(1, ship.Recorder.Count("solid", lostCollider));
    }
}
