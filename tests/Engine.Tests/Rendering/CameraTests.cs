/*
 * Checks how a camera converts between screen pixels and world units, how it casts a ray, and how
 * the main camera is chosen. xUnit builds a new instance of the class for each test, so a test
 * starts its own headless host and disposes it afterwards. Most tests set the screen size on the
 * host first, then build a camera with MakeCamera and compare positions through AssertClose. The
 * expected numbers rest on a default orthographic size of 960, which makes the view 1920 world
 * units high whatever the pixel height.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Half the view is 960 units high and 960 * width / height wide, which is 540 for both screens
    /// because they share one aspect ratio. In the last row the camera at (100, 450) puts the
    /// corner at 100 - 540 = -440 and 450 - 960 = -510.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> ScreenCases => new()
    {
        // screen width, height, camera x, y, expected world x and y of the screen point (0, 0)
        { 1080, 1920, 0f, 0f, -540f, -960f },
        { 1080, 1920, 0f, 450f, -540f, -510f },
        { 540, 960, 0f, 0f, -540f, -960f },
        { 540, 960, 100f, 450f, -440f, -510f },
    };

    [Theory]
    [MemberData(nameof(ScreenCases))]
    public void Bottom_left_corner_of_the_screen_is_the_camera_position_less_half_the_view(
        int width, int height, float cameraX, float cameraY, float expectedX, float expectedY)
    {
        SetScreen(width, height);
        var camera = MakeCamera(new Vector3(cameraX, cameraY, -10f));

        var world = camera.ScreenToWorld(Vector3.Zero);

        // A screen z of 0 means no distance from the camera, so the world z is the camera's own
        // -10.
        AssertClose(new Vector3(expectedX, expectedY, -10f), world);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void World_to_screen_undoes_screen_to_world_for_a_moved_camera(int width, int height)
    {
        SetScreen(width, height);
        var camera = MakeCamera(new Vector3(120f, 3000f, -10f));
        // The point lies off centre on both axes and has a depth, so a swapped axis, a wrong scale
        // or a lost z would show up in the round trip.
        var screenPoint = new Vector3(width * 0.25f, height * 0.8f, 42f);

        var world = camera.ScreenToWorld(screenPoint);

        AssertClose(screenPoint, camera.WorldToScreen(world));
        // Depth is measured from the camera plane: -10 + 42 = 32. The round trip alone would not
        // notice an offset missing in both directions.
        Assert.Equal(32f, world.Z, 3);
    }

    [Fact]
    public void The_visible_height_is_twice_the_orthographic_size_on_any_screen()
    {
        SetScreen(540, 960);
        var camera = MakeCamera(new Vector3(0f, 0f, -10f));

        var top = camera.ScreenToWorld(new Vector3(270f, 960f, 0f));
        var bottom = camera.ScreenToWorld(new Vector3(270f, 0f, 0f));

        Assert.Equal(1920f, top.Y - bottom.Y, 3);
        // 960 pixels show 1920 units, which gives half a pixel per unit.
        Assert.Equal(0.5f, camera.PixelsPerUnit, 5);
    }

    [Fact]
    public void A_world_point_at_the_camera_centre_lands_in_the_middle_of_the_screen_with_its_depth()
    {
        SetScreen(1080, 1920);
        var camera = MakeCamera(new Vector3(0f, 450f, -10f));

        var screen = camera.WorldToScreen(new Vector3(100f, 450f, 5f));

        // The point is 100 units right of the camera and 15 in front of it. At one pixel per unit
        // that is 540 + 100 = 640 across, the middle height of 960, and a depth of 5 - (-10) = 15.
        AssertClose(new Vector3(640f, 960f, 15f), screen);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void The_ray_through_a_screen_point_starts_on_the_camera_plane_and_looks_along_plus_z(int width, int height)
    {
        SetScreen(width, height);
        var camera = MakeCamera(new Vector3(0f, 450f, -10f));
        // The top right corner is half a view from the centre, at x = 540 and y = 450 + 960 = 1410
        // for both screen sizes.
        var screenPoint = new Vector3(width, height, 0f);

        var ray = camera.RayThrough(screenPoint);

        AssertClose(new Vector3(540f, 1410f, -10f), ray.Origin);
        AssertClose(Vector3.UnitZ, ray.Direction);
        // The direction has length one, so 500 along the ray moves z from -10 to 490 and leaves x
        // and y alone.
        AssertClose(new Vector3(540f, 1410f, 490f), ray.PointAt(500f));
    }

    [Fact]
    public void A_turned_camera_turns_its_conversions_and_its_ray()
    {
        SetScreen(1080, 1920);
        var camera = MakeCamera(Vector3.Zero);
        // A quarter turn about z carries the camera's right onto world up, so the pixel 100 to the
        // right of the centre maps to (0, 100, 0). The view direction is the turning axis itself
        // and stays +z.
        camera.Transform.EulerAngles = new Vector3(0f, 0f, 90f);

        var rightOfCentre = camera.ScreenToWorld(new Vector3(640f, 960f, 0f));

        AssertClose(new Vector3(0f, 100f, 0f), rightOfCentre);
        AssertClose(new Vector3(640f, 960f, 0f), camera.WorldToScreen(rightOfCentre));
        AssertClose(Vector3.UnitZ, camera.RayThrough(new Vector3(10f, 10f, 0f)).Direction);
    }

    [Fact]
    public void An_empty_screen_maps_every_point_to_the_camera_centre_without_dividing_by_zero()
    {
        // With a height of zero there are no pixels per unit, so a plain division by that scale
        // would give infinity or NaN. The exact comparison below holds because the offset from the
        // centre has to be zero, not merely small.
        SetScreen(540, 0);
        var camera = MakeCamera(new Vector3(5f, 6f, -10f));

        var world = camera.ScreenToWorld(new Vector3(100f, 100f, 0f));

        Assert.Equal(new Vector3(5f, 6f, -10f), world);
        Assert.Equal(0f, camera.PixelsPerUnit);
        Assert.False(float.IsNaN(camera.WorldToScreen(Vector3.One).X));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_active_one_flagged_main()
    {
        // The cameras that must be passed over are made before the expected one, so simply taking
        // the oldest camera would fail. The overlay lacks only the main flag, so it still belongs
        // in AllActive.
        var overlay = MakeCamera(Vector3.Zero, main: false);
        var disabled = MakeCamera(Vector3.Zero);
        disabled.Enabled = false;
        var inactive = MakeCamera(Vector3.Zero);
        inactive.Object.SetActive(false);
        var main = MakeCamera(Vector3.Zero);
        var later = MakeCamera(Vector3.Zero);

        Assert.Same(main, Camera.Main);
        Assert.Equal([overlay, main, later], Camera.AllActive);

        main.Object.Destroy();
        // Destroy takes effect at the end of a frame, so one has to run before the next main
        // camera takes over.
        _host.Frame();
        Assert.Same(later, Camera.Main);
    }

    [Fact]
    public void Cameras_of_a_left_scene_are_gone()
    {
        SceneCatalog.Register("camera-a", () => MakeCamera(Vector3.Zero));
        // This scene builds nothing, so a camera found after the second load could only be left
        // over from the first.
        SceneCatalog.Register("camera-b", () => { });
        _host.LoadScene("camera-a");
        Assert.NotNull(Camera.Main);

        _host.LoadScene("camera-b");

        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllActive);
    }

    [Fact]
    public void A_cloned_camera_keeps_its_settings()
    {
        var camera = MakeCamera(Vector3.Zero);
        camera.FarClip = 500f;
        camera.Depth = 3f;
        camera.DrawnLayers = DrawLayers.OverlayOnly;
        camera.OrthographicSize = 480f;

        var copy = SceneObject.Clone(camera.Object).GetComponent<Camera>()!;

        Assert.Equal((500f, 3f, DrawLayers.OverlayOnly, 480f, true), (copy.FarClip, copy.Depth, copy.DrawnLayers, copy.OrthographicSize, copy.IsMain));
        // Draws is asked about one layer inside the copied mask and one outside it, which shows
        // that the mask works on the clone as well as comparing equal.
        Assert.True(copy.Draws(DrawLayers.Overlay));
        Assert.False(copy.Draws(Layers.Default));
    }

    private static Camera MakeCamera(Vector3 position, bool main = true)
    {
        // The flag is set in the callback given to AddComponent, so it belongs to the component's
        // set-up and is not a later change.
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = position;
        return cameraObject.AddComponent<Camera>(c => c.IsMain = main);
    }

    private void SetScreen(int width, int height)
    {
        _host.ScreenWidth = width;
        _host.ScreenHeight = height;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // The limit applies to the squared distance, so points may lie up to 0.01 units apart. A
        // NaN coordinate makes the comparison false and fails the test.
        Assert.True(Vector3.DistanceSquared(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
