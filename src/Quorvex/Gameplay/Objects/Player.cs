using System.Numerics;
using Engine.Device;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;
using Quorvex.Misc;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The player's spacecraft: flies on the joystick's commands, fires the exhaust every physics step while
/// it moves, uses oxygen from its first move on and takes hits from obstacles, after which it blinks and
/// cannot be hit for <see cref="Globals.Player__Delay_Between_Hits"/>. Its live numbers (hit points,
/// oxygen, magnetism, the first-move flag, the lost objects collected) are kept by the scene manager,
/// which the overlay and the rewards read too.
/// </summary>
internal sealed class Player : SceneComponent
{
    /// <summary>Physics steps between two visibility toggles while the ship blinks after a hit.</summary>
    private const float Hit_Flash_Steps = 5;

    /// <summary>Share of the remaining velocity taken away per <see cref="Movement_Stop"/> call.</summary>
    private const float Stop_Easing = 0.1f;

    /// <summary>In development mode only: when true, oxygen is not used up.</summary>
    public bool _Disable_Oxygen;

    /// <summary>Look of the ship while it does not move, on a child object of its own: the look is switched by that object.</summary>
    public SpriteRenderer? _Main_Sprite__Idle;

    /// <summary>Look of the ship while it moves, on a child object of its own like the idle look.</summary>
    public SpriteRenderer? _Main_Sprite__Flying;

    /// <summary>Marker on the ship that shows a picked-up lost object; inactive until the pickup.</summary>
    public SceneObject? _Lost_Object;

    /// <summary>The explosion child, shown when the ship is destroyed.</summary>
    public SceneObject? _Explosion_Animation;

    private Player_Magnetism? _Magnetism;
    private RigidBody2D? _Rigid_Body;

    /// <summary>The last movement vector given to <see cref="Movement_Move"/>, as the joystick made it (not rescaled).</summary>
    private Vector3 _Last_Velocity_Normalized;

    /// <summary>The last heading in degrees given to <see cref="Movement_Move"/>; the exhaust gets it with the vector.</summary>
    private float _Last_Rotation;

    private bool _Is_Moving;
    private bool _Can_Be_Hit = true;

    /// <summary>Physics-step time counted in the current window after a hit.</summary>
    private float _Time_Since_Last_Hit;

    /// <summary>Physics steps counted since the last blink toggle.</summary>
    private float _Hit_Flash_Counter;

    private Exhaust_System? _Exhaust_System;
    private SceneManager? _Scene_Manager;

    /// <summary>Sets the velocity from the movement vector and turns the ship to the heading.</summary>
    public void Movement_Move(Vector3 normalized_velocity, float direction_angle_in_degrees)
    {
        Show_Look(flying: true);
        _Last_Velocity_Normalized = normalized_velocity;
        var speed = Globals.Screen_Dependent__Spaceship__Speed__Base;
        if (_Rigid_Body is not null)
        {
            _Rigid_Body.Velocity = new Vector2(normalized_velocity.X * speed, normalized_velocity.Y * speed);
        }

        var angles = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(angles.X, angles.Y, direction_angle_in_degrees);
        _Last_Rotation = direction_angle_in_degrees;
        _Is_Moving = true;
        if (_Scene_Manager is not null)
        {
            _Scene_Manager.Current_Game__Player__Made_First_Move = true;
        }
    }

    /// <summary>
    /// Eases the velocity towards zero. The joystick calls it every frame without input, so the ship slows
    /// by 0.9 per frame, not per second.
    /// </summary>
    public void Movement_Stop()
    {
        _Is_Moving = false;
        Show_Look(flying: false);
        if (_Rigid_Body is not null)
        {
            var velocity = _Rigid_Body.Velocity;
            _Rigid_Body.Velocity = velocity + (Stop_Easing * (Vector2.Zero - velocity));
        }
    }

    /// <summary>Takes <paramref name="power"/> hit points unless the ship is inside its window after a hit.</summary>
    public void Hit(float power)
    {
        if (!_Can_Be_Hit)
        {
            return;
        }

        _Can_Be_Hit = false;
        if (_Scene_Manager is null)
        {
            return;
        }

        _Scene_Manager.Current_Game__Player__Hit_Points -= power;
        if (_Scene_Manager.Current_Game__Player__Hit_Points < 0)
        {
            _Scene_Manager.Current_Game__Player__Hit_Points = 0;
        }
    }

