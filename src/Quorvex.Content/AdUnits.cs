namespace Quorvex.Content;

/// <summary>
/// The ad unit identifiers the scenes hand to the ad network outside development mode (development
/// mode uses the network's published sample units instead). Placeholders of the network's form, all
/// zeros, so they can never match a real account; each placement has its own.
/// </summary>
internal static class AdUnits
{
    /// <summary>The bottom banners of "Home" and "Levels".</summary>
    public const string Banner = "ca-app-pub-0000000000000000/9999999991";

    /// <summary>The interstitial shown when a finished game is left.</summary>
    public const string Interstitial = "ca-app-pub-0000000000000000/9999999992";

    /// <summary>The wheel's rewarded video.</summary>
    public const string RewardedVideo = "ca-app-pub-0000000000000000/9999999993";
}
