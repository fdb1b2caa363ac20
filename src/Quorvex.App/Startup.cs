/*
 * Carries one run from arguments to exit status. Run parses the options, registers the content,
 * checks what depends on it, and then hands over to RunWindow or RunHeadless, each of which starts
 * and disposes its own host. The chosen level travels to the game scene through static globals, so
 * it has to be set before that scene loads. Failures that escape a run are turned into a status
 * and a message here, with a crash file where one can be written.
 */
using System.Globalization;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Storage;
using Quorvex.Content;

namespace Quorvex.App;

/// <summary>
/// Start-up of the game: read the options, register the content (which also hands the library the
/// game's values it reads), pick the host, load the first scene and run. The app's own texts are formatted in the
/// invariant culture; the current culture stays the system's, because the game writes its dates in it.
/// </summary>
internal static class Startup
{
    public static int Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment, TextWriter output, TextWriter error)
    {
        var parsed = AppCommandLine.Parse(args, environment, output, error);
        if (parsed.Options is not { } options)
        {
            return parsed.ExitCode;
        }

        // Must come before StartChecks, which looks the scene name up in the catalog this fills.
        ContentCatalog.RegisterAll();
        if (StartChecks.Problems(options) is { Count: > 0 } problems)
        {
            return AppCommandLine.Refuse(problems, error);
        }

        var crashFolder = options.DataFolder ?? DataFolders.DefaultDesktopFolder();
        // Covers exceptions that the catch blocks below cannot see, such as those thrown on other
        // threads. ExceptionObject is typed as object, hence the test.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception crash)
            {
                ReportCrash(crashFolder, crash, error);
            }
        };

        try
        {
            // The specific catch has to stay first: a missing display is reported in one line with
            // its own status and leaves no crash file.
            return options.Headless ? RunHeadless(options, error) : RunWindow(options, error);
        }
        catch (DisplayUnavailableException e)
        {
            error.WriteLine("quorvex: " + e.Message);
            return ExitCodes.NoDisplay;
        }
        catch (Exception e)
        {
            ReportCrash(crashFolder, e, error);
            return ExitCodes.Failure;
        }
    }

    /// <summary>Sets the level list's hand-over values, so that --scene Game --level N plays level N of world 1 directly.</summary>
    private static void HandOverLevel(AppOptions options)
    {
        if (options.Level is { } level)
        {
            // World 1 matches CheckCombinations, which measured the level against the first
            // world's count. Without --level neither global is touched.
            Quorvex.Globals.Game__World_To_Load = 1;
            Quorvex.Globals.Game__Level_To_Load = level;
        }
    }

    private static int RunWindow(AppOptions options, TextWriter error)
    {
        // Drawn here and not left to the host, so the number can be logged and given back with
        // --seed to repeat the run.
        var seed = options.Seed ?? Random.Shared.Next();
        // Start receives the first scene's name, so the level is handed over before the host
        // exists.
        HandOverLevel(options);
        using var host = DesktopHost.Start(new DesktopOptions
        {
            Width = options.Size?.Width,
            Height = options.Size?.Height,
            Fullscreen = options.Fullscreen,
            DataFolder = options.DataFolder ?? DataFolders.DefaultDesktopFolder(),
            DevelopmentMode = options.DevelopmentMode,
            Seed = seed,
            FirstScene = options.Scene,
        });
        Engine.Diagnostics.Log.Info(string.Create(CultureInfo.InvariantCulture, $"quorvex: data in {host.DataFolder}, seed {seed}"));
        host.Run(options.Frames);
        // Taken after the last frame but before the using disposes the host. An IOException or
        // InvalidOperationException gives status 1 with a message; other exceptions reach Run and
        // are reported as a crash.
        if (options.ScreenshotPath is { } path)
        {
            try
            {
                host.SaveScreenshot(path);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                error.WriteLine("quorvex: --screenshot: " + e.Message);
                return ExitCodes.Failure;
            }
        }

        return ExitCodes.Success;
    }

    private static int RunHeadless(AppOptions options, TextWriter error)
    {
        var seed = options.Seed ?? Random.Shared.Next();
        // Supplies the screen size when --size is absent, so the default is kept in
        // HeadlessOptions alone.
        var defaults = new HeadlessOptions();
        using var host = HeadlessHost.Start(defaults with
        {
            ScreenWidth = options.Size?.Width ?? defaults.ScreenWidth,
            ScreenHeight = options.Size?.Height ?? defaults.ScreenHeight,
            DataFolder = options.DataFolder,
            DevelopmentMode = options.DevelopmentMode,
            Seed = seed,
            UtcNow = DateTime.UtcNow,
        });
        try
        {
            Engine.Diagnostics.Log.Info(string.Create(CultureInfo.InvariantCulture, $"quorvex: headless, data in {host.DataFolder}, seed {seed}"));
            HandOverLevel(options);
            host.LoadScene(options.Scene);
            // CheckCombinations demands --frames with --headless, so parsed options bring a count;
            // null would mean a single frame.
            host.Frame(options.Frames ?? 1);
        }
        finally
        {
            // In a finally so that a run that throws still shows its log, ahead of the crash
            // report that Run then writes. The host is disposed only afterwards, so its log can
            // still be read.
            HeadlessLog.Write(host, options.DataFolder, error);
        }

        return ExitCodes.Success;
    }

    private static void ReportCrash(string folder, Exception crash, TextWriter error)
    {
        var path = CrashLog.Write(folder, crash);
        // With no crash file the whole exception, stack trace included, goes to the error writer,
        // as it would otherwise be lost; with one, type, message and path are enough.
        error.WriteLine(path is null
            ? "quorvex crashed: " + crash
            : $"quorvex crashed: {crash.GetType().Name}: {crash.Message} (details in {path})");
    }
}
