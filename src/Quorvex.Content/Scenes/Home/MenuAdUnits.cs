namespace Quorvex.Content.Scenes.Home;

/// <summary>
/// The menus' ad unit identifiers for builds outside development mode (which uses the network's sample
/// units). Placeholders of the network's form, all zeros, so they can never match a real account.
/// </summary>
internal static class MenuAdUnits
{
    public const string Banner = "ca-app-pub-0000000000000000/9999999991";

    /// <summary>The wheel's rewarded video.</summary>
    public const string RewardedVideo = "ca-app-pub-0000000000000000/9999999993";
}
