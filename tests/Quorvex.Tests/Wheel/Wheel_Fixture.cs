using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Ads;
using Quorvex.Components;
using Quorvex.Enums;
using Quorvex.Testing;

namespace Quorvex.Tests.Wheel;

/// <summary>
/// A bare wheel scene for the rules of the wheel and the rewarded video: the components wired as content
/// wires them, without looks. A pointer is optional; the wheel never turns a segment onto it here, so a
/// test that needs a prize delivers the contact through <see cref="Touch_Pointer(Wheel_Of_Fortune__Reward_Types, Wheel_Of_Fortune__Reward_Levels)"/>.
/// </summary>
internal sealed class Wheel_Fixture : IDisposable
{
    private const string Scene_Name = "Wheel test";

    private Wheel_Fixture(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Wheel_Of_Fortune Wheel { get; private set; } = null!;

    public SceneObject Wheel_Object { get; private set; } = null!;

    public Wheel_Of_Fortune__Arrow_Point? Pointer { get; private set; }

    public SceneObject Spin_Button { get; private set; } = null!;

    public SceneObject Watch_Ad_Button { get; private set; } = null!;

    public SceneObject Timer_Button { get; private set; } = null!;

    public TextLabel Timer_Text { get; private set; } = null!;

    public Reward_Popup Popup { get; private set; } = null!;

    public Dictionary<(Wheel_Of_Fortune__Reward_Types, Wheel_Of_Fortune__Reward_Levels), SceneObject> Pictures { get; } = [];

    public Reward Video { get; private set; } = null!;

    public SceneObject Not_Ready_Sprite { get; private set; } = null!;

    /// <summary>Starts a host, lets the test set it up, then loads the wheel scene.</summary>
    public static Wheel_Fixture Start(bool with_pointer = true, Action<HeadlessHost>? before_load = null, int seed = 1)
    {
        Reset_Process_State();
        var fixture = new Wheel_Fixture(FirstRun.Start(new HeadlessOptions { Seed = seed }));
        before_load?.Invoke(fixture.Host);
        SceneCatalog.Register(Scene_Name, () => fixture.Build(with_pointer));
        fixture.Host.LoadScene(Scene_Name);
        return fixture;
    }

    /// <summary>The wheel's and the ads' process-wide values as a fresh process has them.</summary>
    public static void Reset_Process_State()
    {
        Globals.Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries = 300;
        Talmiro.Globals.Inputs__Pause_Inputs = false;
        Talmiro.Globals.Inputs__Delay_Inputs = 0;
    }

    /// <summary>A time as the preference store keeps it: to whole seconds.</summary>
    public static DateTime Whole_Seconds(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>Delivers the contact the physics world reports when a segment's collider begins to touch the pointer's trigger.</summary>
    public void Touch_Pointer(Wheel_Of_Fortune__Reward_Types type, Wheel_Of_Fortune__Reward_Levels level)
    {
        var segment = SceneComponent.FindAll<Wheel_Of_Fortune__Reward>()
            .Single(s => s._Wheel_Of_Fortune__Reward_Type == type && s._Wheel_Of_Fortune__Reward_Level == level);
        Touch_Pointer(segment.Object.GetComponent<BoxCollider2D>()!);
    }

    public void Touch_Pointer(Collider2D other) => Pointer!.CallTriggerBegin(other);

    /// <summary>The wheel's turn about z so far, in degrees, counter-clockwise positive, in (-180, 180].</summary>
    public float Wheel_Angle()
    {
        var z = Wheel_Object.Transform.EulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    public void Dispose()
    {
        Host.Dispose();
        Reset_Process_State();
    }

    private void Build(bool with_pointer)
    {
        _ = new SceneObject("Manager").AddComponent<Scenes.Wheel_Of_Fortune.SceneManager>();

        Wheel_Object = new SceneObject("Wheel");
        (Wheel_Of_Fortune__Reward_Types, Wheel_Of_Fortune__Reward_Levels)[] segments =
        [
            (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Bronze),
            (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Silver),
            (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Gold),
            (Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Bronze),
            (Wheel_Of_Fortune__Reward_Types.Spare_Parts__Blue, Wheel_Of_Fortune__Reward_Levels.Silver),
        ];
        foreach (var (type, level) in segments)
        {
            var segment = new SceneObject($"Segment {type} {level}", Wheel_Object);
            segment.AddComponent<Wheel_Of_Fortune__Reward>(s =>
            {
                s._Wheel_Of_Fortune__Reward_Type = type;
                s._Wheel_Of_Fortune__Reward_Level = level;
            });
            segment.AddComponent<BoxCollider2D>();
        }

        Pointer = with_pointer ? new SceneObject("Pointer").AddComponent<Wheel_Of_Fortune__Arrow_Point>() : null;

        var popup_object = new SceneObject("Popup");
        foreach (var segment in segments)
        {
            Pictures[segment] = new SceneObject($"Picture {segment}", popup_object);
        }

        Popup = popup_object.AddComponent<Reward_Popup>(p =>
        {
            p._Reward__Coins_Bronze = Pictures[segments[0]];
            p._Reward__Coins_Silver = Pictures[segments[1]];
            p._Reward__Coins_Gold = Pictures[segments[2]];
            p._Reward__Spare_Parts_Bronze = Pictures[segments[3]];
            p._Reward__Spare_Parts_Silver = Pictures[segments[4]];
        });

        Spin_Button = new SceneObject("Spin");
        Watch_Ad_Button = new SceneObject("Watch ad");
        Timer_Button = new SceneObject("Timer");
        Timer_Text = new SceneObject("Timer text", Timer_Button).AddComponent<TextLabel>();

        Wheel = new SceneObject("Wheel of fortune").AddComponent<Wheel_Of_Fortune>(w =>
        {
            w._Reward_Popup = Popup;
            w._Wheel = Wheel_Object;
            w._Arrow_Point = Pointer;
            w._Button_Spin = Spin_Button;
            w._Button_Watch_Ad = Watch_Ad_Button;
            w._Button_Watch_Ad_Timer = Timer_Button;
            w._Text__Reward_Ad_Timer = Timer_Text;
        });

        Video = new SceneObject("Rewarded video").AddComponent<Reward>(r => r._Android_Ad_Id = "test-rewarded-unit");

        var message = new SceneObject("Not ready");
        Not_Ready_Sprite = new SceneObject("Not ready picture", message);
        Not_Ready_Sprite.SetActive(false);
        message.AddComponent<Reward_Ad_Not_Ready>(m => m._Sprite = Not_Ready_Sprite);
    }
}
