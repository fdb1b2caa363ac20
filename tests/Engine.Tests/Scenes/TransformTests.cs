/*
 * Pins down the conventions of Transform: angles in degrees, the direction of a turn, how parents
 * act on children and what reparenting keeps. Each test builds its objects under a fresh host and
 * compares results with values that can be worked out by hand.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 180f, 10f)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);

        var back = t.EulerAngles;
        var again = EulerAngles.ToRotation(back);
        // A quaternion and its negative are the same rotation, hence the absolute value. The
        // rotations are compared because different angle triples can describe one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.Rotation)) > 0.9999f, $"{back} is not the rotation set");
        // A pure z turn must also come back as the same number: 270 stays 270, not -90.
        if (x == 0 && y == 0)
        {
            Assert.Equal(z, back.Z, 3);
        }
    }

    [Fact]
    public void A_positive_z_turn_is_counter_clockwise()
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(0, 0, 90);

        // Up starts as (0, 1, 0), and a quarter turn counter-clockwise takes it to (-1, 0, 0).
        Assert.Equal(-1f, t.Up.X, 5);
        Assert.Equal(0f, t.Up.Y, 5);
    }

    [Fact]
    public void World_values_follow_the_parent_chain_and_its_changes()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent.Object).Transform;
        child.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.EulerAngles = new Vector3(0, 0, 90);
        parent.Position = new Vector3(100, 50, 0);

        // The child's (10, 0) is scaled to (20, 0), turned to (0, 20), then moved by (100, 50) to
        // (100, 70).
        Assert.Equal(100f, child.Position.X, 3);
        Assert.Equal(70f, child.Position.Y, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);

        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(0f, child.Position.X, 3);
        Assert.Equal(0f, child.Position.Y, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(5, 5, 0);
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(1, 1, 0);

        b.SetParent(a, keepWorldPose: true);
        Assert.Equal(new Vector3(1, 1, 0), b.Position);
        // World (1, 1) minus the parent's (5, 5) gives (-4, -4).
        Assert.Equal(new Vector3(-4, -4, 0), b.LocalPosition);

        // Without keeping the pose the local values stay, so the local (-4, -4) becomes the world
        // position.
        b.SetParent(null, keepWorldPose: false);
        Assert.Equal(new Vector3(-4, -4, 0), b.Position);
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axis()
    {
        var t = new SceneObject("t").Transform;
        t.Rotate(Vector3.UnitZ, 30);
        t.Rotate(Vector3.UnitZ, 15);

        Assert.Equal(45f, t.EulerAngles.Z, 3);
    }
}
