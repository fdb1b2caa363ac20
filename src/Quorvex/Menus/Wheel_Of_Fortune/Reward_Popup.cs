using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;

namespace Quorvex.Components;

/// <summary>
/// Shows the picture of the prize a spin paid, for three seconds of frame time, then hides its own object.
/// One picture per paying kind and grade; gold spare parts have none.
/// </summary>
internal sealed class Reward_Popup : SceneComponent
{
    public SceneObject? _Reward__Coins_Bronze;

    public SceneObject? _Reward__Coins_Silver;

    public SceneObject? _Reward__Coins_Gold;

    public SceneObject? _Reward__Spare_Parts_Bronze;

    public SceneObject? _Reward__Spare_Parts_Silver;

    private bool _Popup_Visible;

    /// <summary>Seconds the popup stays up after each <see cref="Show_Popup"/>.</summary>
    private float _Time_To_Live = 3f;

    private float _Time_Alive;

    /// <summary>Shows the one picture of the prize (none for a kind and grade without a picture) and restarts the three seconds.</summary>
    internal void Show_Popup(Wheel_Of_Fortune__Reward_Types reward_type, Wheel_Of_Fortune__Reward_Levels reward_level)
    {
        Hide_All_Popups();
        var picture = (reward_type, reward_level) switch
        {
            (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold) => _Reward__Coins_Gold,
            (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Silver) => _Reward__Coins_Silver,
            (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Bronze) => _Reward__Coins_Bronze,
            (Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Silver) => _Reward__Spare_Parts_Silver,
            (Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Bronze) => _Reward__Spare_Parts_Bronze,
            _ => null,
        };
        picture?.SetActive(true);
        _Time_Alive = 0f;
        _Popup_Visible = true;
    }

    protected override void OnCreate() => Hide_All_Popups();

    protected override void OnFrame()
    {
        if (!_Popup_Visible)
        {
            return;
        }

        _Time_Alive += Time.DeltaTime;
        if (_Time_Alive >= _Time_To_Live)
        {
            _Popup_Visible = false;
            Object.SetActive(false);
        }
    }

    private void Hide_All_Popups()
    {
        _Reward__Coins_Bronze?.SetActive(false);
        _Reward__Coins_Silver?.SetActive(false);
        _Reward__Coins_Gold?.SetActive(false);
        _Reward__Spare_Parts_Bronze?.SetActive(false);
        _Reward__Spare_Parts_Silver?.SetActive(false);
    }
}
