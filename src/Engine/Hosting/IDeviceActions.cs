namespace Engine.Hosting;

/// <summary>The device services that reach outside the process.</summary>
public interface IDeviceActions
{
    void OpenUrl(Uri address);

    void Vibrate();

    void Quit();
}
