using Quorvex.Content;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Testing;

namespace Desktop.Tests;

/// <summary>The toolbox's UPGRADE buttons in a real window, clicked as click tools and quick fingers click them.</summary>
public sealed class Toolbox_Quick_Click_Tests
{
    // The first UPGRADE button of the 540 x 960 toolbox, in window pixels from the top-left.
    private static readonly (int X, int Y) First_Upgrade = (445, 185);

    [PointerFact]
    public void Each_quick_click_on_an_upgrade_button_buys_one_level_and_a_held_click_still_buys_one()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        using var window = WindowFixture.Open();
        Save_Rich_Record();
        window.Host.LoadScene("Toolbox");
        window.Host.Frame();
        RealPointer.MoveInto(window, First_Upgrade);

        var bought = new List<int>();
        for (var i = 1; i <= 10; i++)
        {
            RealPointer.QuickClick();
            RealPointer.RunFramesUntil(window, () => Levels_Bought() >= i);
            bought.Add(Levels_Bought());
            if (bought[^1] < i)
            {
                break;
            }
        }

        RealPointer.Press(window);
        RealPointer.Release(window);
        // A click counted twice would buy its second level a few frames later.
        for (var i = 0; i < 30; i++)
        {
            window.Host.Frame();
        }

        Assert.Equal(Enumerable.Range(1, 10), bought);
        Assert.Equal(11, Levels_Bought());
    }

    private static void Save_Rich_Record()
    {
        var record = new Game_Data();
        record.Inventory.Coins = 900_000;
        record.Inventory.Spare_Parts__Blue = 900;
        Assert.True(Data.Save_Data(record));
    }

    /// <summary>The levels the saved ship has above a new ship's, over all its upgrades.</summary>
    private static int Levels_Bought()
    {
        var ship = Data.Load_Saved_Data().Spacecrafts[0];
        return ship.Levels__Oxygen + ship.Levels__Hit_Points + ship.Levels__Magnetism +
            ship.Levels__Exhaust__Particles_Per_Second + ship.Levels__Exhaust__Power + ship.Levels__Exhaust__Speed - 6;
    }
}
