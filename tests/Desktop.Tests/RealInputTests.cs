/*
 * Drives the window under test with the display's real pointer, keyboard and close request, and
 * checks what the game side receives. The click tests share a scene with one button whose counter
 * component records clicks, the last press position and touches. Pointer positions are given in
 * game pixels from the bottom-left and go through the letterbox to window pixels. The helpers that
 * move, press and hold run frames until the window has seen the event, so the checks after them
 * need no waiting of their own.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;

namespace Desktop.Tests;

public sealed class RealInputTests
{
    // The button's centre (150, -200) is (345, 380) of the 540 x 960 screen at 0.5 px per unit, from the bottom-left.
    [PointerTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(300, 1000)]
    public void A_click_of_the_real_pointer_on_a_button_collider_reaches_its_component_as_a_mouse_press_at_its_place_on_the_screen(int windowWidth, int windowHeight)
    {
        var counter = OpenButtonScene(out var opened);
        using var window = opened;
        window.Resize(windowWidth, windowHeight);
        var box = new Letterbox(540, 960, windowWidth, windowHeight);

        // The button covers x 295 to 395 and y 355 to 405 on the screen, so (100, 100) is well
        // outside it. The count is taken before the second click, to tell a stray hit from the
        // real one.
        ClickAt(window, box.FromTop(new Vector2(100f, 100f)));
        var afterMiss = counter.Clicks;
        ClickAt(window, box.FromTop(new Vector2(345f, 380f)));

        Assert.Equal(0, afterMiss);
        Assert.Equal(1, counter.Clicks);
        // A window pixel is 1 / scale game pixels, and the pointer lands on a whole window pixel.
        var slack = 1f + (1f / box.Scale);
        Assert.InRange(counter.LastPress.X, 345f - slack, 345f + slack);
        Assert.InRange(counter.LastPress.Y, 380f - slack, 380f + slack);
        // A mouse click must not be reported as a touch as well.
        Assert.Equal(0, counter.MostTouches);
    }

    // xdotool's click sends the press and the release at once, so both reach the window between two frames.
    [PointerTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Each_quick_click_of_the_real_pointer_on_a_button_reaches_its_component_once(int windowWidth, int windowHeight)
    {
        var counter = OpenButtonScene(out var window);
        using (window)
        {
            window.Resize(windowWidth, windowHeight);
            var box = new Letterbox(540, 960, windowWidth, windowHeight);
            RealPointer.MoveInto(window, box.FromTop(new Vector2(345f, 380f)));

            // Holds the running count after each click. A lost click ends the list early and a
            // doubled one skips a number, so either differs from 1 to 10.
            var seen = new List<int>();
            for (var i = 1; i <= 10; i++)
            {
                RealPointer.QuickClick();
                RealPointer.RunFramesUntil(window, () => counter.Clicks >= i);
                seen.Add(counter.Clicks);
                // Stops at the first lost click, since each further one could run through the
                // whole frame bound again.
                if (counter.Clicks < i)
                {
                    break;
                }
            }

            // A click counted twice would show up a few frames after its first count.
            for (var i = 0; i < 30; i++)
            {
                window.Host.Frame();
            }

            Assert.Equal(Enumerable.Range(1, 10), seen);
            Assert.Equal(10, counter.Clicks);
        }
    }

    [PointerFact]
    public void Escape_and_Backspace_are_held_as_the_back_key_and_do_not_close_the_window()
    {
        using var window = WindowFixture.Open();
        // Keys go to the window under the pointer, so the pointer has to be inside before the
        // first key.
        RealPointer.MoveInto(window, (200, 300));

        var held = new List<bool>();
        foreach (var (key, inWindow) in new[] { ("Escape", KeyboardKey.Escape), ("BackSpace", KeyboardKey.Backspace) })
        {
            RealPointer.KeyDown(window, key, inWindow);
            // The key helper has already run one frame past delivery, in which the game reads the
            // key.
            held.Add(Engine.Input.Input.BackHeld);
            RealPointer.KeyUp(window, key, inWindow);
            held.Add(Engine.Input.Input.BackHeld);
        }

        Assert.Equal([true, false, true, false], held);
        // Escape is raylib's default exit key, so this fails if that default is left in force.
        Assert.False(window.Host.Closing);
    }

    [PointerFact]
    public void The_window_close_button_ends_the_run_and_the_window_closes_cleanly()
    {
        SceneCatalog.Register("Empty", () => _ = new SceneObject("Thing"));
        // Not a using declaration, because the last checks need the window already disposed.
        var window = WindowFixture.Open();
        SceneObject thing;
        bool closing;
        try
        {
            window.Host.LoadScene("Empty");
            thing = SceneObject.Find("Thing")!;
            window.Host.Frame();

            WindowManagerClose.Send(RealPointer.WindowNamed("Quorvex"));

            // Bounded, so a close request that never arrives fails the test instead of hanging it.
            window.Host.Run(frameCount: 600);
            // Read while the host is still alive; the dispose below tears it down.
            closing = window.Host.Closing;
        }
        finally
        {
            // A failure above must not leave the window's host installed for the tests after it.
            window.Dispose();
        }

        Assert.True(closing);
        // The object was found while the scene was loaded, and closing the window must have ended
        // it along with the scene.
        Assert.False(thing.Exists);
        Assert.Null(Engine.Hosting.Platform.CurrentOrNull);
    }

    /// <summary>
    /// Opens the window and hands it to the caller, who must dispose it. The collider has the same
    /// 200 x 100 size as the sprite, so the visible button is exactly the area that can be clicked.
    /// </summary>
    private static ClickCounter OpenButtonScene(out WindowFixture window)
    {
        var scene = TestScenes.Register("Button", Vector2.Zero, () =>
        {
            var button = TestScenes.Sprite("Button", Sprite.Box("Button look", 200, 100, Engine.Rendering.Color.Green), new Vector3(150f, -200f, 0f));
            button.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(200f, 100f));
            button.AddComponent<ClickCounter>();
        });
        window = WindowFixture.Open();
        window.Host.LoadScene(scene);
        window.Host.Frame();
        return SceneObject.Find("Button")!.GetComponent<ClickCounter>()!;
    }

    /// <summary>
    /// Each step waits for delivery, so the press and the release fall in different frames, unlike
    /// a quick click.
    /// </summary>
    private static void ClickAt(WindowFixture window, (int X, int Y) inWindow)
    {
        RealPointer.MoveInto(window, inWindow);
        RealPointer.Press(window);
        RealPointer.Release(window);
    }
}
