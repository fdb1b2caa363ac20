using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

namespace Desktop.Tests;

/// <summary>
/// The window's frame as the player feels it: the time a frame covers, and when its picture is shown. A
/// software rasteriser (as under Xvfb) shows a picture up to one frame late, rasterising it while the next
/// frame's game runs; a scene's first picture is never late.
/// </summary>
public sealed class WindowFrameTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    // The picture's pixels of the test scenes' background, red and green.
    private const uint Shown_Background = 0x000033;
    private const uint Shown_Red = 0xFF0000;
    private const uint Shown_Green = 0x00FF00;

    [DisplayFact]
    public void A_frame_covers_the_real_time_since_the_frame_before()
    {
        using var window = WindowFixture.Open();
        FrameTimes? times = null;
        window.Host.LoadScene(TestScenes.Register("Frame times", Vector2.Zero, () => times = new SceneObject("Times").AddComponent<FrameTimes>()));
        for (var i = 0; i < 3; i++)
        {
            window.Host.Frame();
        }

        // Each frame should cover the time from the start of the frame before to its own start.
        var before = Stopwatch.GetTimestamp();
        window.Host.Frame();
        Thread.Sleep(60);
        var afterPause = Stopwatch.GetTimestamp();
        window.Host.Frame();
        var next = Stopwatch.GetTimestamp();
        window.Host.Frame();

        AssertCovers(Stopwatch.GetElapsedTime(before, afterPause), times!.Seen[^2]);
        AssertCovers(Stopwatch.GetElapsedTime(afterPause, next), times.Seen[^1]);
    }

    [PointerFact]
    public void A_scenes_first_picture_shows_with_its_frame_and_a_later_one_by_the_end_of_the_next()
    {
        using var window = WindowFixture.Open();
        window.Host.LoadScene(TestScenes.Register("Shown colours", Vector2.Zero, () => { }));
        window.Host.Frame();
        var id = RealPointer.WindowNamed("Quorvex");
        Assert.Equal(Shown_Background, Middle(id));

        Camera.Main!.Background = Red;
        window.Host.Frame();
        window.Host.Frame();
        Assert.Equal(Shown_Red, Middle(id));

        window.Host.LoadScene(TestScenes.Register("Shown green", Vector2.Zero, () => SceneObject.Find("Main Camera")!.GetComponent<Camera>()!.Background = Green));
        window.Host.Frame();
        Assert.Equal(Shown_Green, Middle(id));
    }

    private static void AssertCovers(TimeSpan between, float frameTime) =>
        Assert.True(
            Math.Abs(frameTime - Math.Min(between.TotalSeconds, 0.1)) < 0.01,
            $"a frame {between.TotalMilliseconds:F1} ms after the one before covered {frameTime * 1000:F1} ms");

    private static uint Middle(nint window) => ShownPicture.Read(window, 540, 960)[(480 * 540) + 270];

    private sealed class FrameTimes : SceneComponent
    {
        public List<float> Seen { get; } = [];

        protected override void OnFrame() => Seen.Add(Time.FrameTime);
    }
}
