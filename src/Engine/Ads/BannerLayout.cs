using System.Numerics;
using Engine.Physics;

namespace Engine.Ads;

/// <summary>
/// Where a banner's strip sits on the game's screen. Its points become pixels as on a phone of
/// 360 × 640 points stretched over that screen, taking the smaller of the two ratios: a standard
/// banner's 50 points are then 50 / 640 of a 9 : 16 screen's height, the strip a menu keeps free for
/// it (150 of 1920), and on any other shape it is no taller than that strip and no wider than the screen.
/// </summary>
internal static class BannerLayout
{
    private const float PhoneWidthInPoints = 360f;
    private const float PhoneHeightInPoints = 640f;

    /// <summary>Screen pixels per banner point on a screen of the size.</summary>
    public static float PixelsPerPoint(int screenWidth, int screenHeight) =>
        Math.Min(screenWidth / PhoneWidthInPoints, screenHeight / PhoneHeightInPoints);

    /// <summary>The banner's strip in screen pixels from the bottom-left, as the game counts screen points.</summary>
    public static Bounds2D AreaOf(AdBanner banner, int screenWidth, int screenHeight)
    {
        var size = new Vector2(banner.Size.Width, banner.Size.Height) * PixelsPerPoint(screenWidth, screenHeight);
        var left = banner.Position switch
        {
            BannerPosition.TopLeft or BannerPosition.BottomLeft => 0f,
            BannerPosition.TopRight or BannerPosition.BottomRight => screenWidth - size.X,
            _ => (screenWidth - size.X) / 2f,
        };
        var bottom = banner.Position switch
        {
            BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight => screenHeight - size.Y,
            BannerPosition.Center => (screenHeight - size.Y) / 2f,
            _ => 0f,
        };
        var min = new Vector2(left, bottom);
        return new Bounds2D(min, min + size);
    }
}
