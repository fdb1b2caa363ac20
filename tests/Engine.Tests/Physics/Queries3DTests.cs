/*
 * Tests ray casts and sphere overlaps against 3D boxes, checking which boxes are found, in what
 * order, and where a ray enters. The scenes are queried right after they are built, without
 * running a frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class Queries3DTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    private static BoxCollider3D Box3D(SceneObject o, Vector3 size) => o.AddComponent<BoxCollider3D>(b => b.Size = size);

    [Fact]
    public void The_ray_returns_the_point_where_it_enters_a_box_and_misses_a_box_beyond_the_distance()
    {
        var detection = At("detection", 0, 0, z: 100);
        detection.Transform.LocalScale = new Vector3(10, 10, 1);
        Box3D(detection, new Vector3(100, 100, 100));
        Box3D(At("beyond", 0, 0, z: 1000), new Vector3(100, 100, 100));

        // Scaled by 10, the box reaches 500 units to each side, so x = 300 and y = -200 lie inside
        // it. Its near face is at 100 - 50 = 50, which is 60 from the start at -10. The other box
        // starts at 950, past the ray's end at 490.
        var hits = Queries3D.RayCastAll(new Vector3(300, -200, -10), Vector3.UnitZ, 500);

        var hit = Assert.Single(hits);
        Assert.Same(detection, hit.Object);
        Assert.Equal(new Vector3(300, -200, 50), hit.Point);
        Assert.Equal(60f, hit.Distance);
    }

    [Fact]
    public void The_ray_returns_every_box_it_enters_nearest_first_and_skips_ignored_ones()
    {
        Box3D(At("second", 0, 0, z: 300), new Vector3(100));
        Box3D(At("first", 0, 0, z: 100), new Vector3(100));
        var ignored = At("ignored", 0, 0, z: 200);
        ignored.Layer = Layers.IgnoreRays;
        Box3D(ignored, new Vector3(100));
        Box3D(At("aside", 500, 0, z: 100), new Vector3(100));

        // The direction has length 5, not 1. "second" was made before "first", so creation order
        // alone would give the wrong result.
        var hits = Queries3D.RayCastAll(new Vector3(0, 0, -10), new Vector3(0, 0, 5), 500);

        Assert.Equal(["first", "second"], hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void Boxes_joined_in_any_order_are_met_nearest_first_and_those_at_one_distance_in_joining_order()
    {
        // Both boxes at z = 300 are entered at distance 260, so only the order of joining can
        // separate them.
        foreach (var (name, z) in new[] { ("fourth", 400f), ("first", 100f), ("third, joined first", 300f), ("second", 200f), ("third, joined second", 300f), ("fifth", 500f) })
        {
            Box3D(At(name, 0, 0, z), new Vector3(100));
        }

        var hits = Queries3D.RayCastAll(new Vector3(0, 0, -10), Vector3.UnitZ, 1000);

        Assert.Equal(["first", "second", "third, joined first", "third, joined second", "fourth", "fifth"], hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void Sphere_overlap_returns_every_box_reaching_into_it()
    {
        // This box spans x from 2 to 4 and meets the sphere of radius 2 in a single point, which
        // counts as an overlap.
        Box3D(At("touching", 3, 0), new Vector3(2));
        // Its nearest corner is (1.5, 1.5, 1.5), about 2.6 from the centre, although each axis
        // alone is within 2.
        Box3D(At("corner out of reach", 2.5f, 2.5f, 2.5f), new Vector3(2));
        Box3D(At("around", 0, 0), new Vector3(100));

        var found = Queries3D.OverlapSphereAll(Vector3.Zero, 2);

        Assert.Equal(["touching", "around"], found.Select(b => b.Object.Name));
    }
}
