/*
 * Checks the rules of a single spin on the bare scene of Wheel_Fixture, where no segment ever
 * turns onto the pointer by itself. A spin draws its strength and time at once, slows down over
 * that time, then searches for the segment at the pointer and pays it. Tests of the prize
 * therefore call Touch_Pointer before Spin, while the others leave the pointer untouched or out of
 * the scene. Tests that count frames set an exact frame time first. Results are read from the
 * wheel, the preferences, the saved inventory, the log and the analytics events.
 */
using Engine.Hosting;
using Engine.Storage;
using Quorvex.Enums;
using Quorvex.Misc;

namespace Quorvex.Tests.Wheel;

public sealed class Wheel_Spin_Tests
{
    /// <summary>A frame time that sums without rounding, so the slow-down ends on a known frame.</summary>
    private const float Exact_Frame_Time = 1f / 64f;

    /// <summary>
    /// Counts the events of all services together, so one spin gives 2.
    /// </summary>
    private static int Spin_Events(HeadlessHost host) =>
        host.AnalyticsEvents.Count(e => e.Name == "wheel_of_fortune__spin");

    [Fact]
    public void A_spin_takes_the_permission_stamps_the_time_pauses_input_and_reports_once_to_each_service()
    {
        using var wheel = Wheel_Fixture.Start();
        wheel.Host.Frame();
        // Read before the spin, as the host's clock is what the stamp is compared with. The store
        // keeps whole seconds, so the expected time is cut down in the same way.
        var spun_at = wheel.Host.UtcNow;

        wheel.Wheel.Spin();

        Assert.False(Preferences.Wheel_Of_Fortune__Can_Spin);
        Assert.Equal("False", PreferenceStore.GetString("wheel-of-fortune--can-spin"));
        Assert.Equal(Wheel_Fixture.Whole_Seconds(spun_at), Preferences.Wheel_Of_Fortune__Last_Spin);
        Assert.True(Talmiro.Globals.Inputs__Pause_Inputs);
        Assert.False(wheel.Spin_Button.ActiveSelf);
        // Compares the list in order: one event for each service, the level service first.
        Assert.Equal(
            [AnalyticsService.LevelEvents, AnalyticsService.AppEvents],
            wheel.Host.AnalyticsEvents.Where(e => e.Name == "wheel_of_fortune__spin").Select(e => e.Service));
    }

    [Fact]
    public void A_spin_on_a_test_device_sends_no_event()
    {
        // Development mode is switched on before the scene loads and is what silences the events;
        // the spin itself goes ahead.
        using var wheel = Wheel_Fixture.Start(before_load: h => h.DevelopmentMode = true);

        wheel.Wheel.Spin();

        Assert.Equal(0, Spin_Events(wheel.Host));
    }

    [Fact]
    public void A_tap_while_the_wheel_turns_is_ignored()
    {
        using var wheel = Wheel_Fixture.Start();
        wheel.Wheel.Spin();
        // Kept to show that the second call draws no new strength or time.
        var (strength, time) = (wheel.Wheel.Spin_Strength, wheel.Wheel.Time_To_Spin);
        wheel.Host.Frame(30);
        var angle = wheel.Wheel_Angle();

        wheel.Wheel.Spin();
        wheel.Host.Frame();

        // Two events are those of the first spin alone, one for each service; a second accepted
        // spin would make it 4.
        Assert.Equal(2, Spin_Events(wheel.Host));
        Assert.Equal((strength, time), (wheel.Wheel.Spin_Strength, wheel.Wheel.Time_To_Spin));
        // Clockwise lowers the angle. Wheel_Angle jumps from -180 to 180, so the comparison needs
        // a frame that does not cross that point; the fixed seed decides where the wheel is.
        Assert.True(wheel.Wheel_Angle() < angle, "the wheel goes on turning clockwise");
    }

    [Fact]
    public void Strength_is_a_whole_number_from_720_to_1079_and_time_is_4_or_5_seconds()
    {
        var strengths = new List<float>();
        var times = new HashSet<float>();
        // Each seed gets a fresh fixture, and no frame is run because Spin sets both values at
        // once.
        for (var seed = 1; seed <= 300; seed++)
        {
            using var wheel = Wheel_Fixture.Start(seed: seed);
            wheel.Wheel.Spin();
            strengths.Add(wheel.Wheel.Spin_Strength);
            times.Add(wheel.Wheel.Time_To_Spin);
        }

        Assert.All(strengths, s => Assert.True(s is >= 720 and <= 1079 && s == MathF.Floor(s), $"strength {s}"));
        // The set is sorted and compared whole, so both times must turn up among the 300 spins and
        // no other may.
        Assert.Equal([4f, 5f], times.Order());
        // 300 even draws from 360 possible values give about 204 different ones, so 150 leaves
        // room for chance yet catches a strength that hardly varies.
        Assert.True(strengths.Distinct().Count() > 150, "the strength is drawn anew for each spin");
    }

