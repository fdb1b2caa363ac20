/*
 * Pins down which analytics events each game action sends, to which of two services, in what
 * order, and which log lines go with them. A test starts its own headless host, makes the calls,
 * then reads the events the host recorded through Sent and the log through Info_Lines. Development
 * mode marks the host as a test device, where the scene view is still sent but the other actions
 * send nothing. The failure tests put Failing_Sink in front of the host's own sink, so the host
 * has to be started before Install is called.
 */
using Engine.Analytics;
using Engine.Hosting;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Tests.Foundation;

public sealed class Analytics_Tests
{
    private const AnalyticsService Level_Events = AnalyticsService.LevelEvents;
    private const AnalyticsService App_Events = AnalyticsService.AppEvents;

    /// <summary>
    /// Looks in the first world of the game's list. Single throws when the level number is missing
    /// or appears twice, so a test cannot go on with the wrong level.
    /// </summary>
    private static Base_Level Earth_01_Level(int number) =>
        global::Quorvex.Worlds.Worlds.List()[0].Levels.Single(level => level.Level_Number == number);

    private static KeyValuePair<string, string> V(string key, string value) => new(key, value);

    /// <summary>The events as comparable texts: service, kind, name and the values in order.</summary>
    private static string[] Sent(HeadlessHost host) =>
    [
        .. host.AnalyticsEvents.Select(e =>
            $"{e.Service} {e.Kind} {e.Name}" + string.Concat(e.Values.Select(v => $" {v.Key}={v.Value}"))),
    ];

