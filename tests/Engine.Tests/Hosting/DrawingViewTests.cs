/*
 * Checks which renderers DrawingView hands to a camera, in which order, and the order of the
 * cameras themselves. Tests build a scene with MakeCamera and MakeSprite, run frames on a headless
 * host and read VisibleTo or ActiveCameras. Two theories each pick one change by name in a switch:
 * the first compares the view with a fresh walk over the scene, the second reads the view before
 * the change as well and compares it with a written list of names. Units match pixels, so the 1080
 * by 1920 screen reaches 540 units sideways and 960 up and down.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Hosting;

public sealed class DrawingViewTests : IDisposable
{
    private static readonly Sprite s_dot = Sprite.Circle("dot", 10, Color.Red);

    private readonly HeadlessHost _host = HeadlessHost.Start(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
    /// <summary>
    /// Field initialisers run in the order written, so the host above has started by the time
    /// Platform.Current is read here.
    /// </summary>
    private readonly DrawingView _view = new(Platform.Current);

    public void Dispose() => _host.Dispose();

    /// <summary>Each change is made to a fresh little scene; the view must then hold what a walk over every object finds drawn.</summary>
    public static TheoryData<string> Changes =>
    [
        "nothing", "disable", "disable then enable", "hide", "deactivate object", "deactivate parent",
        "reactivate parent", "destroy child", "destroy parent", "made under an inactive parent then activated",
        "moved under an inactive parent", "moved out of an inactive parent", "clone parent", "added to an active object",
        "destroyed in the frame it was made",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_view_holds_what_a_walk_over_every_object_finds_drawn(string change)
    {
        var camera = MakeCamera(0f);
        var parent = MakeSprite("parent", new Vector3(0f, 0f, 0f));
        var child = MakeSprite("child", new Vector3(10f, 0f, 0f), parent.Object);
        var hidden = new SceneObject("hidden parent");
        hidden.SetActive(false);
        var loose = MakeSprite("loose", new Vector3(-10f, 0f, 0f));
        // Takes the objects through one frame first, so the change below meets settled objects and
        // not new ones.
        _host.Frame();

        // "nothing" has no case and leaves the scene as it is. Any other name without a case would
        // act the same, so a name added to Changes needs its case here too.
        switch (change)
        {
            case "disable": child.Enabled = false; break;
            case "disable then enable": child.Enabled = false; child.Enabled = true; break;
            case "hide": child.Visible = false; break;
            case "deactivate object": child.Object.SetActive(false); break;
            case "deactivate parent": parent.Object.SetActive(false); break;
            // The frame in between lets the deactivation take effect, so the activation is a
            // change of its own. The move out of an inactive parent below does the same.
            case "reactivate parent": parent.Object.SetActive(false); _host.Frame(); parent.Object.SetActive(true); break;
            case "destroy child": child.Object.Destroy(); break;
            case "destroy parent": parent.Object.Destroy(); break;
            case "made under an inactive parent then activated": MakeSprite("late", Vector3.Zero, hidden); hidden.SetActive(true); break;
            case "moved under an inactive parent": loose.Transform.SetParent(hidden.Transform, keepWorldPose: true); break;
            case "moved out of an inactive parent":
                loose.Transform.SetParent(hidden.Transform, keepWorldPose: true);
                _host.Frame();
                loose.Transform.SetParent(null, keepWorldPose: true);
                break;
            case "clone parent": SceneObject.Clone(parent.Object); break;
            // The object is activated before the component is added, so the renderer has to join
            // without any activation to announce it.
            case "added to an active object": hidden.SetActive(true); hidden.AddComponent<SpriteRenderer>(r => r.Sprite = s_dot); break;
            case "destroyed in the frame it was made": MakeSprite("brief", Vector3.Zero).Object.Destroy(); break;
        }

        _host.Frame();

        // Works out the expected answer from the objects alone, without the view or the registry.
        // Whether a renderer is really drawn is left to IsDrawn below, so walked is also the count
        // the registry must hold.
        var walked = Platform.Current.Scene.Objects
            .Where(o => o.Exists && o.ActiveInHierarchy)
            .SelectMany(o => o.Components.OfType<Renderer>())
            .Where(r => r.Enabled && !r.IsDestroyed)
            .ToList();
        // Sorting both sides by CreationSequence compares which renderers are held, not their
        // drawing order. The sprites all lie near the centre, so culling takes none of them away.
        Assert.Equal(walked.Where(r => r.IsDrawn).OrderBy(r => r.CreationSequence), _view.VisibleTo(camera).ToArray().OrderBy(r => r.CreationSequence));

        // Nothing stays behind in the registry: a renderer that left would cost every later frame.
        Assert.Equal(walked.Count, Platform.Current.Scene.Renderers.Count);
    }

    [Fact]
    public void A_camera_gets_what_may_show_on_its_layers_in_the_drawing_order()
    {
        var camera = MakeCamera(0f);
        camera.DrawnLayers = DrawLayers.World;
        // Made before the other sprites but expected last, which shows that sorting order outranks
        // creation order.
        var top = MakeSprite("top", new Vector3(0f, 0f, 0f), order: 2);
        var far = MakeSprite("far", new Vector3(0f, 0f, 50f));
        var near = MakeSprite("near", new Vector3(0f, 0f, 0f));

        // The screen's right edge is 540 units away; a 10-unit dot reaches 20 units from its pivot.
        var touchingEdge = MakeSprite("touching the edge", new Vector3(555f, 0f, 0f));
        // 600 - 20 = 580 lies past the edge at 540, so it is culled; the sprite above starts at
        // 555 - 20 = 535 and stays.
        MakeSprite("off the screen", new Vector3(600f, 0f, 0f));
        MakeSprite("beyond the far clip", new Vector3(0f, 0f, 2000f));
        var overlay = MakeSprite("overlay", Vector3.Zero);
        overlay.Object.Layer = DrawLayers.Overlay;
        // Expected in the result although its object is 5000 units away: a trail is not culled by
        // where its object stands.
        var trail = new SceneObject("trail far away") { Transform = { Position = new Vector3(5000f, 0f, 0f) } }.AddComponent<Trail>();
        new SceneObject("burst that never played").AddComponent<ParticleEffect>();
        var burst = new SceneObject("burst").AddComponent<ParticleEffect>();
        burst.Play();
        _host.Frame();

        var drawn = _view.VisibleTo(camera).ToArray();

        // Sorting order decides first, so top comes last. Then the farther one is drawn earlier:
        // far at z = 50 before those at z = 0. Equals follow in creation order: near, touching the
        // edge, trail, burst.
        Assert.Equal(["far", "near", "touching the edge", "trail far away", "burst", "top"], drawn.Select(r => r.Object.Name));
        Assert.Contains(trail, drawn);
    }

    /// <summary>
    /// Changes made after the view was read once, each to what culling or the order reads; the names are
    /// what the view must then hold, in order. The screen reaches 540 units either side of the centre.
    /// </summary>
    public static TheoryData<string, string[]> Later_changes => new()
    {
        { "nothing", ["a", "b", "child"] },
        { "move a off the screen", ["b", "child"] },
        { "move the parent off the screen, its child follows", ["a"] },
        { "move the parent back onto the screen", ["a", "b", "child"] },
        { "grow a sprite off the screen until it reaches in", ["a", "b", "child", "large"] },
        { "grow the parent of a sprite off the screen", ["a", "b", "child", "large"] },
        { "move a beyond the far clip", ["b", "child"] },
        { "bring a nearer than b", ["b", "child", "a"] },
        { "raise the sorting order of a", ["b", "child", "a"] },
        { "hide b", ["a", "child"] },
        { "hide then show b", ["a", "b", "child"] },
        { "take the look of b", ["a", "child"] },
        { "give a look to the sprite without one", ["a", "b", "child", "bare"] },
        { "move b to the overlay layer", ["a", "child"] },
        { "play the burst", ["a", "b", "child", "burst"] },
        { "play the burst and let it end", ["a", "b", "child"] },
        { "play the burst and lengthen it", ["a", "b", "child", "burst"] },
        { "destroy the parent", ["a"] },
    };

    [Theory]
    [MemberData(nameof(Later_changes))]
    public void The_view_follows_changes_made_after_it_was_read(string change, string[] expected)
    {
        var camera = MakeCamera(0f);
        camera.DrawnLayers = DrawLayers.World;
        // At z = 1 this is 11 units from the camera at z = -10, against 10 for b and child, so it
        // is drawn before them.
        var a = MakeSprite("a", new Vector3(-100f, 0f, 1f));
        var b = MakeSprite("b", new Vector3(0f, 0f, 0f));
        var child = MakeSprite("child", new Vector3(0f, 10f, 0f), b.Object);
        var large = MakeSprite("large", new Vector3(900f, 0f, 0f));
        var bare = MakeSprite("bare", Vector3.Zero);
        // MakeSprite gives every sprite the dot, so it is taken away again before the first frame
        // to leave a renderer with nothing to draw.
        bare.Sprite = null;
        var burst = new SceneObject("burst").AddComponent<ParticleEffect>(e => e.StartLifetime = 0.05f);
        _host.Frame();
        // More than a check of the setup: it makes the view work out its answer once, so anything
        // it keeps from this read must be brought up to date after the change.
        Assert.Equal(["a", "b", "child"], _view.VisibleTo(camera).ToArray().Select(r => r.Object.Name));

        switch (change)
        {
            case "move a off the screen": a.Transform.Position = new Vector3(-700f, 0f, 1f); break;
            // The child moves along to y = 1210, and both dots end well above the screen's top at
            // 960.
            case "move the parent off the screen, its child follows": b.Transform.Position = new Vector3(0f, 1200f, 0f); break;
            case "move the parent back onto the screen":
                b.Transform.Position = new Vector3(0f, 1200f, 0f);
                _host.Frame();
                // The result is dropped on purpose: the read makes the view take in the state
                // between the two changes. Other cases with a frame in the middle do the same.
                _view.VisibleTo(camera);
                b.Transform.Position = Vector3.Zero;
                break;
            // The dot's reach grows from 20 to 400 units, so its left side moves from 880 to 500,
            // inside the edge at 540.
            case "grow a sprite off the screen until it reaches in": large.Transform.LocalScale = new Vector3(20f, 20f, 1f); break;
            case "grow the parent of a sprite off the screen":
                // The holder stands exactly where the sprite is, so scaling it enlarges the sprite
                // in place. With the holder elsewhere, the scale would also shift the sprite's
                // position.
                large.Transform.SetParent(new SceneObject("holder") { Transform = { Position = large.Transform.Position } }.Transform, keepWorldPose: true);
                _host.Frame();
                _view.VisibleTo(camera);
                large.Transform.Parent!.LocalScale = new Vector3(20f, 20f, 1f);
                break;
            case "move a beyond the far clip": a.Transform.Position = new Vector3(-100f, 0f, 2000f); break;
            // Now 9 units from the camera against 10 for b and child, so it is drawn last.
            case "bring a nearer than b": a.Transform.Position = new Vector3(-100f, 0f, -1f); break;
            // Still the farthest of the three, but the higher sorting order puts it last.
            case "raise the sorting order of a": a.SortingOrder = 1; break;
            case "hide b": b.Visible = false; break;
            case "hide then show b":
                b.Visible = false;
                _host.Frame();
                _view.VisibleTo(camera);
                b.Visible = true;
                break;
            case "take the look of b": b.Sprite = null; break;
            case "give a look to the sprite without one": bare.Sprite = s_dot; break;
            case "move b to the overlay layer": b.Object.Layer = DrawLayers.Overlay; break;
            case "play the burst": burst.Play(); break;
            case "play the burst and let it end":
                burst.Play();
                _host.Frame();
                _view.VisibleTo(camera);
                // 0.1 s is longer than the burst's lifetime of 0.05 s, so it has ended when the
                // view is read.
                _host.RunFor(0.1f);
                break;
            case "play the burst and lengthen it":
                burst.Play();
                _host.Frame();
                _view.VisibleTo(camera);
                _host.RunFor(0.1f);
                // The burst had already run out. With 5 s to live it is still young, so it must
                // come back into the view without a second Play.
                burst.StartLifetime = 5f;
                break;
            case "destroy the parent": b.Object.Destroy(); break;
        }

        _host.Frame();

        Assert.Equal(expected, _view.VisibleTo(camera).ToArray().Select(r => r.Object.Name));
    }

    [Fact]
    public void Cameras_come_in_ascending_depth_and_in_creation_order_between_equals()
    {
        var overlay = MakeCamera(depth: 1f);
        var first = MakeCamera(depth: 0f);
        var disabled = MakeCamera(depth: -1f);
        disabled.Enabled = false;
        var second = MakeCamera(depth: 0f);
        var below = MakeCamera(depth: -2f);

        // No frame has run since the cameras were made, so the view must know them at once. Their
        // depths read -2, 0, 0, 1; the disabled one at -1 is left out.
        Assert.Equal([below, first, second, overlay], _view.ActiveCameras().ToArray());
    }

    private static Camera MakeCamera(float depth)
    {
        // Stands at z = -10 and looks towards greater z, so a sprite with a larger z is farther
        // away.
        var sceneObject = new SceneObject("camera") { Transform = { Position = new Vector3(0f, 0f, -10f) } };
        return sceneObject.AddComponent<Camera>(c => c.Depth = depth);
    }

    private static SpriteRenderer MakeSprite(string name, Vector3 position, SceneObject? parent = null, int order = 0)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Transform.Position = position;
        return sceneObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = s_dot;
            r.SortingOrder = order;
        });
    }
}
