/*
 * Builds the prize popup and wires its five alternative pictures into a Reward_Popup component,
 * which it returns for the wheel scene to hand to the wheel. Build makes the panel and title, then
 * calls Picture once for each prize; the pictures share one spot on the panel. Amounts are read
 * from the global prize table while building, so a later change to the table does not alter the
 * text.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content.Scenes.Home;
using Quorvex.Enums;

namespace Quorvex.Content.Scenes.Wheel_Of_Fortune;

/// <summary>The prize popup over the wheel: a panel with one picture per paying kind and grade, each a badge in the grade's colour with the amount.</summary>
internal static class WheelPopupBuilder
{
    /// <summary>
    /// Base of three layers: panel at 30, title and badges at 31, icons and amounts at 32. That
    /// stays above the not-ready message, which uses 20 and 21.
    /// </summary>
    private const int PopupOrder = 30;

    /// <summary>
    /// White, so that one sprite can take each grade's colour through the tint.
    /// </summary>
    private static readonly Sprite Badge = Sprite.Circle("wheel-popup-badge", 220, Color.White, MenuPalette.TextDark.WithAlpha(0.5f), 8f);

    public static Reward_Popup Build(Vector3 position)
    {
        var panel = MenuKit.Picture("Reward Popup", WheelLooks.PopupPanel, position, order: PopupOrder);
        var popup = panel.Object;
        MenuKit.Label("Popup Title", "YOU WON!", new Vector3(0f, 200f, -0.1f), 72f, MenuPalette.Orange, popup, order: PopupOrder + 1);

        return popup.AddComponent<Reward_Popup>(p =>
        {
            // These five pairs match the wheel's five segments. A segment with a new pair would
            // also need a picture and a field here.
            p._Reward__Coins_Bronze = Picture(popup, Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Bronze, Globals.Rewards__Wheel_Of_Fortune__Coins_Bronze);
            p._Reward__Coins_Silver = Picture(popup, Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Silver, Globals.Rewards__Wheel_Of_Fortune__Coins_Silver);
            p._Reward__Coins_Gold = Picture(popup, Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold, Globals.Rewards__Wheel_Of_Fortune__Coins_Gold);
            p._Reward__Spare_Parts_Bronze = Picture(popup, Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Bronze, Globals.Rewards__Wheel_Of_Fortune__Spare_Parts_Bronze);
            p._Reward__Spare_Parts_Silver = Picture(popup, Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Silver, Globals.Rewards__Wheel_Of_Fortune__Spare_Parts_Silver);
        });
    }

    private static SceneObject Picture(SceneObject popup, Wheel_Of_Fortune__Reward_Types type, Wheel_Of_Fortune__Reward_Levels level, int amount)
    {
        // Any type other than coins is drawn and worded as spare parts.
        var coins = type == Wheel_Of_Fortune__Reward_Types.Coins;
        var picture = MenuKit.Picture($"Reward {type} {level}", Badge, new Vector3(0f, 10f, -0.2f), popup, order: PopupOrder + 1, tint: WheelLooks.ColorFor(level));
        var icon = MenuKit.Picture("Icon", coins ? MenuLooks.Coin : MenuLooks.SparePart, new Vector3(0f, 0f, -0.1f), picture.Object, order: PopupOrder + 2);
        icon.Transform.LocalScale = new Vector3(2.4f, 2.4f, 1f);
        var what = coins ? "COINS" : amount == 1 ? "SPARE PART" : "SPARE PARTS";
        // The offset is from the badge's centre, so the text lies 65 below its lower edge (175
        // less the radius of 110). An amount of 1500 coins reads "+1,500 COINS" under US English
        // settings; other cultures group digits their own way.
        MenuKit.Label("Amount", "+" + amount.ToString("N0", CultureInfo.CurrentCulture) + " " + what, new Vector3(0f, -175f, -0.1f), 56f, MenuPalette.Text, picture.Object, order: PopupOrder + 2);
        return picture.Object;
    }
}
