/*
 * Checks that ads drawn over the scene hide it and keep presses from what lies beneath, by reading
 * pixels from screenshots and counting clicks on a button. Each test starts from OpenOverGreen,
 * which loads a green scene whose button sits where a bottom banner will lie, and then loads and
 * shows an ad. Tap feeds made-up input straight into the host's frames, so the real pointer plays
 * no part. Points count from the bottom-left corner.
 */
using System.Numerics;
using Engine.Ads;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

public sealed class AdOverlayTests
{
    private static readonly Sprite GreenBox = Sprite.Box("Green box", 100, 100, Color.Green);

    [DisplayFact]
    public void A_shown_banner_is_a_test_ad_strip_at_the_bottom_over_the_scene()
    {
        using var window = OpenOverGreen();
        ShowBottomBanner(window);

        var shot = window.Shoot();

        // 320 x 50 points at 1.5 pixels a point on a 540 x 960 screen: 480 x 75 at the bottom centre.
        Assert.NotEqual(Color.Green.ToBytes().G, shot.AtFromBottom(270, 70).G);
        // The strip is 480 wide and centred, so it runs from x 30 to 510: 40 falls just inside its
        // left edge, 20 just outside it, and y 80 just above its top at 75.
        Assert.True(shot.AtFromBottom(40, 30).R > 200, "the strip is not drawn at the bottom");
        PixelAssert.Near(Color.Green, shot.AtFromBottom(20, 30));
        PixelAssert.Near(Color.Green, shot.AtFromBottom(270, 80));
    }

    // The button spans 20 to 80 pixels from the bottom; the banner covers it up to 75.
    [DisplayTheory]
    [InlineData(270f, 40f, 0)]
    [InlineData(270f, 78f, 1)]
    public void A_press_on_a_shown_banner_does_not_reach_the_button_under_it(float x, float y, int clicks)
    {
        using var window = OpenOverGreen();
        ShowBottomBanner(window);

        Tap(window, new Vector2(x, y));

        Assert.Equal(clicks, SceneObject.Find("Button")!.GetComponent<ClickCounter>()!.Clicks);
    }

    [DisplayFact]
    public void A_full_screen_ad_covers_the_screen_opaquely_takes_its_presses_and_closes_with_its_button()
    {
        using var window = OpenOverGreen();
        Platform.Current.Ads.Answer = AdLoadAnswer.AtOnce;
        var ad = new AdInterstitial(SampleAdUnits.Interstitial);
        var events = new List<string>();
        ad.Opening += (_, _) => events.Add("opening");
        ad.Closed += (_, _) => events.Add("closed");
        ad.Load(AdRequest.Default);
        window.Host.Frame();
        ad.Show();
        window.Host.Frame();
        var counter = SceneObject.Find("Button")!.GetComponent<ClickCounter>()!;

        var covered = window.Shoot(frames: 1);
        var button = AdOverlay.CloseButton(540, 960);
        // CloseButton measures its rectangle from the top of the screen while presses count from
        // the bottom, so the centre's y is taken from 960.
        var buttonCentre = new Vector2(button.X + (button.Width / 2f), 960 - (button.Y + (button.Height / 2f)));
        Tap(window, new Vector2(270f, 50f));
        // Copied because the handlers go on adding to the same list; otherwise the later "closed"
        // would show up here too.
        var eventsAfterMiss = events.ToList();
        var clicksAfterMiss = counter.Clicks;
        Tap(window, buttonCentre);
        var uncovered = window.Shoot(frames: 1);
        // The same point as the first tap, now with the ad gone. It must count, which shows that
        // the ad held the first tap back and that it did not simply miss the button.
        Tap(window, new Vector2(270f, 50f));

        PixelAssert.Near(new Color(24 / 255f, 24 / 255f, 32 / 255f), covered.AtFromBottom(270, 200), tolerance: 1);
        Assert.Equal(["opening"], eventsAfterMiss);
        Assert.Equal(0, clicksAfterMiss);
        Assert.Equal(["opening", "closed"], events);
        PixelAssert.Near(Color.Green, uncovered.AtFromBottom(270, 200));
        Assert.Equal(1, counter.Clicks);
    }

    /// <summary>A green ground with a button at the bottom centre, 400 x 120 units (200 x 60 pixels) around (0, -860).</summary>
    private static WindowFixture OpenOverGreen()
    {
        var scene = TestScenes.Register("Green", Vector2.Zero, () =>
        {
            // The box of 100 units grows to 2000 each way, or 1000 pixels, enough to fill the 540
            // x 960 screen.
            TestScenes.Sprite("Ground", GreenBox, Vector3.Zero).Transform.LocalScale = new Vector3(20f, 20f, 1f);
            var button = new SceneObject("Button");
            button.Transform.Position = new Vector3(0f, -860f, 0f);
            button.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(400f, 120f));
            button.AddComponent<ClickCounter>();
        });
        var window = WindowFixture.Open();
        window.Host.LoadScene(scene);
        return window;
    }

    private static void ShowBottomBanner(WindowFixture window)
    {
        Platform.Current.Ads.Answer = AdLoadAnswer.AtOnce;
        var banner = new AdBanner(SampleAdUnits.Banner, BannerSize.Standard, BannerPosition.Bottom);
        banner.Load(AdRequest.Default);
        window.Host.Frame();
        banner.Show();
        window.Host.Frame();
    }

    /// <summary>A press in one frame and its release in the next, at a point of the screen.</summary>
    private static void Tap(WindowFixture window, Vector2 at)
    {
        // ClickCounter counts on the pressed frame alone; the release and the empty frame after it
        // leave nothing held for the next tap.
        window.Host.Frame(InputSnapshot.Empty with { PrimaryPressed = true, PrimaryHeld = true, PointerPosition = at });
        window.Host.Frame(InputSnapshot.Empty with { PrimaryReleased = true, PointerPosition = at });
        window.Host.Frame();
    }
}
