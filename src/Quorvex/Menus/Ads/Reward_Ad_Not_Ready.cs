using Engine.Scenes;
using Engine.Timing;

namespace Quorvex.Components;

/// <summary>
/// The short "no video yet" message: shown for one second of frame time after the latest request, so a
/// second tap while it shows keeps it up a second longer. It sits on an active object and shows its
/// <see cref="_Sprite"/>, which the scene starts inactive.
/// </summary>
internal sealed class Reward_Ad_Not_Ready : SceneComponent
{
    public SceneObject? _Sprite;

    private bool _Showing;

    /// <summary>Seconds the message stays after the latest <see cref="Show_Message"/>.</summary>
    private float _Lifespan = 1f;

    private float _Time_Passed;

    internal void Show_Message()
    {
        _Sprite?.SetActive(true);
        _Time_Passed = 0f;
        _Showing = true;
    }

    protected override void OnFrame()
    {
        if (!_Showing)
        {
            return;
        }

        _Time_Passed += Time.DeltaTime;
        if (_Time_Passed >= _Lifespan)
        {
            _Showing = false;
            _Sprite?.SetActive(false);
        }
    }
}
