using Engine.Device;

namespace Talmiro.Misc;

/// <summary>Tells the maker's own test devices apart, so analytics can stay silent on them.</summary>
public static class Hardware
{
    /// <summary>
    /// True in development mode, or when the device identifier equals one of the built-in test devices
    /// exactly (letter case counts). Read from the platform on every query.
    /// </summary>
    public static bool IsTestDevice
    {
        get
        {
            if (DeviceServices.DevelopmentMode)
            {
                return true;
            }

            var id = DeviceServices.UniqueIdentifier;
            return string.Equals(id, LibrarySettings.Test_Device_Id_32, StringComparison.Ordinal) ||
                   string.Equals(id, LibrarySettings.Test_Device_Id_40, StringComparison.Ordinal);
        }
    }
}
