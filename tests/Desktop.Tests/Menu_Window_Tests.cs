/*
 * Renders each menu scene in a real window at 540 x 960 and at 1080 x 1920 and checks a few pixels
 * by colour. The scene table feeds the theory, which runs ten frames, keeps a screenshot and
 * closes the window. It then scales the scene's landmarks to the picture and compares each sampled
 * pixel with a broad hue band.
 */
using Quorvex.Content;
using Quorvex.Testing;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The five menu scenes in a real window at both portrait sizes. The screenshots are kept to be looked
/// at; the checks sample a main element of each scene.
/// </summary>
public sealed class Menu_Window_Tests
{
    private enum Hue
    {
        Orange,
        Cyan,
        Green,
        Dark,
    }

    public static TheoryData<string, int, int> Scenes_And_Sizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { "Home", "Levels", "Tutorials", "Settings", "Toolbox" })
        {
            data.Add(scene, 540, 960);
            data.Add(scene, 1080, 1920);
        }

        return data;
    }

    /// <summary>Points of the 1080 × 1920 reference space that show a main element of each scene, and its colour.</summary>
    private static (float X, float Y, Hue Hue, string What)[] Landmarks(string scene) => scene switch
    {
        "Home" => [(-250f, -20f, Hue.Orange, "the play button"), (0f, 930f, Hue.Dark, "the sky")],
        "Levels" => [(-490f, 490f, Hue.Cyan, "the open first level"), (330f, -450f, Hue.Dark, "the sky below the levels")],
        "Tutorials" => [(-75f, -560f, Hue.Cyan, "the first page's dot"), (230f, 330f, Hue.Dark, "the sky")],
        "Settings" => [(195f, 420f, Hue.Green, "the music switch turned on"), (195f, 210f, Hue.Green, "the sound switch turned on")],
        "Toolbox" => [(-405f, 560f, Hue.Cyan, "the oxygen icon"), (-220f, -900f, Hue.Dark, "the sky under the bar")],
        _ => [],
    };

    /// <summary>
    /// The bands are wide, so shading or blending of an element still matches. Dark has no arm of
    /// its own and takes the default one.
    /// </summary>
    private static bool Looks_Like(Hue hue, Color c) => hue switch
    {
        Hue.Orange => c.R > 180 && c.G is > 60 and < 190 && c.B < 110,
        Hue.Cyan => c.B > 140 && c.G > 100 && c.R < 120,
        Hue.Green => c.G > 170 && c.R < 140 && c.B < 190,
        _ => c.R < 70 && c.G < 70 && c.B < 110,
    };

    [DisplayTheory]
    [MemberData(nameof(Scenes_And_Sizes))]
    public void Each_menu_scene_draws_its_main_elements_at_both_portrait_sizes(string scene, int width, int height)
    {
        Game_Globals.Reset();
        Screenshot picture;
        // The window is closed before anything is asserted, so a wrong pixel is reported with the
        // picture already kept.
        using (var window = WindowFixture.Open(width, height, seed: 5))
        {
            ContentCatalog.RegisterAll();
            window.Host.LoadScene(scene);
            window.Host.Run(10);
            picture = window.Keep($"{scene}-{width}x{height}");
        }

        Assert.Equal((width, height), (picture.Width, picture.Height));
        var scale = height / 1920f;
        // Landmarks count from the picture's centre with y upwards. The play button at (-250, -20)
        // is sampled at (145, 470) in 540 x 960, where scale is 0.5. A scene without landmarks
        // gets only the size check.
        foreach (var (x, y, hue, what) in Landmarks(scene))
        {
            var pixel = picture.AtFromBottom((int)((width / 2f) + (x * scale)), (int)((height / 2f) + (y * scale)));
            Assert.True(Looks_Like(hue, pixel), $"{scene} at {width} x {height}: {what} should be {hue}, the pixel is ({pixel.R}, {pixel.G}, {pixel.B})");
        }
    }
}
