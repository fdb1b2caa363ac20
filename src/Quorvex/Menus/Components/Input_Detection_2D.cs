using Engine.Scenes;
using Talmiro.BaseObjects;

namespace Quorvex.Components;

/// <summary>
/// The menus' tap detector: the library's tap rule, with every completed tap handed to the tapped
/// object's menu <see cref="Button"/>. An object with only a plain <see cref="KX_Button"/> does nothing here.
/// </summary>
internal sealed class Input_Detection_2D : KX_Input_Detection_2D
{
    /// <summary>In place of the library's creation step, so its creation log line is not written.</summary>
    protected override void OnCreate()
    {
        OnHandleTouchEnded += Handle_Touch_Ended;
        Initialize();
    }

    private void Handle_Touch_Ended(object? sender, SceneObject tapped_object) =>
        tapped_object.GetComponent<Button>()?.Handle_Function();
}
