using Engine.Hosting;
using Engine.Physics;

namespace Engine.Ads;

/// <summary>
/// The stand-in for a real ad network, one per running host. Loads complete after a short delay of
/// frame time (or as a test sets), a rewarded video pays after it has shown for its length, and every
/// event and callback is queued and raised by <see cref="RunFrame"/> at the beginning of a frame, so
/// handlers always run on the main loop and never inside the game's own call, as with a real client
/// that answers from another thread.
/// </summary>
internal sealed class AdNetworkSimulation : IAdDisplay
{
    /// <summary>How long a load takes in normal running, in seconds of frame time.</summary>
    public const float LoadDelaySeconds = 0.5f;

    /// <summary>How long a rewarded video must show before it pays, in seconds of frame time.</summary>
    public const float RewardedVideoSeconds = 5f;

    /// <summary>The code a real network gives a malformed request.</summary>
    public const int InvalidRequestCode = 1;

    private const string ResponseSource = "Simulated ad network";

    private readonly List<PendingLoad> _pending = [];
    private readonly List<AdBanner> _banners = [];
    private readonly List<string> _loadRequests = [];
    private List<Action> _events = [];
    private List<Action> _raising = [];
    private int _responses;
    private bool _rewardPaid;

    public AdRequestSettings RequestSettings { get; set; } = new(ChildAudience.Unspecified, []);

    public bool Initialized { get; private set; }

    public int InitializeCalls { get; private set; }

    public AdLoadAnswer Answer { get; set; } = AdLoadAnswer.AfterDelay;

    /// <summary>The code and message of the failures <see cref="AdLoadAnswer.Fail"/> gives.</summary>
    public (int Code, string Message) Failure { get; set; } = (3, "No fill.");

    /// <summary>What a rewarded video pays.</summary>
    public AdReward Reward { get; set; } = new("coins", 10);

    /// <summary>The unit of every load requested, in order.</summary>
    public IReadOnlyList<string> LoadRequests => _loadRequests;

    /// <summary>The full-screen ad on the screen, or null.</summary>
    public FullScreenAd? ShownAd { get; private set; }

    /// <summary>Frame time the shown full-screen ad has been on the screen.</summary>
    public float ShownSeconds { get; private set; }

    /// <summary>True once the shown rewarded video has paid its reward.</summary>
    public bool ShownRewardPaid => ShownAd is AdRewardedVideo && _rewardPaid;

    /// <summary>The banners on the screen now, in the order they were made.</summary>
    public IReadOnlyList<AdBanner> ShownBanners => _banners.Where(b => b.IsShowing).ToList();

    public IReadOnlyList<AdBanner> Banners => _banners;

    public float RewardSeconds => RewardedVideoSeconds;

    public Bounds2D BannerArea(AdBanner banner, int screenWidth, int screenHeight) => BannerLayout.AreaOf(banner, screenWidth, screenHeight);

    public float BannerPixelsPerPoint(int screenWidth, int screenHeight) => BannerLayout.PixelsPerPoint(screenWidth, screenHeight);

    public void Initialize(Action<AdNetworkStatus>? onComplete)
    {
        InitializeCalls++;
        Post(() =>
        {
            Initialized = true;
            onComplete?.Invoke(new AdNetworkStatus(true));
        });
    }

    public void Add(AdBanner banner) => _banners.Add(banner);

    public void Remove(AdBanner banner)
    {
        _banners.Remove(banner);
        _pending.RemoveAll(p => p.Ad == banner);
    }

    public void RequestLoad(AdSlot ad)
    {
        if (ad is AdBanner { IsDestroyed: true })
        {
            return;
        }

        _loadRequests.Add(ad.UnitId);
        _pending.RemoveAll(p => p.Ad == ad);
        ad.IsLoaded = false;
        if (string.IsNullOrWhiteSpace(ad.UnitId))
        {
            _pending.Add(new PendingLoad(ad, 0f, NewError(InvalidRequestCode, "Invalid request: the ad unit identifier is blank.")));
            return;
        }

        switch (Answer)
        {
            case AdLoadAnswer.AfterDelay:
                _pending.Add(new PendingLoad(ad, LoadDelaySeconds, null));
                break;
            case AdLoadAnswer.AtOnce:
                _pending.Add(new PendingLoad(ad, 0f, null));
                break;
            case AdLoadAnswer.Fail:
                _pending.Add(new PendingLoad(ad, 0f, NewError(Failure.Code, Failure.Message)));
                break;
            case AdLoadAnswer.Never:
                break;
        }
    }

    public void Show(FullScreenAd ad)
    {
        if (!ad.IsLoaded || ShownAd is not null)
        {
            return;
        }

        ad.IsLoaded = false;
        ShownAd = ad;
        ShownSeconds = 0f;
        _rewardPaid = false;
        Post(ad.RaiseOpening);
    }

    public void CloseShownAd()
    {
        if (ShownAd is not { } ad)
        {
            return;
        }

        ShownAd = null;
        Post(ad.RaiseClosed);
    }

    /// <summary>Runs the shown rewarded video to its end at once, so it pays its reward.</summary>
    public void FinishShownVideo()
    {
        if (ShownAd is AdRewardedVideo video && !_rewardPaid)
        {
            PayReward(video);
        }
    }

    /// <summary>The network's part of a frame: time passes for loads and the shown video, then the queued events are raised.</summary>
    public void RunFrame(float frameTime)
    {
        if (ShownAd is { } shown)
        {
            ShownSeconds += frameTime;
            if (shown is AdRewardedVideo video && !_rewardPaid && ShownSeconds >= RewardedVideoSeconds)
            {
                PayReward(video);
            }
        }

        for (var i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            load.Remaining -= frameTime;
            if (load.Remaining <= 0f)
            {
                _pending.RemoveAt(i--);
                Complete(load);
            }
        }

        RaiseQueued();
    }

    private void Complete(PendingLoad load)
    {
        var ad = load.Ad;
        if (load.Error is { } error)
        {
            Post(() => ad.RaiseLoadFailed(error));
            return;
        }

        ad.IsLoaded = true;
        Post(ad.RaiseLoaded);
    }

    private void PayReward(AdRewardedVideo video)
    {
        _rewardPaid = true;
        var reward = Reward;
        Post(() => video.RaiseRewardEarned(reward));
    }

    private void Post(Action raise) => _events.Add(raise);

    private void RaiseQueued()
    {
        // Events that handlers cause now are raised in the next frame, so one frame never chases its own tail.
        (_raising, _events) = (_events, _raising);
        foreach (var raise in _raising)
        {
            AdEventRaiser.Guarded(raise);
        }

        _raising.Clear();
    }

    private AdLoadError NewError(int code, string message) =>
        new(code, message, new AdResponseInfo($"simulated-{++_responses}", ResponseSource));

    private sealed class PendingLoad(AdSlot ad, float remaining, AdLoadError? error)
    {
        public AdSlot Ad { get; } = ad;

        public float Remaining { get; set; } = remaining;

        public AdLoadError? Error { get; } = error;
    }
}
