/*
 * Turns the arguments and environment into either AppOptions to run with or an exit code to stop
 * with. Parse lets the shared Command convert each value, then CheckCombinations looks at ranges
 * and pairs of options, and only a result with no problems and no action of its own, such as
 * --help, becomes options. Refuse is the common way out for bad input; Startup calls it too, for
 * problems found once the content is registered. The option objects are both the definition of the
 * command line and the keys by which values are read back.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Quorvex.Content;

namespace Quorvex.App;

/// <summary>
/// The command line of quorvex. Bad options print what was wrong and the usage to standard error and
/// stop with status 2; --help prints the usage to standard output.
/// </summary>
internal static class AppCommandLine
{
    /// <summary>
    /// Consulted only when --data-dir is absent or blank, so the option wins over the environment.
    /// </summary>
    public const string DataDirVariable = "QUORVEX_DATA_DIR";
    public const string DevVariable = "QUORVEX_DEV";

    private static readonly Option<bool> Dev = new("--dev") { Description = "Development mode (also QUORVEX_DEV=1)" };

    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Where saves, preferences, log and analytics go (also QUORVEX_DATA_DIR)",
        HelpName = "DIR",
    };

    private static readonly Option<WindowSize?> Size = new("--size")
    {
        Description = "The game's screen in pixels, also the window's first size (default 540x960; headless 1080x1920)",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Fill the display; without --size the screen is the display's height at 9:16" };

    /// <summary>
    /// The default factory makes an absent --scene read as "Home", so only a blank name given
    /// explicitly fails the check in CheckCombinations.
    /// </summary>
    private static readonly Option<string> Scene = new("--scene")
    {
        Description = "First scene",
        HelpName = "NAME",
        DefaultValueFactory = _ => "Home",
    };

    private static readonly Option<int?> Level = new("--level")
    {
        Description = "Level of world 1 that the scene Game plays (with --scene Game)",
        HelpName = "N",
        CustomParser = WholeNumber,
    };

    /// <summary>
    /// Nullable so that absence differs from zero: --seed 0 is a fixed seed, while no --seed leaves
    /// null and Startup draws one.
    /// </summary>
    private static readonly Option<int?> Seed = new("--seed") { Description = "Random seed", HelpName = "N", CustomParser = WholeNumber };

    private static readonly Option<int?> Frames = new("--frames") { Description = "Stop after N frames", HelpName = "N", CustomParser = WholeNumber };

    private static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Save a screenshot of the last frame",
        HelpName = "FILE.png",
    };

    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (needs --frames)" };

    /// <summary>
    /// Static fields are initialized in textual order, so this must stay below the options; above
    /// them, BuildCommand would add nulls.
    /// </summary>
    private static readonly RootCommand Command = BuildCommand();

    public static ParsedCommandLine Parse(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment, TextWriter output, TextWriter error)
    {
        var result = Command.Parse(args);
        // Combinations are checked only after an error-free parse, because they read the converted
        // values.
        var problems = result.Errors.Count > 0 ? result.Errors.Select(e => e.Message).ToList() : CheckCombinations(result);
        if (problems.Count > 0)
        {
            return ParsedCommandLine.Stop(Refuse(problems, error));
        }

        // The root command is given no action, so one found here belongs to a built-in option.
        if (result.Action is not null)
        {
            // --help and --version answer and stop.
            return ParsedCommandLine.Stop(result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        // A blank value counts as not given, both here and for the variable; if both are blank,
        // DataFolder is null and the host's run method decides.
        var dataDir = result.GetValue(DataDir);
        if (string.IsNullOrWhiteSpace(dataDir))
        {
            dataDir = environment.GetValueOrDefault(DataDirVariable);
        }

        // Development mode needs the option or a variable of exactly "1"; "true" does not switch
        // it on.
        return ParsedCommandLine.Run(new AppOptions
        {
            DevelopmentMode = result.GetValue(Dev) || environment.GetValueOrDefault(DevVariable) == "1",
            DataFolder = string.IsNullOrWhiteSpace(dataDir) ? null : dataDir,
            Size = result.GetValue(Size),
            Fullscreen = result.GetValue(Fullscreen),
            Scene = result.GetValue(Scene) ?? "Home",
            Level = result.GetValue(Level),
            Seed = result.GetValue(Seed),
            Frames = result.GetValue(Frames),
            ScreenshotPath = result.GetValue(Screenshot),
            Headless = result.GetValue(Headless),
        });
    }

    /// <summary>Prints what was wrong and the usage to <paramref name="error"/>; the exit status to stop with.</summary>
    public static int Refuse(IEnumerable<string> problems, TextWriter error)
    {
        foreach (var problem in problems)
        {
            error.WriteLine("quorvex: " + problem);
        }

        error.WriteLine();
        // Parsing --help through the same command keeps this usage text equal to the real one, but
        // sends it to the error writer. The status of that call is dropped, since printing help
        // would count as success.
        Command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
        return ExitCodes.Usage;
    }

    private static RootCommand BuildCommand()
    {
        return new RootCommand("Quorvex: a portrait arcade game.")
        {
            Dev, DataDir, Size, Fullscreen, Scene, Level, Seed, Frames, Screenshot, Headless,
        };
    }

    /// <summary>
    /// Accepts "540x960" or "540X960" as 540 by 960; "540", "0x960" and "16385x960" are refused.
    /// The null returned after AddError is never used as a size, because Parse stops on the error.
    /// </summary>
    private static WindowSize? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        if (WindowSize.TryParse(text, out var size))
        {
            return size;
        }

        result.AddError($"--size takes WIDTHxHEIGHT in pixels, each 1 to {WindowSize.MaxSide}, such as 540x960 (not \"{text}\")");
        return null;
    }

    // The parser's own words for this name the CLR type ("System.Nullable`1[System.Int32]").
    private static int? WholeNumber(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // Only a leading sign is allowed, so "-5" parses while "1,000", "5.0", " 5" and the
        // overflowing "2147483648" do not. Range is left to CheckCombinations: -5 is refused for
        // --frames but is a valid --seed.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        // One parser serves --level, --seed and --frames, so the name in the message comes from
        // the option that owns the argument.
        var option = result.Parent is OptionResult parent ? parent.Option.Name : "this option";
        result.AddError($"{option} takes a whole number (not \"{text}\")");
        return null;
    }

    /// <summary>What the parser cannot see: values out of range and options that do not go together.</summary>
    private static List<string> CheckCombinations(ParseResult result)
    {
        var problems = new List<string>();
        // A null never matches the pattern, so an absent --frames passes here, while 0 and -5 are
        // refused.
        if (result.GetValue(Frames) is < 1)
        {
            problems.Add("--frames takes a number of frames of at least 1");
        }

        if (result.GetValue(Screenshot) is { } path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            problems.Add("--screenshot takes a file name ending in .png");
        }

        if (string.IsNullOrWhiteSpace(result.GetValue(Scene)))
        {
            problems.Add("--scene takes the name of a scene");
        }

        if (result.GetValue(Level) is { } level)
        {
            // This runs before Startup calls ContentCatalog.RegisterAll, so the level count must
            // not depend on registration.
            var levels = ContentCatalog.LevelsOfFirstWorld();
            if (level < 1 || level > levels)
            {
                problems.Add($"--level takes a level of world 1, from 1 to {levels} (not {level})");
            }

            // Checked independently of the range, so "--level 0" alone reports two problems: 0 is
            // below 1, and the scene defaults to "Home". Case is ignored, so "--scene game" is
            // accepted here.
            if (!string.Equals(result.GetValue(Scene), ContentCatalog.LevelScene, StringComparison.OrdinalIgnoreCase))
            {
                problems.Add($"--level chooses the level that the scene {ContentCatalog.LevelScene} plays: give --scene {ContentCatalog.LevelScene} with it");
            }
        }

        if (result.GetValue(Headless) && result.GetValue(Frames) is null)
        {
            problems.Add("--headless runs a set number of frames: give --frames N");
        }

        if (result.GetValue(Headless) && result.GetValue(Screenshot) is not null)
        {
            problems.Add("--screenshot needs a window; it cannot be used with --headless");
        }

        return problems;
    }
}
