/*
 * Checks buying upgrades in the toolbox: the price, the saved record, the analytics events and
 * what every row shows afterwards. Each test saves a record, builds the scene with
 * Toolbox_Fixture, may tap an upgrade, and then compares the reloaded record and the row texts.
 * The order matters, since the rows take their levels and buttons from the record that is saved
 * when the scene is built.
 */
using System.Globalization;
using Engine.Analytics;
using Engine.Hosting;
using Quorvex.Enums;
using Quorvex.Models;

namespace Quorvex.Tests.Menus;

public sealed class Toolbox_Tests
{
    /// <summary>
    /// The optional callback changes the first ship before the record is written. Levels it leaves
    /// alone keep their starting value, which the rows show as level 1.
    /// </summary>
    private static Game_Data Save_Record(int coins, int spare_parts, Action<Spacecraft>? levels = null)
    {
        var game_data = new Game_Data();
        game_data.Inventory.Coins = coins;
        game_data.Inventory.Spare_Parts__Blue = spare_parts;
        levels?.Invoke(game_data.Spacecrafts[0]);
        Misc.Data.Save_Data(game_data);
        return game_data;
    }

    /// <summary>
    /// Turns each upgrade event into one line, the service followed by its key=value pairs in
    /// recorded order, so a test can compare content, order and number of events at once.
    /// </summary>
    private static string[] Upgrade_Events(HeadlessHost host) =>
    [
        .. host.AnalyticsEvents.Where(e => e.Name == "spacecraft_upgrade")
            .Select(e => $"{e.Service} " + string.Join(" ", e.Values.Select(v => $"{v.Key}={v.Value}"))),
    ];

    [Fact]
    public void Buying_the_sixth_oxygen_level_spends_the_price_reports_it_and_refreshes_the_overlay_and_every_row()
    {
        // The labels group thousands by the current culture, so "4,000" needs a fixed one. The
        // finally block puts the old culture back, even after a failed assertion, to keep it from
        // leaking into other tests.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            using var menu = Menu_Test_Host.Start();
            // The step from level 5 to 6 costs 1000 coins and 5 parts, which leaves 4000 - 1000 =
            // 3000 and 20 - 5 = 15.
            Save_Record(4000, 20, ship => ship.Levels__Oxygen = 5);
            var toolbox = Toolbox_Fixture.Build();
            Assert.Equal("level 5 upgrade", Toolbox_Fixture.Shows(toolbox.Rows[0]));
            Assert.Equal(("4,000", "20"), (toolbox.Coins.Text, toolbox.Parts.Text));

            toolbox.Tap_Upgrade(0);

            var saved = Misc.Data.Load_Saved_Data();
            Assert.Equal(6, saved.Spacecrafts[0].Levels__Oxygen);
            Assert.Equal((3000, 15), (saved.Inventory.Coins, saved.Inventory.Spare_Parts__Blue));
            Assert.Equal(("3,000", "15"), (toolbox.Coins.Text, toolbox.Parts.Text));
            // One purchase is reported once to each of two services, LevelEvents first.
            Assert.Equal(
                [
                    "LevelEvents spacecraft=Default upgrade_type=Spacecraft__Oxygen_Capacity new_level=6",
                    "AppEvents spacecraft=Default upgrade_type=Spacecraft__Oxygen_Capacity new_level=6",
                ],
                Upgrade_Events(menu.Host));
            // The other rows keep their upgrade button because 3000 coins and 15 parts still cover
            // a first upgrade.
            Assert.Equal(
                ["level 6 upgrade", "level 1 upgrade", "level 1 upgrade", "level 1 upgrade", "level 1 upgrade", "level 1 upgrade"],
                toolbox.Rows.Select(Toolbox_Fixture.Shows));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_last_affordable_purchase_turns_every_row_to_the_disabled_button()
    {
        using var menu = Menu_Test_Host.Start();
        // Exactly the price of one first upgrade. After it nothing is left, so the untouched rows
        // must change their button too, not just the one that was tapped.
        Save_Record(200, 1);
        var toolbox = Toolbox_Fixture.Build();

        toolbox.Tap_Upgrade(4);

        Assert.Equal(
            ["level 1 disabled", "level 1 disabled", "level 1 disabled", "level 1 disabled", "level 2 disabled", "level 1 disabled"],
            toolbox.Rows.Select(Toolbox_Fixture.Shows));
        Assert.Equal(2, Misc.Data.Load_Saved_Data().Spacecrafts[0].Levels__Exhaust__Power);
    }

    [Fact]
    public void A_tap_on_an_upgrade_that_is_not_affordable_buys_writes_and_reports_nothing()
    {
        using var menu = Menu_Test_Host.Start();
        // One coin short of the price of 200, with enough parts, so the coins alone block the
        // purchase.
        Save_Record(199, 1);
        var toolbox = Toolbox_Fixture.Build();
        var file = Path.Combine(menu.Host.DataFolder, "game_data.json");
        var before = File.ReadAllText(file);
        // An old timestamp is set because rewriting the same record would leave the text equal;
        // only the changed write time would give it away.
        File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        toolbox.Tap_Upgrade(1);

        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(file));
        Assert.Empty(Upgrade_Events(menu.Host));
        Assert.Equal("level 1 disabled", Toolbox_Fixture.Shows(toolbox.Rows[1]));
    }