    [Fact]
    public void The_speed_falls_linearly_from_the_strength_and_the_turn_is_about_strength_times_time_over_two()
    {
        using var wheel = Wheel_Fixture.Start(with_pointer: false);
        wheel.Host.Frame();
        wheel.Wheel.Spin();
        var (strength, time) = (wheel.Wheel.Spin_Strength, wheel.Wheel.Time_To_Spin);
        var dt = wheel.Host.FrameTime;

        wheel.Host.Frame();
        // The first frame turns at full strength, before any slowing: 720° a second at 1/60 s
        // would give -12°. The minus sign is the clockwise direction.
        Assert.Equal(-strength * dt, wheel.Wheel_Angle(), 0.01f);

        var total = strength * dt;
        // The frames of the slow-down less the one already run: 4 s at 1/64 s would be 256 - 1 =
        // 255.
        var frames = (int)MathF.Ceiling(time / dt) - 1;
        for (var i = 0; i < frames; i++)
        {
            var before = wheel.Wheel_Object.Transform.Rotation;
            wheel.Host.Frame();
            // Steps are added up one by one because the wheel makes several full turns, which its
            // angle alone cannot show.
            total += Turn_Between(before, wheel.Wheel_Object.Transform.Rotation);
        }

        // A speed falling evenly to zero covers half of strength times time: 900° a second over 4
        // s is 1800°, or five turns. Turning each frame at its starting speed adds about half a
        // frame's turn, which the tolerance of one full-speed frame allows for.
        Assert.Equal(strength * time / 2f, total, strength * dt);
    }

    [Fact]
    public void Without_a_pointer_the_search_runs_360_frames_then_logs_reward_not_found_and_stops()
    {
        using var wheel = Wheel_Fixture.Start(with_pointer: false);
        // Must be set before the frames are counted. As 1/64 is exact in binary, 4 s is exactly
        // 256 frames and 5 s exactly 320.
        wheel.Host.FrameTime = Exact_Frame_Time;
        wheel.Wheel.Spin();
        var slow_down_frames = (int)(wheel.Wheel.Time_To_Spin / Exact_Frame_Time);
        wheel.Host.Frame(slow_down_frames);
        Assert.True(wheel.Wheel.Spinning);

        // Stops one frame short of the search's 360, so the next single frame shows the exact end.
        wheel.Host.Frame(359);
        Assert.True(wheel.Wheel.Spinning);
        Assert.DoesNotContain(wheel.Host.Log, e => e.Text == "Reward Not Found");

        wheel.Host.Frame();
        Assert.False(wheel.Wheel.Spinning);
        Assert.Single(wheel.Host.Log, e => e.Text == "Reward Not Found");
        // The fixture starts without a save, so a missing file shows that nothing was paid or
        // stored.
        Assert.False(File.Exists(Path.Combine(wheel.Host.DataFolder, "game_data.json")));

        // The buttons follow the wheel's state one frame later.
        wheel.Host.Frame();
        Assert.True(wheel.Watch_Ad_Button.ActiveSelf);
    }

    /// <summary>
    /// Differs from having no pointer at all: here the pointer answers that it holds no segment,
    /// which ends the search at once instead of after 360 frames.
    /// </summary>
    [Fact]
    public void A_pointer_no_segment_has_touched_ends_the_spin_on_the_first_search_frame_without_a_prize()
    {
        using var wheel = Wheel_Fixture.Start();
        wheel.Host.FrameTime = Exact_Frame_Time;
        wheel.Wheel.Spin();
        var slow_down_frames = (int)(wheel.Wheel.Time_To_Spin / Exact_Frame_Time);
        wheel.Host.Frame(slow_down_frames);
        Assert.True(wheel.Wheel.Spinning);

        wheel.Host.Frame();

        Assert.False(wheel.Wheel.Spinning);
        Assert.False(wheel.Popup.Object.ActiveSelf);
        Assert.False(File.Exists(Path.Combine(wheel.Host.DataFolder, "game_data.json")));
        wheel.Host.Frame();
        Assert.Equal((false, true), (wheel.Spin_Button.ActiveSelf, wheel.Watch_Ad_Button.ActiveSelf));
    }

