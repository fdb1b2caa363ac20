/*
 * Finds the scene manager once at creation, then copies its running coin count into the label
 * every frame.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Scenes.Game.Overlay;

/// <summary>Shows the coins collected in this game.</summary>
internal sealed class Coins : SceneComponent
{
    public TextLabel? _Text__Coins;

    private SceneManager? _Scene_Manager;

    protected override void OnCreate() => _Scene_Manager = FindFirst<SceneManager>();

    protected override void OnFrame()
    {
        if (_Scene_Manager != null && _Text__Coins != null)
        {
            // The invariant culture keeps the number's text the same whatever the device's
            // language.
            _Text__Coins.Text = _Scene_Manager.Current_Game__Collected_Coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
