namespace Quorvex.Scenes.Game.Objects;

/// <summary>An enemy of strength 10; no level places one.</summary>
internal sealed class Enemy : Base__Enemy_Object
{
    protected override void OnCreate()
    {
        _Strength = 10;
        _Damage_Inflicted_On_Touch = 1;
    }
}
