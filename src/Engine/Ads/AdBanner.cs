namespace Engine.Ads;

/// <summary>
/// A banner strip at a position on the screen. It shows once it has loaded and <see cref="Show"/> was
/// called; the desktop host draws it as a strip labelled "Test ad".
/// </summary>
public sealed class AdBanner : AdSlot
{
    private bool _showRequested;

    public AdBanner(string unitId, BannerSize size, BannerPosition position)
        : base(unitId)
    {
        Size = size;
        Position = position;
        Network.Add(this);
    }

    /// <summary>Raised when the user opens the banner's landing page; the simulated strip has none, so it never is.</summary>
    public event EventHandler? Opening;

    /// <summary>Raised when the user comes back from the landing page; never, like <see cref="Opening"/>.</summary>
    public event EventHandler? Closed;

    public BannerSize Size { get; }

    public BannerPosition Position { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the strip is on the screen.</summary>
    public bool IsShowing => _showRequested && IsLoaded && !IsDestroyed;

    internal override bool TakesEvents => !IsDestroyed;

    /// <summary>Puts a loaded banner on the screen; a banner that has not loaded stays off.</summary>
    public void Show()
    {
        if (IsLoaded && !IsDestroyed)
        {
            _showRequested = true;
        }
    }

    public void Hide() => _showRequested = false;

    /// <summary>Takes the banner off the screen for good: it loads nothing more and raises no more events.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        _showRequested = false;
        IsLoaded = false;
        Network.Remove(this);
    }

    internal void RaiseOpening() => AdEventRaiser.Raise(Opening, this);

    internal void RaiseClosed() => AdEventRaiser.Raise(Closed, this);
}
