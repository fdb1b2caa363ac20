using Engine.Device;

namespace Talmiro.Misc;

/// <summary>One device vibration, gated by the library's vibration setting.</summary>
public static class MyVibrate
{
    public static void Vibrate()
    {
        if (Preferences.Vibrate)
        {
            DeviceServices.Vibrate();
        }
    }
}
