namespace Quorvex.Content.Scenes.Game;

/// <summary>Identifiers the authored scenes hand to the ad network; obviously fake, as no real network is used.</summary>
internal static class GameAdSettings
{
    /// <summary>Used outside development mode; development mode uses the network's published sample unit.</summary>
    public const string Interstitial_Ad_Unit = "ca-app-pub-0000000000000000/9999999992";
}
