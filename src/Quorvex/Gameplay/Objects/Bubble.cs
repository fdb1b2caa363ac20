using Engine.Rendering;
using Quorvex.Enums;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// A bubble of five strengths (2, 4, 6, 8 and 10 for <see cref="Game_Object_Types.Bubble_01_01"/> to
/// <see cref="Game_Object_Types.Bubble_01_05"/>) that shows its current strength by one of five looks,
/// weakest first, and drops one reward draw when it is worn out.
/// </summary>
internal sealed class Bubble : Base__Enemy_Object
{
    public SpriteRenderer? _Sprites__Bubble_01;

    public SpriteRenderer? _Sprites__Bubble_02;

    public SpriteRenderer? _Sprites__Bubble_03;

    public SpriteRenderer? _Sprites__Bubble_04;

    public SpriteRenderer? _Sprites__Bubble_05;

    /// <summary>The placement type the object was initialized with.</summary>
    private Game_Object_Types _Game_Oject_Type = Game_Object_Types.None;

    /// <summary>Gives a new bubble the strength and look of its placement type; other types keep the template's strength.</summary>
    public void Initialize(Game_Object_Types game_object_type)
    {
        _Game_Oject_Type = game_object_type;
        _Damage_Inflicted_On_Touch = 1;
        Hide_Sprites();
        var strength = game_object_type switch
        {
            Game_Object_Types.Bubble_01_01 => 2f,
            Game_Object_Types.Bubble_01_02 => 4f,
            Game_Object_Types.Bubble_01_03 => 6f,
            Game_Object_Types.Bubble_01_04 => 8f,
            Game_Object_Types.Bubble_01_05 => 10f,
            _ => _Strength,
        };
        _Strength = strength;
        Set_Sprite();
    }

    protected override void OnPhysicsStep()
    {
        Set_Sprite();
        Base_FixedUpdate();
    }

    /// <summary>Shows exactly the look of the current strength: up to 2 the first, up to 4 the second, and so on.</summary>
    internal void Set_Sprite()
    {
        var look = _Strength switch
        {
            <= 2 => _Sprites__Bubble_01,
            <= 4 => _Sprites__Bubble_02,
            <= 6 => _Sprites__Bubble_03,
            <= 8 => _Sprites__Bubble_04,
            _ => _Sprites__Bubble_05,
        };

        // Hiding all five and showing one, decided per look: a look that stays shown is never hidden
        // and shown again in between, which every bubble would otherwise do every step.
        Show(_Sprites__Bubble_01, look == _Sprites__Bubble_01);
        Show(_Sprites__Bubble_02, look == _Sprites__Bubble_02);
        Show(_Sprites__Bubble_03, look == _Sprites__Bubble_03);
        Show(_Sprites__Bubble_04, look == _Sprites__Bubble_04);
        Show(_Sprites__Bubble_05, look == _Sprites__Bubble_05);
    }

    private void Hide_Sprites()
    {
        Show(_Sprites__Bubble_01, false);
        Show(_Sprites__Bubble_02, false);
        Show(_Sprites__Bubble_03, false);
        Show(_Sprites__Bubble_04, false);
        Show(_Sprites__Bubble_05, false);
    }

    private static void Show(SpriteRenderer? sprite, bool visible)
    {
        if (sprite is not null)
        {
            sprite.Visible = visible;
        }
    }
}
