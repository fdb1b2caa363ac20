/*
 * Checks the life of a desktop window: opening, reopening, pausing without a drawable area, and
 * what is left after closing. The in-process tests go through WindowFixture, whose dispose closes
 * the host, releases the window lock and deletes the data folder, so checks on the closed state
 * come after its using block. The lost-display test runs the game as a separate process and judges
 * it by exit code and error text.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Desktop.Tests;

public sealed class WindowLifetimeTests
{
    [DisplayFact]
    public void Window_opens_at_the_asked_size_draws_frames_and_closes_cleanly()
    {
        using (var window = WindowFixture.Open())
        {
            Assert.Equal((540, 960), (window.Host.ScreenWidth, window.Host.ScreenHeight));
            var shot = window.Shoot();
            Assert.Equal((540, 960), (shot.Width, shot.Height));
            Assert.True(File.Exists(Path.Combine(window.Folder, "device_id.txt")));
        }

        Assert.Null(Platform.CurrentOrNull);
    }

    [DisplayFact]
    public void A_second_window_opens_after_the_first_closed()
    {
        // The empty body is enough: leaving it disposes the first window, which gives back the
        // window lock before the second Open takes it.
        using (WindowFixture.Open())
        {
        }

        using var again = WindowFixture.Open(300, 400);
        Assert.Equal((300, 400), (again.Host.ScreenWidth, again.Host.ScreenHeight));
    }

    [DisplayFact]
    public void A_window_opens_right_after_the_display_was_left_without_clients()
    {
        // A virtual display started as xvfb-run starts it resets when its last client leaves and, for
        // a moment, refuses the clients that come; each window here opens just as a passing client left.
        for (var i = 0; i < 20; i++)
        {
            PassingXClient.ComeAndGo();
            using var window = WindowFixture.Open(300, 400);
            Assert.True(window.Host.Frame(), $"window {i} ran no frame");
        }
    }

    [DisplayFact]
    public void Closing_the_window_destroys_the_scene_objects()
    {
        SceneCatalog.Register("One object", () => _ = new SceneObject("Lonely"));
        // Declared outside the using block so the object can still be asked whether it exists once
        // the window is gone.
        SceneObject lonely;
        using (var window = WindowFixture.Open())
        {
            window.Host.LoadScene("One object");
            lonely = SceneObject.Find("Lonely")!;
            window.Host.Frame();
        }

        Assert.False(lonely.Exists);
    }

    [DisplayFact]
    public void A_window_without_drawable_area_pauses_the_game_and_resumes_when_it_has_one_again()
    {
        SceneCatalog.Register("Counting", () => new SceneObject("Counter").AddComponent<FrameCounter>());
        using var window = WindowFixture.Open();
        window.Host.LoadScene("Counting");
        var counter = SceneObject.Find("Counter")!.GetComponent<FrameCounter>()!;
        window.Host.Frame();
        // DrawableSize is a replaceable delegate; the current one is kept so that the real size
        // can be put back below.
        var windowSize = window.Host.DrawableSize;

        window.Host.DrawableSize = () => (540, 0);
        window.Host.Frame();
        window.Host.Frame();
        // Read before the size is restored: one frame ran before the pause and the two without
        // height added none, so the count is 1, and the screen height stays 960 rather than 0.
        var paused = (counter.Frames, window.Host.ScreenHeight);
        // The exception is recorded, not thrown, so the window can resume before anything is
        // asserted.
        var screenshot = Record.Exception(() => window.Host.SaveScreenshot(Path.Combine(window.Folder, "none.png")));
        window.Host.DrawableSize = windowSize;
        window.Host.Frame();

        Assert.Equal((1, 960), paused);
        Assert.IsType<InvalidOperationException>(screenshot);
        Assert.Equal(2, counter.Frames);
    }

    [Fact]
    public void A_display_whose_server_is_gone_is_reported_as_no_display_instead_of_crashing()
    {
        // Takes the first display number from 150 to 249 with neither a socket nor a lock file;
        // First throws if there is none.
        var gone = Enumerable.Range(150, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-gone-display-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, error) = AppProcess.Run($":{gone}", "--frames", "1", "--data-dir", folder);

            Assert.Equal(3, code);
            Assert.Contains($"the X display :{gone} cannot be opened", error);
            // A .NET stack trace line starts this way, so its absence shows the failure was
            // reported, not left unhandled.
            Assert.DoesNotContain("   at ", error);
        }
        finally
        {
            // The process may exit before it creates its data folder, and deleting a missing one
            // would throw.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private sealed class FrameCounter : SceneComponent
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }
}
