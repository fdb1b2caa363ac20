using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;

namespace Desktop.Tests;

/// <summary>
/// The game's screen in windows of other shapes: it stays the screen it started with, shows whole and
/// centred between bars, and the real pointer reaches it at the mapped places and not through the bars.
/// The screenshots stay beside the test assembly, in "screenshots/", to be looked at.
/// </summary>
public sealed class WindowShapeTests
{
    private const int ScreenWidth = 540;
    private const int ScreenHeight = 960;

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [PointerTheory]
    [InlineData(1280, 720)]
    [InlineData(300, 1000)]
    public void A_game_resized_in_flight_keeps_its_screen_and_ship_and_takes_the_joystick_at_the_mapped_places(int width, int height)
    {
        using var window = Game_Scene_Picture_Tests.Open_Level_1(ScreenWidth, ScreenHeight);
        var ship = SceneComponent.FindFirst<Player>()!;
        var manager = SceneComponent.FindFirst<SceneManager>()!;
        // The game starts half a second of game time after the level opens: frames of a fast machine come
        // much faster than that, so the wait is in game time.
        var give_up = Time.SinceStart + 10f;
        while (manager.Current_Game__Game_Status != GameStatuses.Playing && Time.SinceStart < give_up)
        {
            window.Host.Frame();
        }

        Assert.Equal(GameStatuses.Playing, manager.Current_Game__Game_Status);

        var start = ship.Transform.Position;
        var unscaled = new Letterbox(ScreenWidth, ScreenHeight, ScreenWidth, ScreenHeight);
        Drag(window, unscaled.FromTop(new Vector2(100f, 150f)), unscaled.FromTop(new Vector2(100f, 450f)));
        WaitUntilStill(window, ship);
        var flown = ship.Transform.Position;

        window.Resize(width, height);
        var resized = ship.Transform.Position;
        var shot = ShootWithTheShipShown(window, ship, $"game-540x960-in-{width}x{height}.png");
        var box = new Letterbox(ScreenWidth, ScreenHeight, width, height);
        var screenCentre = box.FromTop(new Vector2(ScreenWidth / 2f, ScreenHeight / 2f));
        Drag(window, box.OnBarFromTop(ScreenHeight / 2f), screenCentre);
        WaitUntilStill(window, ship);
        var afterBarDrag = ship.Transform.Position;
        Drag(window, screenCentre, box.FromTop(new Vector2(470f, ScreenHeight / 2f)));
        var afterDrag = ship.Transform.Position;

        Assert.True(Vector3.Distance(start, flown) > 40f, "the joystick did not fly the ship before the resize");
        Assert.Equal((ScreenWidth, ScreenHeight), (window.Host.ScreenWidth, window.Host.ScreenHeight));
        Assert.True(Vector3.Distance(flown, resized) < 1f, $"the resize moved the ship from {flown} to {resized}");
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.All(box.BarPixels(), p => Assert.True(Letterbox.IsBar(shot.AtFromBottom(p.X, p.Y)), $"the bar at {p} is drawn over"));
        var shipPixel = Camera.Main!.WorldToScreen(resized, ScreenWidth, ScreenHeight);
        Assert.True(shot.AnyNear(box.FromBottom(new Vector2(shipPixel.X, shipPixel.Y)), Near(box, 12), Hull), "no ship where it was left");
        Assert.True(shot.AnyNear(box.FromBottom(Overlay(-470f, 895f)), Near(box, 10), CoinGold), "no coin counter in the top-left corner");
        Assert.True(shot.AnyNear(box.FromBottom(Overlay(360f, 895f)), Near(box, 10), HeartRed), "no hit-point counter in the top-right corner");
        Assert.True(Vector3.Distance(resized, afterBarDrag) < 1f, "a drag that began on the bars flew the ship");
        Assert.True(Vector3.Distance(afterBarDrag, afterDrag) > 40f, "a drag at the mapped place did not fly the ship");
    }

