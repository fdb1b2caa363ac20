/*
 * Checks an object that follows the main camera by a fraction of its movement. On each tracked
 * axis the expected position is creation position + closeness × camera displacement since
 * creation; an untracked axis is left alone. The constructor sets up a main camera, Star places
 * the object, and MoveCamera shifts the camera and runs a frame. Most expected vectors can be
 * worked out by hand from that formula.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Testing;
using Talmiro.BaseObjects;

namespace Talmiro.Tests.BaseObjects;

public sealed class ParallaxTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly Camera _camera;

    public ParallaxTests()
    {
        // Frames of this length let one Frame call carry the step in which the object follows.
        _host.FrameTime = 0.02f;
        var cameraObject = new SceneObject("Main Camera");
        // The start at z -10 makes the z axis tell displacement from absolute position: a move by
        // 40 ends at 30, but must count as 40.
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        _camera = cameraObject.AddComponent<Camera>(c => c.IsMain = true);
    }

    public void Dispose() => _host.Dispose();

    private static KX_Parallax Star(Vector3 position, float closeness, bool x = false, bool y = false, bool z = false)
    {
        var star = new SceneObject("star");
        star.Transform.Position = position;
        // Position is set before the component is added, because the component takes its creation
        // position as the base of the formula.
        return star.AddComponent<KX_Parallax>(p =>
        {
            p._Closeness_To_Camera = closeness;
            p._Track_X_Position = x;
            p._Track_Y_Position = y;
            p._Track_Z_Position = z;
        });
    }

    private void MoveCamera(Vector3 by)
    {
        // The camera moves before the frame runs. On a test's first call the object has not been
        // stepped yet, so the starting camera position must have been taken at creation for this
        // move to count.
        _camera.Transform.Position += by;
        _host.Frame();
    }

    [Fact]
    public void At_closeness_zero_a_tracked_axis_stays_at_its_creation_value()
    {
        var star = Star(new Vector3(100, 200, 5), 0f, y: true);

        for (var i = 0; i < 10; i++)
        {
            // The camera also moves along x, which is not tracked, so both a tracked axis at
            // closeness 0 and an untracked one must stay put.
            MoveCamera(new Vector3(13, 150, 0));
        }

        Assert.Equal(new Vector3(100, 200, 5), star.Transform.Position);
    }

    [Fact]
    public void At_closeness_one_the_object_keeps_its_place_on_the_screen()
    {
        var star = Star(new Vector3(100, 200, 5), 1f, x: true, y: true);
        var onScreen = _camera.WorldToScreen(star.Transform.Position);

        for (var i = 0; i < 10; i++)
        {
            MoveCamera(new Vector3(-40, 120, 0));
            // Checked after each move, so lagging behind the camera and catching up later would
            // fail.
            VectorAssert.Near(onScreen, _camera.WorldToScreen(star.Transform.Position));
        }
    }

    [Fact]
    public void At_closeness_one_half_the_object_follows_half_the_camera_displacement()
    {
        var star = Star(new Vector3(0, 300, 0), 0.5f, y: true);

        for (var i = 0; i < 4; i++)
        {
            MoveCamera(new Vector3(0, 250, 0));
        }

        // Four moves of 250 displace the camera by 1000, and half of that added to 300 gives 800.
        VectorAssert.Near(new Vector3(0, 800, 0), star.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_still_camera_leaves_the_object_at_its_creation_position(bool trackX)
    {
        // At a closeness of 0.25, being pulled towards the camera's absolute position would shift
        // the object even though the camera is still.
        var star = Star(new Vector3(300, 800, 10), 0.25f, x: trackX, y: true);

        _host.Frame(5);

        Assert.Equal(new Vector3(300, 800, 10), star.Transform.Position);
    }

    [Fact]
    public void Each_axis_uses_its_own_camera_displacement()
    {
        var star = Star(new Vector3(10, 20, 30), 0.5f, x: true, y: true, z: true);

        MoveCamera(new Vector3(100, -200, 40));

        // 10 + 100/2 = 60, 20 - 200/2 = -80 and 30 + 40/2 = 50.
        VectorAssert.Near(new Vector3(60, -80, 50), star.Transform.Position);
    }

    [Fact]
    public void With_no_axis_tracked_the_object_never_moves()
    {
        var star = Star(new Vector3(1, 2, 3), 1f);

        MoveCamera(new Vector3(500, 500, 500));

        Assert.Equal(new Vector3(1, 2, 3), star.Transform.Position);
    }

    [Fact]
    public void A_move_by_anything_else_lasts_on_a_tracked_axis_only_until_the_next_step()
    {
        var star = Star(new Vector3(0, 100, 0), 0f, y: true);
        _host.Frame();

        star.Transform.Position = new Vector3(50, 999, 0);
        _host.Frame();

        // The tracked y returns to 100 because it is computed afresh from the creation position,
        // while the untracked x keeps the foreign value 50.
        Assert.Equal(new Vector3(50, 100, 0), star.Transform.Position);
    }

    [Fact]
    public void Disabled_following_freezes_the_object_and_enabling_it_jumps_to_the_computed_place()
    {
        var star = Star(new Vector3(0, 0, 0), 0.5f, y: true);
        MoveCamera(new Vector3(0, 100, 0));
        star._Enabled = false;

        MoveCamera(new Vector3(0, 300, 0));
        // Stays at half of the first 100 although the camera has now moved 400 in total.
        VectorAssert.Near(new Vector3(0, 50, 0), star.Transform.Position);

        star._Enabled = true;
        _host.Frame();
        // Jumps to half of 400. The movement made while disabled counts, since nothing is
        // accumulated step by step.
        VectorAssert.Near(new Vector3(0, 200, 0), star.Transform.Position);
    }

    [Fact]
    public void A_camera_that_becomes_the_main_one_is_followed_from_the_next_step()
    {
        var star = Star(new Vector3(0, 0, 0), 0.5f, y: true);
        var successor = new SceneObject("Second Camera");
        successor.Transform.Position = new Vector3(0, 400, -10);
        successor.AddComponent<Camera>(c => c.IsMain = true);
        // The successor is made main before the old camera gives up the role, and no frame runs in
        // between.
        _camera.IsMain = false;

        _host.Frame();
        // Displacement is still measured from where the first camera stood at creation: half of
        // 400 - 0 is 200. Taking a new base at the switch would give 0.
        VectorAssert.Near(new Vector3(0, 200, 0), star.Transform.Position);

        successor.Transform.Position += new Vector3(0, 100, 0);
        MoveCamera(new Vector3(0, 1000, 0));
        // The successor is now at 500, which gives 250. The old camera's move by 1000 must have no
        // effect.
        VectorAssert.Near(new Vector3(0, 250, 0), star.Transform.Position);
    }

    [Fact]
    public void Without_a_main_camera_the_object_stays_put_with_one_error_entry()
    {
        LoggedErrors.Expect("the scene has no main camera");
        // Cleared before the object is created, so it has no main camera at its creation or in any
        // later step.
        _camera.IsMain = false;
        var star = Star(new Vector3(5, 5, 0), 1f, x: true, y: true);

        MoveCamera(new Vector3(100, 100, 0));
        _host.Frame(3);

        Assert.Equal(new Vector3(5, 5, 0), star.Transform.Position);
        // Four frames have run without a main camera, so reporting it in each step would leave
        // more than one entry.
        Assert.Single(_host.Log, e => e.Level == LogLevel.Error);
    }
}
