/*
 * Proves that a click of the real pointer travels through the window system to a component on a
 * button's collider. ClickAt moves the pointer, presses and releases it, and runs frames after
 * each step so that the input can arrive. One click beside the button must count nothing, and one
 * at its centre must count once and report the right position.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;

namespace Desktop.Tests;

public sealed class ClickTests
{
    [PointerFact]
    public void A_click_of_the_real_pointer_on_a_button_collider_reaches_its_component()
    {
        var scene = TestScenes.Register("Button", Vector2.Zero, () =>
        {
            var button = TestScenes.Sprite("Button", Sprite.Box("Button look", 200, 100, Engine.Rendering.Color.Green), new Vector3(150f, -200f, 0f));
            button.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(200f, 100f));
            button.AddComponent<ClickCounter>();
        });
        using var window = WindowFixture.Open();
        window.Host.LoadScene(scene);
        var counter = SceneObject.Find("Button")!.GetComponent<ClickCounter>()!;
        window.Host.Frame();

        // The button's centre (150, -200) is (345, 380) from the bottom-left at 0.5 px per unit, 580 from the top.
        ClickAt(window, 100, 100);
        var afterMiss = counter.Clicks;
        ClickAt(window, 345, 580);

        Assert.Equal(0, afterMiss);
        Assert.Equal(1, counter.Clicks);
        // A miss sets LastPress too, so this reads the second click only because it came last. Its
        // y counts from the bottom: 960 - 580 = 380.
        Assert.InRange(counter.LastPress.X, 344f, 346f);
        Assert.InRange(counter.LastPress.Y, 379f, 381f);
    }

    private static void ClickAt(WindowFixture window, int x, int yFromTop)
    {
        // The pointer moves in coordinates of the whole display, so the window's own position is
        // added to the point inside it.
        var origin = Raylib.GetWindowPosition();
        RealPointer.MoveTo((int)origin.X + x, (int)origin.Y + yFromTop);
        Frames(window);
        RealPointer.Press();
        Frames(window);
        RealPointer.Release();
        Frames(window);
    }

    /// <summary>A few frames with short pauses, so the window system has delivered what xdotool sent.</summary>
    private static void Frames(WindowFixture window)
    {
        for (var i = 0; i < 3; i++)
        {
            Thread.Sleep(15);
            window.Host.Frame();
        }
    }
}
