using Engine.Rendering;

namespace Quorvex.Content.Scenes.Game;

/// <summary>
/// The deep-space colours of the scene "Game": a near-black blue sky, cool starlight, and warm accents
/// for what the player must notice (the goal, the counters, the result titles).
/// </summary>
internal static class GamePalette
{
    public static readonly Color Sky = Color.FromBytes(6, 8, 22);

    public static readonly Color Nebula_Violet = Color.FromBytes(86, 40, 140, 90);

    public static readonly Color Nebula_Teal = Color.FromBytes(20, 110, 140, 70);

    public static readonly Color Starlight = Color.FromBytes(235, 240, 255);

    public static readonly Color Starlight_Blue = Color.FromBytes(150, 190, 255);

    public static readonly Color Sun_Gold = Color.FromBytes(255, 200, 90);

    public static readonly Color Planet_Rose = Color.FromBytes(200, 90, 120);

    public static readonly Color Goal_Glow = Color.FromBytes(80, 255, 200);

    public static readonly Color Hull_Silver = Color.FromBytes(180, 190, 210);

    public static readonly Color Beacon_Amber = Color.FromBytes(255, 170, 40);

    public static readonly Color Panel = Color.FromBytes(14, 18, 44, 235);

    public static readonly Color Panel_Edge = Color.FromBytes(90, 120, 230);

    public static readonly Color Backdrop = Color.FromBytes(0, 0, 0, 150);

    public static readonly Color Text = Color.FromBytes(230, 236, 255);

    public static readonly Color Text_Dim = Color.FromBytes(150, 160, 200);

    public static readonly Color Won = Color.FromBytes(120, 255, 170);

    public static readonly Color Lost = Color.FromBytes(255, 100, 100);

    public static readonly Color Forgot = Color.FromBytes(255, 190, 80);

    public static readonly Color Coin_Gold = Color.FromBytes(255, 205, 60);

    public static readonly Color Spare_Part_Blue = Color.FromBytes(80, 170, 255);

    public static readonly Color Heart_Red = Color.FromBytes(255, 80, 110);

    public static readonly Color Oxygen_Cyan = Color.FromBytes(90, 230, 255);

    public static readonly Color Meter_Back = Color.FromBytes(30, 40, 80, 220);

    public static readonly Color Wall = Color.FromBytes(40, 60, 140, 60);
}
