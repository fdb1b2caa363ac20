using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Testing;

namespace Quorvex.Tests.Content;

/// <summary>
/// A host started without the app finds the game's content beside it. Each test empties the catalog as a
/// fresh process has it, and leaves the content registered for the tests after it.
/// </summary>
public sealed class ContentDiscoveryTests : IDisposable
{
    private const string Found = "scene content found beside the app and registered: Quorvex.Content";

    public ContentDiscoveryTests() => SceneCatalog.Clear();

    public void Dispose() => ContentCatalog.RegisterAll();

    private static int Discovery_Lines(HeadlessHost host) => host.Log.Count(e => e == new LogEntry(LogLevel.Info, Found));

    [Fact]
    public void The_first_host_started_with_an_empty_catalog_registers_the_content_beside_it_and_says_so_once()
    {
        using (var host = FirstRun.Start())
        {
            Assert.Equal(1, Discovery_Lines(host));
            host.LoadScene("home");
            Assert.Equal("Home", SceneLoader.CurrentSceneName);
            Assert.Contains("Wheel_Of_Fortune", SceneCatalog.Names);
        }

        using var next = FirstRun.Start();
        Assert.Equal(0, Discovery_Lines(next));
    }

    [Fact]
    public void A_host_started_after_scenes_were_registered_keeps_them_and_an_unknown_name_is_not_looked_for_beside_it()
    {
        SceneCatalog.Register("Home", static () => _ = new SceneObject("stand-in"));
        LoggedErrors.Expect("\"Wheel_Of_Fortune\" is not in the scene catalog");

        using var host = FirstRun.Start();
        host.LoadScene("Home");
        host.LoadScene("Wheel_Of_Fortune");

        Assert.Equal(0, Discovery_Lines(host));
        Assert.NotNull(SceneObject.Find("stand-in"));
        Assert.Equal(["Home"], SceneCatalog.Names);
    }
}
