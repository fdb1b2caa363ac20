namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// An indestructible block: exhaust particles are swallowed by it and hits never lower it; only a bomb's
/// explosion removes it, without a reward.
/// </summary>
internal sealed class Block : Base__Enemy_Object
{
    protected override void OnCreate()
    {
        _Indestructible = true;
        _Strength = 0;
        _Damage_Inflicted_On_Touch = 1;
    }
}
