/*
 * Pins down the contract of HeadlessHost that other tests build on. Each test starts a host,
 * drives it with Frame, RunFor or the scripted pointer, touches and back key, and reads the
 * outcome through the engine's static classes such as Time, Clock, Screen and Input. Only one host
 * can run at a time, so each must be disposed before the next starts. Bad calls and bad options
 * sit in tables, and the theories receive just the name of an entry and look the rest up.
 */
using System.Numerics;
using Engine.Device;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;
using Engine.Timing;
using EngineInput = Engine.Input.Input;

namespace Engine.Tests.Hosting;

/// <summary>What a test can rely on from the headless host: its start, its clock, its scripted input, its refusals and its end.</summary>
public sealed class HeadlessHostTests
{
    /// <summary>
    /// Each entry pairs the exact exception type with the call that must raise it.
    /// </summary>
    private static readonly Dictionary<string, (Type Error, Action<HeadlessHost> Call)> BadCalls = new()
    {
        ["negative frame count"] = (typeof(ArgumentOutOfRangeException), host => host.Frame(-1)),
        ["negative seconds"] = (typeof(ArgumentOutOfRangeException), host => host.RunFor(-0.5f)),
        ["seconds not a number"] = (typeof(ArgumentOutOfRangeException), host => host.RunFor(float.NaN)),
        ["endless seconds"] = (typeof(ArgumentOutOfRangeException), host => host.RunFor(float.PositiveInfinity)),
        ["negative width"] = (typeof(ArgumentOutOfRangeException), host => host.ScreenWidth = -1),
        ["negative height"] = (typeof(ArgumentOutOfRangeException), host => host.ScreenHeight = -1920),
        ["negative frame time"] = (typeof(ArgumentOutOfRangeException), host => host.FrameTime = -0.02f),
        ["frame time not a number"] = (typeof(ArgumentOutOfRangeException), host => host.FrameTime = float.NaN),
        ["endless frame time"] = (typeof(ArgumentOutOfRangeException), host => host.FrameTime = float.PositiveInfinity),
        ["no device identifier"] = (typeof(ArgumentNullException), host => host.DeviceIdentifier = null!),
        ["seconds at a frame time of 0"] = (typeof(InvalidOperationException), host =>
        {
            // A frame time of 0 is accepted by itself. Only RunFor refuses it, since frames
            // without length never add up to 1 second.
            host.FrameTime = 0;
            host.RunFor(1);
        }),
    };

    /// <summary>
    /// These are built together with the class, so HeadlessOptions must take any value without
    /// throwing and leave the refusal to Start. A frame time of 0 is not listed because it is
    /// allowed, unlike a frame cap of 0.
    /// </summary>
    private static readonly Dictionary<string, HeadlessOptions> BadOptions = new()
    {
        ["negative width"] = new HeadlessOptions { ScreenWidth = -1080 },
        ["negative height"] = new HeadlessOptions { ScreenHeight = -1 },
        ["frame time not a number"] = new HeadlessOptions { FrameTime = float.NaN },
        ["negative frame time"] = new HeadlessOptions { FrameTime = -1f / 60f },
        ["frame cap of 0"] = new HeadlessOptions { MaxFrameTime = 0 },
        ["frame cap not a number"] = new HeadlessOptions { MaxFrameTime = float.NaN },
        ["no device identifier"] = new HeadlessOptions { DeviceIdentifier = null! },
        ["blank data folder"] = new HeadlessOptions { DataFolder = " " },
    };

    public static TheoryData<string> BadCallNames => [.. BadCalls.Keys];

    public static TheoryData<string> BadOptionNames => [.. BadOptions.Keys];

    [Fact]
    public void A_started_host_runs_the_platform_with_its_defaults_and_takes_its_folder_and_store_with_it()
    {
        string folder;
        // The block ends the host before the checks below, so they see what is left after Dispose.
        using (var host = HeadlessHost.Start())
        {
            folder = host.DataFolder;
            Assert.True(Directory.Exists(folder));
            Assert.StartsWith(Path.GetTempPath(), folder, StringComparison.Ordinal);
            Assert.Equal(folder, DataFolders.PersistentData);
            Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
            Assert.Equal((1080, 1920), (host.ScreenWidth, host.ScreenHeight));
            Assert.False(DeviceServices.DevelopmentMode);
            Assert.Equal(1f / 60f, host.FrameTime);
            Assert.DoesNotContain(host.Log, entry => entry.Level == LogLevel.Error);

            // Leaves a stored value and a file behind, so that the end of the host has something
            // to clear away.
            PreferenceStore.SetInt("plays", 3);
            File.WriteAllText(Path.Combine(folder, "game_data.json"), "{}");
        }

        Assert.False(Directory.Exists(folder));
        using var next = HeadlessHost.Start();
        Assert.False(PreferenceStore.HasKey("plays"));
        Assert.NotEqual(folder, next.DataFolder);
    }

