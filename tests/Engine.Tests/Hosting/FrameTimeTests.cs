using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Hosting;

/// <summary>The frame loop takes a host's frame time up to the host's cap and counts it into the time since start.</summary>
public sealed class FrameTimeTests
{
    [Theory]
    [InlineData(float.PositiveInfinity, 0.5f, 0.5f, 25)]
    [InlineData(0.1f, 0.5f, 0.1f, 5)]
    [InlineData(0.1f, 0.06f, 0.06f, 3)]
    public void A_frame_counts_as_long_as_the_host_lets_it(float maxFrameTime, float frameTime, float counted, int steps)
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { FrameTime = frameTime, MaxFrameTime = maxFrameTime });
        var counter = new SceneObject("counter").AddComponent<StepCounter>();

        host.Frame(2);

        Assert.Equal(counted, Time.FrameTime);
        Assert.Equal(counted * 2, Time.SinceStart, 5);
        Assert.Equal(steps * 2, counter.Steps);
    }

    private sealed class StepCounter : SceneComponent
    {
        public int Steps;

        protected override void OnPhysicsStep() => Steps++;
    }
}
