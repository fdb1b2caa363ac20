namespace Engine.Ads;

/// <summary>
/// The sample ad units this network publishes for development builds: every placement uses the one
/// of its kind in development mode. They only ever answer with test ads.
/// </summary>
public static class SampleAdUnits
{
    public const string Banner = "ca-app-pub-0000000000000000/0000000001";

    public const string Interstitial = "ca-app-pub-0000000000000000/0000000002";

    public const string RewardedVideo = "ca-app-pub-0000000000000000/0000000003";
}
