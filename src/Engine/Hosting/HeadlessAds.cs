using Engine.Ads;

namespace Engine.Hosting;

/// <summary>
/// How the headless host's simulated ad network answers, and what it shows. Loads requested after a
/// call are answered the way it sets; by default they succeed after 0.5 s of frame time, as on the
/// desktop. Answers and events still come on the main loop: at the beginning of the next frame at the
/// earliest, never inside the game's call.
/// </summary>
public sealed class HeadlessAds
{
    private readonly AdNetworkSimulation _network;

    internal HeadlessAds(AdNetworkSimulation network)
    {
        _network = network;
    }

    /// <summary>The settings the game last gave every request.</summary>
    public AdRequestSettings RequestSettings => _network.RequestSettings;

    public int InitializeCalls => _network.InitializeCalls;

    public bool Initialized => _network.Initialized;

    /// <summary>The unit of every load the game requested, in order.</summary>
    public IReadOnlyList<string> LoadRequests => _network.LoadRequests;

    /// <summary>The banners on the screen, in the order they were made.</summary>
    public IReadOnlyList<AdBanner> ShownBanners => _network.ShownBanners;

    /// <summary>The interstitial or rewarded video on the screen, or null.</summary>
    public FullScreenAd? ShownAd => _network.ShownAd;

    /// <summary>What a rewarded video pays when it has been watched (10 coins unless set).</summary>
    public AdReward Reward
    {
        get => _network.Reward;
        set => _network.Reward = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Loads succeed after 0.5 s of frame time (the default).</summary>
    public void SucceedAfterDelay() => _network.Answer = AdLoadAnswer.AfterDelay;

    /// <summary>Loads succeed at the next frame.</summary>
    public void SucceedAtOnce() => _network.Answer = AdLoadAnswer.AtOnce;

    /// <summary>Loads fail at the next frame with this error code and message.</summary>
    public void Fail(int code = 3, string message = "No fill.")
    {
        ArgumentNullException.ThrowIfNull(message);
        _network.Failure = (code, message);
        _network.Answer = AdLoadAnswer.Fail;
    }

    /// <summary>Loads never complete.</summary>
    public void NeverComplete() => _network.Answer = AdLoadAnswer.Never;

    /// <summary>Clicks the close button of the shown full-screen ad; its closed event comes at the next frame.</summary>
    public void CloseShownAd() => _network.CloseShownAd();

    /// <summary>Runs the shown rewarded video to its end, so it pays; the reward event comes at the next frame.</summary>
    public void FinishShownVideo() => _network.FinishShownVideo();
}
