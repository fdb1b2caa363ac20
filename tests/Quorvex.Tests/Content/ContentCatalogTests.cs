/*
 * Loads the home scene in a headless host and checks that the ad network received the game's list
 * of test devices.
 */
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
        // Both statics outlive a host, so they are reset before the load.
        KX_Ads_Initializer.Test_Device_Ids = [];
        KX_Ads_Initializer.Initialized = false;
        ContentCatalog.RegisterAll();

        _host.LoadScene("Home");
        _host.Frame();

        Assert.Equal(Globals.Device_Ids, _host.Ads.RequestSettings.TestDevices);
    }
}
