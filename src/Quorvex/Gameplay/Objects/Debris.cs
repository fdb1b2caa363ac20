using System.Numerics;
using Engine.Rendering;
using Engine.Timing;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>Debris of strength 5: one of its looks at random, spinning slowly about its own y axis.</summary>
internal sealed class Debris : Base__Enemy_Object
{
    /// <summary>The alternative looks, each on its own child object.</summary>
    public SpriteRenderer[] _Sprites = [];

    /// <summary>Bound of the random spin speed, degrees per second either way.</summary>
    private readonly float _Rotation_Degrees_Y_Max = 30;

    private float _Rotation_Degrees_Per_Second;

    protected override void OnCreate()
    {
        _Strength = 5;
        _Damage_Inflicted_On_Touch = 1;
        Show_Random_Sprite();
        _Rotation_Degrees_Per_Second = Chance.Range(-_Rotation_Degrees_Y_Max, _Rotation_Degrees_Y_Max);
    }

    protected override void OnFrame()
    {
        Base_Update();
        if (_Rotation_Degrees_Per_Second != 0)
        {
            Transform.Rotate(Vector3.UnitY, Time.DeltaTime * _Rotation_Degrees_Per_Second);
        }
    }

    internal void Show_Random_Sprite()
    {
        foreach (var child in Transform.Children)
        {
            child.Object.SetActive(false);
        }

        if (_Sprites.Length == 0)
        {
            return;
        }

        var sprite = _Sprites[Chance.Range(0, _Sprites.Length)];
        sprite.Enabled = true;
        sprite.Object.SetActive(true);
    }
}
