using Engine.Ads;
using Engine.Physics;

namespace Engine.Hosting;

/// <summary>
/// What a host with a screen needs of the ad network: the ads on the screen, where a banner's strip
/// lies, and the one thing a user does to an ad, closing the full-screen one.
/// </summary>
public interface IAdDisplay
{
    /// <summary>Every banner made and not destroyed, in the order they were made; those with <see cref="AdBanner.IsShowing"/> are on the screen.</summary>
    IReadOnlyList<AdBanner> Banners { get; }

    /// <summary>The full-screen ad on the screen, or null.</summary>
    FullScreenAd? ShownAd { get; }

    /// <summary>Frame time the shown full-screen ad has been on the screen, in seconds.</summary>
    float ShownSeconds { get; }

    /// <summary>How long a rewarded video must show before it pays, in seconds.</summary>
    float RewardSeconds { get; }

    /// <summary>True once the shown rewarded video has paid its reward.</summary>
    bool ShownRewardPaid { get; }

    /// <summary>The banner's strip on a screen of the size, in pixels from the bottom-left.</summary>
    Bounds2D BannerArea(AdBanner banner, int screenWidth, int screenHeight);

    /// <summary>Screen pixels per banner point on a screen of the size (a banner's edge is one point wide).</summary>
    float BannerPixelsPerPoint(int screenWidth, int screenHeight);

    /// <summary>The user closed the shown full-screen ad.</summary>
    void CloseShownAd();
}
