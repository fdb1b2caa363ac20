namespace Engine.Hosting;

/// <summary>Records what the game asked of the device, so tests can see it without anything opening.</summary>
internal sealed class HeadlessDeviceActions : IDeviceActions
{
    private readonly List<string> _openedUrls = [];

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public int Vibrations { get; private set; }

    public bool QuitRequested { get; private set; }

    public void OpenUrl(Uri address) => _openedUrls.Add(address.OriginalString);

    public void Vibrate() => Vibrations++;

    public void Quit() => QuitRequested = true;
}
