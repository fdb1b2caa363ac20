/*
 * Checks how KX_ResolutionTransform fits an object's scale and position to screens other than the
 * 1080 x 1920 reference. Adapted builds an object with the component; a test then sets the host's
 * screen size and either calls the component directly or runs a frame, and compares the transform.
 * The expected numbers are the reference value times current width / 1080 or current height /
 * 1920, per axis and only where the flags allow it. xUnit creates the class anew for each test, so
 * every test gets its own host.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Talmiro.BaseObjects;

namespace Talmiro.Tests.BaseObjects;

public sealed class ResolutionTransformTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    /// <summary>
    /// With this frame time the tests expect a single Frame call to bring the physics step on which
    /// the component adapts.
    /// </summary>
    public ResolutionTransformTests() => _host.FrameTime = 0.02f;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The pose is set before the component is added, because the component takes it as its
    /// reference. The settings go in through AddComponent so that the flags are already set when
    /// Awake runs, which the parent test proves by finding the Awake line straight after this call.
    /// </summary>
    private static KX_ResolutionTransform Adapted(Vector3 position, Vector3 scale, Action<KX_ResolutionTransform>? settings = null, SceneObject? parent = null)
    {
        var obj = new SceneObject("adapted", parent);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        return obj.AddComponent(settings);
    }

    [Fact]
    public void On_the_reference_screen_an_object_keeps_its_authored_pose_until_a_caller_resizes_it()
    {
        var adapted = Adapted(new Vector3(100, 200, 5), new Vector3(2, 2, 3), t => { t._Reposition_X = true; t._Reposition_Y = true; });

        _host.Frame(5);

        Assert.Equal(new Vector3(100, 200, 5), adapted.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 3), adapted.Transform.LocalScale);

        // The ratios are 1 here, so x and y stay 2, but Resize writes 1 into z. The z of 3 after
        // five frames therefore shows that no resize ran on its own.
        adapted.Resize();

        Assert.Equal(new Vector3(2, 2, 1), adapted.Transform.LocalScale);
    }

    /// <summary>
    /// 720 / 1080 and 1280 / 1920 are both 2/3, so 3 becomes 2. The height ratio goes to y (6 to 4)
    /// or, with the flag, to z (9 to 6), and the axis left over is set to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 4, 1)]
    [InlineData(true, 2, 1, 6)]
    public void On_a_smaller_screen_the_first_physics_step_rescales_by_the_ratios(bool useZForHeight, float x, float y, float z)
    {
        _host.ScreenWidth = 720;
        _host.ScreenHeight = 1280;
        var adapted = Adapted(Vector3.Zero, new Vector3(3, 6, 9), t => t._Use_Z_For_Height = useZForHeight);

        _host.Frame();

        VectorAssert.Near(new Vector3(x, y, z), adapted.Transform.LocalScale);
    }

    [Fact]
    public void Set_Initial_Position_places_the_reference_position_on_a_taller_screen()
    {
        _host.ScreenWidth = 1080;
        _host.ScreenHeight = 2340;
        var adapted = Adapted(Vector3.Zero, Vector3.One, t => { t._Reposition_X = true; t._Reposition_Y = true; });

        // The height ratio is 2340 / 1920 = 1.21875, so 960 becomes 1170 while x keeps its ratio
        // of 1. No frame runs, so the unchanged scale shows that this call only moves the object.
        adapted.Set_Initial_Position(new Vector3(540, 960, 0));

        VectorAssert.Near(new Vector3(540, 1170, 0), adapted.Transform.Position);
        Assert.Equal(Vector3.One, adapted.Transform.LocalScale);
    }

    [Fact]
    public void Depth_follows_the_height_ratio_only_when_asked()
    {
        // Half the reference height turns the depth of 10 into 5. X and y keep their values
        // because their own flags are off.
        _host.ScreenHeight = 960;
        var withZ = Adapted(Vector3.Zero, Vector3.One, t => t._Reposition_Z = true);
        var withoutFlags = Adapted(Vector3.Zero, Vector3.One);

        withZ.Set_Initial_Position(new Vector3(300, 400, 10));
        withoutFlags.Set_Initial_Position(new Vector3(300, 400, 10));

        VectorAssert.Near(new Vector3(300, 400, 5), withZ.Transform.Position);
        Assert.Equal(new Vector3(300, 400, 10), withoutFlags.Transform.Position);
    }

    [Fact]
    public void With_repositioning_disabled_the_position_is_kept_for_a_later_screen_change()
    {
        var adapted = Adapted(new Vector3(1, 2, 3), Vector3.One, t => { t._Disable_Reposition = true; t._Reposition_Y = true; });

        // The object stays put, yet the call still replaces the stored reference. Once the flag is
        // cleared, 960 * 2880 / 1920 gives 1440; the authored y of 2 would have given 3.
        adapted.Set_Initial_Position(new Vector3(540, 960, 0));
        Assert.Equal(new Vector3(1, 2, 3), adapted.Transform.Position);

        adapted._Disable_Reposition = false;
        _host.ScreenHeight = 2880;
        _host.Frame();

        VectorAssert.Near(new Vector3(540, 1440, 0), adapted.Transform.Position);
    }

    [Fact]
    public void Resizing_disabled_keeps_the_scale_on_any_screen()
    {
        // At half width an enabled resize would give (1, 2, 1), so the z of 2 must survive as
        // well.
        _host.ScreenWidth = 540;
        var adapted = Adapted(Vector3.Zero, new Vector3(2, 2, 2), t => t._Disable_Resize = true);

        _host.Frame();
        adapted.Resize_And_Reposition();

        Assert.Equal(new Vector3(2, 2, 2), adapted.Transform.LocalScale);
    }

    [Fact]
    public void A_parent_repositioned_object_reads_and_moves_its_parent_and_says_so()
    {
        var parent = new SceneObject("popups");
        parent.Transform.Position = new Vector3(0, 1000, 0);
        var adapted = Adapted(Vector3.Zero, Vector3.One, t => { t._Reposition_Parent = true; t._Reposition_Y = true; }, parent);
        // Renaming after creation separates the two log lines: the first carries the name at
        // Awake, the second the name at the time of the move.
        adapted.Object.Name = "panel";
        Assert.Equal(["Talmiro: ResolutionTransform: Awake: Repo Parent: adapted"], _host.Log.Select(e => e.Text));

        _host.ScreenHeight = 960;
        _host.Frame();

        // The reference is the parent's y of 1000, halved to 500. The object's own y of 0 would
        // have stayed 0.
        VectorAssert.Near(new Vector3(0, 500, 0), parent.Transform.Position);
        Assert.Equal("Talmiro: ResolutionTransform: RepositionObject_From_InitialPosition: repo parent: panel", _host.Log[^1].Text);
    }

    [Fact]
    public void Set_Initial_Position_clears_parent_repositioning_so_the_object_itself_moves()
    {
        var parent = new SceneObject("holder");
        parent.Transform.Position = new Vector3(10, 10, 0);
        var adapted = Adapted(Vector3.Zero, Vector3.One, t => t._Reposition_Parent = true, parent);

        adapted.Set_Initial_Position(new Vector3(50, 60, 0));

        Assert.False(adapted._Reposition_Parent);
        Assert.Equal(new Vector3(10, 10, 0), parent.Transform.Position);
        Assert.Equal(new Vector3(50, 60, 0), adapted.Transform.Position);
    }

    [Fact]
    public void Parent_repositioning_without_a_parent_uses_the_object_itself_and_logs_nothing()
    {
        var adapted = Adapted(new Vector3(0, 100, 0), Vector3.One, t => { t._Reposition_Parent = true; t._Reposition_Y = true; });

        // Twice the reference height doubles the object's own y from 100 to 200.
        _host.ScreenHeight = 3840;
        _host.Frame();

        Assert.Empty(_host.Log);
        VectorAssert.Near(new Vector3(0, 200, 0), adapted.Transform.Position);
    }

    [Fact]
    public void Turning_the_device_adapts_again_at_the_next_physics_step()
    {
        var adapted = Adapted(new Vector3(540, 960, 0), new Vector3(1, 1, 1), t => { t._Reposition_X = true; t._Reposition_Y = true; });
        _host.Frame();

        _host.ScreenWidth = 1920;
        _host.ScreenHeight = 1080;
        _host.Frame();

        // The ratios are 1920 / 1080 = 1.7778 and 1080 / 1920 = 0.5625, so 540 becomes 960 and 960
        // becomes 540. Both start from the reference pose, not from the result of an earlier step.
        VectorAssert.Near(new Vector3(1.7778f, 0.5625f, 1f), adapted.Transform.LocalScale);
        VectorAssert.Near(new Vector3(960, 540, 0), adapted.Transform.Position, 0.05f);
    }

    [Fact]
    public void A_screen_turned_and_turned_back_between_two_steps_leaves_a_moved_object_where_it_is()
    {
        var adapted = Adapted(new Vector3(540, 960, 0), new Vector3(1, 1, 1), t => { t._Reposition_X = true; t._Reposition_Y = true; });
        _host.Frame();
        // A move made from outside acts as the marker: adapting again would put the object back at
        // (540, 960).
        adapted.Transform.Position = new Vector3(10, 20, 0);

        _host.ScreenWidth = 1920;
        _host.ScreenHeight = 1080;
        _host.ScreenWidth = 1080;
        _host.ScreenHeight = 1920;
        _host.Frame();

        Assert.Equal(new Vector3(10, 20, 0), adapted.Transform.Position);
    }

    [Fact]
    public void Initialize_moves_to_the_position_unscaled_and_keeps_it_as_the_reference()
    {
        _host.ScreenHeight = 960;
        var adapted = Adapted(Vector3.Zero, Vector3.One, t => t._Reposition_Y = true);

        // Initialize ignores the half-height screen and places y at 800; the next step then scales
        // that stored value to 400.
        adapted.Initialize(new Vector3(0, 800, 0));
        Assert.Equal(new Vector3(0, 800, 0), adapted.Transform.Position);

        _host.Frame();

        VectorAssert.Near(new Vector3(0, 400, 0), adapted.Transform.Position);
    }

    [Fact]
    public void A_clone_captures_the_pose_it_has_when_created()
    {
        var template = new SceneObject("reward");
        // The template is inactive when it gets the component, and the clone is moved before it is
        // activated, so the clone has its own pose by the time it wakes.
        template.SetActive(false);
        template.Transform.LocalScale = new Vector3(4, 4, 4);
        template.AddComponent<KX_ResolutionTransform>(t => t._Reposition_Y = true);
        _host.ScreenHeight = 960;

        var clone = SceneObject.Clone(template);
        clone.Transform.Position = new Vector3(0, 300, 0);
        var adapted = clone.GetComponent<KX_ResolutionTransform>()!;
        clone.SetActive(true);
        adapted.Set_Initial_Position(new Vector3(0, 600, 0));
        _host.Frame();

        // The 300 is 600 * 0.5 from Set_Initial_Position, not the pose set before activation,
        // which would have given 150. The scale of 4 becomes 2 in y by the same ratio.
        VectorAssert.Near(new Vector3(0, 300, 0), clone.Transform.Position);
        VectorAssert.Near(new Vector3(4, 2, 1), clone.Transform.LocalScale);
    }
}