    /// <summary>
    /// Type, level, coins and spare parts for each of the fixture's five segments. Gold spare parts
    /// are missing because they pay nothing and have a test of their own.
    /// </summary>
    public static TheoryData<Wheel_Of_Fortune__Reward_Types, Wheel_Of_Fortune__Reward_Levels, int, int> Prizes => new()
    {
        { Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Bronze, 200, 0 },
        { Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Silver, 400, 0 },
        { Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold, 600, 0 },
        { Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Bronze, 0, 1 },
        { Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Silver, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void The_segment_under_the_pointer_pays_once_into_the_saved_inventory_and_its_picture_shows(
        Wheel_Of_Fortune__Reward_Types type, Wheel_Of_Fortune__Reward_Levels level, int coins, int spare_parts)
    {
        using var wheel = Wheel_Fixture.Start();
        var record = Data.Load_Saved_Data();
        // Starting balances other than zero show that a prize is added and does not replace what
        // was there: 1000 coins and a bronze prize make 1200.
        record.Inventory.Coins = 1000;
        record.Inventory.Spare_Parts__Blue = 5;
        Data.Save_Data(record);
        // The contact can come before the spin because the pointer remembers it, and nothing in
        // this scene touches the pointer afterwards.
        wheel.Touch_Pointer(type, level);

        wheel.Wheel.Spin();
        // One second past the slow-down is enough for the search to pay, and short enough that the
        // popup, up for three seconds, is still there.
        wheel.Host.RunFor(wheel.Wheel.Time_To_Spin + 1f);

        var saved = Data.Load_Saved_Data().Inventory;
        Assert.Equal((1000 + coins, 5 + spare_parts, 0), (saved.Coins, saved.Spare_Parts__Blue, saved.Gems));
        Assert.True(wheel.Popup.Object.ActiveSelf);
        Assert.Equal([(type, level)], wheel.Pictures.Where(p => p.Value.ActiveSelf).Select(p => p.Key));
    }

    [Theory]
    [InlineData(Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold)]
    [InlineData(Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Silver)]
    public void A_prize_on_top_of_the_largest_balance_leaves_it_there(Wheel_Of_Fortune__Reward_Types type, Wheel_Of_Fortune__Reward_Levels level)
    {
        using var wheel = Wheel_Fixture.Start();
        var record = Data.Load_Saved_Data();
        // One below the limit, so even the smaller prize here, 2 spare parts, passes it. Plain
        // addition would wrap to a negative number; the balance must stop at int.MaxValue.
        record.Inventory.Coins = int.MaxValue - 1;
        record.Inventory.Spare_Parts__Blue = int.MaxValue - 1;
        Data.Save_Data(record);
        wheel.Touch_Pointer(type, level);

        wheel.Wheel.Spin();
        wheel.Host.RunFor(wheel.Wheel.Time_To_Spin + 1f);

        var saved = Data.Load_Saved_Data().Inventory;
        var paid = type == Wheel_Of_Fortune__Reward_Types.Coins ? saved.Coins : saved.Spare_Parts__Blue;
        Assert.Equal(int.MaxValue, paid);
    }

    [Fact]
    public void The_pointer_keeps_the_last_segment_that_touched_it_and_ignores_other_colliders()
    {
        using var wheel = Wheel_Fixture.Start();
        // A collider whose object carries no reward component, so its contact must not clear or
        // replace the remembered segment.
        var stray = new Engine.Scenes.SceneObject("Stray").AddComponent<Engine.Physics.CircleCollider2D>();

        wheel.Touch_Pointer(Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold);
        wheel.Touch_Pointer(stray);

        Assert.Equal(
            (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold),
            (wheel.Pointer!.Get_Reward()!._Wheel_Of_Fortune__Reward_Type, wheel.Pointer.Get_Reward()!._Wheel_Of_Fortune__Reward_Level));
    }

    [Fact]
    public void The_prize_popup_hides_three_seconds_of_frame_time_after_it_was_shown()
    {
        using var wheel = Wheel_Fixture.Start();
        // Twelve frames of 0.25 s make exactly three seconds: after 11 frames, at 2.75 s, the
        // popup still shows, and the twelfth hides it.
        wheel.Host.FrameTime = 0.25f;
        wheel.Popup.Object.SetActive(true);
        wheel.Popup.Show_Popup(Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold);

        wheel.Host.Frame(11);
        Assert.True(wheel.Popup.Object.ActiveSelf);

        wheel.Host.Frame();
        Assert.False(wheel.Popup.Object.ActiveSelf);
    }

    [Fact]
    public void Gold_spare_parts_pay_nothing_and_show_no_picture()
    {
        using var wheel = Wheel_Fixture.Start();
        // The fixture has no such segment, so one is made here. Its amounts follow from the type
        // and level given at creation.
        var segment = new Engine.Scenes.SceneObject("Gold parts").AddComponent<Components.Wheel_Of_Fortune__Reward>(s =>
        {
            s._Wheel_Of_Fortune__Reward_Type = Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue;
            s._Wheel_Of_Fortune__Reward_Level = Wheel_Of_Fortune__Reward_Levels.Gold;
        });
        wheel.Popup.Object.SetActive(true);

        wheel.Popup.Show_Popup(Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Gold);

        Assert.Equal((0, 0, 0), (segment._Coins, segment._Spare_Parts__Blue, segment._Gems));
        Assert.DoesNotContain(wheel.Pictures.Values, p => p.ActiveSelf);
    }

    /// <summary>
    /// The turn from one rotation to the next in degrees, clockwise positive, the opposite sign to
    /// Wheel_Angle.
    /// </summary>
    private static float Turn_Between(System.Numerics.Quaternion before, System.Numerics.Quaternion after)
    {
        // Undoing the earlier rotation and then applying the later one leaves only the step
        // between them.
        var step = System.Numerics.Quaternion.Concatenate(System.Numerics.Quaternion.Conjugate(before), after);
        // For a turn by a about z, Z is sin(a/2) and W is cos(a/2), so twice the arctangent gives
        // a back. A clockwise step of 12° gives -12 here and 12 as the result.
        var degrees = 2f * MathF.Atan2(step.Z, step.W) * 180f / MathF.PI;
        return -degrees;
    }
}
