using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content;

namespace Quorvex.Tests.Menus;

/// <summary>
/// The menu scenes laid out on the screens players have: every piece that keeps its shape (a button, a
/// row, the wheel, a plate with its caption) is drawn inside the screen and clear of every other one.
/// Backdrop art (negative sorting order) and stretched backdrops are left out: they fill the screen on purpose.
/// </summary>
public sealed class Menu_Layout_Tests
{
    public static TheoryData<string, int, int> Scenes_And_Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { "Home", "Levels", "Toolbox", "Wheel_Of_Fortune", "Tutorials", "Settings" })
        {
            foreach (var (width, height) in new[] { (540, 960), (720, 1280), (1080, 2340), (720, 960) })
            {
                data.Add(scene, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes_And_Screens))]
    public void Every_shaped_piece_is_drawn_on_the_screen_and_clear_of_the_others(string scene, int width, int height)
    {
        using var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        (menu.Host.ScreenWidth, menu.Host.ScreenHeight) = (width, height);
        ContentCatalog.RegisterAll();
        Misc.Data.Save_Data(new Models.Game_Data());
        menu.Host.LoadScene(scene);
        menu.Host.RunFor(0.1f);

        var screen = Drawn_Box.View_Of(Camera.Main!, width, height);
        var pieces = SceneComponent.FindAll<Keep_Proportions>()
            .Where(piece => piece.Object.Parent?.GetComponentInParent<Keep_Proportions>() is null)
            .Select(piece => (piece.Object.Name, Bounds: Drawn_Box.Around(piece.Object)))
            .Where(piece => piece.Bounds is not null)
            .Select(piece => (piece.Name, Bounds: piece.Bounds!.Value))
            .ToList();

        Assert.NotEmpty(pieces);
        foreach (var (name, bounds) in pieces)
        {
            Assert.True(screen.Holds(bounds), $"{scene} at {width} x {height}: {name} {bounds} leaves the screen {screen}");
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                Assert.False(pieces[i].Bounds.Overlaps(pieces[j].Bounds), $"{scene} at {width} x {height}: {pieces[i].Name} {pieces[i].Bounds} overlaps {pieces[j].Name} {pieces[j].Bounds}");
            }
        }
    }
}
