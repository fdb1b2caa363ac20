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
        using (WindowFixture.Open())
        {
        }

        using var again = WindowFixture.Open(300, 400);
        Assert.Equal((300, 400), (again.Host.ScreenWidth, again.Host.ScreenHeight));
    }

    [DisplayFact]
    public void Closing_the_window_destroys_the_scene_objects()
    {
        SceneCatalog.Register("One object", () => _ = new SceneObject("Lonely"));
        SceneObject lonely;
        using (var window = WindowFixture.Open())
        {
            window.Host.LoadScene("One object");
            lonely = SceneObject.Find("Lonely")!;
            window.Host.Frame();
        }

        Assert.False(lonely.Exists);
    }
}
