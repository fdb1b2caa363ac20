/*
 * Checks what a button does when Handle_Function is called: open its web address if there is one,
 * otherwise load its scene, otherwise nothing. The host records opened addresses instead of
 * starting a browser, and a frame is run where a scene change could take effect.
 */
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Testing;
using Talmiro.BaseObjects;

namespace Talmiro.Tests.BaseObjects;

public sealed class ButtonTests : IDisposable
{
    private const string Target = "ButtonTests.Target";
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public ButtonTests() => SceneCatalog.Register(Target, () => new SceneObject("target marker"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets both fields while adding the component; the tests then call the handler themselves
    /// instead of simulating a click.
    /// </summary>
    private static KX_Button Button(string url, string scene) =>
        new SceneObject("button").AddComponent<KX_Button>(b => { b._Url = url; b._Scene = scene; });

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("http://example.org")]
    public void A_web_address_is_opened_and_takes_precedence_over_the_scene(string url)
    {
        Button(url, Target).Handle_Function();
        // A scene load would take effect in this frame. Without it the check on the current scene
        // could pass too early.
        _host.Frame();

        Assert.Equal([url], _host.OpenedUrls);
        Assert.NotEqual(Target, SceneLoader.CurrentSceneName);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    public void An_address_that_is_not_http_or_https_is_refused_with_an_error_entry(string url)
    {
        // Declares the refusal's error entry, which would otherwise fail the test as an unexpected
        // one.
        LoggedErrors.Expect("only http and https addresses are opened");
        Button(url, "").Handle_Function();

        Assert.Empty(_host.OpenedUrls);
        Assert.Single(_host.Log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_blank_address_leaves_the_scene_to_be_loaded()
    {
        Button("  ", Target).Handle_Function();
        _host.Frame();

        Assert.Empty(_host.OpenedUrls);
        Assert.Equal(Target, SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void With_address_and_scene_both_blank_nothing_happens()
    {
        // Covers both kinds of blank, an empty address and a scene of whitespace. Neither may
        // cause even a log entry.
        Button("", " \t").Handle_Function();
        _host.Frame();

        Assert.Empty(_host.OpenedUrls);
        Assert.Empty(_host.Log);
        Assert.Equal("", SceneLoader.CurrentSceneName);
    }
}
