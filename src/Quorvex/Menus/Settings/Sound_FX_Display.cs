using Engine.Scenes;

namespace Quorvex.Scenes.Settings;

/// <summary>
/// Shows the sound-effects switch's state beside it. It reads the stored flag every frame because the
/// settings manager refreshes only the music display after a toggle.
/// </summary>
internal sealed class Sound_FX_Display : SceneComponent
{
    public SceneObject? _Sound_FX_Enabled;

    public SceneObject? _Sound_FX_Disabled;

    protected override void OnStart() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        var sound_fx = Misc.Preferences.Sound_FX;
        _Sound_FX_Enabled?.SetActive(sound_fx);
        _Sound_FX_Disabled?.SetActive(!sound_fx);
    }
}