    protected override void OnCreate()
    {
        var game_data = Data.Load_Saved_Data();
        _Scene_Manager = FindFirst<SceneManager>();
        _Rigid_Body = GetComponent<RigidBody2D>();
        _Exhaust_System = GetComponentInChildren<Exhaust_System>();
        _Magnetism = GetComponentInChildren<Player_Magnetism>();

        var spacecraft = game_data.Get__Current_Spacecraft();
        if (_Scene_Manager is not null)
        {
            _Scene_Manager.Current_Game__Player__Magnetism = spacecraft.Get__Magnetism();
            _Scene_Manager.Current_Game__Player__Oxygen = spacecraft.Get__Oxygen();
            _Scene_Manager.Current_Game__Player__Oxygen_Max = spacecraft.Get__Oxygen();
            _Scene_Manager.Current_Game__Player__Hit_Points = spacecraft.Get__Hit_Points();
            if (_Magnetism is not null)
            {
                var m = _Scene_Manager.Current_Game__Player__Magnetism;
                _Magnetism.Transform.LocalScale = new Vector3(m, m, m);
            }
        }

        _Exhaust_System?.Initialize(spacecraft);
        Show_Look(flying: false);
        _Lost_Object?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_Scene_Manager is null || _Scene_Manager.Current_Game__Game_Status != GameStatuses.Playing)
        {
            return;
        }

        var oxygen_switched_off = DeviceServices.DevelopmentMode && _Disable_Oxygen;
        if (_Scene_Manager.Current_Game__Player__Made_First_Move && !oxygen_switched_off)
        {
            _Scene_Manager.Current_Game__Player__Oxygen -= Time.DeltaTime;
        }

        if (_Scene_Manager.Current_Game__Player__Hit_Points <= 0 || _Scene_Manager.Current_Game__Player__Oxygen <= 0)
        {
            _Scene_Manager.Player_Died(this);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_Scene_Manager is null || _Scene_Manager.Current_Game__Game_Status != GameStatuses.Playing)
        {
            return;
        }

        if (_Is_Moving)
        {
            _Exhaust_System?.Exhuast(_Last_Velocity_Normalized, _Last_Rotation, Time.DeltaTime);
        }

        if (_Can_Be_Hit)
        {
            return;
        }

        _Hit_Flash_Counter += 1;
        var renderer = GetComponentInChildren<Renderer>();
        if (renderer is null)
        {
            return;
        }

        if (_Hit_Flash_Counter >= Hit_Flash_Steps)
        {
            renderer.Visible = !renderer.Visible;
            _Hit_Flash_Counter = 0;
        }

        _Time_Since_Last_Hit += Time.DeltaTime;
        if (_Time_Since_Last_Hit >= Globals.Player__Delay_Between_Hits)
        {
            _Can_Be_Hit = true;
            _Time_Since_Last_Hit = 0;
            _Hit_Flash_Counter = 0;
            renderer.Visible = true;
        }
    }

    /// <summary>
    /// Picks up a lost object. The hull and the magnet both hear its contacts, and when both meet it within
    /// one frame (a frame of several physics steps) the second contact comes before the destruction at the
    /// frame's end: the object is put away at the first pickup, so one lost object counts once.
    /// </summary>
    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Tag != "Lost Object" || !other.Object.ActiveInHierarchy || _Scene_Manager is null)
        {
            return;
        }

        _Scene_Manager.Current_Game__Collected_Lost_Objects += 1;
        other.Object.SetActive(false);
        other.Object.Destroy();
        _Lost_Object?.SetActive(true);
    }

    /// <summary>
    /// Switches the look by the looks' own objects, never by the visible flag that the blink toggles: the
    /// joystick switches the look every frame, which would otherwise undo each blink before it is drawn.
    /// The blink takes the first renderer on active objects, so it always blinks the look that is shown.
    /// </summary>
    private void Show_Look(bool flying)
    {
        Show(_Main_Sprite__Idle, !flying);
        Show(_Main_Sprite__Flying, flying);
    }

    /// <summary>A look put away drops its blink, so it never comes back hidden after the window has ended.</summary>
    private static void Show(SpriteRenderer? look, bool shown)
    {
        if (look is null)
        {
            return;
        }

        if (!shown)
        {
            look.Visible = true;
        }

        look.Object.SetActive(shown);
    }
}
