/*
 * Drives KX_Input_Detection_2D with simulated mouse, touch and back key input and checks which
 * object it reports as tapped. LoadMenu builds a scene with a camera, two buttons and the
 * detector; Click or the host's touches then feed input frame by frame. The outcome is read in one
 * of two ways: Subscribe collects the tapped objects, or, with no subscriber, the log and the
 * current scene show the button's default action. The input delay and back key settings live in
 * static Globals, so they are reset around each test.
 */
using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Talmiro.BaseObjects;

namespace Talmiro.Tests.BaseObjects;

/// <summary>
/// Taps through the headless host against real colliders. The camera looks along +z from z = -10 with
/// the reference size, so on the 1080 x 1920 screen one pixel is one world unit and the screen's centre
/// (540, 960) is the world origin.
/// </summary>
public sealed class TapDetectionTests : IDisposable
{
    private const string Menu = "TapDetectionTests.Menu";
    private const string Target = "TapDetectionTests.Target";
    /// <summary>
    /// This line has a colon and no line break after the library word, unlike the text Logger.Msg
    /// builds, so it has to be spelled out here.
    /// </summary>
    private const string Tap_Line = "Talmiro: Input_Detection_2D: Handle_Touch_Ended";

    // Button A spans world x -200..200, y -200..200; B touches its right edge and spans x 200..400, y -100..100.
    private static readonly Vector2 OnA = new(540, 960);
    /// <summary>
    /// Pixel 840 is world x 300, the centre of B.
    /// </summary>
    private static readonly Vector2 OnB = new(840, 960);

    private readonly HeadlessHost _host = HeadlessHost.Start();
    /// <summary>
    /// These fields are filled by the scene builder, so a test must load its scene before it reads
    /// them.
    /// </summary>
    private SceneObject _a = null!;
    private SceneObject _b = null!;
    private KX_Input_Detection_2D _detector = null!;

    public TapDetectionTests()
    {
        // The scene must be registered before a tap or the back key can lead to it. Tests
        // recognise it by its name alone.
        SceneCatalog.Register(Target, () => new SceneObject("target marker"));
        Globals.Inputs__Delay_Inputs = 0f;
    }

    public void Dispose()
    {
        Globals.Inputs__Delay_Inputs = 0f;
        Globals.Inputs__Set_Back_Button("", "");
        _host.Dispose();
    }

