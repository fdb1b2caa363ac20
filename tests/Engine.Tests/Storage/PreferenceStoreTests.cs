/*
 * Checks that the preference store keeps text and numbers apart and answers missing keys with
 * defaults, using a headless host held for the length of each test.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Missing_keys_read_as_empty_text_and_zero()
    {
        Assert.Equal("", PreferenceStore.GetString("nothing"));
        Assert.Equal(0, PreferenceStore.GetInt("nothing"));
        Assert.False(PreferenceStore.HasKey("nothing"));
    }

    [Fact]
    public void Values_read_back_by_their_own_kind_only()
    {
        PreferenceStore.SetString("music", "True");
        PreferenceStore.SetInt("levels--max-passed--1", 4);

        Assert.Equal("True", PreferenceStore.GetString("music"));
        Assert.Equal(4, PreferenceStore.GetInt("levels--max-passed--1"));
        // Neither getter converts a value of the other kind: stored "True" reads as 0, and stored
        // 4 reads as empty text.
        Assert.Equal(0, PreferenceStore.GetInt("music"));
        Assert.Equal("", PreferenceStore.GetString("levels--max-passed--1"));
        Assert.True(PreferenceStore.HasKey("music"));
    }
}
