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
        Assert.Equal(0, PreferenceStore.GetInt("music"));
        Assert.Equal("", PreferenceStore.GetString("levels--max-passed--1"));
        Assert.True(PreferenceStore.HasKey("music"));
    }
}

public sealed class FilePreferencesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var path = Path.Combine(_host.DataFolder, "preferences.json");
        var store = new FilePreferences(path);
        store.Set("vibrate", "False");
        store.Set("count", 3);

        var reopened = new FilePreferences(path);

        Assert.True(reopened.TryGet("vibrate", out var text));
        Assert.Equal("False", text);
        Assert.True(reopened.TryGet("count", out var number));
        Assert.Equal(3, number);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_reads_as_an_empty_store_and_is_logged(string content)
    {
        var path = Path.Combine(_host.DataFolder, "preferences.json");
        File.WriteAllText(path, content);

        var store = new FilePreferences(path);

        Assert.False(store.TryGet("anything", out _));
        Assert.Contains(_host.Log, e => e.Level == LogLevel.Error && e.Text.Contains("preferences", StringComparison.Ordinal));
    }
}
