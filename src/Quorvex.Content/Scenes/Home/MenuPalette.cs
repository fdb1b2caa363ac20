/*
 * Supplies the colours that MenuLooks builds into its sprites and MenuKit uses for tints, labels
 * and the camera background. A fourth number is the alpha out of 255. The sprites take their
 * colours when they are created, so a change here reaches every look that names the colour.
 */
using Engine.Rendering;

namespace Quorvex.Content.Scenes.Home;

/// <summary>The deep-space colours every menu scene is drawn in.</summary>
internal static class MenuPalette
{
    public static readonly Color SpaceTop = Color.FromBytes(8, 10, 30);
    public static readonly Color SpaceBottom = Color.FromBytes(26, 16, 58);
    /// <summary>
    /// The nebula colours tint the white glow sprite; their low alpha lets the sky show through.
    /// </summary>
    public static readonly Color Nebula = Color.FromBytes(92, 44, 150, 70);
    public static readonly Color NebulaBlue = Color.FromBytes(30, 90, 170, 60);
    public static readonly Color Star = Color.FromBytes(235, 240, 255);
    /// <summary>
    /// MenuKit.Sky uses this as a tint for about one star in three.
    /// </summary>
    public static readonly Color StarDim = Color.FromBytes(150, 160, 210);

    public static readonly Color Panel = Color.FromBytes(20, 26, 62, 235);
    public static readonly Color PanelEdge = Color.FromBytes(70, 90, 170);
    /// <summary>
    /// An alpha of 200 covers about 78 percent of what is beneath.
    /// </summary>
    public static readonly Color Shade = Color.FromBytes(4, 6, 18, 200);

    public static readonly Color Cyan = Color.FromBytes(64, 214, 255);
    /// <summary>
    /// Each Deep colour is the darker partner of the one above, used for rims and shading.
    /// </summary>
    public static readonly Color CyanDeep = Color.FromBytes(18, 96, 160);
    public static readonly Color Orange = Color.FromBytes(255, 140, 60);
    public static readonly Color OrangeDeep = Color.FromBytes(170, 64, 20);
    public static readonly Color Green = Color.FromBytes(80, 226, 150);
    public static readonly Color GreenDeep = Color.FromBytes(20, 110, 80);
    public static readonly Color Violet = Color.FromBytes(170, 110, 255);
    public static readonly Color VioletDeep = Color.FromBytes(70, 36, 140);
    public static readonly Color Locked = Color.FromBytes(52, 58, 92);
    public static readonly Color LockedEdge = Color.FromBytes(90, 98, 140);

    public static readonly Color Coin = Color.FromBytes(255, 204, 64);
    public static readonly Color CoinDeep = Color.FromBytes(190, 120, 20);
    public static readonly Color SparePart = Color.FromBytes(80, 160, 255);
    public static readonly Color SparePartDeep = Color.FromBytes(30, 70, 170);

    public static readonly Color Text = Color.FromBytes(236, 240, 255);
    public static readonly Color TextMuted = Color.FromBytes(150, 160, 205);
    /// <summary>
    /// The default button caption colour, meant for bright plates; dark panels need Text.
    /// </summary>
    public static readonly Color TextDark = Color.FromBytes(10, 14, 36);
}
