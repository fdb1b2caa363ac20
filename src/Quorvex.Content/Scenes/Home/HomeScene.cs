/*
 * Builds the main menu in one pass of MenuKit calls, starting with the camera, tap detector and
 * sky. Pieces are placed in reference pixels from the screen's centre, and each menu button
 * carries the name of the scene it stands for. Nothing is kept here after the build; the created
 * scene objects hold all the state.
 */
using System.Numerics;
using Engine.Scenes;
using Talmiro.Ads;
using Home_Manager = Quorvex.Scenes.Home.SceneManager;

namespace Quorvex.Content.Scenes.Home;

/// <summary>
/// "Home", the main menu: the title over a planet, the balance, one button per menu scene, the bottom
/// navigation bar, and the ad network's initializer with a bottom banner.
/// </summary>
internal static class HomeScene
{
    /// <summary>
    /// Also passed to the bottom navigation, which lights the entry whose scene name equals this
    /// text, so the two must match.
    /// </summary>
    public const string Name = "Home";

    private const float PlayY = -20f;
    /// <summary>
    /// Multiplied by 1.2, 2.2 and 3.2 below Play, which puts the other buttons at y -200, -350 and
    /// -500. The extra 0.2 makes room for the taller Play plate.
    /// </summary>
    private const float ButtonPitch = 150f;

    public static void Build()
    {
        MenuKit.Stage();
        new SceneObject("Scene Manager").AddComponent<Home_Manager>();
        new SceneObject("Ads Initializer").AddComponent<KX_Ads_Initializer>();

        MenuKit.Picture("Planet", MenuLooks.Planet, new Vector3(-120f, -560f, 40f), order: -90);
        var ship = MenuKit.Picture("Ship", MenuLooks.Ship, new Vector3(190f, 250f, 30f), order: -80);
        ship.Transform.LocalEulerAngles = new Vector3(0f, 0f, 18f);

        MenuKit.Label("Title", "QUORVEX", new Vector3(0f, 560f, 0f), 168f, MenuPalette.Text);
        MenuKit.Label("Subtitle", "BRING THE LOST SHIPS HOME", new Vector3(0f, 450f, 0f), 42f, MenuPalette.Cyan);
        MenuKit.Balance();

        MenuKit.Button("Play", MenuLooks.BigButton, new Vector3(0f, PlayY, MenuKit.ButtonZ), "PLAY", scene: "Levels", captionSize: 84f);
        MenuKit.Button("Toolbox", MenuLooks.Button, new Vector3(0f, PlayY - (ButtonPitch * 1.2f), MenuKit.ButtonZ), "TOOLBOX", scene: "Toolbox");
        MenuKit.Button("Wheel of Fortune", MenuLooks.Button, new Vector3(0f, PlayY - (ButtonPitch * 2.2f), MenuKit.ButtonZ), "WHEEL OF FORTUNE", scene: "Wheel_Of_Fortune", captionSize: 48f);
        // The quiet plate is dark, so the default dark caption would hardly show on it.
        MenuKit.Button("Settings", MenuLooks.QuietButton, new Vector3(0f, PlayY - (ButtonPitch * 3.2f), MenuKit.ButtonZ), "SETTINGS", scene: "Settings", captionColor: MenuPalette.Text);

        MenuKit.BottomNavigation(Name);
        MenuKit.BottomBanner();
    }
}
