using Engine.Desktop;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content;
using Quorvex.Testing;

namespace Quorvex.Tests.Wheel;

/// <summary>
/// The wheel scene in a real window. The screenshots stay beside the test assembly, in
/// "screenshots/", to be looked at.
/// </summary>
public sealed class Wheel_Window_Tests
{
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>The width and height a PNG file names in its header.</summary>
    private static (int Width, int Height) Png_Size(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(0, 24);
        Assert.True(header[1..4].SequenceEqual("PNG"u8), $"{path} is not a PNG file");
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..20]),
                System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
    }

    [Window_Fact]
    public void The_wheel_at_rest_mid_spin_and_with_its_prize_draws_in_the_window()
    {
        Wheel_Fixture.Reset_Process_State();
        Directory.CreateDirectory(Shots);
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-wheel-window-" + Guid.NewGuid().ToString("N"));
        var at_rest = Path.Combine(Shots, "wheel-at-rest.png");
        var mid_spin = Path.Combine(Shots, "wheel-mid-spin.png");
        var prize = Path.Combine(Shots, "wheel-prize.png");
        FirstRun.ExpectNoSaveFile(folder);
        try
        {
            using (Quorvex.Testing.WindowLock.Take())
            using (var host = DesktopHost.Start(new DesktopOptions { Width = 540, Height = 960, DataFolder = folder, Seed = 3 }))
            {
                ContentCatalog.RegisterAll();
                host.LoadScene("Wheel_Of_Fortune");
                host.Run(5);
                host.SaveScreenshot(at_rest);

                var wheel = SceneComponent.FindFirst<Wheel_Of_Fortune>()!;
                wheel.Spin();
                host.Run(40);
                Assert.True(wheel.Spinning);
                host.SaveScreenshot(mid_spin);

                // The window's frames take real time, and without vsync they come as fast as the machine
                // draws them: the spin lasts seconds of that time, not a number of frames, and the wheel
                // stops somewhere else on every run. Wait, bounded, for the prize to show.
                var give_up = DateTime.UtcNow.AddSeconds(60);
                while (!wheel._Reward_Popup!.Object.ActiveSelf && DateTime.UtcNow < give_up)
                {
                    host.Frame();
                }

                Assert.True(wheel._Reward_Popup!.Object.ActiveSelf);
                host.SaveScreenshot(prize);
            }

            Assert.Equal((540, 960), Png_Size(at_rest));
            Assert.Equal((540, 960), Png_Size(mid_spin));
            Assert.Equal((540, 960), Png_Size(prize));
            Assert.False(File.ReadAllBytes(at_rest).AsSpan().SequenceEqual(File.ReadAllBytes(mid_spin)), "the turning wheel changes the picture");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
