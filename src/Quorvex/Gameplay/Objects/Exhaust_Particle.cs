using System.Collections;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// One particle of the ship's exhaust: keeps the velocity it was fired with, lives at most
/// <c>_Life_Span</c> seconds, hands its power to the first obstacle tagged "Debris" or "Enemy" it
/// touches, and is swallowed by blocks. Objects with any other tag let it pass.
/// </summary>
internal sealed class Exhaust_Particle : SceneComponent
{
    /// <summary>First look.</summary>
    public SpriteRenderer? _Particle__Simple__01;

    /// <summary>Second look.</summary>
    public SpriteRenderer? _Particle__Simple__02;

    internal Particle_Types _Type = Particle_Types.Simple;

    /// <summary>Strength taken from an obstacle on contact (a bomb reads it too); 0 once spent.</summary>
    internal float _Power = 1;

    /// <summary>Reach of a grenade's blast, in world units.</summary>
    private readonly float _Explosive_Radius = 2;

    /// <summary>Longest life, in seconds.</summary>
    private readonly float _Life_Span = 3;

    /// <summary>Frame time lived so far, in seconds.</summary>
    private float _Time_Alive;

    public void Set_Power(float power) => _Power = power;

    public void Set_Type(Exhaust_Particle_Type_Ratios type_ratios)
    {
        ArgumentNullException.ThrowIfNull(type_ratios);
        _Type = type_ratios.Get_Type();
    }

    /// <summary>Shows one of the two looks, each half of the time.</summary>
    public void Set_Color()
    {
        _Particle__Simple__01?.Object.SetActive(false);
        _Particle__Simple__02?.Object.SetActive(false);
        var look = Chance.Range(0f, 1f) < 0.5f ? _Particle__Simple__01 : _Particle__Simple__02;
        look?.Object.SetActive(true);
    }

    protected override void OnFrame()
    {
        _Time_Alive += Time.DeltaTime;
        if (_Time_Alive > _Life_Span)
        {
            if (_Type == Particle_Types.Grenade)
            {
                Explode(_Power);
            }

            DestroyMe();
        }
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (_Power == 0)
        {
            return;
        }

        var tag = other.Object.Tag;
        if (tag == "Block")
        {
            DestroyMe();
            return;
        }

        if (tag != "Debris" && tag != "Enemy")
        {
            return;
        }

        var enemy_object = other.Object.GetComponent<Base__Enemy_Object>();
        if (enemy_object is null)
        {
            Log.Info(Logger.Msg("Exhaust_Particle: enemy_object is null"));
            return;
        }

        var power = _Power;
        _Power = 0;
        if (_Type == Particle_Types.Grenade)
        {
            Explode(power);
        }
        else
        {
            enemy_object.Hit(power);
        }

        DestroyMe();
    }

    private void DestroyMe()
    {
        var delay = 0f;
        if (_Type == Particle_Types.Grenade)
        {
            var effect = GetComponentInChildren<ParticleEffect>();
            if (effect is not null)
            {
                delay = effect.StartLifetime;
                effect.Play();
            }
        }

        StartRoutine(Destroy_Object(Object, delay));
    }

    /// <summary>A grenade's blast: every obstacle within the blast radius loses <paramref name="power"/>.</summary>
    private void Explode(float power)
    {
        _Power = 0;
        foreach (var collider in Queries3D.OverlapSphereAll(Transform.Position, _Explosive_Radius))
        {
            collider.Object.GetComponent<Base__Enemy_Object>()?.Hit(power);
        }
    }

    private IEnumerator Destroy_Object(SceneObject game_object, float delay_in_seconds)
    {
        yield return Wait.Seconds(delay_in_seconds);
        if (game_object.Exists)
        {
            game_object.Destroy();
        }
    }
}
