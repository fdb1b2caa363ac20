namespace Quorvex.Enums;

/// <summary>The kind of an exhaust particle.</summary>
public enum Particle_Types
{
    Simple = 0,
    Grenade = 1,
}