    [Fact]
    public void A_given_data_folder_outlives_the_host()
    {
        // The test only picks the name. The host has to create the folder, or the write below
        // would fail.
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-given-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder }))
            {
                File.WriteAllText(Path.Combine(host.DataFolder, "game_data.json"), "{}");
            }

            Assert.True(File.Exists(Path.Combine(folder, "game_data.json")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers_in_every_host()
    {
        // Starts and disposes a host of its own on every call, so two calls with one seed share
        // nothing but that seed.
        static int[] Draws(int seed)
        {
            using var host = HeadlessHost.Start(new HeadlessOptions { Seed = seed });
            return [.. Enumerable.Range(0, 8).Select(_ => Chance.Range(0, 1_000_000))];
        }

        Assert.Equal(Draws(1), Draws(1));
        Assert.NotEqual(Draws(1), Draws(2));
    }

    /// <summary>
    /// A started frame counts whole: 0.25 s at 0.1 s is 2.5 frames and runs 3, and half a frame
    /// runs 1. Rounding must not add a frame: 0.02f is slightly below 0.02, so 1 s divided by it
    /// comes out just over 50 and must still give 50.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(1f / 60f, 1f / 120f, 1)]
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(0.02f, 0f, 0)]
    [InlineData(0f, 0f, 0)]
    public void RunFor_runs_whole_frames_covering_the_seconds_and_the_clock_follows_frame_time(
        float frameTime, float seconds, int frames)
    {
        var start = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        using var host = HeadlessHost.Start(new HeadlessOptions { FrameTime = frameTime, UtcNow = start });

        host.RunFor(seconds);

        Assert.Equal(frames, Time.FrameCount);
        // Multiplies the length of one frame, already cut to whole ticks, because the clock
        // advances frame by frame. Adding the seconds instead could differ by a few ticks, and the
        // comparison is exact.
        Assert.Equal(start + (TimeSpan.FromSeconds(frameTime) * frames), host.UtcNow);
        Assert.Equal(host.UtcNow, Clock.UtcNow);
    }

    [Fact]
    public void A_clock_set_in_local_or_unspecified_time_reads_as_that_moment_in_utc()
    {
        using var host = HeadlessHost.Start();
        var moment = new DateTime(2031, 2, 3, 4, 5, 6, DateTimeKind.Utc);

        host.UtcNow = moment.ToLocalTime();
        // Comparing two DateTime values ignores their Kind, so it is checked separately.
        Assert.Equal((moment, DateTimeKind.Utc), (host.UtcNow, host.UtcNow.Kind));

        // An unspecified time is taken as UTC already and its digits stay as they are, whereas the
        // local time above is converted.
        host.UtcNow = DateTime.SpecifyKind(moment, DateTimeKind.Unspecified);
        Assert.Equal((moment, DateTimeKind.Utc), (host.UtcNow, host.UtcNow.Kind));
    }

    [Fact]
    public void The_pointer_is_pressed_held_and_released_in_the_frames_after_the_calls()
    {
        using var host = HeadlessHost.Start();
        var frames = new List<(bool Pressed, bool Held, bool Released, Vector3 At)>();
        // Records the input as it stands after one frame, so each Step adds one row to the
        // expected list.
        void Step()
        {
            host.Frame();
            frames.Add((EngineInput.PrimaryPressed, EngineInput.PrimaryHeld, EngineInput.PrimaryReleased, EngineInput.PointerPosition));
        }

        host.Pointer.Press(100, 200);
        Step();
        Step();
        host.Pointer.MoveTo(150, 250);
        Step();
        host.Pointer.Release();
        Step();
        Step();
        // Both calls fall before one frame, which then reports pressed and released together and
        // never held: the last expected row.
        host.Pointer.Press(10, 20);
        host.Pointer.Release();
        Step();

        Assert.Equal(
            [
                (true, true, false, new Vector3(100, 200, 0)),
                (false, true, false, new Vector3(100, 200, 0)),
                (false, true, false, new Vector3(150, 250, 0)),
                (false, false, true, new Vector3(150, 250, 0)),
                (false, false, false, new Vector3(150, 250, 0)),
                (true, false, true, new Vector3(10, 20, 0)),
            ],
            frames);
    }

    [Fact]
    public void The_first_touch_goes_through_its_phases_one_call_a_frame_and_is_gone_after_it_ends()
    {
        using var host = HeadlessHost.Start();
        var frames = new List<string>();
        void Step()
        {
            host.Frame();
            // GetTouch(0) is asked only when there is a touch to return.
            frames.Add(EngineInput.TouchCount == 0
                ? "none"
                : $"{EngineInput.GetTouch(0).Phase} {EngineInput.GetTouch(0).Position.X},{EngineInput.GetTouch(0).Position.Y}");
        }

        Step();
        host.Touches.Begin(300, 400);
        Step();
        // With no call since the last frame the touch stays down as Stationary, the same phase
        // that Hold gives below.
        Step();
        host.Touches.Move(320, 380);
        Step();
        host.Touches.Hold();
        Step();
        host.Touches.End();
        Step();
        Step();
        host.Touches.Begin(50, 60);
        Step();
        host.Touches.Cancel();
        Step();
        Step();
        // Three calls before any frame are played one per frame, not merged as the pointer's are:
        // Began, Moved, Ended, and the fourth Step finds none.
        host.Touches.Begin(70, 80);
        host.Touches.Move(75, 85);
        host.Touches.End();
        Step();
        Step();
        Step();
        Step();

        Assert.Equal(
            [
                "none", "Began 300,400", "Stationary 300,400", "Moved 320,380", "Stationary 320,380", "Ended 320,380",
                "none", "Began 50,60", "Cancelled 50,60", "none",
                "Began 70,80", "Moved 75,85", "Ended 75,85", "none",
            ],
            frames);
        Assert.Throws<InvalidOperationException>(() => host.Touches.Move(1, 1));
        // No frame runs between these calls and Hold, so the refusal depends on the calls made so
        // far and not on what the frames have played.
        host.Touches.Begin(1, 1);
        host.Touches.End();
        Assert.Throws<InvalidOperationException>(host.Touches.Hold);
    }

    [Fact]
    public void The_back_key_is_held_in_every_frame_while_it_is_set()
    {
        using var host = HeadlessHost.Start();

        // A plain state, not a queued event: it lasts until it is set back.
        host.BackHeld = true;
        host.Frame();
        var first = EngineInput.BackHeld;
        host.Frame();
        var second = EngineInput.BackHeld;
        host.BackHeld = false;
        host.Frame();

        Assert.Equal((true, true, false), (first, second, EngineInput.BackHeld));
    }

    [Theory]
    [MemberData(nameof(BadCallNames))]
    public void A_bad_call_is_refused_and_changes_nothing(string call)
    {
        var start = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        using var host = HeadlessHost.Start(new HeadlessOptions { UtcNow = start });

        var (error, badCall) = BadCalls[call];
        // IsType wants exactly the listed type; a derived exception would fail.
        Assert.IsType(error, Record.Exception(() => badCall(host)));

        // The expected size and identifier are the defaults, as the options set only the clock.
        // Frame count and time show that no frame ran before the refusal.
        Assert.Equal((1080, 1920), (host.ScreenWidth, host.ScreenHeight));
        Assert.Equal("headless-device", host.DeviceIdentifier);
        Assert.Equal((0L, start), (Time.FrameCount, host.UtcNow));
    }

    [Theory]
    [MemberData(nameof(BadOptionNames))]
    public void A_start_with_a_bad_option_is_refused_and_leaves_no_host_running(string option)
    {
        // Disposed at once should it start after all, so one wrong answer does not fail every later test.
        Assert.IsAssignableFrom<ArgumentException>(Record.Exception(() => HeadlessHost.Start(BadOptions[option]).Dispose()));

        // Succeeds only if the refused start left no host behind, since a second one would be
        // turned away.
        using var host = HeadlessHost.Start();
    }

    [Fact]
    public void A_second_start_is_refused_without_making_a_folder_and_the_running_host_goes_on()
    {
        var temp = Path.Combine(Path.GetTempPath(), "quorvex-temp-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temp);
        var before = Environment.GetEnvironmentVariable("TMPDIR");
        // Started before TMPDIR is redirected, so its own folder does not land in temp and the
        // emptiness check concerns the second start alone.
        using var host = HeadlessHost.Start();
        try
        {
            // Path.GetTempPath reads this variable on Unix, so a folder made by the refused start
            // would show up in temp.
            Environment.SetEnvironmentVariable("TMPDIR", temp);

            Assert.Throws<InvalidOperationException>(HeadlessHost.Start);

            Assert.Empty(Directory.EnumerateFileSystemEntries(temp));
            host.Frame();
            // A count of 1 shows that the first host still runs and took its first frame as usual.
            Assert.Equal(1, Time.FrameCount);
        }
        finally
        {
            // The variable belongs to the whole process, so it must be put back even when a check
            // fails. A null value removes it again.
            Environment.SetEnvironmentVariable("TMPDIR", before);
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void A_disposed_host_refuses_to_run_and_a_second_dispose_does_nothing()
    {
        var host = HeadlessHost.Start();
        host.Dispose();

        Assert.Throws<ObjectDisposedException>(() => host.Frame());
        Assert.Throws<ObjectDisposedException>(() => host.RunFor(1));
        Assert.Throws<ObjectDisposedException>(() => host.LoadScene("Home"));
        // Needs no assertion: an exception here would fail the test.
        host.Dispose();
    }
}