    [Fact]
    public void Rows_show_their_saved_levels_and_a_level_beyond_the_pictures_shows_the_last_picture()
    {
        using var menu = Menu_Test_Host.Start();
        // The fixture has 39 pictures. Level 39 is the last and offers no upgrade however rich the
        // player is, 45 falls back to picture 39, and 38 can still be raised once.
        Save_Record(1_000_000, 1000, ship =>
        {
            ship.Levels__Hit_Points = 39;
            ship.Levels__Magnetism = 45;
            ship.Levels__Exhaust__Speed = 38;
        });

        var toolbox = Toolbox_Fixture.Build();

        Assert.Equal(
            ["level 1 upgrade", "level 39 disabled", "level 39 disabled", "level 1 upgrade", "level 1 upgrade", "level 38 upgrade"],
            toolbox.Rows.Select(Toolbox_Fixture.Shows));
        Assert.False(toolbox.Sprite_Panel.ActiveSelf);
    }

    [Fact]
    public void A_record_without_the_default_ship_shows_every_row_at_level_one_with_the_disabled_button()
    {
        using var menu = Menu_Test_Host.Start();
        var game_data = new Game_Data();
        game_data.Inventory.Coins = 5000;
        game_data.Inventory.Spare_Parts__Blue = 50;
        // No ship of the default type remains in the record. The funds would cover an upgrade, so
        // the disabled buttons come from the missing ship and not from the price.
        game_data.Spacecrafts[0].Type = Spacecrafts.None;
        Misc.Data.Save_Data(game_data);

        var toolbox = Toolbox_Fixture.Build();

        Assert.All(toolbox.Rows, row => Assert.Equal("level 1 disabled", Toolbox_Fixture.Shows(row)));
    }

    [Fact]
    public void A_row_the_manager_did_not_wire_sells_nothing_and_shows_level_one_without_buttons()
    {
        using var menu = Menu_Test_Host.Start();
        Save_Record(5000, 50);
        // This row is built like the others but never assigned to a manager field, so the manager
        // cannot tell which upgrade it stands for.
        var stray = Toolbox_Fixture.Row("stray row", null);

        var toolbox = Toolbox_Fixture.Build();
        stray.Transform.Find("Buttons/buttons--upgrade")!.Object.GetComponent<Components.Button>()!.Handle_Function();

        Assert.Equal("level 1 none", Toolbox_Fixture.Shows(stray));
        Assert.Equal(5000, Misc.Data.Load_Saved_Data().Inventory.Coins);
        // A wired row still offers its upgrade, so the stray row does not disturb the rest.
        Assert.Equal("level 1 upgrade", Toolbox_Fixture.Shows(toolbox.Rows[0]));
    }

    [Fact]
    public void The_toolbox_reports_its_scene_view()
    {
        using var menu = Menu_Test_Host.Start();

        Toolbox_Fixture.Build();

        // The event is expected right after Build, without a frame, and its first value must be
        // the scene's name.
        Assert.Contains(menu.Host.AnalyticsEvents, e => e is { Service: AnalyticsService.AppEvents, Name: "vemra_scene_view" } && e.Values[0].Value == "Toolbox");
    }
}
