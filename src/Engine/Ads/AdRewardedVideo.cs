namespace Engine.Ads;

/// <summary>
/// A full-screen video that pays a reward once it has been shown for its whole length
/// (<see cref="AdNetworkSimulation.RewardedVideoSeconds"/> of frame time); closed earlier, it pays nothing.
/// </summary>
public sealed class AdRewardedVideo(string unitId) : FullScreenAd(unitId)
{
    /// <summary>The user watched the video to its end and earned the reward. Raised before <see cref="FullScreenAd.Closed"/>.</summary>
    public event EventHandler<AdReward>? RewardEarned;

    internal void RaiseRewardEarned(AdReward reward) => AdEventRaiser.Raise(RewardEarned, this, reward);
}
