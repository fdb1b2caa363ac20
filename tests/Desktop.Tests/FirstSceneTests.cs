/*
 * Checks that a scene handed over while the window opens gives the same first frame as one loaded
 * once the window is open. One registered scene of three sprites and two labels is run both ways,
 * each in its own window, and a single frame is shot from each. The first shot is tested for
 * expected colours, so that two equally blank frames cannot pass, and then the two are compared
 * pixel for pixel.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

/// <summary>The first scene is loaded and painted while the window opens; its first frame must not show it.</summary>
public sealed class FirstSceneTests
{
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1560)]
    public void A_scene_loaded_while_the_window_opens_draws_its_first_frame_as_one_loaded_after(int width, int height)
    {
        var scene = TestScenes.Register("Painted ahead", Vector2.Zero, () =>
        {
            TestScenes.Sprite("Backdrop", Sprite.Circle("Large disc", 700, Color.Green, Color.White, 12f), new Vector3(0f, 300f, 0f));
            TestScenes.Sprite("Dot", Sprite.Circle("Red dot", 100, Color.Red), new Vector3(200f, -300f, 0f));
            TestScenes.Sprite("Card", Sprite.Box("Card", 300, 120, Color.Blue, cornerRadius: 20f), new Vector3(-200f, -600f, 0f));
            Label("Title", "Ready × 3", 150f, new Vector3(0f, 750f, 0f));
            Label("Note", "Two\nlines", 44f, new Vector3(0f, -800f, 0f));
        });

        // Each call disposes its window on return, so the second opens only after the first has
        // closed; the screenshot is used after its window is gone.
        Screenshot AfterFirstFrame(bool loadedWhileOpening)
        {
            using var window = WindowFixture.Open(width, height, firstScene: loadedWhileOpening ? scene : null);
            if (!loadedWhileOpening)
            {
                window.Host.LoadScene(scene);
            }

            return window.Shoot(frames: 1);
        }

        var ahead = AfterFirstFrame(loadedWhileOpening: true);
        var after = AfterFirstFrame(loadedWhileOpening: false);

        // Scene units are pixels of a screen 1920 high, measured from the centre. At 540 x 960 the
        // scale is 0.5, so the dot at (200, -300) is read at pixel (370, 330) from the
        // bottom-left.
        var scale = height / 1920f;
        PixelAssert.Near(Color.Red, ahead.AtFromBottom((width / 2) + (int)(200 * scale), (height / 2) - (int)(300 * scale)));
        PixelAssert.Near(Color.Green, ahead.AtFromBottom(width / 2, (height / 2) + (int)(300 * scale)));
        Assert.True(
            ahead.AnyNear((width / 2, (height / 2) + (int)(750 * scale)), (int)(150 * scale), c => c is { R: > 200, G: > 200, B: > 200 }),
            "the title is not drawn");
        // The card and the note have no colour check of their own; this comparison covers them.
        Assert.True(ahead.SamePixelsAs(after), "painting ahead changed the first frame");
    }

    private static void Label(string name, string text, float fontSize, Vector3 at) =>
        new SceneObject(name).AddComponent<TextLabel>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Transform.Position = at;
        });
}
