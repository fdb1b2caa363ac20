/*
 * Runs the authored wheel scene on a headless host and compares the prize that is paid with the
 * segment that stands under the pointer. Start_Scene resets the process-wide values, starts a
 * seeded host and loads the scene. A test then spins through the component or by tapping the
 * buttons, and Run_Until_Stopped steps frames until the wheel rests. Payment is read back from the
 * saved inventory, and Segment_Under_Pointer works out from the segments' angles which prize is
 * due. The last tests tap through the free spin, video and countdown, and check repeated taps and
 * the way home.
 */
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Ads;
using Quorvex.Components;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Testing;

namespace Quorvex.Tests.Wheel;

/// <summary>The authored scene "Wheel_Of_Fortune", headless, with its real physics and ad network.</summary>
public sealed class Wheel_Scene_Tests
{
    /// <summary>
    /// Half of the separator's width of about 1.3°, rounded up. With a segment's edge at 36°, a
    /// nearest middle more than 35.3° from the top counts as on the line.
    /// </summary>
    private const float Separator_Half_Degrees = 0.7f;

    /// <summary>How long the simulated network's rewarded video runs before it pays.</summary>
    private const float Engine_Rewarded_Video_Seconds = 5f;

    /// <summary>
    /// The caller owns the host and must dispose it. The seed decides the spins, so a failing case
    /// can be repeated with the same number.
    /// </summary>
    private static HeadlessHost Start_Scene(Action<HeadlessHost>? before_load = null, int seed = 1)
    {
        // The statics outlive a host, so a pause or a changed waiting time left by an earlier test
        // would otherwise reach this scene.
        Wheel_Fixture.Reset_Process_State();
        var host = FirstRun.Start(new HeadlessOptions { Seed = seed });
        // Runs before the scene loads, so the screen size and the ad network's behaviour are
        // already set when the scene is built.
        before_load?.Invoke(host);
        ContentCatalog.RegisterAll();
        host.LoadScene("Wheel_Of_Fortune");
        return host;
    }

    private static Wheel_Of_Fortune The_Wheel() => SceneComponent.FindFirst<Wheel_Of_Fortune>()!;

    /// <summary>
    /// The segment the pointer shows: the one whose middle is within 36° of the top. A wheel that stops
    /// with the pointer on the separator line between two segments (8 px wide, about 1.3° at the
    /// pointer) may pay either; the test then takes the one that paid, if it is one of the two.
    /// </summary>
    private static Wheel_Of_Fortune__Reward Segment_Under_Pointer(Inventory paid)
    {
        // Zero degrees is the top, where the pointer is, so the smallest absolute angle belongs to
        // the segment under it. Five segments of 72° each put an edge 36° from its middle.
        var by_distance = SceneComponent.FindAll<Wheel_Of_Fortune__Reward>()
            .OrderBy(s => MathF.Abs(Wrap(s.Transform.EulerAngles.Z)))
            .ToList();
        var nearest = by_distance[0];
        var on_the_line = MathF.Abs(Wrap(nearest.Transform.EulerAngles.Z)) > 36f - Separator_Half_Degrees;
        // The second nearest is accepted only near the line and only if its amounts are what was
        // paid. With middles at 35.5° and -36.5° either may pay; with middles at 20° and -52° only
        // the first may.
        if (on_the_line && by_distance[1]._Coins == paid.Coins && by_distance[1]._Spare_Parts__Blue == paid.Spare_Parts__Blue)
        {
            return by_distance[1];
        }

        return nearest;

        // Maps an angle to [-180, 180), so segments on both sides of the top compare alike: 350
        // gives 890 % 360 - 180 = -10. The inner remainder and the added 540 keep the sum positive
        // for negative angles too.
        static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
    }

    /// <summary>
    /// The frame limit turns a spin that never ends into a failed assertion instead of an endless
    /// loop.
    /// </summary>
    private static void Run_Until_Stopped(HeadlessHost host, Wheel_Of_Fortune wheel)
    {
        for (var frame = 0; frame < 2000 && wheel.Spinning; frame++)
        {
            host.Frame();
        }

        Assert.False(wheel.Spinning);
    }

