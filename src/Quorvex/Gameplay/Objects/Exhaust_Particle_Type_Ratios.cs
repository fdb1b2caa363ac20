using Engine.Timing;
using Quorvex.Enums;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>The draw weights of the two exhaust particle types.</summary>
internal sealed class Exhaust_Particle_Type_Ratios
{
    public int Simple { get; set; } = 20;

    public int Grenade { get; set; }

    /// <summary>Draws a type by weight. Both weights 0 leave nothing to draw; the exhaust never asks for that.</summary>
    public Particle_Types Get_Type()
    {
        var types = new List<Particle_Types>(Math.Max(0, Simple) + Math.Max(0, Grenade));
        for (var i = 0; i < Simple; i++)
        {
            types.Add(Particle_Types.Simple);
        }

        for (var i = 0; i < Grenade; i++)
        {
            types.Add(Particle_Types.Grenade);
        }

        return types[Chance.Range(0, types.Count)];
    }
}
