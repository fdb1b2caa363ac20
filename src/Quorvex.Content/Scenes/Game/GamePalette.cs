using Engine.Rendering;

namespace Quorvex.Content.Scenes.Game;

/// <summary>
/// The deep-space colours of the scene "Game": a near-black blue sky and cool starlight, warm accents for
/// what the player must notice (the goal, the counters, the result titles), cool hulls and glass on the
/// objects, hot oranges for flame and danger, and a cold-to-hot ramp that tells a bubble's strength at a
/// glance. The overlay's counters (<c>Coin_Gold</c>, <c>Heart_Red</c>, ...) have values of their own, apart
/// from those of the objects they count (<c>Coin</c>, <c>Hit_Point</c>, ...).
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
    /// <summary>The light violet the lost ship is drawn in here, in the intro tutorial and on the level list.</summary>
    public static readonly Color Lost_Ship = Color.FromBytes(170, 110, 255);
    public static readonly Color Beacon_Amber = Color.FromBytes(255, 170, 40);

    public static readonly Color Panel = Color.FromBytes(14, 18, 44, 235);
    public static readonly Color Panel_Edge = Color.FromBytes(90, 120, 230);
    public static readonly Color Backdrop = Color.FromBytes(0, 0, 0, 150);
    public static readonly Color Text_Dim = Color.FromBytes(150, 160, 200);
    public static readonly Color Won = Color.FromBytes(120, 255, 170);
    public static readonly Color Lost = Color.FromBytes(255, 100, 100);
    public static readonly Color Forgot = Color.FromBytes(255, 190, 80);

    public static readonly Color Coin_Gold = Color.FromBytes(255, 205, 60);
    public static readonly Color Spare_Part_Blue = Color.FromBytes(80, 170, 255);
    public static readonly Color Heart_Red = Color.FromBytes(255, 80, 110);
    public static readonly Color Oxygen_Cyan = Color.FromBytes(90, 230, 255);
    public static readonly Color Meter_Back = Color.FromBytes(30, 40, 80, 220);

    public static readonly Color Hull = Color.FromBytes(0xE6, 0xEB, 0xF5);
    public static readonly Color Hull_Shade = Color.FromBytes(0x8E, 0x9A, 0xB8);
    public static readonly Color Cockpit = Color.FromBytes(0x4F, 0xD8, 0xFF);
    public static readonly Color Wing = Color.FromBytes(0x3A, 0x5B, 0xD9);

    /// <summary>The exhaust's two colours, as the ship's exhaust theme names them ("ff5a00,ffffff").</summary>
    public static readonly Color Flame_Hot = Color.FromBytes(0xFF, 0x5A, 0x00);
    public static readonly Color Flame_White = Color.FromBytes(0xFF, 0xF4, 0xD6);
    public static readonly Color Flame_Core = Color.FromBytes(0xFF, 0xC2, 0x3D);

    /// <summary>Bubble strength from weakest (1) to strongest (5): mint, cyan, blue, violet, magenta.</summary>
    public static readonly Color[] Bubble_Grades =
    [
        Color.FromBytes(0x7C, 0xF2, 0xC4),
        Color.FromBytes(0x38, 0xD6, 0xF5),
        Color.FromBytes(0x3C, 0x7B, 0xFF),
        Color.FromBytes(0x9B, 0x5C, 0xFF),
        Color.FromBytes(0xFF, 0x3D, 0xA8),
    ];

    public static readonly Color Bomb_Shell = Color.FromBytes(0x2A, 0x12, 0x1A);
    public static readonly Color Bomb_Glow = Color.FromBytes(0xFF, 0x4A, 0x2E);
    public static readonly Color Block_Steel = Color.FromBytes(0x5D, 0x66, 0x7E);
    public static readonly Color Block_Edge = Color.FromBytes(0x9A, 0xA4, 0xBD);
    public static readonly Color Rock = Color.FromBytes(0x7A, 0x6A, 0x5C);
    public static readonly Color Rock_Dark = Color.FromBytes(0x4A, 0x3E, 0x36);
    public static readonly Color Enemy_Red = Color.FromBytes(0xE8, 0x32, 0x46);

    public static readonly Color Coin = Color.FromBytes(0xFF, 0xD1, 0x4A);
    public static readonly Color Coin_Edge = Color.FromBytes(0xC8, 0x8A, 0x12);
    public static readonly Color Spare_Part = Color.FromBytes(0x4C, 0x9B, 0xFF);
    public static readonly Color Oxygen = Color.FromBytes(0x9E, 0xF0, 0xFF);
    public static readonly Color Hit_Point = Color.FromBytes(0xFF, 0x4D, 0x6A);

    public static readonly Color Joystick_Base = Color.FromBytes(0xFF, 0xFF, 0xFF, 0x30);
    public static readonly Color Joystick_Knob = Color.FromBytes(0xE6, 0xEB, 0xF5, 0xC0);
}
