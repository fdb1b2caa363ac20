/*
 * Checks the three on/off settings against the preference store beneath them. Tests write through
 * one side and read through the other, so both the key names and the stored text are pinned down.
 * Each test has its own headless host, and the first one relies on nothing being stored yet.
 */
using Engine.Hosting;
using Engine.Storage;
using Talmiro.Misc;

namespace Talmiro.Tests.Misc;

public sealed class PreferencesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void With_nothing_stored_all_three_settings_read_true()
    {
        Assert.True(Preferences.Vibrate);
        Assert.True(Preferences.Audio);
        Assert.True(Preferences.Sound_Effects);
    }

    [Fact]
    public void Writing_stores_the_flag_text_under_the_settings_own_key()
    {
        Preferences.Sound_Effects = false;
        Preferences.Audio = false;
        Preferences.Vibrate = true;

        // Reading the raw store fixes the exact text, "False" with a capital, which a round trip
        // through the properties alone would not show.
        Assert.Equal("False", PreferenceStore.GetString("sound-effects"));
        Assert.Equal("False", PreferenceStore.GetString("audio"));
        Assert.Equal("True", PreferenceStore.GetString("vibrate"));
        Assert.False(Preferences.Sound_Effects);
        Assert.False(Preferences.Audio);
        Assert.True(Preferences.Vibrate);
    }

    [Theory]
    [InlineData("false", false)]
    [InlineData("  FALSE  ", false)]
    [InlineData("0", true)]
    [InlineData("", true)]
    [InlineData("off", true)]
    public void A_stored_text_reads_as_a_flag_or_as_true(string stored, bool expected)
    {
        // The same text goes under all three keys, since each setting must parse alike: case and
        // outer spaces are ignored, while "0", "off" and empty text are not flags and give true.
        PreferenceStore.SetString("vibrate", stored);
        PreferenceStore.SetString("audio", stored);
        PreferenceStore.SetString("sound-effects", stored);

        Assert.Equal(expected, Preferences.Vibrate);
        Assert.Equal(expected, Preferences.Audio);
        Assert.Equal(expected, Preferences.Sound_Effects);
    }

    [Fact]
    public void The_vibration_entry_is_shared_with_whoever_writes_the_key_vibrate()
    {
        PreferenceStore.SetString("vibrate", "False");

        Assert.False(Preferences.Vibrate);
    }
}
