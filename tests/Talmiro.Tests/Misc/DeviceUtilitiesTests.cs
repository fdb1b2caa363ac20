/*
 * Checks how the device is recognised as a test device and when vibration is requested. Each test
 * sets properties of its own headless host or writes a stored preference, then calls the static
 * members and compares the result or the host's vibration count.
 */
using Engine.Hosting;
using Engine.Storage;
using Talmiro.Misc;

namespace Talmiro.Tests.Misc;

public sealed class DeviceUtilitiesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(LibrarySettings.Test_Device_Id_32, true)]
    [InlineData(LibrarySettings.Test_Device_Id_40, true)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("0123456789abcdef0123456789abcdef ", false)]
    [InlineData("headless-device", false)]
    [InlineData("", false)]
    public void A_test_device_is_one_whose_identifier_matches_exactly(string identifier, bool expected)
    {
        // The rows cover both listed identifiers, then near misses such as upper case and a
        // trailing space, which must not match.
        _host.DeviceIdentifier = identifier;

        Assert.Equal(expected, Hardware.IsTestDevice);
    }

    [Fact]
    public void Development_mode_counts_as_a_test_device_whatever_the_identifier()
    {
        _host.DeviceIdentifier = "someone-elses-phone";
        _host.DevelopmentMode = true;

        Assert.True(Hardware.IsTestDevice);
    }

    [Fact]
    public void The_identifier_is_read_anew_on_every_query()
    {
        // This first query matters: a value cached here would stay false after the identifier
        // changes.
        Assert.False(Hardware.IsTestDevice);

        _host.DeviceIdentifier = LibrarySettings.Test_Device_Id_32;

        Assert.True(Hardware.IsTestDevice);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("True", 1)]
    [InlineData("False", 0)]
    [InlineData("false ", 0)]
    [InlineData("no", 1)]
    public void Vibrate_asks_the_device_only_while_the_vibration_setting_reads_true(string? stored, int vibrations)
    {
        // Null leaves the key unwritten, which tests the default of true; "no" is stored but is
        // not a flag, and also reads as true.
        if (stored is not null)
        {
            PreferenceStore.SetString("vibrate", stored);
        }

        MyVibrate.Vibrate();

        Assert.Equal(vibrations, _host.Vibrations);
    }
}
