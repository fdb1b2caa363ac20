using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;

namespace Desktop.Tests;

/// <summary>Level 1 in the window, at its start and in flight: the ship, the bubble rows and the counters where the player expects them.</summary>
public sealed class Game_Scene_Picture_Tests
{
    /// <summary>Where the camera's centre starts on the reference screen; the world scales with the window's height.</summary>
    private const float Camera_Start_Y = 450;

    /// <summary>A window of the screen size with level 1 of world 1 loaded, as the level list hands it over.</summary>
    internal static WindowFixture Open_Level_1(int width, int height)
    {
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 1;
        var window = WindowFixture.Open(width, height);
        window.Host.LoadScene("Game");
        return window;
    }

    /// <summary>The window pixel (from the bottom-left) of a point of the level on the 1080 x 1920 reference screen, with the camera at its start.</summary>
    private static (int X, int Y) World_Pixel(Screenshot shot, float x, float y) => Overlay_Pixel(shot, x, y - Camera_Start_Y);

    /// <summary>The window pixel of an overlay point: overlay units are reference-screen pixels from the centre.</summary>
    private static (int X, int Y) Overlay_Pixel(Screenshot shot, float x, float y)
    {
        float scale = shot.Height / 1920f;
        return ((int)((shot.Width / 2f) + (x * scale)), (int)((shot.Height / 2f) + (y * scale)));
    }

    /// <summary>True when some pixel within the reference radius of the point passes the test.</summary>
    private static bool Any_Near(Screenshot shot, (int X, int Y) at, float reference_radius, Func<Raylib_cs.Color, bool> test)
    {
        int radius = Math.Max(1, (int)(reference_radius * shot.Height / 1920f));
        for (int y = Math.Max(0, at.Y - radius); y <= Math.Min(shot.Height - 1, at.Y + radius); y++)
        {
            for (int x = Math.Max(0, at.X - radius); x <= Math.Min(shot.Width - 1, at.X + radius); x++)
            {
                if (test(shot.AtFromBottom(x, y)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Hull(Raylib_cs.Color c) => c.R > 170 && c.G > 170 && c.B > 170;

    private static bool Bubble_Teal(Raylib_cs.Color c) => c.G > c.R + 30 && c.G > 90;

    private static bool Coin_Gold(Raylib_cs.Color c) => c.R > 200 && c.G > 140 && c.B < 120;

    private static bool Heart_Red(Raylib_cs.Color c) => c.R > 200 && c.G < 130 && c.B < 160;

    private static bool Oxygen_Cyan(Raylib_cs.Color c) => c.B > 200 && c.G > 150 && c.R < 150;

    private static bool Flame(Raylib_cs.Color c) => c.R > 200 && c.G < 200 && c.B < 120;

    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Level_1_at_its_start_shows_the_ship_the_bubble_rows_and_the_counters(int width, int height)
    {
        using var window = Open_Level_1(width, height);

        var shot = window.Shoot(10);

        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.True(Any_Near(shot, World_Pixel(shot, 0, 0), 20, Hull), "no ship at its start cell");
        Assert.True(Any_Near(shot, World_Pixel(shot, 0, 8 * 83), 30, Bubble_Teal), "no bubble in row 8 above the ship");
        Assert.True(Any_Near(shot, World_Pixel(shot, -6 * 83, 5 * 83), 30, Bubble_Teal), "no bubble at the left end of row 5");
        Assert.False(Any_Near(shot, World_Pixel(shot, 0, 5 * 83), 30, Bubble_Teal), "row 5 is open in the middle");
        Assert.True(Any_Near(shot, Overlay_Pixel(shot, -470, 895), 20, Coin_Gold), "no coin counter at the top left");
        Assert.True(Any_Near(shot, Overlay_Pixel(shot, 360, 895), 20, Heart_Red), "no hit-point counter at the top right");
        Assert.True(Any_Near(shot, Overlay_Pixel(shot, -300, 822), 8, Oxygen_Cyan), "no full oxygen bar");
    }

    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Level_1_in_flight_shows_the_flame_and_the_exhaust_under_a_rising_ship(int width, int height)
    {
        using var window = Open_Level_1(width, height);
        var ship = SceneComponent.FindFirst<Player>()!;
        var manager = SceneComponent.FindFirst<Quorvex.Scenes.Game.SceneManager>()!;
        while (manager.Current_Game__Game_Status != GameStatuses.Playing)
        {
            window.Host.Frame();
        }

        // The joystick's command for straight up, given every frame as a held drag gives it; the joystick
        // itself, which reads the window's pointer, is switched off so it does not stop the ship.
        SceneComponent.FindFirst<Controller>()!.Enabled = false;

        // The window's frames take real time, so fly until the ship is well clear of the pad.
        float clear_of_the_pad = 150 * height / 1920f;
        for (int frame = 0; frame < 600 && ship.Transform.Position.Y < clear_of_the_pad; frame++)
        {
            ship.Movement_Move(new Vector3(0, 1, 0), 0);
            window.Host.Frame();
        }

        ship.Movement_Move(new Vector3(0, 1, 0), 0);
        var shot = window.Shoot(1);
        var camera = Camera.Main!;
        var at = camera.WorldToScreen(ship.Transform.Position, width, height);
        var ship_pixel = ((int)at.X, (int)at.Y);
        float below = 60 * height / 1920f;

        Assert.True(ship.Transform.Position.Y >= clear_of_the_pad, "the ship did not rise");
        Assert.True(Any_Near(shot, ship_pixel, 25, Hull), "no ship where it flies");
        Assert.True(Any_Near(shot, (ship_pixel.Item1, ship_pixel.Item2 - (int)below), 30, Flame), "no flame under the flying ship");
        Assert.NotEmpty(SceneComponent.FindAll<Exhaust_Particle>());
        Assert.True(Any_Near(shot, Overlay_Pixel(shot, -470, 895), 20, Coin_Gold), "the counters left their place");
    }
}
