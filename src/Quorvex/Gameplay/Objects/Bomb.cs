using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Quorvex.Enums;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// A bomb: exhaust particles wear it down through its own trigger rule, and at strength 0 it explodes
/// once, emptying every bubble and removing every block within 540 units. It drops no reward itself and
/// does not set off other bombs.
/// </summary>
internal sealed class Bomb : Base__Enemy_Object
{
    /// <summary>The bomb's look.</summary>
    public SpriteRenderer? _Sprites__Bomb_01;

    /// <summary>Reach of the explosion in world units; not scaled by the screen size.</summary>
    private readonly float _Explosive_Radius = 540;

    /// <summary>The placement type the object was initialized with.</summary>
    private Game_Object_Types _Game_Oject_Type = Game_Object_Types.None;

    /// <summary>Arms a new bomb of <see cref="Game_Object_Types.Bomb__001"/>; any other type keeps the template's values and stays hidden.</summary>
    public void Initialize(Game_Object_Types game_object_type)
    {
        _Game_Oject_Type = game_object_type;
        if (game_object_type == Game_Object_Types.Bomb__001)
        {
            _Strength = 5;
            _Explosive_Power = 10000;
        }
        else
        {
            Log.Error(Logger.Msg("Bomb: Type Not Found: " + game_object_type));
        }

        Set_Sprite();
    }

    /// <summary>The detonation check; taking the power first makes the bomb explode at most once.</summary>
    protected override void OnPhysicsStep()
    {
        if (_Strength <= 0 && _Explosive_Power > 0)
        {
            var power = _Explosive_Power;
            _Explosive_Power = 0;
            Explode(power);
        }
    }

    /// <summary>The bomb's exhaust rule: a particle lowers its strength by the particle's power.</summary>
    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Tag != "Exhaust Particle")
        {
            return;
        }

        var particle = other.Object.GetComponent<Exhaust_Particle>();
        if (particle is not null)
        {
            _Strength -= particle._Power;
        }
    }

    internal void Set_Sprite()
    {
        if (_Sprites__Bomb_01 is not null)
        {
            _Sprites__Bomb_01.Visible = _Game_Oject_Type == Game_Object_Types.Bomb__001;
        }
    }

    internal void Explode(float power)
    {
        // Invariant, like the counters: the line reads the same on every device.
        Log.Info(Logger.Msg("Bomb: Explode: " + _Strength.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _Explosive_Power = 0;
        var position = Transform.Position;
        foreach (var collider in Queries2D.OverlapCircleAll(new(position.X, position.Y), _Explosive_Radius))
        {
            var bubble = collider.Object.GetComponent<Bubble>();
            if (bubble is not null)
            {
                bubble.Hit(power);
            }
            else
            {
                var block = collider.Object.GetComponent<Block>();
                if (block is not null)
                {
                    block._Destroy_Me = true;
                }
            }
        }

        _Destroy_Me = true;
    }
}
