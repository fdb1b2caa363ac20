/*
 * Checks when routines resume and what stops them, by stepping a headless host frame by frame.
 * Each test starts the Steps iterator on a Probe; it yields one wait and then records the frame
 * count, so an empty _resumedAt means the routine is still waiting or was stopped.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<long> _resumedAt = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_zero_second_wait_resumes_in_a_later_frame()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        owner.StartRoutine(Steps(Wait.Seconds(0f)));
        Assert.Empty(_resumedAt);

        _host.Frame();

        Assert.Single(_resumedAt);
    }

    [Fact]
    public void A_routine_started_during_a_frame_does_not_resume_in_that_frame()
    {
        new SceneObject("owner").AddComponent<Probe>(p => p.OnFrameAction = self =>
        {
            self.StartRoutine(Steps(Wait.NextFrame));
            self.OnFrameAction = null;
        });

        _host.Frame();
        Assert.Empty(_resumedAt);
        _host.Frame();
        Assert.Single(_resumedAt);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.01f, 1)]
    public void A_wait_counts_frame_time(float seconds, int frames)
    {
        new SceneObject("owner").AddComponent<Probe>().StartRoutine(Steps(Wait.Seconds(seconds)));

        // Half a second in 30 frames means 1/60 s a frame, so after 29 frames (about 0.483 s) the
        // wait must still hold. For 0.01 s, less than one frame, this runs zero frames and the
        // next one resumes it.
        _host.Frame(frames - 1);
        Assert.Empty(_resumedAt);
        _host.Frame();
        Assert.Single(_resumedAt);
    }

    [Fact]
    public void Routines_stop_with_their_object()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        owner.StartRoutine(Steps(Wait.Seconds(0.1f)));
        owner.Object.Destroy();

        // One second is ten times the wait, so a surviving routine would have resumed by now.
        _host.RunFor(1f);

        Assert.Empty(_resumedAt);
    }

    [Fact]
    public void Routines_stop_when_the_scene_is_left()
    {
        SceneCatalog.Register("First", () => new SceneObject("owner").AddComponent<Probe>().StartRoutine(Steps(Wait.Seconds(0.1f))));
        SceneCatalog.Register("Second", () => { });
        _host.LoadScene("First");

        _host.LoadScene("Second");
        _host.RunFor(1f);

        Assert.Empty(_resumedAt);
    }

    private IEnumerator Steps(object wait)
    {
        yield return wait;
        _resumedAt.Add(Timing.Time.FrameCount);
    }
}
