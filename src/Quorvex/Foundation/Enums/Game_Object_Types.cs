namespace Quorvex.Enums;

/// <summary>
/// The kind of a placed level object, of an upgradable object and of a saved upgrade item.
/// The values are saved as integers and the member names are used as texts, so neither may change.
/// </summary>
public enum Game_Object_Types
{
    None = 0,
    Spacecraft = 1,
    Lost_Ship__001 = 2,
    Goal = 3,
    Bubble_01_01 = 4,
    Bubble_01_02 = 5,
    Bubble_01_03 = 6,
    Bubble_01_04 = 7,
    Bubble_01_05 = 8,
    Block__001 = 9,
    Bomb__001 = 10,
    Debris__001 = 11,
    Enemy__001 = 12,
}
