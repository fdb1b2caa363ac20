using System.Collections;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// A dropped reward: coins, blue spare parts, oxygen or hit points. The ship collects it by touching it
/// (its magnet pulls rewards in, recognising them by a name that begins with "Rewards"). A reward that is
/// not collected blinks in its last 3 seconds and vanishes after 10, and its capped kind may drop again.
/// </summary>
internal sealed class Rewards : SceneComponent
{
    /// <summary>Effect played on collection, on its own child object.</summary>
    public ParticleEffect? _Particle_Sytem;

    public SpriteRenderer? _Sprite__Coins;

    public SpriteRenderer? _Sprite__Spare_Parts;

    public SpriteRenderer? _Sprite__Oxygen;

    public SpriteRenderer? _Sprite__Hit_Points;

    /// <summary>The kind, set when the reward is placed.</summary>
    internal Game_Reward_Types _Reward_Type = Game_Reward_Types.None;

    /// <summary>The amount credited on collection, set when the reward is placed (a whole number).</summary>
    internal float _Reward_Amount;

    /// <summary>The manager that placed the reward; it receives the amount.</summary>
    internal SceneManager? _Scene_Manager;

    /// <summary>The reward has been collected or has expired; nothing more is credited.</summary>
    private bool _Destroyed;

    /// <summary>Seconds of frame time the reward lies before it vanishes uncollected.</summary>
    private float _Seconds_To_Live = 10;

    private float _Hit_Flash_Counter;

    /// <summary>Shows the look of the reward's kind and hides the other three.</summary>
    public void Update_UI()
    {
        _Sprite__Coins?.Object.SetActive(false);
        _Sprite__Spare_Parts?.Object.SetActive(false);
        _Sprite__Oxygen?.Object.SetActive(false);
        _Sprite__Hit_Points?.Object.SetActive(false);
        var look = _Reward_Type switch
        {
            Game_Reward_Types.Coins => _Sprite__Coins,
            Game_Reward_Types.Spare_Parts__Blue => _Sprite__Spare_Parts,
            Game_Reward_Types.Hit_Points => _Sprite__Hit_Points,
            Game_Reward_Types.Oxygen => _Sprite__Oxygen,
            _ => null,
        };
        look?.Object.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_Destroyed)
        {
            return;
        }

        _Seconds_To_Live -= Time.DeltaTime;
        if (_Seconds_To_Live <= 0)
        {
            Expire();
        }
    }

    /// <summary>The warning blink: faster as the end comes closer (every 10, 5, then 3 physics steps).</summary>
    protected override void OnPhysicsStep()
    {
        if (_Destroyed || _Seconds_To_Live > 3)
        {
            return;
        }

        _Hit_Flash_Counter += 1;
        var steps_per_toggle = _Seconds_To_Live <= 1 ? 3 : _Seconds_To_Live <= 2 ? 5 : 10;
        if (_Hit_Flash_Counter >= steps_per_toggle)
        {
            var renderer = GetComponentInChildren<Renderer>();
            if (renderer is not null)
            {
                renderer.Visible = !renderer.Visible;
            }

            _Hit_Flash_Counter = 0;
        }
    }

    /// <summary>
    /// Only while the game is played, as at the goal: a win saves the game's takings at once, and a reward the
    /// ship meets after it, even in the same physics step, would be counted on screen but never saved.
    /// </summary>
    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Tag == "Player" && (_Scene_Manager is null || _Scene_Manager.Current_Game__Game_Status == GameStatuses.Playing))
        {
            Get_Reward();
        }
    }

    internal void Get_Reward()
    {
        if (_Destroyed)
        {
            return;
        }

        _Destroyed = true;
        var delay = 0f;
        if (_Particle_Sytem is not null)
        {
            Hide_Children(ignore_particle_system: true);
            delay = _Particle_Sytem.StartLifetime;
            _Particle_Sytem.Play();
        }

        Credit();
        StartRoutine(Destroy_Object(Object, delay));
    }

    private void Credit()
    {
        if (_Scene_Manager is null)
        {
            return;
        }

        var amount = (int)_Reward_Amount;
        switch (_Reward_Type)
        {
            case Game_Reward_Types.Coins:
                _Scene_Manager.Current_Game__Collected_Coins += amount;
                break;
            case Game_Reward_Types.Spare_Parts__Blue:
                _Scene_Manager.Current_Game__Collected_Spare_Parts__Blue += amount;
                break;
            case Game_Reward_Types.Hit_Points:
                _Scene_Manager.Current_Game__Player__Hit_Points += amount;
                break;
            case Game_Reward_Types.Oxygen:
                _Scene_Manager.Current_Game__Player__Oxygen = Math.Clamp(
                    _Scene_Manager.Current_Game__Player__Oxygen + amount,
                    0,
                    _Scene_Manager.Current_Game__Player__Oxygen_Max);
                break;
        }
    }

    /// <summary>An uncollected reward goes without credit, and its kind's drop counter gives the drop back.</summary>
    private void Expire()
    {
        _Destroyed = true;
        if (_Scene_Manager is not null)
        {
            switch (_Reward_Type)
            {
                case Game_Reward_Types.Spare_Parts__Blue:
                    _Scene_Manager.Current_Game__Rewards__Spare_Parts__Blue__Received -= 1;
                    break;
                case Game_Reward_Types.Hit_Points:
                    _Scene_Manager.Current_Game__Rewards__Hit_Points__Received -= 1;
                    break;
                case Game_Reward_Types.Oxygen:
                    _Scene_Manager.Current_Game__Rewards__Oxygen__Received -= 1;
                    break;
            }
        }

        StartRoutine(Destroy_Object(Object, 0));
    }

    /// <summary>
    /// Hides every direct child but the effect's own object, and disables the reward's own colliders, so
    /// neither the ship nor the magnet touches it again. The effect's object is always spared, whatever
    /// <paramref name="ignore_particle_system"/> says: the effect plays on it while the reward goes.
    /// </summary>
    internal void Hide_Children(bool ignore_particle_system)
    {
        var effect_object = _Particle_Sytem?.Object;
        foreach (var child in Transform.Children.ToList())
        {
            if (child.Object != effect_object)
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
