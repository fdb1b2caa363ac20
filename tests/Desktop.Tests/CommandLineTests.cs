/*
 * Checks how the program reads its command line and environment, and what it reports through exit
 * codes, error text and files. Most tests go through Run, which calls the program's entry in this
 * process with captured output and no environment variables; Refused builds on it for runs that
 * must stop with the usage. Two tests call the parser alone, one starts a separate process to take
 * the display away, and one writes a crash log directly.
 */
using System.Diagnostics;
using Quorvex.App;
using Quorvex.Testing;

namespace Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Passing an empty set keeps the results independent of the variables set on the machine that
    /// runs the tests.
    /// </summary>
    private static readonly Dictionary<string, string?> NoEnvironment = [];

    /// <summary>
    /// Besides malformed values, the rows cover combinations: --headless is refused on its own, and
    /// refused even with a frame count once a screenshot is asked for. A screenshot name must not
    /// end in .jpg, and --scene as the last word lacks its value.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "540x-1")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--headless")]
    [InlineData("--headless", "--frames", "5", "--screenshot", "shot.png")]
    [InlineData("--scene")]
    public void Bad_options_print_the_usage_and_exit_2(params string[] args)
    {
        var (code, _, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains("Usage:", error);
        Assert.Contains("--screenshot <FILE.png>", error);
    }

    /// <summary>
    /// 99999999999 is all digits but lies beyond the 32-bit limit of 2147483647, and must get the
    /// same message as "abc" does.
    /// </summary>
    [Theory]
    [InlineData("--frames takes a whole number (not \"abc\")", "--frames", "abc")]
    [InlineData("--seed takes a whole number (not \"abc\")", "--seed", "abc")]
    [InlineData("--seed takes a whole number (not \"99999999999\")", "--seed", "99999999999")]
    [InlineData("there is no scene \"Nope\"; the scenes are ", "--headless", "--frames", "1", "--scene", "Nope")]
    public void A_bad_value_is_named_in_plain_words_with_the_usage_and_exits_2(string message, params string[] args)
    {
        var (code, _, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains(message, error);
        // An exception's full type name, such as System.FormatException, would mean that a raw
        // .NET error had reached the user.
        Assert.DoesNotContain("System.", error);
        Assert.Contains("Usage:", error);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_refused_before_any_window_opens_with_the_systems_reason()
    {
        var folder = Directory.CreateTempSubdirectory("quorvex-shot-").FullName;
        try
        {
            var missing = Path.Combine(folder, "gone", "shot.png");
            var a_folder = Path.Combine(folder, "shot.png");
            // A folder named like a picture has an acceptable ending, so the refusal has to come
            // from noticing that the path is a folder.
            Directory.CreateDirectory(a_folder);
            // Even root may not make files in /sys.
            const string unwritable = "/sys/shot.png";

            Assert.Contains($"the folder of {missing} does not exist", Refused("--screenshot", missing));
            Assert.Contains($"{a_folder} is a folder", Refused("--screenshot", a_folder));
            Assert.Matches($"{unwritable} cannot be written: \\w", Refused("--screenshot", unwritable));
            // The folder made above must still be the one entry: a refused run may leave behind
            // neither a trial file nor the missing "gone" folder.
            Assert.Equal(["shot.png"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, output, _) = Run("--help");

        Assert.Equal(0, code);
        Assert.Contains("--data-dir <DIR>", output);
    }

    [Fact]
    public void A_headless_run_plays_its_frames_in_the_given_data_folder_and_writes_its_log()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-app-test-" + Guid.NewGuid().ToString("N"));
        FirstRun.ExpectNoSaveFile(folder);
        try
        {
            // The scene is given in lower case on purpose: the run must accept it and still exit
            // with 0.
            var (code, _, error) = Run("--headless", "--frames", "60", "--data-dir", folder, "--seed", "7", "--scene", "home");

            Assert.Equal(0, code);
            Assert.Contains("seed 7", error);
            Assert.Contains("seed 7", File.ReadAllText(Path.Combine(folder, "quorvex.log")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The two texts are broken in different ways: the first names the same key twice, the second
    /// holds half of a surrogate pair, which is no valid character by itself.
    /// </summary>
    [DisplayTheory]
    [InlineData("{\"music\":\"False\",\"music\":\"True\"}")]
    [InlineData("{\"music\":\"\\ud800\"}")]
    public void A_window_run_starts_past_a_broken_preference_file_and_keeps_it_aside(string content)
    {
        var folder = Directory.CreateTempSubdirectory("quorvex-prefs-").FullName;
        FirstRun.ExpectNoSaveFile(folder);
        LoggedErrors.Expect("preferences could not be read from");
        try
        {
            var preferences = Path.Combine(folder, "preferences.json");
            File.WriteAllText(preferences, content);

            int code;
            // The window lock is held just for the run, since the checks that follow only read
            // files.
            using (Quorvex.Testing.WindowLock.Take())
            {
                (code, _, _) = Run("--frames", "2", "--data-dir", folder);
            }

            Assert.Equal(0, code);
            Assert.Empty(Directory.GetFiles(folder, "crash-*"));
            // The broken text must survive unchanged under the new name, so that the player's
            // settings can still be recovered by hand.
            Assert.Equal(content, File.ReadAllText(preferences + ".unreadable"));
            Assert.Contains($"preferences could not be read from {preferences}", File.ReadAllText(Path.Combine(folder, "quorvex.log")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Start_up_hands_the_games_test_devices_to_the_ad_initializer()
    {
        // This is static state that an earlier run in the same process may have filled, so it is
        // emptied first; the final comparison then depends on this start-up.
        Talmiro.Ads.KX_Ads_Initializer.Test_Device_Ids = [];
        FirstRun.ExpectNoSaveFile(null);

        var (code, _, _) = Run("--headless", "--frames", "1");

        Assert.Equal(0, code);
        Assert.Equal(Quorvex.Globals.Device_Ids, Talmiro.Ads.KX_Ads_Initializer.Test_Device_Ids);
    }

    /// <summary>
    /// The first row takes both values from the environment, where "1" turns development mode on.
    /// In the second, "0" leaves it off and the folder option wins over the variable. In the third,
    /// --dev works with no variables at all and the folder stays null.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "1", "/from/env", true, "/from/env")]
    [InlineData(new[] { "--data-dir", "/from/option" }, "0", "/from/env", false, "/from/option")]
    [InlineData(new[] { "--dev" }, null, null, true, null)]
    public void Environment_variables_fill_in_what_the_options_leave_out(
        string[] args, string? dev, string? dataDir, bool expectedDev, string? expectedFolder)
    {
        var environment = new Dictionary<string, string?> { ["QUORVEX_DEV"] = dev, ["QUORVEX_DATA_DIR"] = dataDir };

        var parsed = AppCommandLine.Parse(args, environment, TextWriter.Null, TextWriter.Null);

        Assert.NotNull(parsed.Options);
        Assert.Equal(expectedDev, parsed.Options.DevelopmentMode);
        Assert.Equal(expectedFolder, parsed.Options.DataFolder);
    }

    [Fact]
    public void Options_are_read_into_the_run()
    {
        var parsed = AppCommandLine.Parse(
            ["--size", "1080x1920", "--fullscreen", "--scene", "Levels", "--seed", "-3", "--frames", "9", "--screenshot", "a.PNG"],
            NoEnvironment, TextWriter.Null, TextWriter.Null);

        // The options are compared as one value, so those not given must keep their defaults as
        // well. A negative seed and an ending in capitals, .PNG, are both accepted.
        Assert.Equal(
            new AppOptions
            {
                Size = new WindowSize(1080, 1920), Fullscreen = true, Scene = "Levels", Seed = -3, Frames = 9,
                ScreenshotPath = "a.PNG",
            },
            parsed.Options);
    }

    [Fact]
    public void Without_a_display_the_app_says_so_and_exits_3_without_a_stack_trace()
    {
        // A process of its own is needed because the display variables are removed from its
        // environment, which leaves those of the test process alone.
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(Startup).Assembly.Location);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-nodisplay-" + Guid.NewGuid().ToString("N"));
        start.Environment["QUORVEX_DATA_DIR"] = folder;

        using var app = Process.Start(start)!;
        // Reading to the end comes before the wait, because a child blocked on a full error pipe
        // would never exit.
        var error = app.StandardError.ReadToEnd();
        app.WaitForExit();
        // The folder is removed before the assertions so that a failing one leaves nothing behind;
        // the run may have stopped before creating it.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Assert.Equal(3, app.ExitCode);
        Assert.Contains("no display", error);
        // .NET begins each frame line of a stack trace with these spaces and "at".
        Assert.DoesNotContain("   at ", error);
    }

    [Fact]
    public void A_crash_log_holds_the_exception_and_lands_in_the_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-crash-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The folder does not exist yet, so Write has to create it before it can place the log
            // there.
            var path = CrashLog.Write(folder, new InvalidOperationException("the engine fell over"));

            Assert.NotNull(path);
            Assert.Equal(folder, Path.GetDirectoryName(path));
            Assert.Contains("the engine fell over", File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The error text of a run that must stop with the usage before it opens a window.</summary>
    private static string Refused(params string[] args)
    {
        // The single frame comes first so that a run which wrongly gets past the check ends by
        // itself and does not hold up the tests.
        var (code, _, error) = Run(["--frames", "1", .. args]);
        Assert.Equal(2, code);
        Assert.Contains("Usage:", error);
        return error;
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Startup.Run(args, NoEnvironment, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
