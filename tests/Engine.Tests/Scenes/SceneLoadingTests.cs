/*
 * Covers scene lookup, the timing of scene changes and the failures a headless host must report.
 * The constructor registers two small scenes, and the "home" one carries a Probe that writes to
 * _journal, so tests can compare callbacks with the scene name before and after a frame.
 */
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Testing;

namespace Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _journal = [];

    public SceneLoadingTests()
    {
        SceneCatalog.Register("Levels", () => new SceneObject("levels-marker"));
        SceneCatalog.Register("Home", () => new SceneObject("home").AddComponent<Probe>(p =>
        {
            p.Journal = _journal;
            p.Label = "home";
        }));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Scene_names_match_without_regard_to_case()
    {
        _host.LoadScene("levels");

        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
        Assert.NotNull(SceneObject.Find("levels-marker"));
    }

    [Fact]
    public void A_load_requested_mid_frame_takes_effect_after_the_frame()
    {
        _host.LoadScene("Home");
        SceneObject.Find("home")!.GetComponent<Probe>()!.OnFrameAction = _ => SceneLoader.Load("Levels");
        // Drops the entries made while "Home" loaded, leaving those of the one frame below.
        _journal.Clear();

        _host.Frame();

        // Step entries are left out, so the check does not depend on how many physics steps fit in
        // a frame.
        Assert.Equal(["home:frame", "home:destroyed"], _journal.Where(e => !e.EndsWith(":step", StringComparison.Ordinal)));
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_scene_stays()
    {
        LoggedErrors.Expect("scene \"Nowhere\" is not in the scene catalog");
        _host.LoadScene("Home");

        SceneLoader.Load("Nowhere");
        // Without this frame the name would still read "Home" even if a load were merely pending.
        _host.Frame();

        Assert.Equal("Home", SceneLoader.CurrentSceneName);
        Assert.Contains(_host.Log, e => e.Level == LogLevel.Error && e.Text.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_host_cannot_start_while_one_runs()
    {
        var error = Assert.Throws<InvalidOperationException>(HeadlessHost.Start);
        Assert.Contains("already running", error.Message, StringComparison.Ordinal);
    }
}

/// <summary>
/// Keeps no host field, because each process runs one host at a time and this test must start its
/// own with a special folder.
/// </summary>
public sealed class HeadlessDataFolderTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_made_is_logged_and_the_host_runs()
    {
        LoggedErrors.Expect("cannot be created");
        // This creates a real file, so no folder can be made beneath its path.
        var blocker = Path.GetTempFileName();
        try
        {
            // Disposed at the end of the try block, before the finally deletes the blocker.
            using var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = Path.Combine(blocker, "inside") });

            host.Frame();

            Assert.Contains(host.Log, e => e.Level == LogLevel.Error && e.Text.Contains("cannot be created", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
