/*
 * Checks which of the wheel scene's three displays, spin button, watch-ad button or countdown, an
 * idle frame chooses. The choice rests on the stored spin allowance, the stored time of the last
 * video and the host's clock. Each test sets these after the fixture has started, runs a frame and
 * reads the result through Displays. The cases with a countdown fix the clock first, since the
 * text depends on the exact second.
 */
using Engine.Storage;
using Quorvex.Misc;

namespace Quorvex.Tests.Wheel;

public sealed class Wheel_Display_Tests
{
    /// <summary>
    /// A fixed instant makes the countdown texts exact; it is in UTC like the host clock it is
    /// assigned to.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    /// <summary>One idle frame at exactly <see cref="Now"/> (frame time 0 keeps the clock still).</summary>
    private static void Idle_Frame_At_Now(Wheel_Fixture wheel)
    {
        // Without this the frame would move the clock past Now, and the case of exactly 300
        // seconds would already be over the wait.
        wheel.Host.FrameTime = 0f;
        wheel.Host.UtcNow = Now;
        wheel.Host.Frame();
    }

    /// <summary>
    /// Returning all three together lets one assertion also prove that the other two are hidden.
    /// </summary>
    private static (bool Spin, bool Watch_Ad, bool Timer) Displays(Wheel_Fixture wheel) =>
        (wheel.Spin_Button.ActiveSelf, wheel.Watch_Ad_Button.ActiveSelf, wheel.Timer_Button.ActiveSelf);

    [Fact]
    public void A_first_run_offers_the_spin_and_nothing_else()
    {
        using var wheel = Wheel_Fixture.Start();
        // Before the first frame nothing is shown, because the choice is made during a frame.
        Assert.Equal((false, false, false), Displays(wheel));

        wheel.Host.Frame();

        Assert.Equal((true, false, false), Displays(wheel));
        Assert.Equal("", wheel.Timer_Text.Text);
    }

    [Fact]
    public void After_a_spin_with_no_video_ever_the_watch_ad_button_shows()
    {
        using var wheel = Wheel_Fixture.Start();
        Preferences.Wheel_Of_Fortune__Can_Spin = false;

        wheel.Host.Frame();

        Assert.Equal((false, true, false), Displays(wheel));
    }

    /// <summary>
    /// The text is 300 less the seconds passed: 65 leaves 235, which is 3 minutes and 55 seconds,
    /// and 291 leaves 9, padded to "0:09". At 300 the countdown still shows, as "0:00".
    /// </summary>
    [Theory]
    [InlineData(250, "0:50")]
    [InlineData(65, "3:55")]
    [InlineData(291, "0:09")]
    [InlineData(290, "0:10")]
    [InlineData(0, "5:00")]
    [InlineData(300, "0:00")]
    public void During_the_wait_the_countdown_shows_minutes_and_two_digit_seconds(int seconds_since_video, string text)
    {
        using var wheel = Wheel_Fixture.Start();
        Preferences.Wheel_Of_Fortune__Can_Spin = false;
        Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed = Now.AddSeconds(-seconds_since_video);

        Idle_Frame_At_Now(wheel);

        Assert.Equal((false, false, true), Displays(wheel));
        Assert.Equal(text, wheel.Timer_Text.Text);
    }

    [Fact]
    public void Past_the_wait_the_watch_ad_button_replaces_the_countdown()
    {
        using var wheel = Wheel_Fixture.Start();
        Preferences.Wheel_Of_Fortune__Can_Spin = false;
        Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed = Now.AddSeconds(-300);
        Idle_Frame_At_Now(wheel);
        Assert.Equal((false, false, true), Displays(wheel));

        // One sixtieth of a second takes the elapsed time just over 300, which is enough to end
        // the wait and clear the text.
        wheel.Host.FrameTime = 1f / 60f;
        wheel.Host.Frame();

        Assert.Equal((false, true, false), Displays(wheel));
        Assert.Equal("", wheel.Timer_Text.Text);
    }

    [Fact]
    public void A_reward_stamped_meanwhile_brings_the_spin_back_on_the_next_idle_frame()
    {
        using var wheel = Wheel_Fixture.Start();
        Preferences.Wheel_Of_Fortune__Can_Spin = false;
        wheel.Host.Frame();
        Assert.Equal((false, true, false), Displays(wheel));

        // A stamp of this moment would start a countdown by itself; the spin allowance set next
        // takes precedence over it.
        Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed = wheel.Host.UtcNow;
        Preferences.Wheel_Of_Fortune__Can_Spin = true;
        wheel.Host.Frame();

        Assert.Equal((true, false, false), Displays(wheel));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2026-13-45 25:61:61")]
    [InlineData("31/31/31")]
    public void A_last_video_date_that_does_not_parse_counts_as_long_past(string stored)
    {
        using var wheel = Wheel_Fixture.Start();
        Preferences.Wheel_Of_Fortune__Can_Spin = false;
        // Written to the store directly, since the typed property takes only a real date. The
        // cases include a well-formed text with month 13 and hour 25.
        PreferenceStore.SetString("wheel-of-fortune--ad-rewards--last-reward-video-completed", stored);

        Idle_Frame_At_Now(wheel);

        Assert.Equal((false, true, false), Displays(wheel));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3600 * 5)]
    [InlineData(3600 * 24 * 365 * 3)]
    public void A_clock_set_back_before_the_last_video_offers_the_video_instead_of_a_countdown(int seconds_ahead)
    {
        using var wheel = Wheel_Fixture.Start();
        Preferences.Wheel_Of_Fortune__Can_Spin = false;
        // A time ahead gives a negative elapsed time. One second ahead would otherwise count down
        // from 5:01, and the larger cases from hours or years.
        Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed = Now.AddSeconds(seconds_ahead);

        Idle_Frame_At_Now(wheel);

        Assert.Equal((false, true, false), Displays(wheel));
        Assert.Equal("", wheel.Timer_Text.Text);
    }

    [Fact]
    public void A_last_video_at_the_largest_date_does_not_break_the_display()
    {
        using var wheel = Wheel_Fixture.Start();
        Preferences.Wheel_Of_Fortune__Can_Spin = false;
        // One second below the largest date: adding the 300 second wait to it would overflow
        // DateTime and throw.
        Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed = DateTime.MaxValue.AddSeconds(-1);

        Idle_Frame_At_Now(wheel);

        Assert.Equal((false, true, false), Displays(wheel));
        // The buttons alone would not reveal an error that was only logged, so the log is checked
        // as well.
        Assert.DoesNotContain(wheel.Host.Log, e => e.Level == Engine.Hosting.LogLevel.Error);
    }

    [Fact]
    public void Idle_frames_release_the_input_pause()
    {
        using var wheel = Wheel_Fixture.Start();
        // The flag is static, so a pause set elsewhere would still hold in this scene; one idle
        // frame must clear it.
        Talmiro.Globals.Inputs__Pause_Inputs = true;

        wheel.Host.Frame();

        Assert.False(Talmiro.Globals.Inputs__Pause_Inputs);
    }
}
