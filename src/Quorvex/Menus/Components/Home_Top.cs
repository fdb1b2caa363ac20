using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Models;

namespace Quorvex.Components;

/// <summary>
/// The balance overlay of the menu scenes: the player's coins and blue spare parts from the saved record.
/// It shows the balance as of its last refresh; the scenes that change the balance refresh it.
/// </summary>
internal sealed class Home_Top : SceneComponent
{
    public TextLabel? _Text__Coins;

    public TextLabel? _Text__Spare_Parts;

    /// <summary>Shows both balances of the record as whole numbers with the device's group separators (12,300 in English).</summary>
    public void Update_Overlay(Game_Data game_data)
    {
        ArgumentNullException.ThrowIfNull(game_data);
        if (_Text__Coins is not null)
        {
            _Text__Coins.Text = Format(game_data.Inventory.Coins);
        }

        if (_Text__Spare_Parts is not null)
        {
            _Text__Spare_Parts.Text = Format(game_data.Inventory.Spare_Parts__Blue);
        }
    }

    /// <summary>Shows the balances of a freshly loaded record; for content that wants a refresh of its own.</summary>
    public void Update_Overlay() => Update_Overlay(Misc.Data.Load_Saved_Data());

    protected override void OnCreate() => Update_Overlay(Misc.Data.Load_Saved_Data());

    private static string Format(int amount) => amount.ToString("N0", CultureInfo.CurrentCulture);
}
