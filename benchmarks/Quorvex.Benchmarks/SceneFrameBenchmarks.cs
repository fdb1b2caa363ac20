using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scenes;

namespace Quorvex.Benchmarks;

/// <summary>
/// The engine's own cost per frame: 1,000 objects that each take a frame and a physics-step callback,
/// and the cost of cloning a ten-object template. A steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneObject _template = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });
        for (var i = 0; i < 1000; i++)
        {
            new SceneObject("ticker " + i).AddComponent<Ticker>();
        }

        _template = new SceneObject("template");
        _template.SetActive(false);
        for (var i = 0; i < 9; i++)
        {
            new SceneObject("part " + i, _template).AddComponent<Ticker>();
        }

        _host.Frame();
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    /// <summary>One frame of 0.02 s: one physics step and one frame pass over 1,000 components.</summary>
    [Benchmark]
    public void Frame_of_a_thousand_components() => _host.Frame();

    /// <summary>Clones the ten-object template 1,000 times, then lets the frame destroy the clones.</summary>
    [Benchmark]
    public void Clone_a_ten_object_template_a_thousand_times()
    {
        for (var i = 0; i < 1000; i++)
        {
            SceneObject.Clone(_template).Destroy();
        }

        _host.Frame();
    }

    internal sealed class Ticker : SceneComponent
    {
        public int Steps;
        public int Frames;

        protected override void OnPhysicsStep() => Steps++;

        protected override void OnFrame() => Frames++;
    }
}
