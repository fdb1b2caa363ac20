using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Misc;

namespace Quorvex.Components;

/// <summary>
/// The prize wheel. Idle, it shows one of three displays each frame, read afresh from the preference store:
/// the spin button while a spin is allowed, else the watch-ad button, or during the wait after the last
/// completed rewarded video a countdown. A spin turns the wheel clockwise at a drawn strength that falls
/// linearly to 0 over a drawn time; then the segment under the pointer pays into the saved inventory.
/// </summary>
internal sealed class Wheel_Of_Fortune : SceneComponent
{
    /// <summary>Starting speeds in whole degrees per second, the upper bound excluded.</summary>
    private const int Spin_Strength__Min = 720;
    private const int Spin_Strength__Max_Exclusive = 1080;

    /// <summary>Slow-down times in whole seconds, the upper bound excluded: 4 or 5.</summary>
    private const int Time_To_Spin__Min = 4;
    private const int Time_To_Spin__Max_Exclusive = 6;

    /// <summary>Degrees per second times the slow-down factor while a wheel without a pointer searches in vain.</summary>
    private const float Search_Speed = 10f;

    /// <summary>Search frames after which a spin that found nothing gives up.</summary>
    private const int Reward_Find_Attempts__Max = 360;

    public Reward_Popup? _Reward_Popup;

    /// <summary>The object that turns; the segments are among its descendants.</summary>
    public SceneObject? _Wheel;

    /// <summary>Without a pointer no prize can be found, and a spin ends only after the whole search.</summary>
    public Wheel_Of_Fortune__Arrow_Point? _Arrow_Point;

    public SceneObject? _Button_Spin;

    public SceneObject? _Button_Watch_Ad;

    /// <summary>Shown instead of the watch-ad button while the wait after the last video runs.</summary>
    public SceneObject? _Button_Watch_Ad_Timer;

    public TextLabel? _Text__Reward_Ad_Timer;

    /// <summary>An authored switch the wheel does not read: the rewarded video is always offered.</summary>
    public bool _Allow_Reward_Video;

    private float _Spin_Strength;
    private float _Time_Spinning;
    private float _Time_To_Spin;
    private bool _Spinning;
    private int _Reward_Find_Attempts;
    private bool _Find_Reward;
    private Wheel_Of_Fortune__Reward? _Reward;

    /// <summary>Degrees per second at the start of the current or last spin.</summary>
    internal float Spin_Strength => _Spin_Strength;

    /// <summary>Seconds of the current or last spin's slow-down.</summary>
    internal float Time_To_Spin => _Time_To_Spin;

    internal bool Spinning => _Spinning;

    /// <summary>
    /// Starts a spin; ignored while one is under way. It does not look at the can-spin flag: only the spin
    /// button's visibility offers it.
    /// </summary>
    public void Spin()
    {
        if (_Spinning)
        {
            return;
        }

        Talmiro.Globals.Inputs__Pause_Inputs = true;
        Preferences.Wheel_Of_Fortune__Last_Spin = Clock.UtcNow;
        Preferences.Wheel_Of_Fortune__Can_Spin = false;
        _Spin_Strength = Chance.Range(Spin_Strength__Min, Spin_Strength__Max_Exclusive);
        _Time_To_Spin = Chance.Range(Time_To_Spin__Min, Time_To_Spin__Max_Exclusive);
        _Spinning = true;
        _Find_Reward = false;
        _Time_Spinning = 0f;
        _Reward_Find_Attempts = 0;
        _Reward = null;
        _Button_Spin?.SetActive(false);
        Analytics.Wheel_of_Fortune_Spin();
    }

    protected override void OnCreate()
    {
        _Button_Spin?.SetActive(false);
        _Reward_Popup?.Object.SetActive(false);
        _Button_Watch_Ad?.SetActive(false);
        _Button_Watch_Ad_Timer?.SetActive(false);
        Set_Timer_Text("");
    }

