/*
 * Drags a finger over the authored Levels and Toolbox scenes and checks how far their scrolling
 * panel moves. Start_In loads a scene at a chosen screen size, Screen turns a scene point into a
 * pointer position, Menu_Taps.Drag plays the gesture, and Panel_Y reads the result. The expected
 * distances are in scene units and equal the pixels dragged until a limit stops the panel.
 */
using System.Numerics;
using Engine.Scenes;
using Quorvex.Content;

namespace Quorvex.Tests.Menus;

public sealed class Panel_Scrolling_Tests
{
    // A column of the free surface between two columns of level buttons, and below the last row.
    private const float Free_X = 105f;
    private const float Free_Y = -500f;

    /// <summary>
    /// Screen size is set before LoadScene, so the scene is built for that size, and two frames run
    /// before any input. The caller must dispose the returned host.
    /// </summary>
    private static Menu_Test_Host Start_In(string scene, int screen_height = 1920, int screen_width = 1080)
    {
        var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();
        menu.Host.ScreenWidth = screen_width;
        menu.Host.ScreenHeight = screen_height;
        menu.Host.LoadScene(scene);
        menu.Host.Frame(2);
        return menu;
    }

    private static float Panel_Y() => SceneObject.Find("Panel")!.Transform.Position.Y;

    private static Vector2 Screen(float x, float y) => Menu_Taps.Screen_Point(new Vector3(x, y, 0f));

    /// <summary>
    /// A 300 pixel drag is held at the upper limit of 7, 5 pixels lie inside the range and move the
    /// panel by exactly 5, and a downward drag leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(300f, 7f)]
    [InlineData(5f, 5f)]
    [InlineData(-300f, 0f)]
    public void The_level_panel_follows_the_finger_between_0_and_7(float drag, float panel_y)
    {
        using var menu = Start_In("Levels");
        var from = Screen(Free_X, Free_Y);

        Menu_Taps.Drag(menu.Host, from, from + new Vector2(0f, drag));

        Assert.Equal(panel_y, Panel_Y(), 3);
    }

    [Fact]
    public void A_drag_that_leaves_the_surface_stops_and_catches_up_when_it_returns()
    {
        using var menu = Start_In("Levels");
        var on_surface = Screen(Free_X, -560f);
        // Children is zero-based, so index 20 is level 21, whose button is not part of the free
        // surface.
        var level_21 = Menu_Taps.Screen_Point(SceneObject.Find("Panel")!.Transform.Children[20].Object);

        menu.Host.Pointer.Press(on_surface.X, on_surface.Y);
        menu.Host.Frame();
        menu.Host.Pointer.MoveTo(level_21.X, level_21.Y);
        menu.Host.Frame();
        Assert.Equal(0f, Panel_Y());

        // The finger comes back 4 pixels above where it was pressed and the panel lands on 4, so
        // the position follows the offset from the press, not the path over the button.
        menu.Host.Pointer.MoveTo(on_surface.X, on_surface.Y + 4f);
        menu.Host.Frame();
        Assert.Equal(4f, Panel_Y(), 3);
    }

    [Fact]
    public void The_level_panel_does_not_scroll_during_the_tap_delay_but_the_toolbox_panel_does()
    {
        using (var menu = Start_In("Levels"))
        {
            Talmiro.Globals.Inputs__Delay_Inputs = 10f;
            var from = Screen(Free_X, Free_Y);
            Menu_Taps.Drag(menu.Host, from, from + new Vector2(0f, 5f));
            Assert.Equal(0f, Panel_Y());
        }

        using (var menu = Start_In("Toolbox"))
        {
            Talmiro.Globals.Inputs__Delay_Inputs = 10f;
            var from = Screen(0f, Free_Y);
            Menu_Taps.Drag(menu.Host, from, from + new Vector2(0f, 250f));
            Assert.Equal(250f, Panel_Y(), 3);
        }
    }

    [Theory]
    [InlineData(1920, 2000f)]
    [InlineData(2400, 2500f)]
    public void The_toolbox_panel_stops_at_2000_scaled_by_the_screen_height(int screen_height, float limit)
    {
        using var menu = Start_In("Toolbox", screen_height);
        var from = Screen(0f, -560f * screen_height / 1920f);
        var step = new Vector2(0f, 300f);

        // Each drag covers 3 x 300 = 900 pixels, so three ask for 2700, which is beyond both
        // limits.
        for (var drag = 0; drag < 3; drag++)
        {
            Menu_Taps.Drag(menu.Host, from, from + step, from + (step * 2), from + (step * 3));
        }

        Assert.Equal(limit, Panel_Y(), 3);
        // Dragging 900 back from the limit takes effect at once (2000 to 1100, 2500 to 1600), so
        // the excess of the earlier drags is not remembered.
        Menu_Taps.Drag(menu.Host, from + (step * 3), from);
        Assert.Equal(limit - 900f, Panel_Y(), 3);
    }
}
