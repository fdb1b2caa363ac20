/*
 * Loads the real scene "Game" at four screen sizes and checks that the box drawn by each of the
 * four counters lies within the overlay camera's view.
 */
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Testing;
using Quorvex.Tests.Menus;

namespace Quorvex.Tests.Gameplay;

public sealed class Game_Overlay_Layout_Tests
{
    /// <summary>The counters' icons, numbers and oxygen bar lie inside the overlay camera's view on tall, reference and wide screens.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1080, 2400)]
    [InlineData(720, 960)]
    public void The_counters_are_drawn_inside_the_screen(int width, int height)
    {
        Game_Globals.Reset();
        (Quorvex.Globals.Game__World_To_Load, Quorvex.Globals.Game__Level_To_Load) = (1, 1);
        // The size is set before the scene loads, so the building of the level and the overlay
        // already sees the size under test.
        using var host = FirstRun.Start();
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        ContentCatalog.RegisterAll();
        host.LoadScene("Game");
        host.RunFor(0.1f);

        // Single throws unless exactly one camera is not the main one, so a further camera fails
        // here instead of the wrong view being measured.
        var overlay_camera = SceneComponent.FindAll<Camera>().Single(c => !c.IsMain);
        var view = Drawn_Box.View_Of(overlay_camera, width, height);
        foreach (var name in new[] { "Coins", "Spare Parts", "Hit Points", "Oxygen" })
        {
            var counter = SceneObject.Find("Counters")!.Transform.Find(name)!.Object;
            var drawn = Drawn_Box.Around(counter)!.Value;
            Assert.True(view.Holds(drawn), $"{name} {drawn} leaves the view {view} at {width} x {height}");
        }
    }
}
