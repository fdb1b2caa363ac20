using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Scenes.Game.Overlay;

namespace Quorvex.Content.Scenes.Game;

/// <summary>
/// The counters along the top of the screen: coins and blue spare parts collected, hit points, and the
/// oxygen bar. Overlay units are reference-screen pixels from the screen's centre, since the overlay
/// camera keeps its authored size on every screen: its view is 1920 units high on every screen and as
/// wide as the screen's shape makes it. The counters hang from an anchor at the view's top edge that
/// shrinks them on a screen narrower than the reference shape, so they stay inside it.
/// </summary>
internal static class GameOverlay
{
    private const float Counter_Font_Size = 54;

    private const float Icon_To_Text = 44;

    /// <summary>The top edge of the overlay camera's view.</summary>
    private const float View_Top = 960;

    /// <summary>
    /// How far plain overlay looks that must span the screen (the bar behind the counters, the popups'
    /// backdrop) are stretched beyond the reference width: enough for a screen more than twice as wide as high.
    /// </summary>
    public const float Full_Width_Stretch = 4;

    // Below the view's top edge.
    private static readonly Vector3 Top_Bar_Position = new(0, 850 - View_Top, 0);

    private static readonly Vector3 Coins_Position = new(-470, 895 - View_Top, 0);

    private static readonly Vector3 Spare_Parts_Position = new(-230, 895 - View_Top, 0);

    private static readonly Vector3 Hit_Points_Position = new(360, 895 - View_Top, 0);

    private static readonly Vector3 Oxygen_Position = new(-470, 822 - View_Top, 0);

    /// <summary>The root that the overlay's objects hang from; it stands where the overlay camera looks.</summary>
    public static SceneObject Build_Root() => On_Overlay(new SceneObject("Overlay"));

    public static void Build_Counters(SceneObject root)
    {
        var overlay = On_Overlay(new SceneObject("Counters", root));
        overlay.Transform.LocalPosition = new Vector3(0, View_Top, 0);
        overlay.AddComponent<Keep_Proportions>(fit => fit._Camera_Keeps_Size = true);

        var bar = Look(overlay, "Top Bar", GameLooks.Top_Bar, GameLooks.Sorting_Overlay - 1, Top_Bar_Position);
        bar.Transform.LocalScale = new Vector3(Full_Width_Stretch, 1, 1);

        var coins = Counter(overlay, "Coins", GameLooks.Coin_Icon, GamePalette.Coin_Gold, Coins_Position);
        coins.Object.AddComponent<Coins>(counter => counter._Text__Coins = coins);

        var spare_parts = Counter(overlay, "Spare Parts", GameLooks.Spare_Part_Icon, GamePalette.Spare_Part_Blue, Spare_Parts_Position);
        spare_parts.Object.AddComponent<Spare_Parts>(counter => counter._Text__Spare_Parts = spare_parts);

        var hit_points = Counter(overlay, "Hit Points", GameLooks.Heart_Icon, GamePalette.Heart_Red, Hit_Points_Position);
        hit_points.Object.AddComponent<Hit_Points>(counter => counter._Text__HP = hit_points);

        var oxygen = On_Overlay(new SceneObject("Oxygen", overlay));
        oxygen.Transform.LocalPosition = Oxygen_Position;
        Look(oxygen, "Icon", GameLooks.Oxygen_Icon, GameLooks.Sorting_Overlay, Vector3.Zero);
        Look(oxygen, "Meter Back", GameLooks.Meter_Back, GameLooks.Sorting_Overlay, new Vector3(Icon_To_Text + (GameLooks.Meter_Back.Width / 2f), 0, 0));
        var meter = Look(oxygen, "Meter", GameLooks.Meter_Fill, GameLooks.Sorting_Overlay + 1, new Vector3(Icon_To_Text + 6, 0, 0));
        oxygen.AddComponent<Oxygen_Meter>(oxygen_meter => oxygen_meter._Meter = meter.Object);
    }

    /// <summary>Puts the object on the overlay layer, which only the overlay camera draws.</summary>
    public static SceneObject On_Overlay(SceneObject target)
    {
        target.Layer = DrawLayers.Overlay;
        return target;
    }

    public static SpriteRenderer Look(SceneObject parent, string name, Sprite sprite, int sorting_order, Vector3 local_position)
    {
        var look = On_Overlay(new SceneObject(name, parent));
        look.Transform.LocalPosition = local_position;
        return look.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            renderer.SortingOrder = sorting_order;
        });
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float font_size, Color color, int sorting_order, Vector3 local_position, TextAlignment alignment)
    {
        var label = On_Overlay(new SceneObject(name, parent));
        label.Transform.LocalPosition = local_position;
        return label.AddComponent<TextLabel>(text_label =>
        {
            text_label.Text = text;
            text_label.FontSize = font_size;
            text_label.Color = color;
            text_label.Alignment = alignment;
            text_label.SortingOrder = sorting_order;
        });
    }

    /// <summary>An icon with its number to the right of it; the number is the returned label.</summary>
    private static TextLabel Counter(SceneObject overlay, string name, Sprite icon, Color color, Vector3 position)
    {
        var counter = On_Overlay(new SceneObject(name, overlay));
        counter.Transform.LocalPosition = position;
        Look(counter, "Icon", icon, GameLooks.Sorting_Overlay, Vector3.Zero);
        var text = Label(counter, "Text", "0", Counter_Font_Size, color, GameLooks.Sorting_Overlay, new Vector3(Icon_To_Text, 0, 0), TextAlignment.Left);
        return text;
    }
}
