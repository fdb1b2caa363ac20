/*
 * Draws small scenes built in code in a real window and compares single pixels of the screenshot
 * with the expected colours. Each test registers a scene, opens a window, loads the scene by the
 * returned name and shoots. At the default window size one world unit is half a pixel and the
 * camera's centre lands on (270, 480), counted from the bottom-left. The burst and trail tests run
 * their own frames first and then shoot with zero extra frames, so that the picture shows the
 * moment they reached.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

public sealed class ScenePictureTests
{
    /// <summary>
    /// Shared by the four placement cases, each with a window of its own, so the sprite must also
    /// draw in a window opened after an earlier one was closed.
    /// </summary>
    private static readonly Sprite RedCircle = Sprite.Circle("Red circle", 100, Color.Red);

    // World (200, -300) with the camera 960 units tall over the window: 0.5 px per unit at 540 x 960,
    // 1 px per unit at 1080 x 1920; the screen counts from the bottom-left.
    [DisplayTheory]
    [InlineData(540, 960, 0f, 0f, 370, 330)]
    [InlineData(1080, 1920, 0f, 0f, 740, 660)]
    [InlineData(540, 960, 100f, 100f, 320, 280)]
    [InlineData(1080, 1920, -100f, 500f, 840, 160)]
    public void A_red_circle_shows_where_the_camera_puts_its_world_position(int width, int height, float cameraX, float cameraY, int x, int y)
    {
        // The expected pixel is the window's centre plus the circle's offset from the camera,
        // scaled. With the camera at (-100, 500) in 1080 x 1920 that is 540 + 300 = 840 and 960 -
        // 800 = 160.
        var scene = TestScenes.Register("Red circle", new Vector2(cameraX, cameraY), () =>
        {
            TestScenes.Sprite("Circle", RedCircle, new Vector3(200f, -300f, 0f));
            new SceneObject("Label").AddComponent<TextLabel>(l =>
            {
                l.Text = "HELLO";
                l.FontSize = 120f;
                // Placed relative to the camera, so the text stays at the same spot of the picture
                // in all four cases.
                l.Transform.Position = new Vector3(cameraX, cameraY + 600f, 0f);
            });
        });
        using var window = WindowFixture.Open(width, height);
        window.Host.LoadScene(scene);

        var shot = window.Shoot();

        Assert.Equal((width, height), (shot.Width, shot.Height));
        PixelAssert.Near(Color.Red, shot.AtFromBottom(x, y));
        // The circle is 100 units across, so its radius is 25 px at height 960 and 50 px at 1920.
        // The samples lie 3 px to either side of the edge, which keeps them off its blended
        // pixels.
        var radius = 50 * height / 1920;
        PixelAssert.Near(Color.Red, shot.AtFromBottom(x + radius - 3, y));
        PixelAssert.Near(TestScenes.Background, shot.AtFromBottom(x + radius + 3, y));
        PixelAssert.Near(TestScenes.Background, shot.AtFromBottom(x, y + radius + 3));
        // At 540 x 960 the text is looked for around (270, 780) with a reach of 60 px.
        Assert.True(HasWhiteNear(shot, width / 2, (height / 2) + (600 * height / 1920), 120 * height / 1920), "the label's text is not drawn");
    }

    /// <summary>
    /// The first two cases set only the sorting order and the next two only the depth, where the
    /// sprite with the smaller z ends up on top. In the last case everything is equal and the
    /// sprite created later wins.
    /// </summary>
    [DisplayTheory]
    [InlineData(1, 0, 0f, 0f, "first")]
    [InlineData(0, 1, 0f, 0f, "second")]
    [InlineData(0, 0, 5f, 0f, "second")]
    [InlineData(0, 0, 0f, 5f, "first")]
    [InlineData(0, 0, 0f, 0f, "second")]
    public void Overlapping_sprites_draw_by_sorting_order_then_far_to_near_then_creation(
        int firstOrder, int secondOrder, float firstZ, float secondZ, string onTop)
    {
        var scene = TestScenes.Register("Overlap", Vector2.Zero, () =>
        {
            TestScenes.Sprite("First", Sprite.Box("Green box", 200, 200, Color.Green), new Vector3(0f, 0f, firstZ), firstOrder);
            TestScenes.Sprite("Second", Sprite.Box("Blue box", 200, 200, Color.Blue), new Vector3(0f, 0f, secondZ), secondOrder);
        });
        using var window = WindowFixture.Open();
        window.Host.LoadScene(scene);

        var shot = window.Shoot();

        // Both boxes cover the centre, so its colour names the one drawn last.
        PixelAssert.Near(onTop == "first" ? Color.Green : Color.Blue, shot.AtFromBottom(270, 480));
    }

    [DisplayFact]
    public void The_overlay_camera_draws_its_layer_over_the_world_and_stays_still_when_the_main_camera_moves()
    {
        // The main camera stands 4000 units up while the overlay camera stays at the origin. The
        // counter at the origin can therefore reach the centre of the picture only through the
        // overlay camera.
        var scene = TestScenes.Register("Overlay", new Vector2(0f, 4000f), () =>
        {
            var overlay = new SceneObject("Overlay Camera");
            overlay.Transform.Position = new Vector3(0f, 0f, -10f);
            overlay.AddComponent<Camera>(c =>
            {
                c.OrthographicSize = TestScenes.ViewHalfHeight;
                c.Depth = 1f;
                c.DrawnLayers = DrawLayers.OverlayOnly;
            });
            // The high sorting order shows that it does not lift a world sprite above the overlay.
            TestScenes.Sprite("World box", Sprite.Box("Green box", 200, 200, Color.Green), new Vector3(0f, 4000f, 0f), sortingOrder: 50);
            TestScenes.Sprite("Counter", Sprite.Box("Yellow box", 100, 100, Color.Yellow), new Vector3(0f, 0f, 0f), layer: DrawLayers.Overlay);
        });
        using var window = WindowFixture.Open();
        window.Host.LoadScene(scene);

        var shot = window.Shoot();

        PixelAssert.Near(Color.Yellow, shot.AtFromBottom(270, 480));
        // The yellow box reaches 25 px from the centre and the green one 50 px, so 40 px to the
        // side only green is left.
        PixelAssert.Near(Color.Green, shot.AtFromBottom(270 + 40, 480));
    }

    [DisplayFact]
    public void Hidden_and_tinted_renderers_draw_as_they_are_set()
    {
        var scene = TestScenes.Register("Tints", Vector2.Zero, () =>
        {
            TestScenes.Sprite("Hidden", Sprite.Box("White box", 100, 100, Color.White), new Vector3(-200f, 0f, 0f))
                .GetComponent<SpriteRenderer>()!.Visible = false;
            var tinted = TestScenes.Sprite("Tinted", Sprite.Box("White box", 100, 100, Color.White), new Vector3(200f, 0f, 0f)).GetComponent<SpriteRenderer>()!;
            // Tint and material colour multiply: (1, 0, 1) times (1, 1, 0) is (1, 0, 0). Red
            // appears only if both are applied.
            tinted.Tint = new Color(1f, 0f, 1f);
            tinted.Material!.SetColor(Material.MainColor, new Color(1f, 1f, 0f));
        });
        using var window = WindowFixture.Open();
        window.Host.LoadScene(scene);

        var shot = window.Shoot();

        PixelAssert.Near(TestScenes.Background, shot.AtFromBottom(170, 480));
        PixelAssert.Near(Color.Red, shot.AtFromBottom(370, 480));
    }

    [DisplayFact]
    public void A_played_burst_throws_its_particles_out_from_its_object_and_is_gone_after_its_lifetime()
    {
        var scene = TestScenes.Register("Burst", Vector2.Zero, () =>
            new SceneObject("Burst").AddComponent<ParticleEffect>(p =>
            {
                p.StartColor = Color.Yellow;
                p.StartLifetime = 1f;
                p.BurstCount = 60;
                p.StartSize = 20f;
                p.TrailsEnabled = true;
                p.TrailColors = ColorBlend.Between(Color.Yellow, Color.Red.WithAlpha(0f));
            }));
        using var window = WindowFixture.Open();
        window.Host.LoadScene(scene);
        SceneObject.Find("Burst")!.GetComponent<ParticleEffect>()!.Play();

        // The first picture comes at least 0.3 s into the one-second lifetime and the second at
        // least 1.1 s after the start, when the particles and their trails must be gone.
        RunFor(window, 0.3f);
        var spread = window.Shoot(frames: 0);
        RunFor(window, 0.8f);
        var over = window.Shoot(frames: 0);

        Assert.True(CountYellow(spread) > 100, "the burst is not drawn");
        // The particles start at the centre, so background there shows that they have moved
        // outwards.
        PixelAssert.Near(TestScenes.Background, spread.AtFromBottom(270, 480));
        Assert.Equal(0, CountYellow(over));
    }

    [DisplayFact]
    public void A_trail_follows_its_moving_object_in_its_start_colour()
    {
        var scene = TestScenes.Register("Trail", Vector2.Zero, () =>
            new SceneObject("Comet").AddComponent<Trail>(t =>
            {
                t.StartColor = Color.Yellow;
                t.EndColor = Color.Yellow;
                t.Width = 40f;
                // Far longer than the nine frames below should take, so the ribbon's oldest part
                // is still there when the picture is taken.
                t.Lifetime = 10f;
            }));
        using var window = WindowFixture.Open();
        window.Host.LoadScene(scene);
        var comet = SceneObject.Find("Comet")!;
        // Steps of 50 are exact in a float, so the last frame has the object at x = 0, the centre
        // of the picture.
        for (var x = -400f; x <= 0f; x += 50f)
        {
            comet.Transform.Position = new Vector3(x, 0f, 0f);
            window.Host.Frame();
        }

        var shot = window.Shoot(frames: 0);

        // Behind the object (left of the centre) the ribbon lies along y = 0; ahead of it nothing does.
        Assert.True(shot.AtFromBottom(270 - 60, 480).R > 150 && shot.AtFromBottom(270 - 60, 480).G > 150, "the trail is not drawn behind its object");
        // Pixel 330 is world x = 120, which the object never reached.
        PixelAssert.Near(TestScenes.Background, shot.AtFromBottom(270 + 60, 480));
    }

    /// <summary>Runs real frames until the scene's clock has gone on by the seconds (frame time is real time here).</summary>
    private static void RunFor(WindowFixture window, float seconds)
    {
        // The clock moves only as frames run, and the last frame may overshoot the end. Callers
        // can rely on at least this much time, not on an exact amount.
        var end = Engine.Timing.Time.SinceStart + seconds;
        while (Engine.Timing.Time.SinceStart < end)
        {
            Thread.Sleep(10);
            window.Host.Frame();
        }
    }

    /// <summary>
    /// Looks at every second pixel in both directions, about a quarter of the picture, so a count
    /// of 100 stands for roughly 400 yellow pixels.
    /// </summary>
    private static int CountYellow(Screenshot shot)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                var pixel = shot.AtFromBottom(x, y);
                if (pixel.R > 150 && pixel.G > 150 && pixel.B < 100)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Searches a box twice as wide as it is high around the point and stops at the first
    /// near-white pixel. Points beyond the picture are clamped to its edge, so the box may overlap
    /// the border. The red circle cannot match, since all three channels must be above 200.
    /// </summary>
    private static bool HasWhiteNear(Screenshot shot, int x, int y, int reach)
    {
        for (var dy = -reach; dy <= reach; dy += 2)
        {
            for (var dx = -2 * reach; dx <= 2 * reach; dx += 2)
            {
                var pixel = shot.AtFromBottom(Math.Clamp(x + dx, 0, shot.Width - 1), Math.Clamp(y + dy, 0, shot.Height - 1));
                if (pixel.R > 200 && pixel.G > 200 && pixel.B > 200)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
