using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Misc;
using Quorvex.Scenes.Levels.Objects;
using Quorvex.Testing;

namespace Desktop.Tests;

/// <summary>
/// What the window shows, frame by frame, while a tap opens another scene. A scene is built for the
/// 1080 × 1920 reference screen and takes its places on the real one in its first physics step; the
/// window must show the scene before it or the new one in its places, never the new one as built (the
/// level list's buttons bunched in the middle, a game's bubbles and goal drawn where they do not stand).
/// </summary>
public sealed class Scene_Entry_Window_Tests
{
    private const double Same_Picture = 0.97;

    [PointerTheory]
    [InlineData("Home", "Levels", 540, 960)]
    [InlineData("Levels", "Game", 540, 960)]
    [InlineData("Levels", "Game", 720, 1280)]
    public void A_scene_opened_by_a_tap_is_first_shown_with_its_pieces_in_their_places(string from, string to, int width, int height)
    {
        Game_Globals.Reset();
        using var window = WindowFixture.Open(width, height, seed: 4);
        using var pointer = XTestPointer.Open();
        var player = new Window_Player(window, pointer);
        ContentCatalog.RegisterAll();
        Preferences.Tutorials__Intro__Watched = true;
        window.Host.LoadScene(from);
        player.Wait_For_Taps();
        var id = RealPointer.WindowNamed("Quorvex");
        var before = ShownPicture.Read(id, width, height);

        var target = from == "Home"
            ? SceneObject.Find("Play")!
            : SceneComponent.FindAll<Level_Button>().Single(b => b.GetComponent<Quorvex.Components.Button>()!._Level_Number == 1).Object;
        var screen = Camera.Main!.WorldToScreen(target.Transform.Position);
        player.Finger.Press(screen.X, screen.Y);
        player.Finger.Frame();
        player.Finger.Frame();
        player.Finger.Release();
        var shown = new List<uint[]>();
        for (int frame = 0; frame < 6; frame++)
        {
            player.Finger.Frame();
            shown.Add(ShownPicture.Read(id, width, height));
        }

        Assert.Equal(to, Window_Player.Scene);
        player.Finger.Run_For(0.3f);
        var after = ShownPicture.Read(id, width, height);
        var likeness = shown.Select(picture => (Before: Likeness(picture, before), After: Likeness(picture, after))).ToList();
        Assert.True(
            likeness.TrueForAll(l => l.Before >= Same_Picture || l.After >= Same_Picture),
            $"a frame showed neither {from} nor {to} in its places; likeness to each, frame by frame: " + string.Join(", ", likeness.Select(l => $"{l.Before:0.00}/{l.After:0.00}")));
    }

    /// <summary>The share of pixels that match within a small difference (the sky's stars twinkle).</summary>
    private static double Likeness(uint[] a, uint[] b) =>
        a.Zip(b).Count(pair => Close(pair.First, pair.Second)) / (double)a.Length;

    private static bool Close(uint a, uint b) =>
        Math.Abs((int)((a >> 16) & 0xFF) - (int)((b >> 16) & 0xFF)) < 24
        && Math.Abs((int)((a >> 8) & 0xFF) - (int)((b >> 8) & 0xFF)) < 24
        && Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF)) < 24;
}
