namespace Engine.Ads;

/// <summary>
/// An ad that covers the whole window while it shows (the desktop host draws a panel labelled "Test ad"
/// with a close button). Showing uses the loaded ad up: it must be loaded again to be shown again.
/// </summary>
public abstract class FullScreenAd : AdSlot
{
    private protected FullScreenAd(string unitId)
        : base(unitId)
    {
    }

    /// <summary>The ad has come on the screen.</summary>
    public event EventHandler? Opening;

    /// <summary>The user closed the ad.</summary>
    public event EventHandler? Closed;

    /// <summary>Shows the loaded ad; without one, or while another full-screen ad shows, nothing happens.</summary>
    public void Show() => Network.Show(this);

    internal void RaiseOpening() => AdEventRaiser.Raise(Opening, this);

    internal void RaiseClosed() => AdEventRaiser.Raise(Closed, this);
}