    protected override void OnFrame()
    {
        if (_Spinning)
        {
            Turn();
        }
        else
        {
            Show_Buttons();
        }
    }

    private void Show_Buttons()
    {
        _Button_Spin?.SetActive(false);
        _Button_Watch_Ad?.SetActive(false);
        _Button_Watch_Ad_Timer?.SetActive(false);
        Set_Timer_Text("");

        if (Preferences.Wheel_Of_Fortune__Can_Spin)
        {
            _Button_Spin?.SetActive(true);
        }
        else
        {
            var last = Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed;
            var wait = Globals.Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries;
            var now = Clock.UtcNow;
            var elapsed = (now - last).TotalSeconds;

            // A last video later than now means the clock was set back (or was ahead when the time was
            // stamped). Counting down from such a time would hold the video back for as long as the clock is
            // off, possibly for good, so it counts as long past.
            if (elapsed > wait || elapsed < 0)
            {
                _Button_Watch_Ad?.SetActive(true);
            }
            else
            {
                _Button_Watch_Ad_Timer?.SetActive(true);
                Set_Timer_Text(Countdown_Text(last.AddSeconds(wait) - now));
            }
        }

        Talmiro.Globals.Inputs__Pause_Inputs = false;
    }

    private void Turn()
    {
        float speed;
        if (_Find_Reward)
        {
            _Reward_Find_Attempts++;
            Find_Reward();
            if (_Reward is null)
            {
                speed = Search_Speed;
            }
            else
            {
                speed = 0f;
                _Spinning = false;
            }
        }
        else
        {
            speed = _Spin_Strength;
        }

        // Past the slow-down time the factor turns negative: a wheel still searching creeps backwards.
        var factor = (_Time_To_Spin - _Time_Spinning) / _Time_To_Spin;
        _Wheel?.Transform.Rotate(Vector3.UnitZ, -(speed * Time.DeltaTime * factor));

        _Time_Spinning += Time.DeltaTime;
        if (_Time_Spinning >= _Time_To_Spin)
        {
            _Find_Reward = true;
        }

        if (_Reward_Find_Attempts >= Reward_Find_Attempts__Max)
        {
            Log.Info("Reward Not Found");
            _Spinning = false;
        }
    }

    private void Find_Reward()
    {
        if (_Arrow_Point is null)
        {
            return;
        }

        _Spinning = false;
        _Reward = _Arrow_Point.Get_Reward();
        Receive_Reward();
    }

    private void Receive_Reward()
    {
        if (_Reward is null)
        {
            return;
        }

        if (_Reward_Popup is not null)
        {
            _Reward_Popup.Object.SetActive(true);
            _Reward_Popup.Show_Popup(_Reward._Wheel_Of_Fortune__Reward_Type, _Reward._Wheel_Of_Fortune__Reward_Level);
        }

        var saved_data = Data.Load_Saved_Data();
        saved_data.Inventory.Coins = Balances.Add(saved_data.Inventory.Coins, _Reward._Coins);
        saved_data.Inventory.Spare_Parts__Blue = Balances.Add(saved_data.Inventory.Spare_Parts__Blue, _Reward._Spare_Parts__Blue);
        saved_data.Inventory.Gems += _Reward._Gems;
        Data.Save_Data(saved_data);

        FindFirst<Home_Top>()?.Update_Overlay(saved_data);
    }

    /// <summary>Minutes (whole hours dropped), a colon, and the seconds with a leading zero below 10: 4:05.</summary>
    private static string Countdown_Text(TimeSpan remaining) =>
        remaining.Minutes.ToString(CultureInfo.InvariantCulture) + ":" +
        (remaining.Seconds <= 9 ? "0" : "") + remaining.Seconds.ToString(CultureInfo.InvariantCulture);

    private void Set_Timer_Text(string text)
    {
        if (_Text__Reward_Ad_Timer is not null)
        {
            _Text__Reward_Ad_Timer.Text = text;
        }
    }
}
