using Engine.Physics;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// Strength, touch damage and the reward drop shared by every obstacle. The wear-out step asks the scene
/// manager for one reward draw in the first physics step that finds the strength at 0 or below, then
/// requests the object's destruction.
/// </summary>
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

    /// <summary>Lowers the strength by <paramref name="power"/> unless the object is indestructible.</summary>
    public void Hit(float power)
    {
        if (!_Indestructible)
        {
            _Strength -= power;
        }
    }

    /// <summary>The wear-out step.</summary>
    internal void Base_FixedUpdate()
    {
        if (_Strength <= 0 && !_Destroy_Me && !_Indestructible)
        {
            FindFirst<SceneManager>()?.Place_Reward(Transform.Position);
            _Destroy_Me = true;
        }
    }

    protected override void OnPhysicsStep() => Base_FixedUpdate();

    /// <summary>The touch rule: the ship loses <see cref="_Damage_Inflicted_On_Touch"/> hit points.</summary>
    protected override void OnSolidContactBegin(Collider2D other)
    {
        if (other.Object.Tag == "Player")
        {
            other.Object.GetComponent<Player>()?.Hit(_Damage_Inflicted_On_Touch);
        }
    }
}
