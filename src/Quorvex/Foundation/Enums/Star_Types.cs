namespace Quorvex.Enums;

/// <summary>The look of a background star.</summary>
public enum Star_Types
{
    None = 0,
    Star_01 = 1,
    Star_02 = 2,
    Planets_01 = 3,
    Suns_01 = 4,
}