    [Fact]
    public void The_scene_has_five_segments_with_colliders_and_a_pointer_trigger_on_a_dynamic_body()
    {
        using var host = Start_Scene();
        host.Frame(3);

        // The expected lists below depend on the order in which FindAll returns the segments, so
        // reordering them in the scene changes this test.
        var segments = SceneComponent.FindAll<Wheel_Of_Fortune__Reward>();
        Assert.Equal(
            [(200, 0), (0, 2), (0, 1), (400, 0), (600, 0)],
            segments.Select(s => (s._Coins, s._Spare_Parts__Blue)));
        Assert.All(segments, s => Assert.NotNull(s.Object.GetComponent<BoxCollider2D>()));
        var pointer = SceneComponent.FindFirst<Wheel_Of_Fortune__Arrow_Point>()!;
        Assert.True(pointer.Object.GetComponent<CircleCollider2D>()!.IsTrigger);
        Assert.Equal(BodyType2D.Dynamic, pointer.Object.GetComponent<RigidBody2D>()!.BodyType);
        // The first frames have already brought a contact: the pointer holds the 200-coin segment
        // before any spin.
        Assert.Same(segments[0], pointer.Get_Reward());
        Assert.NotNull(SceneComponent.FindFirst<Reward>());
        Assert.NotNull(SceneComponent.FindFirst<Home_Top>());
        Assert.False(SceneObject.Find("Reward Ad Not Ready")!.Transform.Find("Not Ready Message")!.Object.ActiveSelf);
        Assert.False(The_Wheel()._Reward_Popup!.Object.ActiveSelf);
        Assert.Equal(
            ["200", "2", "1", "400", "600"],
            segments.Select(s => s.Object.Transform.Find("Amount")!.Object.GetComponent<TextLabel>()!.Text));
    }

    /// <summary>
    /// Each seed is a run of its own with its own strength and spin time, so the wheel stops at
    /// different places.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 30)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_free_spin_pays_the_segment_the_wheel_stops_under_the_pointer_into_the_balance(int seed)
    {
        using var host = Start_Scene(seed: seed);
        host.Frame();
        var wheel = The_Wheel();
        Assert.True(The_Wheel()._Button_Spin!.ActiveSelf);

        wheel.Spin();
        Run_Until_Stopped(host, wheel);

        // The host begins without earlier winnings, so the whole saved balance is the prize of
        // this one spin.
        var saved = Data.Load_Saved_Data().Inventory;
        var prize = Segment_Under_Pointer(saved);
        Assert.Equal((prize._Coins, prize._Spare_Parts__Blue), (saved.Coins, saved.Spare_Parts__Blue));
        var overlay = SceneComponent.FindFirst<Home_Top>()!;
        Assert.Equal(prize._Coins.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), overlay._Text__Coins!.Text);
        Assert.True(The_Wheel()._Reward_Popup!.Object.ActiveSelf);
        Assert.True(The_Wheel()._Reward_Popup!.Transform.Find($"Reward {prize._Wheel_Of_Fortune__Reward_Type} {prize._Wheel_Of_Fortune__Reward_Level}")!.Object.ActiveSelf);

