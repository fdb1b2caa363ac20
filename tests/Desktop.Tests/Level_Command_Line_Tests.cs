/*
 * Checks how the command line's level option is parsed, with no window opened. Accepted arguments
 * yield options carrying the scene and level; refused ones yield no options, exit code 2, and a
 * message with the usage text on the error writer.
 */
using Quorvex.App;

namespace Desktop.Tests;

/// <summary>quorvex --scene Game --level N: the level list's hand-over, given on the command line.</summary>
public sealed class Level_Command_Line_Tests
{
    /// <summary>
    /// For arguments expected to parse: both writers discard their text, so a refusal shows only as
    /// null options.
    /// </summary>
    private static ParsedCommandLine Parse(params string[] args) =>
        AppCommandLine.Parse(args, new Dictionary<string, string?>(), TextWriter.Null, TextWriter.Null);

    [Fact]
    public void A_level_number_is_taken_with_the_scene()
    {
        var options = Parse("--scene", "Game", "--level", "5").Options!;

        Assert.Equal(("Game", 5), (options.Scene, options.Level));
        // Without the option the level stays null, which keeps "not given" distinct from any
        // number.
        Assert.Null(Parse("--scene", "Game").Options!.Level);
    }

    [Fact]
    public void The_scene_is_named_without_regard_to_case_and_the_last_level_of_the_world_is_taken()
    {
        // 25 is the highest level accepted; 26 is among the refused cases below.
        Assert.Equal(25, Parse("--scene", "game", "--level", "25").Options!.Level);
    }

    /// <summary>
    /// The cases cover both sides of the range 1 to 25, a word in place of a number, and a valid
    /// level with either no scene or a scene other than Game.
    /// </summary>
    [Theory]
    [InlineData("quorvex: --level takes a level of world 1, from 1 to 25 (not 0)", "--scene", "Game", "--level", "0")]
    [InlineData("quorvex: --level takes a level of world 1, from 1 to 25 (not -3)", "--scene", "Game", "--level", "-3")]
    [InlineData("quorvex: --level takes a level of world 1, from 1 to 25 (not 26)", "--scene", "Game", "--level", "26")]
    [InlineData("quorvex: --level takes a whole number (not \"five\")", "--scene", "Game", "--level", "five")]
    [InlineData("give --scene Game with it", "--level", "5")]
    [InlineData("give --scene Game with it", "--scene", "Levels", "--level", "5")]
    public void A_level_the_world_does_not_hold_or_without_the_game_scene_is_refused_with_the_usage_and_status_2(string message, params string[] args)
    {
        using var error = new StringWriter();

        var parsed = AppCommandLine.Parse(args, new Dictionary<string, string?>(), TextWriter.Null, error);

        Assert.Null(parsed.Options);
        Assert.Equal(2, parsed.ExitCode);
        // The error text holds the message and the usage together, so each is looked for as a part
        // of the whole.
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage:", error.ToString(), StringComparison.Ordinal);
    }
}
