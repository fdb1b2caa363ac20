/*
 * Checks how the parser treats --level, with an empty dictionary and null writers so that only the
 * arguments matter.
 */
using Quorvex.App;

namespace Quorvex.Tests.Gameplay;

/// <summary>quorvex --scene Game --level N: the level list's hand-over, given on the command line.</summary>
public sealed class Level_Command_Line_Tests
{
    private static ParsedCommandLine Parse(params string[] args) =>
        AppCommandLine.Parse(args, new Dictionary<string, string?>(), TextWriter.Null, TextWriter.Null);

    [Fact]
    public void A_level_number_is_taken_with_the_scene()
    {
        var options = Parse("--scene", "Game", "--level", "5").Options!;

        Assert.Equal(("Game", 5), (options.Scene, options.Level));
        // Leaving --level out gives null, not a default number.
        Assert.Null(Parse("--scene", "Game").Options!.Level);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("five")]
    public void A_level_below_1_or_not_a_number_is_refused_with_status_2(string level)
    {
        var parsed = Parse("--scene", "Game", "--level", level);

        // A refusal gives no options as well as the status; 0 and -3 fail on range, "five" as
        // text.
        Assert.Null(parsed.Options);
        Assert.Equal(2, parsed.ExitCode);
    }
}