        // Just longer than the three seconds the popup stays up. The balance is read again
        // afterwards to show that hiding the popup pays nothing more.
        host.RunFor(3.1f);
        Assert.False(The_Wheel()._Reward_Popup!.Object.ActiveSelf);
        Assert.Equal(saved.Coins, Data.Load_Saved_Data().Inventory.Coins);
        Assert.True(The_Wheel()._Button_Watch_Ad!.ActiveSelf);
    }

    /// <summary>
    /// A few hundred spins in one scene: each pays exactly the segment drawn under the pointer when the
    /// wheel stops. The wheel is drawn round (its stand scales alike on both axes), so what the player sees
    /// and what the colliders touch are the same wheel.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 3)]
    [InlineData(720, 960, 4)]
    [InlineData(1080, 2400, 5)]
    public void On_other_screens_spin_after_spin_pays_the_segment_drawn_under_the_pointer(int width, int height, int seed)
    {
        const int Spins = 250;
        // The size is set through before_load because the scene's scale follows from it.
        using var host = Start_Scene(h => (h.ScreenWidth, h.ScreenHeight) = (width, height), seed: seed);
        host.Frame(3);
        var wheel = The_Wheel();
        var stand = SceneObject.Find("Wheel Stand")!.Transform.LossyScale;
        Assert.Equal(stand.X, stand.Y);
        // The smaller ratio wins, so the wheel fits both ways: 720 x 960 gives min(0.667, 0.5) =
        // 0.5, and 1080 x 2340 gives min(1, 1.219) = 1.
        Assert.Equal(MathF.Min(width / 1080f, height / 1920f), stand.X, 4);

        var before = Data.Load_Saved_Data().Inventory;
        for (var spin = 0; spin < Spins; spin++)
        {
            // Calls the component directly rather than tapping, so the loop needs no video between
            // spins although each spin takes the permission.
            wheel.Spin();
            Run_Until_Stopped(host, wheel);

            var after = Data.Load_Saved_Data().Inventory;
            // The balance grows over all the spins, so one spin's prize is the difference from the
            // balance before it. Moving the baseline at the end of the loop keeps this true.
            var paid = new Inventory { Coins = after.Coins - before.Coins, Spare_Parts__Blue = after.Spare_Parts__Blue - before.Spare_Parts__Blue };
            var shown = Segment_Under_Pointer(paid);
            Assert.True(
                (shown._Coins, shown._Spare_Parts__Blue) == (paid.Coins, paid.Spare_Parts__Blue),
                $"spin {spin + 1} at {width} x {height} stopped at {wheel._Wheel!.Transform.EulerAngles.Z:0.0}° showing {shown.Object.Name} but paid {paid.Coins} coins and {paid.Spare_Parts__Blue} spare parts");
            before = after;
        }
    }

    [Fact]
    public void Whole_loop_a_free_spin_pays_then_a_watched_video_allows_the_next_spin_then_the_countdown_runs()
    {
        // The ad network must be told to succeed before the scene loads, so that a video can be
        // ready when the button is tapped.
        using var host = Start_Scene(h => h.Ads.SucceedAtOnce(), seed: 11);
        host.Frame(3);
        var wheel = The_Wheel();

        Menus.Menu_Taps.Tap(host, wheel._Button_Spin!);
        Assert.True(wheel.Spinning);
        Run_Until_Stopped(host, wheel);
        host.Frame();
        var first = Data.Load_Saved_Data().Inventory;
        Assert.True(first.Coins + first.Spare_Parts__Blue > 0, "the free spin paid");
        Assert.True(wheel._Button_Watch_Ad!.ActiveSelf);

        Menus.Menu_Taps.Tap(host, wheel._Button_Watch_Ad!);
        Assert.IsType<Engine.Ads.AdRewardedVideo>(host.Ads.ShownAd);
        // The video pays only after its full running time; the extra tenth of a second carries the
        // clock past that point before the ad is closed.
        host.RunFor(Engine_Rewarded_Video_Seconds + 0.1f);
        host.Ads.CloseShownAd();
        host.Frame(2);
        Assert.True(Preferences.Wheel_Of_Fortune__Can_Spin);
        Assert.True(wheel._Button_Spin!.ActiveSelf);

        Menus.Menu_Taps.Tap(host, wheel._Button_Spin!);
        Run_Until_Stopped(host, wheel);
        host.Frame();
        var second = Data.Load_Saved_Data().Inventory;
        // Coins and spare parts are added together because the prize may be either, and any prize
        // raises the sum.
        Assert.True(second.Coins + second.Spare_Parts__Blue > first.Coins + first.Spare_Parts__Blue, "the second spin paid too");
        // A spin is reported to two services. Counting one of them gives 2 for two spins, where
        // counting by name alone would give 4.
        Assert.Equal(2, host.AnalyticsEvents.Count(e => e.Name == "wheel_of_fortune__spin" && e.Service == AnalyticsService.AppEvents));
        Assert.True(wheel._Button_Watch_Ad_Timer!.ActiveSelf);
        // The wait is 300 seconds, so a running countdown reads from 4:59 down to 0:00.
        Assert.Matches("^[0-4]:[0-5][0-9]$", wheel._Text__Reward_Ad_Timer!.Text);

        // Runs out the whole wait, after which the watch button replaces the timer.
        host.RunFor(300f);
        Assert.True(wheel._Button_Watch_Ad!.ActiveSelf);
        Menus.Menu_Taps.Tap(host, wheel._Button_Watch_Ad!);
        // Only one video was ever requested and it has been shown, so this tap finds none and
        // brings up the message instead.
        Assert.Null(host.Ads.ShownAd);
        Assert.True(SceneObject.Find("Reward Ad Not Ready")!.Transform.Find("Not Ready Message")!.Object.ActiveSelf);
        Assert.Single(host.Ads.LoadRequests);
    }

    [Fact]
    public void Taps_on_spin_in_quick_succession_start_one_spin()
    {
        using var host = Start_Scene();
        host.Frame(3);
        var wheel = The_Wheel();
        var spin = wheel._Button_Spin!;

        Menus.Menu_Taps.Tap(host, spin);
        Menus.Menu_Taps.Tap(host, spin);
        Menus.Menu_Taps.Tap(host, spin);

        Assert.True(wheel.Spinning);
        // One event for this service means one spin, whatever it was that dropped the later taps.
        Assert.Equal(1, host.AnalyticsEvents.Count(e => e.Name == "wheel_of_fortune__spin" && e.Service == AnalyticsService.AppEvents));
    }

    [Fact]
    public void The_back_button_leads_home()
    {
        using var host = Start_Scene();
        host.Frame(3);

        // The scene change is expected to be complete when the tap returns, as no further frame is
        // run.
        Menus.Menu_Taps.Tap(host, "Back");

        Assert.Equal("Home", SceneLoader.CurrentSceneName);
    }
}
