using Engine.Hosting;

namespace Engine.Ads;

/// <summary>
/// An ad unit the game loads ads into: a banner, an interstitial or a rewarded video. Every event is
/// raised on the main loop, at the beginning of a later frame, never inside the call that caused it.
/// </summary>
public abstract class AdSlot
{
    private protected AdSlot(string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        UnitId = unitId;
        Network = Platform.Current.Ads;
    }

    /// <summary>An ad has loaded and has not been shown yet (a banner stays loaded while it shows).</summary>
    public event EventHandler? Loaded;

    /// <summary>A load failed; the error carries its text and the network's response.</summary>
    public event EventHandler<AdLoadError>? LoadFailed;

    public string UnitId { get; }

    public bool IsLoaded { get; internal set; }

    internal AdNetworkSimulation Network { get; }

    /// <summary>Asks for an ad; any ad loaded before is dropped. The answer comes as <see cref="Loaded"/> or <see cref="LoadFailed"/>.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Network.RequestLoad(this);
    }

    internal virtual bool TakesEvents => true;

    internal void RaiseLoaded()
    {
        if (TakesEvents)
        {
            AdEventRaiser.Raise(Loaded, this);
        }
    }

    internal void RaiseLoadFailed(AdLoadError error)
    {
        if (TakesEvents)
        {
            AdEventRaiser.Raise(LoadFailed, this, error);
        }
    }
}
