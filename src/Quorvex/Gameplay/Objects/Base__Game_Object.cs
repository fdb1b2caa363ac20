using System.Collections;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The destruction shared by every obstacle. Once <see cref="_Destroy_Me"/> is set, the next frame plays
/// the object's particle effect (the first on it or its active descendants) or else its explosion
/// animation, and the object is removed when that has run its course.
/// </summary>
internal class Base__Game_Object : SceneComponent
{
    /// <summary>A particle effect reference of the template; destruction finds its effect among the object's parts instead.</summary>
    public ParticleEffect? _Particle_Sytem;

    /// <summary>Child holding the explosion animation, shown when the object is destroyed.</summary>
    public SceneObject? _Explosion_Animation;

    /// <summary>Destruction requested; the next frame's destruction step carries it out.</summary>
    internal bool _Destroy_Me;

    private bool _Destroyed;

    /// <summary>The destruction step: runs <see cref="DestroyMe"/> once, in the first frame after the request.</summary>
    internal void Base_Update()
    {
        if (_Destroy_Me && !_Destroyed)
        {
            _Destroyed = true;
            DestroyMe();
        }
    }

    protected override void OnFrame() => Base_Update();

    internal void DestroyMe()
    {
        var delay = 0f;
        var effect = GetComponentInChildren<ParticleEffect>();
        if (effect is not null)
        {
            delay = effect.StartLifetime;
            effect.Play();
        }
        else if (_Explosion_Animation is not null)
        {
            _Explosion_Animation.SetActive(true);
            var animation = _Explosion_Animation.GetComponent<Animation>();
            if (animation is not null)
            {
                delay = Explosion_Length(animation);
                Hide_Children(_Explosion_Animation.Transform);
                animation.Play("Explode");
            }
        }

        StartRoutine(Destroy_Object(Object, delay));
    }

    /// <summary>The length of the first clip whose name contains "explosion", in the controller's order; 0 when none does.</summary>
    private static float Explosion_Length(Animation animation)
    {
        foreach (var clip in animation.Clips)
        {
            if (clip.Name.ToLowerInvariant().Contains("explosion", StringComparison.Ordinal))
            {
                return clip.Length;
            }
        }

        return 0;
    }

    /// <summary>Deactivates every direct child but <paramref name="ignore_transform"/> and disables the object's own colliders.</summary>
    internal void Hide_Children(Transform ignore_transform)
    {
        foreach (var child in Transform.Children.ToList())
        {
            if (child.Object.InstanceId != ignore_transform.Object.InstanceId)
            {
                child.Object.SetActive(false);
            }
        }

        foreach (var collider in Object.GetComponents<Collider2D>())
        {
            collider.Enabled = false;
        }
    }

    internal IEnumerator Destroy_Object(SceneObject game_object, float delay_in_seconds)
    {
        yield return Wait.Seconds(delay_in_seconds);
        if (game_object.Exists)
        {
            game_object.Destroy();
        }
    }
}
