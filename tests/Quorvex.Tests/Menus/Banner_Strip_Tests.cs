/*
 * Loads the menu scenes at several screen sizes and checks that the bottom ad banner stays clear
 * of the navigation bar. Scenes_And_Screens pairs each scene with each size, which makes twelve
 * cases. Each case sets the screen and the ad outcome before the scene loads, then compares the
 * banner's area with the bar's lower edge, both in pixels.
 */
using Engine.Ads;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content;

namespace Quorvex.Tests.Menus;

/// <summary>The bottom banner of the menus against the navigation bar above it, on every screen the game supports.</summary>
public sealed class Banner_Strip_Tests
{
    public static TheoryData<string, int, int> Scenes_And_Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { "Home", "Levels" })
        {
            foreach (var (width, height) in new[] { (540, 960), (720, 1280), (1080, 1920), (1080, 2340), (1080, 2400), (720, 960) })
            {
                data.Add(scene, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes_And_Screens))]
    public void The_bottom_banner_fits_the_screen_below_the_navigation_bar(string scene, int width, int height)
    {
        using var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();
        menu.Host.ScreenWidth = width;
        menu.Host.ScreenHeight = height;
        menu.Host.Ads.SucceedAtOnce();
        menu.Host.LoadScene(scene);
        menu.Host.Frame(5);

        var banner = Assert.Single(menu.Host.Ads.ShownBanners);
        var strip = BannerLayout.AreaOf(banner, width, height);
        var bar = SceneObject.Find("Bottom Navigation")!.GetComponent<SpriteRenderer>()!;
        var sprite = bar.Sprite!;
        // The position marks the sprite's pivot, so the lower edge lies height times scale times
        // pivot below it: 200 units at scale 1 with pivot 0.5 gives 100 units down.
        var bottom = bar.Transform.Position with { Y = bar.Transform.Position.Y - (sprite.WorldSize.Y * bar.Transform.LossyScale.Y * sprite.Pivot.Y) };
        var barBottom = Camera.Main!.WorldToScreen(bottom).Y;

        Assert.Equal(BannerPosition.Bottom, banner.Position);
        Assert.InRange(strip.Min.X, 0f, width);
        Assert.InRange(strip.Max.X, 0f, width);
        Assert.Equal(0f, strip.Min.Y);
        // Screen Y grows upwards from 0 at the bottom, so the banner's top may touch the bar's
        // lower edge but not pass it.
        Assert.True(strip.Max.Y <= barBottom, $"the banner reaches {strip.Max.Y} pixels up, over the navigation bar from {barBottom}");
    }
}
