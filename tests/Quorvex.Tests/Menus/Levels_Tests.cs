/*
 * Checks what the levels menu shows for a given saved record: which levels are open, locked or
 * passed, where the buttons stand, which title is chosen and when the upgrade hint appears. Each
 * test starts a host, which resets the process-wide values, optionally stores a record with
 * Save_Record, and then calls Levels_Fixture.Build. That order matters, since the manager reads
 * the record while the list is being built.
 */
using System.Numerics;
using Quorvex.Models;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Tests.Menus;

public sealed class Levels_Tests
{
    /// <summary>
    /// Takes a level number counted from 1 in the first world, so number 5 reads index 4; 0 or a
    /// number past the end throws.
    /// </summary>
    private static Base_Level Level(int number) => global::Quorvex.Worlds.Worlds.List()[0].Levels[number - 1];

    /// <summary>
    /// Stores a fresh record holding just the given balance and passed levels. Call it between
    /// starting the host and building the list; with no levels passed in, it sets the balance
    /// alone.
    /// </summary>
    private static void Save_Record(int coins, int spare_parts, params (int Level, int Lost_Objects)[] passed)
    {
        var game_data = new Game_Data();
        game_data.Inventory.Coins = coins;
        game_data.Inventory.Spare_Parts__Blue = spare_parts;
        foreach (var (level, lost_objects) in passed)
        {
            game_data.Save_Passed_Level(new Passed_Level(Level(level)) { Collected_Lost_Objects = lost_objects });
        }

        Misc.Data.Save_Data(game_data);
    }

    [Fact]
    public void A_first_run_opens_level_one_and_locks_every_other_level()
    {
        using var menu = Menu_Test_Host.Start();

        var list = Levels_Fixture.Build();

        Assert.Equal(25, list.Buttons.Count);
        Assert.Equal("incomplete", Levels_Fixture.Look(list.Buttons[0]));
        Assert.Equal(["Levels: Load"], list.Buttons.Take(1).Select(b => b.GetComponent<Components.Button>()!._Function));
        Assert.All(list.Buttons.Skip(1), b => Assert.Equal("", b.GetComponent<Components.Button>()!._Function));
        // Contains is used instead of Equal because locked levels have two looks, "disabled" and
        // "lost disabled".
        Assert.All(list.Buttons.Skip(1), b => Assert.Contains("disabled", Levels_Fixture.Look(b)));
    }

    [Fact]
    public void A_record_holding_levels_one_two_and_four_shows_one_and_two_passed_three_open_and_the_rest_locked()
    {
        using var menu = Menu_Test_Host.Start();
        Save_Record(0, 0, (1, 0), (2, 0), (4, 0));

        var looks = Levels_Fixture.Build().Buttons.Select(Levels_Fixture.Look).ToArray();

        // Level 4 is in the record but level 3 is not, so level 4 still shows as locked: a level
        // opens through the one before it, not through its own entry.
        Assert.Equal(["complete", "complete", "incomplete", "disabled", "lost disabled", "disabled"], looks[..6]);
        Assert.All(looks[5..], look => Assert.Contains("disabled", look));
    }

    /// <summary>
    /// Level 5 is recorded as passed in both cases. With 0 lost objects it still counts as
    /// incomplete and level 6 stays locked; with 1 it is complete and level 6 opens.
    /// </summary>
    [Theory]
    [InlineData(0, "lost incomplete", "disabled")]
    [InlineData(1, "lost complete", "incomplete")]
    public void An_open_lost_ship_level_shows_whether_its_lost_ship_was_found_and_only_then_opens_the_next(
        int lost_objects, string level_5_look, string level_6_look)
    {
        using var menu = Menu_Test_Host.Start();
        Save_Record(0, 0, (1, 0), (2, 0), (3, 0), (4, 0), (5, lost_objects));

        var buttons = Levels_Fixture.Build().Buttons;

        Assert.Equal(level_5_look, Levels_Fixture.Look(buttons[4]));
        Assert.Equal(level_6_look, Levels_Fixture.Look(buttons[5]));
        Assert.Equal("Levels: Load", buttons[4].GetComponent<Components.Button>()!._Function);
    }

    /// <summary>
    /// Level 10 has its lost object, but level 9 is not passed, so the lock wins over the find.
    /// </summary>
    [Fact]
    public void A_locked_lost_ship_level_shows_the_lost_ship_locked_look_even_with_its_lost_ship_found()
    {
        using var menu = Menu_Test_Host.Start();
        Save_Record(0, 0, (1, 0), (10, 1));

        var buttons = Levels_Fixture.Build().Buttons;

        Assert.Equal("lost disabled", Levels_Fixture.Look(buttons[9]));
        Assert.Equal("", buttons[9].GetComponent<Components.Button>()!._Function);
    }

    [Fact]
    public void Buttons_stand_on_a_grid_of_five_columns_in_level_order_and_carry_their_numbers()
    {
        using var menu = Menu_Test_Host.Start();
        // Columns are 210.5 apart and rows 192 apart, going down. Level 8 has i = 7, so it takes
        // xs[2] and ys[1] and stands at (0.5, 333, -1).
        float[] xs = [-420.5f, -210f, 0.5f, 211f, 421.5f];
        float[] ys = [525f, 333f, 141f, -51f, -243f];

        var buttons = Levels_Fixture.Build().Buttons;

        for (var i = 0; i < 25; i++)
        {
            Assert.Equal(new Vector3(xs[i % 5], ys[i / 5], -1f), buttons[i].Transform.Position);
            var button = buttons[i].GetComponent<Components.Button>()!;
            Assert.Equal((1, i + 1), (button._World_Number, button._Level_Number));
            Assert.Equal($"n{i + 1}", buttons[i]._Sprite_Number!.Sprite!.Name);
        }
    }

    [Fact]
    public void The_world_title_is_the_first_candidate_whose_normalised_name_ends_with_the_world_key()
    {
        using var menu = Menu_Test_Host.Start();

        var list = Levels_Fixture.Build();

        Assert.Equal("earth 1", list.Title.Sprite!.Name);
    }

    /// <summary>
    /// The limits are 200 coins and 1 blue spare part, both needed: 199 coins or 0 parts keeps the
    /// hint hidden. Showing it also marks it as watched and sets the input delay to 1.
    /// </summary>
    [Theory]
    [InlineData(200, 1, true)]
    [InlineData(199, 1, false)]
    [InlineData(200, 0, false)]
    [InlineData(50000, 40, true)]
    public void The_upgrade_hint_shows_when_a_first_upgrade_is_affordable(int coins, int spare_parts, bool shown)
    {
        using var menu = Menu_Test_Host.Start();
        Save_Record(coins, spare_parts);

        var list = Levels_Fixture.Build();

        Assert.Equal(shown, list.Hint.ActiveSelf);
        Assert.Equal(shown, Misc.Preferences.Tutorials__Upgrade_Your_Ship__Watched);
        Assert.Equal(shown ? 1f : 0f, Talmiro.Globals.Inputs__Delay_Inputs);
    }

    [Fact]
    public void The_upgrade_hint_shows_once_whatever_the_balance_later()
    {
        using var menu = Menu_Test_Host.Start();
        Save_Record(200, 1);
        Levels_Fixture.Build();
        // The first build left the delay at 1. Clearing it lets the last assertion prove that the
        // second build did not set it again.
        Talmiro.Globals.Inputs__Delay_Inputs = 0;

        var second_visit = Levels_Fixture.Build();

        Assert.False(second_visit.Hint.ActiveSelf);
        Assert.Equal(0f, Talmiro.Globals.Inputs__Delay_Inputs);
    }
}
