using Quorvex.Enums;
using Quorvex.Models.Base;

namespace Quorvex.Models;

/// <summary>
/// One ship and its six upgrade levels, each starting at 1, and the statistics those levels give.
/// The statistics read their bases from <see cref="Globals"/> at the moment of the call and use
/// single-precision arithmetic with the level converted to float first, so they match the price table's
/// level range 1 to 39 exactly; levels outside it (only from an edited file) go through the same formulas.
/// </summary>
internal sealed class Spacecraft : Secure_Object
{
    /// <summary>5/19 in single precision: the magnet grows from 3 at level 2 to exactly 8 at level 21.</summary>
    private const float Magnetism_Step_Per_Level = 0.2631579f;

    public Spacecrafts Type = Spacecrafts.Default;

    public int Levels__Oxygen = 1;

    public int Levels__Hit_Points = 1;

    public int Levels__Magnetism = 1;

    public int Levels__Exhaust__Particles_Per_Second = 1;

    public int Levels__Exhaust__Power = 1;

    public int Levels__Exhaust__Speed = 1;

    public float Get__Hit_Points() => Globals.Upgrade_Levels__Spaceship__Hit_Points__Base + ((Levels__Hit_Points - 1f) * 0.5f);

    /// <summary>Seconds of oxygen.</summary>
    public float Get__Oxygen() => (Globals.Upgrade_Levels__Spaceship__Oxygen__Base + Levels__Oxygen) - 1f;

    /// <summary>Magnet scale: a fixed 1 below level 2, then a jump to the base at the first upgrade.</summary>
    public float Get__Magnetism() =>
        Levels__Magnetism < 2
            ? 1f
            : Globals.Upgrade_Levels__Spaceship__Magnetism__Base + ((Levels__Magnetism - 2f) * Magnetism_Step_Per_Level);

    public int Get__Exhaust__Particles_Per_Second() =>
        Globals.Upgrade_Levels__Exhaust__Particles_Per_Second__Base + Levels__Exhaust__Particles_Per_Second - 1;

    public float Get__Exhaust__Power() => Globals.Upgrade_Levels__Exhaust__Power__Base + ((Levels__Exhaust__Power - 1f) * 0.5f);

    /// <summary>
    /// Rises by only 0.5 per level on the screen-dependent base, which is 0 until
    /// <see cref="Globals.Set_Globals"/> has run.
    /// </summary>
    public float Get__Exhaust__Speed() => Globals.Screen_Dependent__Exhaust__Speed__Base + ((Levels__Exhaust__Speed - 1f) * 0.5f);
}
