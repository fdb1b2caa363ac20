using System.Numerics;
using Engine.Scenes;
using Quorvex.Ads;
using Quorvex.Components;
using Quorvex.Content.Scenes.Home;
using Quorvex.Enums;
using Wheel = Quorvex.Components.Wheel_Of_Fortune;
using Wheel_Manager = Quorvex.Scenes.Wheel_Of_Fortune.SceneManager;

namespace Quorvex.Content.Scenes.Wheel_Of_Fortune;

/// <summary>
/// "Wheel_Of_Fortune": the prize wheel under its pointer, the spin, watch-ad and countdown buttons in one
/// place below it (the wheel shows one at a time), the prize popup, the rewarded video with its not-ready
/// message, the balance, the way back home and the bottom navigation.
/// </summary>
internal static class WheelOfFortuneScene
{
    public const string Name = "Wheel_Of_Fortune";

    private const float TitleY = 700f;
    private const float WheelY = 170f;
    private const float ButtonsY = -350f;
    private const float NotReadyY = -500f;

    public static void Build()
    {
        MenuKit.Stage();
        new SceneObject("Scene Manager").AddComponent<Wheel_Manager>();
        MenuKit.BackButton(HomeScene.Name);
        MenuKit.Balance();
        MenuKit.Label("Title", "WHEEL OF FORTUNE", new Vector3(0f, TitleY, 0f), 84f, MenuPalette.Text);

        var (wheel, pointer) = WheelBuilder.Build(new Vector3(0f, WheelY, 1f));
        var popup = WheelPopupBuilder.Build(new Vector3(0f, WheelY, MenuKit.PopupZ));

        var spin = MenuKit.Button("Button Spin", MenuLooks.BigButton, new Vector3(0f, ButtonsY, MenuKit.ButtonZ), "SPIN", function: Button_Functions.Wheel_Of_Fortune_Spin, captionSize: 84f);
        var watch_ad = MenuKit.Button("Button Watch Ad", MenuLooks.Button, new Vector3(0f, ButtonsY, MenuKit.ButtonZ), "WATCH A VIDEO TO SPIN", function: Button_Functions.Wheel_Of_Fortune_Watch_Ad, captionSize: 44f);
        var timer = MenuKit.Picture("Button Watch Ad Timer", WheelLooks.TimerPlate, new Vector3(0f, ButtonsY, MenuKit.ButtonZ), order: 5);
        MenuKit.Label("Timer Caption", "NEXT VIDEO IN", new Vector3(0f, 28f, -0.1f), 36f, MenuPalette.TextMuted, timer.Object, order: 6);
        var countdown = MenuKit.Label("Text Reward Ad Timer", "", new Vector3(0f, -22f, -0.1f), 56f, MenuPalette.Cyan, timer.Object, order: 6);

        new SceneObject("Wheel Of Fortune").AddComponent<Wheel>(w =>
        {
            w._Reward_Popup = popup;
            w._Wheel = wheel;
            w._Arrow_Point = pointer;
            w._Button_Spin = spin.Object;
            w._Button_Watch_Ad = watch_ad.Object;
            w._Button_Watch_Ad_Timer = timer.Object;
            w._Text__Reward_Ad_Timer = countdown;
            w._Allow_Reward_Video = true;
        });

        new SceneObject("Reward Ad").AddComponent<Reward>(r => r._Android_Ad_Id = AdUnits.RewardedVideo);
        Not_Ready_Message();

        MenuKit.BottomNavigation(Name);
    }

    /// <summary>The message sits on an active object, so the video finds it by class while its picture is hidden.</summary>
    private static void Not_Ready_Message()
    {
        var holder = new SceneObject("Reward Ad Not Ready");
        holder.Transform.LocalPosition = new Vector3(0f, NotReadyY, MenuKit.ButtonZ);
        MenuKit.Adapt(holder);
        var plate = MenuKit.Picture("Not Ready Message", WheelLooks.NotReadyPlate, Vector3.Zero, holder, order: 20);
        MenuKit.Label("Not Ready Text", "THE VIDEO IS NOT READY YET", new Vector3(0f, 2f, -0.1f), 40f, MenuPalette.Text, plate.Object, order: 21);
        plate.Object.SetActive(false);
        holder.AddComponent<Reward_Ad_Not_Ready>(m => m._Sprite = plate.Object);
    }

    /// <summary>
    /// The five segments, counter-clockwise from the one under the pointer at rest, ordered so that no two
    /// neighbours share a grade's colour.
    /// </summary>
    internal static readonly (Wheel_Of_Fortune__Reward_Types Type, Wheel_Of_Fortune__Reward_Levels Level)[] Segments =
    [
        (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Bronze),
        (Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Silver),
        (Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Bronze),
        (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Silver),
        (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold),
    ];
}
