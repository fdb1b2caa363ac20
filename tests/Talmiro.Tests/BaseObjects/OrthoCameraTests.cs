/*
 * Checks that an orthographic camera's size follows the screen height as authored size × height /
 * 1920. Each test sets the host's screen, runs frames and reads the size back. The width has no
 * influence, and an object without a camera produces one error entry.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Testing;
using Talmiro.BaseObjects;

namespace Talmiro.Tests.BaseObjects;

public sealed class OrthoCameraTests : IDisposable
{
    private const float Authored_Size = 1200f;
    private readonly HeadlessHost _host = HeadlessHost.Start();

    /// <summary>
    /// Frames of this length let the resize, done in a physics step, be seen after a single Frame
    /// call.
    /// </summary>
    public OrthoCameraTests() => _host.FrameTime = 0.02f;

    public void Dispose() => _host.Dispose();

    private static Camera SizedCamera()
    {
        var obj = new SceneObject("Main Camera");
        // The camera gets its authored size before the resizing component is added, so that
        // component starts from 1200.
        var camera = obj.AddComponent<Camera>(c => c.OrthographicSize = Authored_Size);
        obj.AddComponent<KX_OrthoCamera>();
        return camera;
    }

    [Fact]
    public void A_screen_1920_pixels_high_keeps_the_authored_size()
    {
        var camera = SizedCamera();

        _host.Frame(3);

        Assert.Equal(Authored_Size, camera.OrthographicSize);
    }

    /// <summary>
    /// The ratio is height / 1920: 2340 gives 1.21875 and a size of 1462.5, while 1280 gives 2/3
    /// and a size of 800.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1.21875f)]
    [InlineData(720, 1280, 2f / 3f)]
    public void A_different_height_scales_the_size_in_the_first_physics_step(int width, int height, float ratio)
    {
        _host.ScreenWidth = width;
        _host.ScreenHeight = height;
        var camera = SizedCamera();

        _host.Frame();

        Assert.Equal(Authored_Size * ratio, camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void Turning_the_device_resizes_from_the_authored_size_and_a_width_change_alone_does_nothing()
    {
        var camera = SizedCamera();
        _host.Frame();

        _host.ScreenWidth = 1440;
        _host.Frame();
        Assert.Equal(Authored_Size, camera.OrthographicSize);

        _host.ScreenWidth = 1920;
        _host.ScreenHeight = 1080;
        _host.Frame();
        Assert.Equal(Authored_Size * 0.5625f, camera.OrthographicSize, 0.01f);

        // Turning back must restore 1200. Scaling the current size of 675 by 1920 / 1920 would
        // leave it at 675, so the authored size has to be kept.
        _host.ScreenWidth = 1080;
        _host.ScreenHeight = 1920;
        _host.Frame();
        Assert.Equal(Authored_Size, camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void An_object_without_a_camera_is_reported_once_and_left_alone()
    {
        LoggedErrors.Expect("the object carries no camera");
        // A height other than 1920 calls for a resize, which cannot be done without a camera.
        _host.ScreenHeight = 960;
        new SceneObject("no camera").AddComponent<KX_OrthoCamera>();

        _host.Frame(3);

        Assert.Single(_host.Log, e => e.Level == LogLevel.Error);
    }
}
