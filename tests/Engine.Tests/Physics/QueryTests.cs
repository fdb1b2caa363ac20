/*
 * Tests the 2D queries: the camera ray that runs along z, the ray within the plane and the circle
 * overlap. Scenes mix colliders that must be found with ones that must be left out for their
 * layer, distance or place. Results are compared as ordered lists of names, so a wrong order fails
 * as well as a wrong set.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_camera_ray_returns_overlapping_buttons_nearest_first_and_skips_ignored_and_far_ones()
    {
        var back = At("back button", 0, 0, z: 5);
        Box(back, 300, 100);
        var front = At("front button", 50, 0, z: 1);
        Circle(front, 60);
        var ignored = At("ignored", 0, 0, z: 0);
        ignored.Layer = Layers.IgnoreRays;
        Box(ignored, 500, 500);
        Box(At("too far", 0, 0, z: 2000), 500, 500);
        Box(At("behind the camera", 0, 0, z: -50), 500, 500);
        Box(At("elsewhere", 900, 0, z: 2), 100, 100);

        // The ray at (20, 10) starts at z = -10, so the front button at z = 1 is 11 away and the
        // back button at z = 5 is 15 away. The front circle is hit because its centre is about 32
        // units off, within its radius of 60.
        var hits = Queries2D.CameraRayAll(new Vector3(20, 10, -10), 1000);

        Assert.Equal(["front button", "back button"], hits.Select(h => h.Object.Name));
        Assert.Equal([11f, 15f], hits.Select(h => h.Distance));
    }

    [Fact]
    public void The_object_of_a_hit_on_a_child_collider_is_the_body_object()
    {
        var card = At("card", 0, 0);
        Body(card, BodyType2D.Kinematic);
        var face = At("face", 0, 0, parent: card);
        var collider = Box(face, 100, 100);

        var hit = Assert.Single(Queries2D.CameraRayAll(new Vector3(0, 0, -10), 100));

        // The hit names the body's object, while Collider still tells which child shape was
        // struck.
        Assert.Same(card, hit.Object);
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void A_ray_returns_every_collider_it_meets_nearest_first()
    {
        Circle(At("far", 300, 0), 50);
        Box(At("near", 100, 0), 40, 40);
        Circle(At("holding the origin", -500, 0), 30);
        Circle(At("beyond the distance", 900, 0), 50);
        var ignored = At("ignored", 200, 0);
        ignored.Layer = Layers.IgnoreRays;
        Circle(ignored, 30);

        // The direction has length 2, yet distances stay in world units: the far circle's edge at
        // x = 250 is 750 from the origin at -500. The ray ends at 800, short of the circle that
        // starts at 850.
        var hits = Queries2D.RayCastAll(new Vector2(-500, 0), new Vector2(2, 0), 1300);

        Assert.Equal(["holding the origin", "near", "far"], hits.Select(h => h.Object.Name));
        // The ray starts inside this circle, which is reported at distance zero instead of being
        // skipped.
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal(new Vector2(80, 0), hits[1].Point, new Vector2Comparer(0.5f));
        Assert.Equal(new Vector2(-1, 0), hits[1].Normal, new Vector2Comparer(1e-3f));
        Assert.Equal(750f, hits[2].Distance, 0.5f);
    }

    [Fact]
    public void A_query_sees_objects_moved_and_made_during_the_frame()
    {
        var button = At("button", 0, 0);
        Box(button, 100, 100);
        _host.Frame();

        // No frame runs between these changes and the queries, so a query must take in pending
        // moves and new colliders itself.
        button.Transform.Position = new Vector3(1000, 0, 0);
        Circle(At("new", 0, 0), 20);

        Assert.Equal(["new"], Queries2D.CameraRayAll(new Vector3(0, 0, -10), 100).Select(h => h.Object.Name));
        Assert.Equal(["button"], Queries2D.CameraRayAll(new Vector3(1000, 0, -10), 100).Select(h => h.Object.Name));
    }

    [Fact]
    public void Overlap_circle_returns_every_collider_within_the_radius()
    {
        // The edge shapes have their centres outside the radius of 540 but reach in to 530, so a
        // test of centres alone would lose them.
        Circle(At("edge circle", 580, 0), 50);
        Box(At("edge box", 0, -560), 60, 60);
        Circle(At("inside", 100, 100), 5, trigger: true);
        var bodied = At("bodied", -300, 0);
        Body(bodied, BodyType2D.Static);
        Circle(At("child", 0, 0, parent: bodied), 10);
        Circle(At("outside", 700, 0), 50);
        // The nearest corner is (395, 395), about 559 from the centre. Comparing the axes
        // separately would wrongly accept it.
        Box(At("outside corner", 420, 420), 50, 50);
        var ignored = At("ignored", 0, 0);
        ignored.Layer = Layers.IgnoreRays;
        Circle(ignored, 10);

        var found = Queries2D.OverlapCircleAll(Vector2.Zero, 540);

        Assert.Equal(["edge circle", "edge box", "inside", "child"], found.Select(c => c.Object.Name));
    }

    [Fact]
    public void Queries_in_a_scene_without_physics_find_nothing()
    {
        // Nothing has been added to the scene, so the queries must return empty results when there
        // is nothing to search.
        Assert.Empty(Queries2D.RayCastAll(Vector2.Zero, Vector2.UnitX, 100));
        Assert.Empty(Queries2D.CameraRayAll(Vector3.Zero, 100));
        Assert.Empty(Queries2D.OverlapCircleAll(Vector2.Zero, 100));
        Assert.Empty(Queries3D.RayCastAll(Vector3.Zero, Vector3.UnitZ, 100));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
