/*
 * Checks the coin and spare part balances shown at the top of the home screen. A test that needs
 * game data saves it first, and Build_Overlay then creates the labels and the component. The texts
 * are read straight after, without running a frame, so the component has to fill them while it is
 * being added.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Models;

namespace Quorvex.Tests.Menus;

public sealed class Home_Top_Tests
{
    private static (TextLabel Coins, TextLabel Parts) Build_Overlay()
    {
        var coins = new SceneObject("coins").AddComponent<TextLabel>();
        var parts = new SceneObject("parts").AddComponent<TextLabel>();
        new SceneObject("home top").AddComponent<Home_Top>(h =>
        {
            h._Text__Coins = coins;
            h._Text__Spare_Parts = parts;
        });
        return (coins, parts);
    }

    [Fact]
    public void A_first_run_shows_no_coins_and_no_spare_parts()
    {
        using var menu = Menu_Test_Host.Start();

        var (coins, parts) = Build_Overlay();

        // With no balance saved the labels must read "0", not stay blank.
        Assert.Equal(("0", "0"), (coins.Text, parts.Text));
    }

    [Theory]
    [InlineData(999, 0, "999", "0")]
    [InlineData(1000, 7, "1,000", "7")]
    [InlineData(12300, 1250, "12,300", "1,250")]
    [InlineData(2147483647, 1000000, "2,147,483,647", "1,000,000")]
    public void Balances_show_as_whole_numbers_with_group_separators(int coin_balance, int spare_parts, string coins_text, string parts_text)
    {
        // Group separators depend on the culture, so it is fixed for the test and put back in the
        // finally block, even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            using var menu = Menu_Test_Host.Start();
            var game_data = new Game_Data();
            game_data.Inventory.Coins = coin_balance;
            game_data.Inventory.Spare_Parts__Blue = spare_parts;
            // Gets a value of its own so that a label showing gems, or adding them in, would fail.
            game_data.Inventory.Gems = 5;
            Misc.Data.Save_Data(game_data);

            var (coins, parts) = Build_Overlay();

            Assert.Equal((coins_text, parts_text), (coins.Text, parts.Text));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