    [PrivateDisplayFact]
    public void Fullscreen_on_a_landscape_display_shows_the_portrait_game_between_bars_with_the_navigation_bar_uncovered()
    {
        // The display's height and a 9 : 16 width: 608 x 1080, at one window pixel per game pixel.
        var box = new Letterbox(608, 1080, 1920, 1080);
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-fullscreen-" + Guid.NewGuid().ToString("N"));
        var fullscreen = Path.Combine(folder, "home-fullscreen-1920x1080.png");
        var ownWindow = Path.Combine(folder, "home-608x1080.png");
        Directory.CreateDirectory(folder);
        try
        {
            using (var landscape = PrivateDisplay.Start(1920, 1080))
            {
                RunHome(landscape.Name, Path.Combine(folder, "fullscreen"), fullscreen, "--fullscreen");
            }

            using (Quorvex.Testing.WindowLock.Take())
            {
                RunHome(Environment.GetEnvironmentVariable("DISPLAY")!, Path.Combine(folder, "window"), ownWindow, "--size", "608x1080");
            }

            var shot = Screenshot.Load(fullscreen);
            var reference = Screenshot.Load(ownWindow);

            // The strip the menus keep free for the banner at the bottom: 150 of the reference 1920 pixels;
            // the navigation bar lies on it, up to a tenth of the way past the strip's top.
            var stripTop = 1080 * 150 / 1920;
            var navigationTop = 1080 * 340 / 1920;
            Assert.Equal((1920, 1080), (shot.Width, shot.Height));
            Assert.All(box.BarPixels(), p => Assert.True(Letterbox.IsBar(shot.AtFromBottom(p.X, p.Y)), $"the bar at {p} is drawn over"));
            Assert.True(IsBannerFill(shot.AtFromBottom(960, stripTop / 4)), "no banner in the strip kept for it");
            var coveredByBanner = 0;
            var unlikeItsOwnWindow = 0;
            for (var y = stripTop + 2; y < navigationTop; y++)
            {
                for (var x = 0; x < 608; x++)
                {
                    var pixel = shot.AtFromBottom((int)box.Left + x, y);
                    coveredByBanner += IsBannerFill(pixel) ? 1 : 0;
                    unlikeItsOwnWindow += Differs(pixel, reference.AtFromBottom(x, y)) ? 1 : 0;
                }
            }

            Assert.Equal(0, coveredByBanner);
            Assert.True(unlikeItsOwnWindow < 608 * (navigationTop - stripTop) / 50, $"{unlikeItsOwnWindow} pixels of the navigation bar differ from the game in a window of its own size");
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.CreateDirectory(Shots);
                foreach (var picture in Directory.GetFiles(folder, "*.png"))
                {
                    File.Copy(picture, Path.Combine(Shots, Path.GetFileName(picture)), overwrite: true);
                }

                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static void RunHome(string display, string dataFolder, string screenshot, params string[] shape)
    {
        var (code, error) = AppProcess.Run(display, [.. shape, "--frames", "90", "--seed", "3", "--data-dir", dataFolder, "--screenshot", screenshot]);
        Assert.True(code == 0, $"the game exited with {code}: {error}");
    }

    /// <summary>The simulated banner's fill, (235, 235, 235).</summary>
    private static bool IsBannerFill(Raylib_cs.Color c) => c.R is >= 233 and <= 237 && c.G is >= 233 and <= 237 && c.B is >= 233 and <= 237;

    private static bool Differs(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Abs(a.R - b.R) > 24 || Math.Abs(a.G - b.G) > 24 || Math.Abs(a.B - b.B) > 24;


    /// <summary>The game pixel of an overlay point: overlay units are reference-screen (1080 × 1920) pixels from the centre.</summary>
    private static Vector2 Overlay(float x, float y) =>
        new((ScreenWidth / 2f) + (x * ScreenHeight / 1920f), (ScreenHeight / 2f) + (y * ScreenHeight / 1920f));

    /// <summary>A search radius of so many game pixels, in window pixels.</summary>
    private static int Near(Letterbox box, int gamePixels) => Math.Max(2, (int)(gamePixels * box.Scale));

    private static bool Hull(Raylib_cs.Color c) => c.R > 170 && c.G > 170 && c.B > 170;

    private static bool CoinGold(Raylib_cs.Color c) => c.R > 200 && c.G > 140 && c.B < 120;

    private static bool HeartRed(Raylib_cs.Color c) => c.R > 200 && c.G < 130 && c.B < 160;

    /// <summary>
    /// Presses the real pointer at one window point, drags it in steps to another, holds it there for a
    /// stretch of game time, so the ship flies as far whatever the frame rate, and lets go.
    /// </summary>
    private static void Drag(WindowFixture window, (int X, int Y) from, (int X, int Y) to)
    {
        const int Steps = 6;
        const float Hold = 0.15f;
        RealPointer.MoveInto(window, from);
        RealPointer.Press(window);
        for (var step = 1; step <= Steps; step++)
        {
            RealPointer.MoveInto(window, (from.X + ((to.X - from.X) * step / Steps), from.Y + ((to.Y - from.Y) * step / Steps)));
        }

        var letGo = Time.SinceStart + Hold;
        while (Time.SinceStart < letGo)
        {
            window.Host.Frame();
        }

        RealPointer.Release(window);
    }

    /// <summary>
    /// Runs frames with the joystick let go until the ship is at rest: eased to a stop and not moved
    /// over a stretch of game time long enough for a dozen physics steps. A ship that flew into a
    /// bubble stops dead, but the physics goes on pushing it out of the overlap, with no velocity,
    /// step by step for a while after.
    /// </summary>
    private static void WaitUntilStill(WindowFixture window, Player ship)
    {
        const float Rest = 0.25f;
        var body = ship.GetComponent<RigidBody2D>()!;
        var restingAt = ship.Transform.Position;
        var restingSince = Time.SinceStart;
        for (var i = 0; i < 3000 && Time.SinceStart - restingSince < Rest; i++)
        {
            window.Host.Frame();
            if (body.Velocity.Length() > 0.01f || Vector3.Distance(ship.Transform.Position, restingAt) > 0.01f)
            {
                restingAt = ship.Transform.Position;
                restingSince = Time.SinceStart;
            }
        }

        Assert.True(Time.SinceStart - restingSince >= Rest, $"the ship did not come to rest, at {ship.Transform.Position} moving at {body.Velocity}");
    }

    /// <summary>
    /// A screenshot in which the ship is drawn: a bubble grazed in flight makes it blink for a while, so
    /// frames run until its look is visible in the picture taken.
    /// </summary>
    private static Screenshot ShootWithTheShipShown(WindowFixture window, Player ship, string name)
    {
        var shot = window.Shoot(frames: 1);
        for (var i = 0; i < 300 && ship.GetComponentInChildren<Renderer>() is not { Visible: true }; i++)
        {
            shot = window.Shoot(frames: 1);
        }

        Directory.CreateDirectory(Shots);
        File.Copy(Path.Combine(window.Folder, "shot.png"), Path.Combine(Shots, name), overwrite: true);
        return shot;
    }
}
