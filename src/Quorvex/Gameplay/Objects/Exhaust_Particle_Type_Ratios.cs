namespace Quorvex.Scenes.Game.Objects;

/// <summary>The draw weights of the two exhaust particle types.</summary>
internal sealed class Exhaust_Particle_Type_Ratios
{
    public int Simple { get; set; } = 20;

    public int Grenade { get; set; }
}
