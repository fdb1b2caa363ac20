using System.Numerics;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Models;

namespace Quorvex.Tests.Menus;

/// <summary>The authored toolbox: rows dragged up pass beneath the header band, which keeps them out of reach.</summary>
public sealed class Toolbox_Header_Tests
{
    [Fact]
    public void A_row_dragged_under_the_header_cannot_be_bought_through_it()
    {
        using var menu = Menu_Test_Host.Start(with_stand_in_scenes: false);
        ContentCatalog.RegisterAll();
        var record = new Game_Data();
        record.Inventory.Coins = 100_000;
        record.Inventory.Spare_Parts__Blue = 100;
        Misc.Data.Save_Data(record);
        menu.Host.LoadScene("Toolbox");
        menu.Host.Frame(3);
        var upgrade = SceneObject.Find("Row OXYGEN TANK")!.Transform.Find("Buttons/buttons--upgrade")!.Object;

        Menu_Taps.Tap(menu.Host, upgrade);
        Assert.Equal(2, Oxygen_Level());

        // Up by 300 reference pixels: the oxygen row's button goes from y 585 to 885, inside the header band above 750.
        var from = Menu_Taps.Screen_Point(new Vector3(0f, -300f, 0f));
        Menu_Taps.Drag(menu.Host, from, from + new Vector2(0f, 150f), from + new Vector2(0f, 300f));
        Assert.InRange(upgrade.Transform.Position.Y, 800f, 900f);
        Menu_Taps.Tap(menu.Host, upgrade);

        Assert.Equal(2, Oxygen_Level());
    }

    private static int Oxygen_Level() => Misc.Data.Load_Saved_Data().Spacecrafts[0].Levels__Oxygen;
}
