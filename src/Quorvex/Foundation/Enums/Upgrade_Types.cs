namespace Quorvex.Enums;

/// <summary>A kind of ship upgrade. Saved as its integer; its member names are analytics values and upgrade error texts.</summary>
public enum Upgrade_Types
{
    None = 0,
    Spacecraft__Oxygen_Capacity = 1,
    Spacecraft__Hit_Points = 2,
    Spacecraft__Magnetism = 3,
    Exhaust__Particles_Per_Second = 4,
    Exhaust__Power = 5,
    Exhaust__Speed = 6,
}
