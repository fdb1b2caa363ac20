/*
 * Polls the scene manager's blue spare-part count every frame and writes it to the label, so a
 * collected reward only has to raise the count.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Scenes.Game.Overlay;

/// <summary>Shows the blue spare parts collected in this game.</summary>
internal sealed class Spare_Parts : SceneComponent
{
    public TextLabel? _Text__Spare_Parts;

    private SceneManager? _Scene_Manager;

    protected override void OnCreate() => _Scene_Manager = FindFirst<SceneManager>();

    protected override void OnFrame()
    {
        // With no manager or no label, the frame changes nothing.
        if (_Scene_Manager != null && _Text__Spare_Parts != null)
        {
            _Text__Spare_Parts.Text = _Scene_Manager.Current_Game__Collected_Spare_Parts__Blue.ToString(CultureInfo.InvariantCulture);
        }
    }
}