    /// <summary>
    /// Keeps informational entries alone, in log order and without their level, so tests can
    /// compare plain texts.
    /// </summary>
    private static string[] Info_Lines(HeadlessHost host) =>
        [.. host.Log.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Text)];

    [Fact]
    public void A_level_start_logs_its_line_then_sends_five_events_in_order()
    {
        using var host = HeadlessHost.Start();

        // Level 7 of "Earth 01" becomes Earth_01__007: the space turns into an underscore, two
        // underscores follow, and the number is padded to three digits.
        Analytics.Game_Start(Earth_01_Level(7));

        Assert.Equal(["Analytics: Game Start: level_start__Earth_01"], Info_Lines(host));
        Assert.Equal(
        [
            "LevelEvents StandardLevelStart Earth_01__007",
            "LevelEvents Custom world_start name=Earth_01",
            "LevelEvents Custom level_start__Earth_01 level_number=007",
            "AppEvents Custom level_start name=Earth_01__007",
            "AppEvents Custom world_start name=Earth_01",
        ], Sent(host));
    }

    /// <summary>
    /// Padding fills up to three digits: 1 gives 001, 25 gives 025, and 100 is already full width.
    /// </summary>
    [Theory]
    [InlineData(1, "001")]
    [InlineData(25, "025")]
    [InlineData(100, "100")]
    public void The_per_world_start_event_carries_the_level_number_in_three_digits(int number, string digits)
    {
        using var host = HeadlessHost.Start();

        Analytics.Game_Start(new Base_Level { World_Unique_Name = "Earth 01", World_Number = 1, Level_Number = number });

        // Index 2 is the third of the five start events, after the standard level start and
        // world_start.
        var per_world = host.AnalyticsEvents[2];
        Assert.Equal("level_start__Earth_01", per_world.Name);
        Assert.Equal([V("level_number", digits)], per_world.Values);
    }

    /// <summary>
    /// A forgotten lost object is reported to the app service alone and has no standard fail event.
    /// None and 9, which is no member of the enumeration, send nothing and do not throw.
    /// </summary>
    [Theory]
    [InlineData(GameResults.Won, new[] { "LevelEvents StandardLevelComplete Earth_01__005", "AppEvents Custom level_complete name=Earth_01__005" })]
    [InlineData(GameResults.Lost, new[] { "LevelEvents StandardLevelFail Earth_01__005", "AppEvents Custom level_fail name=Earth_01__005" })]
    [InlineData(GameResults.Forgot_Lost_Object, new[] { "AppEvents Custom level_fail__forgot_lost_object name=Earth_01__005" })]
    [InlineData(GameResults.None, new string[0])]
    [InlineData((GameResults)9, new string[0])]
    public void Each_level_end_sends_its_events_and_writes_no_log_line(GameResults result, string[] events)
    {
        using var host = HeadlessHost.Start();
        // The first host of a process may begin its log by naming the content it registered.
        var before = host.Log.Count;

        Analytics.Game_End(Earth_01_Level(5), result);

        Assert.Equal(events, Sent(host));
        Assert.Equal(before, host.Log.Count);
    }

    [Fact]
    public void An_upgrade_sends_the_ship_the_upgrade_and_the_new_level_as_texts_to_both_services()
    {
        using var host = HeadlessHost.Start();

        // The enumeration members travel under their names, so renaming one changes the data sent.
        // The new level is plain text without padding, here "2".
        Analytics.Spacecraft_Upgrade(Spacecrafts.Default, Upgrade_Types.Spacecraft__Oxygen_Capacity, 2);

        Assert.Equal(
        [
            "LevelEvents Custom spacecraft_upgrade spacecraft=Default upgrade_type=Spacecraft__Oxygen_Capacity new_level=2",
            "AppEvents Custom spacecraft_upgrade spacecraft=Default upgrade_type=Spacecraft__Oxygen_Capacity new_level=2",
        ], Sent(host));
    }

    [Fact]
    public void A_value_that_is_no_member_is_sent_as_its_digits()
    {
        using var host = HeadlessHost.Start();

        Analytics.Spacecraft_Upgrade((Spacecrafts)4, Upgrade_Types.Exhaust__Power, 39);

        // Index 1 is the copy for the app service, since the level service is sent to first. The
        // ship cast from 4 has no name, so its text is "4".
        Assert.Equal([V("spacecraft", "4"), V("upgrade_type", "Exhaust__Power"), V("new_level", "39")], host.AnalyticsEvents[1].Values);
    }

    [Fact]
    public void A_spin_sends_one_event_without_values_to_each_service()
    {
        using var host = HeadlessHost.Start();

        Analytics.Wheel_of_Fortune_Spin();

        Assert.Equal(["LevelEvents Custom wheel_of_fortune__spin", "AppEvents Custom wheel_of_fortune__spin"], Sent(host));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_view_is_logged_and_sent_to_both_services_on_every_device(bool test_device)
    {
        // The same two events are expected for both values, which shows that the scene view does
        // not depend on development mode.
        using var host = HeadlessHost.Start(new HeadlessOptions { DevelopmentMode = test_device });

        Analytics.Scene_View("Levels");

        Assert.Equal(["Analytics: Scene_View: Levels"], Info_Lines(host));
        Assert.Equal(["LevelEvents Custom vemra_scene_view scene_name=Levels", "AppEvents Custom vemra_scene_view scene_name=Levels"], Sent(host));
    }

    [Fact]
    public void A_test_device_sends_nothing_but_the_scene_view_and_still_logs_the_level_start()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { DevelopmentMode = true });
        var level = Earth_01_Level(7);

        // Outside development mode these calls do send events, so an empty list at the end shows
        // that each of them is held back. The level start still writes its log line, and the other
        // calls add none.
        Analytics.Game_Start(level);
        Analytics.Game_End(level, GameResults.Won);
        Analytics.Game_End(level, GameResults.Lost);
        Analytics.Game_End(level, GameResults.Forgot_Lost_Object);
        Analytics.Spacecraft_Upgrade(Spacecrafts.Default, Upgrade_Types.Exhaust__Speed, 3);
        Analytics.Wheel_of_Fortune_Spin();

        Assert.Empty(host.AnalyticsEvents);
        Assert.Equal(["Analytics: Game Start: level_start__Earth_01"], Info_Lines(host));
    }

    [Fact]
    public void A_scene_view_whose_first_send_fails_logs_the_failure_and_sends_nothing_more()
    {
        using var host = HeadlessHost.Start();
        // Wraps the sink that the platform holds at this moment, so it has to follow the start of
        // the host.
        Failing_Sink.Install(fails: _ => true);

        Analytics.Scene_View("Toolbox");

        // The first line is written before sending starts. The second carries the message of the
        // exception, which Scene_View catches instead of passing on; the send to the app service
        // is then skipped.
        Assert.Equal(["Analytics: Scene_View: Toolbox", "Analytics: Scene_View: " + Failing_Sink.Message], Info_Lines(host));
        Assert.Empty(host.AnalyticsEvents);
    }

    [Fact]
    public void A_scene_view_whose_second_send_fails_keeps_the_first_event()
    {
        using var host = HeadlessHost.Start();
        // The level service is sent to first and passes, then the app service throws. The event
        // already recorded stays, and the log holds the scene line and the failure line.
        Failing_Sink.Install(fails: e => e.Service == App_Events);

        Analytics.Scene_View("Home");

        Assert.Equal(["LevelEvents Custom vemra_scene_view scene_name=Home"], Sent(host));
        Assert.Equal(2, Info_Lines(host).Length);
    }

    [Fact]
    public void Outside_the_scene_view_a_failing_service_passes_to_the_caller_and_later_events_are_not_sent()
    {
        using var host = HeadlessHost.Start();
        // The standard level start is not of the Custom kind, so it gets through. The next event,
        // world_start, is Custom and throws, which leaves the last three of the five unsent.
        Failing_Sink.Install(fails: e => e.Service == Level_Events && e.Kind == AnalyticsEventKind.Custom);

        Assert.Throws<InvalidOperationException>(() => Analytics.Game_Start(Earth_01_Level(3)));

        Assert.Equal(["LevelEvents StandardLevelStart Earth_01__003"], Sent(host));
    }

    [Fact]
    public void The_event_name_helper_puts_the_prefix_before_the_level_name()
    {
        // The helper adds no separator of its own: the single underscore before Earth comes from
        // the end of the prefix.
        Assert.Equal("level_start_Earth_01__012", Analytics.Get_Event_Name("level_start_", Earth_01_Level(12)));
    }

    /// <summary>
    /// Passes events on to the host's own sink unless they match. It throws the one kind of failure the engine
    /// lets through to game code (the others it logs itself), so the game's own guard is what gets tested.
    /// </summary>
    private sealed class Failing_Sink(IAnalyticsSink inner, Func<AnalyticsEvent, bool> fails) : IAnalyticsSink
    {
        public const string Message = "analytics service unavailable";

        public static void Install(Func<AnalyticsEvent, bool> fails)
        {
            var platform = Platform.Current;
            platform.AnalyticsSink = new Failing_Sink(platform.AnalyticsSink, fails);
        }

        public void Record(AnalyticsEvent analyticsEvent)
        {
            // The check comes before the event is handed on, so a failing event never reaches the
            // inner sink and does not show up in the host's recorded events.
            if (fails(analyticsEvent))
            {
                throw new InvalidOperationException(Message);
            }

            inner.Record(analyticsEvent);
        }
    }
}
