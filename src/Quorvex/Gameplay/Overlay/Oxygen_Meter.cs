using System.Numerics;
using Engine.Scenes;

namespace Quorvex.Scenes.Game.Overlay;

/// <summary>Shows the oxygen left as the width of a bar: its authored width at full oxygen, none when it is gone.</summary>
internal sealed class Oxygen_Meter : SceneComponent
{
    /// <summary>The bar; its authored local scale is the full bar.</summary>
    public SceneObject? _Meter;

    private Vector3 _Initial_Scale;

    private SceneManager? _Scene_Manager;

    protected override void OnCreate()
    {
        _Scene_Manager = FindFirst<SceneManager>();
        if (_Meter != null)
        {
            _Initial_Scale = _Meter.Transform.LocalScale;
        }
    }

    protected override void OnFrame()
    {
        // Before a ship has set its capacity the share has no meaning; the bar keeps its width.
        if (_Scene_Manager == null || _Meter == null || _Scene_Manager.Current_Game__Player__Oxygen_Max <= 0)
        {
            return;
        }

        float share = _Scene_Manager.Current_Game__Player__Oxygen / _Scene_Manager.Current_Game__Player__Oxygen_Max;
        _Meter.Transform.LocalScale = _Initial_Scale with { X = share * _Initial_Scale.X };
    }
}
