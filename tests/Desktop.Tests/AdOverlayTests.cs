using System.Numerics;
using Engine.Ads;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class AdOverlayTests
{
    private static readonly Sprite GreenBox = Sprite.Box("Green box", 100, 100, Color.Green);

    [DisplayFact]
    public void A_shown_banner_is_a_test_ad_strip_at_the_bottom_over_the_scene()
    {
        using var window = OpenOverGreen();
        window.Host.Platform.Ads.Answer = AdLoadAnswer.AtOnce;
        var banner = new AdBanner(SampleAdUnits.Banner, BannerSize.Standard, BannerPosition.Bottom);
        banner.Load(AdRequest.Default);
        window.Host.Frame();
        banner.Show();

        var shot = window.Shoot();

        // 320 x 50 points at 1.5 pixels a point in a 540-pixel-wide window: 480 x 75 at the bottom centre.
        Assert.NotEqual(Color.Green.ToBytes().G, shot.AtFromBottom(270, 70).G);
        Assert.True(shot.AtFromBottom(40, 30).R > 200, "the strip is not drawn at the bottom");
        PixelAssert.Near(Color.Green, shot.AtFromBottom(20, 30));
        PixelAssert.Near(Color.Green, shot.AtFromBottom(270, 80));
    }

    [DisplayFact]
    public void A_full_screen_ad_covers_the_window_takes_the_pointer_and_closes_with_its_button()
    {
        using var window = OpenOverGreen();
        window.Host.Platform.Ads.Answer = AdLoadAnswer.AtOnce;
        var ad = new AdInterstitial(SampleAdUnits.Interstitial);
        var events = new List<string>();
        ad.Opening += (_, _) => events.Add("opening");
        ad.Closed += (_, _) => events.Add("closed");
        ad.Load(AdRequest.Default);
        window.Host.Frame();
        ad.Show();
        window.Host.Frame();

        var covered = window.Shoot(frames: 1);
        var button = AdOverlay.CloseButton(540, 960);
        var buttonCentre = new Vector2(button.X + (button.Width / 2f), 960 - (button.Y + (button.Height / 2f)));
        window.Host.Frame(Press(new Vector2(100f, 100f)));
        var missed = events.ToList();
        window.Host.Frame(Press(buttonCentre));
        window.Host.Frame();
        var uncovered = window.Shoot(frames: 1);

        Assert.True(covered.AtFromBottom(270, 200).G < 60, "the panel does not cover the scene");
        Assert.Equal(["opening"], missed);
        Assert.Equal(["opening", "closed"], events);
        PixelAssert.Near(Color.Green, uncovered.AtFromBottom(270, 200));
    }

    private static WindowFixture OpenOverGreen()
    {
        var scene = TestScenes.Register("Green", Vector2.Zero, () => TestScenes.Sprite("Ground", GreenBox, Vector3.Zero).Transform.LocalScale = new Vector3(20f, 20f, 1f));
        var window = WindowFixture.Open();
        window.Host.LoadScene(scene);
        return window;
    }

    private static InputSnapshot Press(Vector2 at) => InputSnapshot.Empty with { PrimaryPressed = true, PrimaryHeld = true, PointerPosition = at };
}
