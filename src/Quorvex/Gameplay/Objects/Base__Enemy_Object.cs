namespace Quorvex.Scenes.Game.Objects;

/// <summary>Strength, touch damage and the reward drop shared by every obstacle.</summary>
internal class Base__Enemy_Object : Base__Game_Object
{
    /// <summary>Remaining strength; lowered by hits and never clamped.</summary>
    public float _Strength = 1;

    /// <summary>Hit points taken from the ship on a solid contact.</summary>
    public float _Damage_Inflicted_On_Touch = 1;

    /// <summary>Strength taken from each bubble in reach when this object explodes; only bombs use it.</summary>
    public float _Explosive_Power;

    /// <summary>Hits do not lower the strength, and the wear-out step never acts.</summary>
    internal bool _Indestructible;
}
