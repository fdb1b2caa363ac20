using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Talmiro.BaseObjects;

namespace Quorvex.Content.Scenes.Game;

/// <summary>The popup frame and the three result panels, on the overlay, all hidden until a game ends.</summary>
internal static class GamePopups
{
    /// <summary>Where the panels' parts sit on the frame, in overlay units from its centre.</summary>
    private static readonly Vector3 Emblem_Position = new(0, 150, 0);

    private static readonly Vector3 Title_Position = new(0, 10, 0);

    private static readonly Vector3 Hint_Position = new(0, -170, 0);

    public sealed record Popups(
        KX_ResolutionTransform Parent,
        SceneObject Frame,
        SceneObject Won,
        SceneObject Lost,
        SceneObject Forgot_Lost_Object);

    public static Popups Build(SceneObject overlay)
    {
        var parent = GameOverlay.On_Overlay(new SceneObject("Popups", overlay));

        // The overlay camera keeps its size on every screen, so the popups must keep theirs too.
        var resolution = parent.AddComponent<KX_ResolutionTransform>(transform =>
        {
            transform._Disable_Resize = true;
            transform._Disable_Reposition = true;
        });

        var frame = GameOverlay.On_Overlay(new SceneObject("Popup Frame", parent));
        // The view is as wide as the screen's shape makes it, so the backdrop is stretched to shade any screen.
        GameOverlay.Look(frame, "Backdrop", GameLooks.Backdrop, GameLooks.Sorting_Popup, Vector3.Zero).Transform.LocalScale = new Vector3(GameOverlay.Full_Width_Stretch, 1, 1);
        GameOverlay.Look(frame, "Frame", GameLooks.Popup_Frame, GameLooks.Sorting_Popup + 1, Vector3.Zero);

        return new Popups(
            resolution,
            frame,
            Panel(parent, "Popup Won", "Level Complete", GamePalette.Won, GameLooks.Won_Emblem),
            Panel(parent, "Popup Lost", "Ship Destroyed", GamePalette.Lost, GameLooks.Lost_Emblem),
            Panel(parent, "Popup Forgot Lost Object", "Lost Ship Left Behind", GamePalette.Forgot, GameLooks.Forgot_Emblem));
    }

    private static SceneObject Panel(SceneObject parent, string name, string title, Color title_color, Sprite emblem)
    {
        var panel = GameOverlay.On_Overlay(new SceneObject(name, parent));
        GameOverlay.Look(panel, "Emblem", emblem, GameLooks.Sorting_Popup + 2, Emblem_Position);
        GameOverlay.Label(panel, "Title", title, 76, title_color, GameLooks.Sorting_Popup + 2, Title_Position, TextAlignment.Center);
        GameOverlay.Label(panel, "Hint", "Tap to continue", 44, GamePalette.Text_Dim, GameLooks.Sorting_Popup + 2, Hint_Position, TextAlignment.Center);
        return panel;
    }
}
