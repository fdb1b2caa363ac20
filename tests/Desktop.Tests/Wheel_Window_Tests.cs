using Engine.Scenes;
using Engine.Timing;
using Quorvex.Components;
using Quorvex.Content;
using Quorvex.Testing;

namespace Desktop.Tests;

/// <summary>The wheel scene in a real window. The screenshots are kept to be looked at.</summary>
public sealed class Wheel_Window_Tests
{
    [DisplayFact]
    public void The_wheel_at_rest_mid_spin_and_with_its_prize_draws_in_the_window()
    {
        Game_Globals.Reset();
        Screenshot at_rest, mid_spin, prize;
        using (var window = WindowFixture.Open(540, 960, seed: 3))
        {
            var host = window.Host;
            ContentCatalog.RegisterAll();
            host.LoadScene("Wheel_Of_Fortune");
            host.Run(5);
            at_rest = window.Keep("wheel-at-rest");

            var wheel = SceneComponent.FindFirst<Wheel_Of_Fortune>()!;
            // The window's frames take real time, and without vsync they come as fast as the machine
            // draws them, up to a tenth of a second each on a loaded one: the spin lasts seconds of game
            // time, not a number of frames, and the wheel stops somewhere else on every run. So the
            // picture mid-spin is taken a second into it, and the prize is waited for, bounded, in game time.
            wheel.Spin();
            var spun_at = Time.SinceStart;
            while (Time.SinceStart < spun_at + 1f)
            {
                host.Frame();
            }

            Assert.True(wheel.Spinning);
            mid_spin = window.Keep("wheel-mid-spin");
            while (!wheel._Reward_Popup!.Object.ActiveSelf && Time.SinceStart < spun_at + 60f)
            {
                host.Frame();
            }

            Assert.True(wheel._Reward_Popup!.Object.ActiveSelf);
            prize = window.Keep("wheel-prize");
        }

        Assert.All([at_rest, mid_spin, prize], shot => Assert.Equal((540, 960), (shot.Width, shot.Height)));
        Assert.False(at_rest.SamePixelsAs(mid_spin), "the turning wheel changes the picture");
    }
}