    private static Camera MakeCamera(string name = "Main Camera")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0, 0, -10);
        return obj.AddComponent<Camera>(c => c.IsMain = true);
    }

    private static SceneObject Tappable(string name, Vector3 position, Vector2 size, string scene = "")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider2D>(c => c.Size = size);
        obj.AddComponent<KX_Button>(b => b._Scene = scene);
        return obj;
    }

    /// <summary>
    /// The builder fills the fields while the scene loads. The detector is created last, so the
    /// camera, the buttons and whatever the extra action adds exist before it wakes.
    /// </summary>
    private void LoadMenu(bool withCamera = true, Action? more = null)
    {
        SceneCatalog.Register(Menu, () =>
        {
            if (withCamera)
            {
                MakeCamera();
            }

            _a = Tappable("A", Vector3.Zero, new Vector2(400, 400));
            _b = Tappable("B", new Vector3(300, 0, 0), new Vector2(200, 200));
            more?.Invoke();
            _detector = new SceneObject("Input").AddComponent<KX_Input_Detection_2D>();
        });
        _host.LoadScene(Menu);
    }

    /// <summary>
    /// Press, move and release each get a frame of their own, so the detector meets them one after
    /// another and the release happens at the new position.
    /// </summary>
    private void Click(Vector2 press, Vector2 release)
    {
        _host.Pointer.Press(press.X, press.Y);
        _host.Frame();
        _host.Pointer.MoveTo(release.X, release.Y);
        _host.Frame();
        _host.Pointer.Release();
        _host.Frame();
    }

    /// <summary>
    /// Subscribing also switches off the default action and its log line, so tests that check those
    /// must not call this. The returned list keeps growing as taps arrive.
    /// </summary>
    private List<SceneObject> Subscribe()
    {
        var tapped = new List<SceneObject>();
        _detector.OnHandleTouchEnded += (sender, obj) =>
        {
            Assert.Same(_detector, sender);
            tapped.Add(obj);
        };
        return tapped;
    }

    private int TapLines => _host.Log.Count(e => e.Text == Tap_Line);

    [Fact]
    public void A_detector_says_it_woke_and_a_tap_runs_the_buttons_default_action()
    {
        LoadMenu();
        // The scene name is set after loading, which works because the button's value is read at
        // the time of the tap.
        _a.GetComponent<KX_Button>()!._Scene = Target;

        Click(OnA, OnA);
        _host.Frame();

        Assert.Equal(Logger.Msg("Input_Detection_2D: Awake"), _host.Log[0].Text);
        Assert.Equal(1, TapLines);
        Assert.Equal(Target, SceneLoader.CurrentSceneName);
    }

    /// <summary>
    /// The limit includes 100 itself and holds for each axis apart: (-100, 100) is about 141 pixels
    /// away and still a tap. A reaches 200 pixels from its centre, so every release lands on it and
    /// the misses are due to distance alone.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, true)]
    [InlineData(0f, -100f, true)]
    [InlineData(-100f, 100f, true)]
    [InlineData(100.5f, 0f, false)]
    [InlineData(0f, 100.5f, false)]
    [InlineData(-150f, 0f, false)]
    public void A_release_more_than_100_pixels_from_the_press_on_either_axis_is_no_tap(float dx, float dy, bool tapped)
    {
        LoadMenu();
        var taps = Subscribe();

        Click(OnA, OnA + new Vector2(dx, dy));

        Assert.Equal(tapped ? [_a] : [], taps);
    }

    [Fact]
    public void Press_on_one_object_and_release_on_another_is_no_tap_and_disarms()
    {
        LoadMenu();
        var taps = Subscribe();

        // The points are world x 190 on A and 210 on B, only 20 pixels apart, so the change of
        // object is what rejects the tap.
        Click(new Vector2(730, 960), new Vector2(750, 960));
        Assert.Empty(taps);

        // A press over empty space just above A leaves the state idle, so a release over A is no tap.
        Click(new Vector2(540, 1220), new Vector2(540, 1150));
        Assert.Empty(taps);
    }

    [Fact]
    public void During_the_tap_delay_input_is_ignored_two_lines_are_written_each_frame_and_the_delay_counts_down()
    {
        LoadMenu();
        _host.FrameTime = 0.02f;
        var taps = Subscribe();
        _host.Pointer.Press(OnA.X, OnA.Y);
        _host.Frame();

        Globals.Inputs__Delay_Inputs = 0.05f;
        var before = _host.Log.Count;
        // The release falls in the first delayed frame and is lost; it is not kept until the delay
        // ends.
        _host.Pointer.Release();
        _host.Frame(3);

        var expected = new List<string>();
        // The delay runs 0.05, 0.03, 0.01 and ends near -0.01. Repeating the same float
        // subtractions gives the same rounding, so the texts and the final value can be compared
        // exactly. Each line shows the value before that frame's subtraction.
        var delay = 0.05f;
        for (var i = 0; i < 3; i++)
        {
            expected.Add(Logger.Msg("Input_Detection_2D: Globals.Inputs__Delay_Inputs > 0"));
            expected.Add("Globals.Inputs__Delay_Inputs: " + delay.ToString(CultureInfo.CurrentCulture) + ": " + 0.02f.ToString(CultureInfo.CurrentCulture));
            delay -= 0.02f;
        }

        Assert.Equal(expected, _host.Log.Skip(before).Select(e => e.Text));
        Assert.Equal(delay, Globals.Inputs__Delay_Inputs);
        Assert.True(Globals.Inputs__Delay_Inputs <= 0f);
        Assert.Empty(taps);

        // At or below zero the delay neither logs nor counts further, so the log stays as it was.
        _host.Frame(2);
        Assert.Equal(expected.Count, _host.Log.Count - before);
        Assert.Empty(taps);
    }

    [Fact]
    public void A_detector_without_a_camera_says_so_once_and_never_counts_the_delay_down()
    {
        LoadMenu(withCamera: false);
        var taps = Subscribe();
        // A running delay would write two lines per frame. Their absence from the log shows that
        // the missing camera stops the detector before it reaches the delay.
        Globals.Inputs__Delay_Inputs = 1f;

        _host.Frame(10);
        Globals.Inputs__Delay_Inputs = 0f;
        Click(OnA, OnA);

        Assert.Equal([Logger.Msg("Input_Detection_2D: Awake"), Logger.Msg("Input_Detection_2D: Camera Not Found")], _host.Log.Select(e => e.Text));
        Assert.Empty(taps);
    }

    [Fact]
    public void A_destroyed_camera_stops_the_detector()
    {
        LoadMenu();
        var taps = Subscribe();
        Camera.Main!.Object.Destroy();
        // One frame passes between destroying the camera and setting the delay; the delay then
        // staying at 1 shows that the detector has stopped its work.
        _host.Frame();
        Globals.Inputs__Delay_Inputs = 1f;

        _host.Frame(3);
        Assert.Equal(1f, Globals.Inputs__Delay_Inputs);
        Globals.Inputs__Delay_Inputs = 0f;
        Click(OnA, OnA);

        Assert.Empty(taps);
    }

    [Fact]
    public void An_override_camera_is_used_instead_of_the_scenes_first_camera()
    {
        SceneCatalog.Register(Menu, () =>
        {
            // The far camera comes first and sees nothing near world x 5000, so a tap on A can
            // only come through the override camera.
            MakeCamera("Far Camera").Transform.Position = new Vector3(5000, 0, -10);
            var near = MakeCamera("Menu Camera");
            _a = Tappable("A", Vector3.Zero, new Vector2(400, 400));
            _detector = new SceneObject("Input").AddComponent<KX_Input_Detection_2D>(d => d._Override_Camera = near);
        });
        _host.LoadScene(Menu);
        var taps = Subscribe();

        Click(OnA, OnA);

        Assert.Equal([_a], taps);
    }

    [Fact]
    public void With_the_mouse_pressed_and_a_touch_present_in_one_frame_only_the_mouse_is_read()
    {
        LoadMenu();
        var taps = Subscribe();

        _host.Pointer.Press(OnB.X, OnB.Y);
        // The touch begins in the frame where the mouse press is read, so A is never armed and the
        // later end of the touch reports nothing.
        _host.Touches.Begin(OnA.X, OnA.Y);
        _host.Frame();
        _host.Pointer.Release();
        _host.Frame();
        _host.Touches.End();
        _host.Frame();

        Assert.Equal([_b], taps);
    }

    [Fact]
    public void A_touch_tap_is_reported_like_a_click()
    {
        LoadMenu();
        var taps = Subscribe();

        _host.Touches.Begin(OnB.X, OnB.Y);
        _host.Frame();
        // The finger drifts 40 pixels on each axis, which stays inside both B and the 100 pixel
        // limit.
        _host.Touches.Move(OnB.X + 40, OnB.Y - 40);
        _host.Frame();
        _host.Touches.End();
        _host.Frame();

        Assert.Equal([_b], taps);
    }

    [Fact]
    public void After_a_cancelled_touch_over_A_a_press_over_empty_space_and_a_release_over_A_is_a_tap()
    {
        LoadMenu();
        var taps = Subscribe();
        _host.Touches.Begin(OnA.X, OnA.Y);
        _host.Frame();
        _host.Touches.Cancel();
        _host.Frame();
        Assert.Empty(taps);

        // This press hits nothing, at world y 260, and A stays remembered from the cancelled
        // touch. The distance counts from the new press: 1220 to 1140 is 80 pixels, whereas from
        // the first press at 960 it would be 180 and no tap.
        _host.Touches.Begin(540, 1220);
        _host.Frame();
        _host.Touches.Move(540, 1140);
        _host.Frame();
        _host.Touches.End();
        _host.Frame();

        Assert.Equal([_a], taps);
    }

    [Fact]
    public void Of_two_overlapping_objects_only_the_first_hit_is_considered()
    {
        SceneObject front = null!;
        LoadMenu(more: () =>
        {
            front = new SceneObject("front cover");
            // The camera looks from z = -10, so z = -1 is nearer to it than A at z = 0. The cover
            // has no button, so the tap is logged but A's scene is not loaded.
            front.Transform.Position = new Vector3(0, 0, -1);
            front.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(100, 100));
        });
        _a.GetComponent<KX_Button>()!._Scene = Target;

        Click(OnA, OnA);
        _host.Frame();

        Assert.Equal(1, TapLines);
        Assert.NotEqual(Target, SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void Objects_on_the_layer_that_rays_ignore_are_passed_through()
    {
        LoadMenu(more: () =>
        {
            var glass = new SceneObject("glass") { Layer = Layers.IgnoreRays };
            // The glass lies in front of A and covers it fully, so only its layer lets the tap
            // through.
            glass.Transform.Position = new Vector3(0, 0, -1);
            glass.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1000, 1000));
        });
        var taps = Subscribe();

        Click(OnA, OnA);

        Assert.Equal([_a], taps);
    }

    [Fact]
    public void The_tapped_object_is_the_one_carrying_the_rigid_body_of_the_hit_collider()
    {
        SceneObject ship = null!;
        LoadMenu(more: () =>
        {
            ship = new SceneObject("ship");
            ship.Transform.Position = new Vector3(0, 600, 0);
            ship.AddComponent<RigidBody2D>(b => b.BodyType = BodyType2D.Kinematic);
            // The collider sits on the child and the body on the parent; the ship is reported, not
            // the hull.
            new SceneObject("hull", ship).AddComponent<CircleCollider2D>(c => c.Radius = 50);
        });
        var taps = Subscribe();

        Click(new Vector2(540, 1560), new Vector2(540, 1560));

        Assert.Equal([ship], taps);
    }

    [Fact]
    public void Subscribed_handlers_are_called_in_order_and_suppress_the_fallback_completely()
    {
        LoadMenu();
        // A has a scene to load, so staying in the menu proves that the default action was
        // skipped.
        _a.GetComponent<KX_Button>()!._Scene = Target;
        var order = new List<string>();
        _detector.OnHandleTouchEnded += (_, obj) => order.Add("first " + obj.Name);
        _detector.OnHandleTouchEnded += (_, obj) => order.Add("second " + obj.Name);

        Click(OnA, OnA);
        _host.Frame();

        Assert.Equal(["first A", "second A"], order);
        Assert.Equal(0, TapLines);
        Assert.Equal(Menu, SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void A_tap_on_an_object_without_a_button_only_writes_the_plain_line()
    {
        SceneObject bare = null!;
        LoadMenu(more: () =>
        {
            bare = new SceneObject("bare");
            bare.Transform.Position = new Vector3(0, 600, 0);
            bare.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(100, 100));
        });
        // Counting from here leaves out the detector's Awake line.
        var before = _host.Log.Count;

        Click(new Vector2(540, 1560), new Vector2(540, 1560));

        Assert.Equal([Tap_Line], _host.Log.Skip(before).Select(e => e.Text));
    }

    [Fact]
    public void The_back_key_does_nothing_unless_a_back_scene_or_exit_is_set()
    {
        LoadMenu();
        _host.BackHeld = true;
        _host.Frame(3);
        Assert.Equal(Menu, SceneLoader.CurrentSceneName);
        Assert.False(_host.QuitRequested);

        // The key has been held since before the scene was set, so the detector acts on the held
        // state and needs no fresh press.
        Globals.Inputs__Set_Back_Button("", Target);
        _host.Frame();
        Assert.Equal(Target, SceneLoader.CurrentSceneName);
    }

    /// <summary>
    /// The comparison is case-sensitive. A back scene is set in all three cases and never loaded,
    /// so an action name takes precedence over the scene even when it does not match.
    /// </summary>
    [Theory]
    [InlineData("Exit Application", true)]
    [InlineData("exit application", false)]
    [InlineData("Something Else", false)]
    public void A_back_key_action_name_of_exactly_Exit_Application_quits(string function, bool quits)
    {
        LoadMenu();
        Globals.Inputs__Set_Back_Button(function, Target);
        _host.BackHeld = true;

        _host.Frame();

        Assert.Equal(quits, _host.QuitRequested);
        Assert.Equal(Menu, SceneLoader.CurrentSceneName);
    }
}
