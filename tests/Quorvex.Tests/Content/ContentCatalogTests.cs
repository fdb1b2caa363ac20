using Engine.Hosting;
using Quorvex.Content;
using Quorvex.Testing;
using Talmiro.Ads;

namespace Quorvex.Tests.Content;

public sealed class ContentCatalogTests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_home_scene_configures_the_ad_network_with_the_games_test_devices()
    {
        KX_Ads_Initializer.Test_Device_Ids = [];
        KX_Ads_Initializer.Initialized = false;
        ContentCatalog.RegisterAll();

        _host.LoadScene("Home");
        _host.Frame();

        Assert.Equal(Globals.Device_Ids, _host.Ads.RequestSettings.TestDevices);
    }

    [Fact]
    public void A_host_finds_the_contents_scenes_without_being_told_where_they_are()
    {
        Engine.Scenes.SceneCatalog.Clear();

        _host.LoadScene("home");

        Assert.Equal("Home", Engine.Scenes.SceneLoader.CurrentSceneName);
        Assert.Contains("Wheel_Of_Fortune", Engine.Scenes.SceneCatalog.Names);
    }
}
