using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Models;
using Talmiro.BaseObjects;
using Talmiro.Misc.Math;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The ship's exhaust, below the ship: every physics step in which the ship moves it fires particles from
/// its pipes, backwards against the movement vector with up to <see cref="Globals.Exhaust__Random_Angle_Max"/>
/// degrees of spread. Each one-second window of movement fires <c>_Particles_Per_Second</c> particles per
/// pipe, spread evenly over its steps; time without movement does not count.
/// </summary>
internal sealed class Exhaust_System : SceneComponent
{
    /// <summary>The particle template to clone.</summary>
    public Exhaust_Particle? _Prefabs__Exhaust_Particle;

    /// <summary>The pipe of a one-pipe ship.</summary>
    public SceneObject? _Pipes__01__Pipe_01;

    public SceneObject? _Pipes__02__Pipe_01;

    public SceneObject? _Pipes__02__Pipe_02;

    public SceneObject? _Pipes__03__Pipe_01;

    public SceneObject? _Pipes__03__Pipe_02;

    public SceneObject? _Pipes__03__Pipe_03;

    /// <summary>Which pipe group fires: 1, 2 or 3; any other value fires nothing.</summary>
    private int _Number_Of_Pipes;

    /// <summary>Particles per pipe per second of movement.</summary>
    private int _Particles_Per_Second;

    private float _Particles_Power;

    /// <summary>Particles fired per pipe in the current one-second window.</summary>
    private int _Particles__Fired_This_Second;

    /// <summary>Movement time accumulated in the current window, in seconds.</summary>
    private float _Particles__Fired_Delta;

    /// <summary>Colour texts per pipe group; the particles take their looks from their template, not from these.</summary>
    private readonly Exhaust_Themes _Theme = new();

    /// <summary>Takes the exhaust values of the ship; the particle speed is shared through <see cref="Globals.Player_Exhaust_Speed"/>.</summary>
    public void Initialize(Spacecraft spacecraft)
    {
        ArgumentNullException.ThrowIfNull(spacecraft);
        if (spacecraft.Type == Spacecrafts.Default)
        {
            _Number_Of_Pipes = 1;
        }
        else
        {
            Log.Info("Spacecraft not found");
        }

        _Particles_Per_Second = Math.Min(spacecraft.Get__Exhaust__Particles_Per_Second(), Highest_Level_Particles_Per_Second());
        _Particles_Power = spacecraft.Get__Exhaust__Power();
        Globals.Player_Exhaust_Speed = spacecraft.Get__Exhaust__Speed();
    }

    /// <summary>
    /// The rate of the highest level the upgrades reach. A record edited beyond it fires at this rate, so no
    /// saved value can make thousands of particles in one step and stall the frame; every level the
    /// toolbox sells fires at its own rate, which is never above this one.
    /// </summary>
    private static int Highest_Level_Particles_Per_Second() =>
        new Spacecraft { Levels__Exhaust__Particles_Per_Second = Upgrades.Highest_Level }.Get__Exhaust__Particles_Per_Second();

    /// <summary>
    /// Fires what the budget owes for <paramref name="delta_time"/> more seconds of movement. A fraction of a
    /// particle carries over to the next step; what is still owed when a window completes is dropped.
    /// </summary>
    public void Exhuast(Vector3 player_normalized_velocity, float player_rotation, float delta_time)
    {
        _Particles__Fired_Delta += delta_time;
        var due = (_Particles__Fired_Delta / (1f / _Particles_Per_Second)) - _Particles__Fired_This_Second;
        if (due > 0)
        {
            var count = (int)due;
            _Particles__Fired_This_Second += count;
            switch (_Number_Of_Pipes)
            {
                case 1:
                    Fire_From(_Pipes__01__Pipe_01, player_normalized_velocity, count);
                    break;
                case 2:
                    Fire_From(_Pipes__02__Pipe_01, player_normalized_velocity, count);
                    Fire_From(_Pipes__02__Pipe_02, player_normalized_velocity, count);
                    break;
                case 3:
                    Fire_From(_Pipes__03__Pipe_01, player_normalized_velocity, count);
                    Fire_From(_Pipes__03__Pipe_02, player_normalized_velocity, count);
                    Fire_From(_Pipes__03__Pipe_03, player_normalized_velocity, count);
                    break;
            }
        }

        if (_Particles__Fired_Delta >= 1)
        {
            _Particles__Fired_This_Second = 0;
            _Particles__Fired_Delta = 0;
        }
    }

    protected override void OnCreate()
    {
        _Theme.Pipe1__Colors = "ff5a00,ffffff";
        _Theme.Pipe2__Colors = "eb4034,#ffffff,#0000eb";
        _Theme.Pipe3__Colors = "eb4034,#ffffff,#0000eb";
    }

    /// <summary>A pipe fires from where it is now; a pipe the content left unset fires nothing.</summary>
    private void Fire_From(SceneObject? pipe, Vector3 velocity, int count)
    {
        if (pipe is not null)
        {
            Exhuast_Pipe(velocity, count, pipe.Transform.Position);
        }
    }

    /// <summary>Fires <paramref name="count"/> particles from <paramref name="pipe_position"/>, a world position.</summary>
    private void Exhuast_Pipe(Vector3 velocity, int count, Vector3 pipe_position)
    {
        if (count < 1 || _Prefabs__Exhaust_Particle is null)
        {
            return;
        }

        var source = new Vector2(pipe_position.X, pipe_position.Y);
        var back = new Vector2(pipe_position.X - velocity.X, pipe_position.Y - velocity.Y);
        for (var i = 0; i < count; i++)
        {
            var angle = Chance.Range(-Globals.Exhaust__Random_Angle_Max, Globals.Exhaust__Random_Angle_Max);
            var turned = Angles.Rotate_Cartesian_In_Degrees(back, source, angle);
            var direction = Vector3.Normalize(new Vector3(turned.X - source.X, turned.Y - source.Y, 0));

            var particle = SceneObject.Clone(_Prefabs__Exhaust_Particle);
            particle.Transform.Position = pipe_position;
            var resolution = particle.GetComponent<KX_ResolutionTransform>();
            if (resolution is not null)
            {
                resolution.Set_Initial_Position(pipe_position);
                resolution.Resize_And_Reposition();
            }

            particle.Set_Power(_Particles_Power);
            particle.Set_Type(new Exhaust_Particle_Type_Ratios());
            particle.Set_Color();

            var body = particle.GetComponent<RigidBody2D>();
            if (body is not null)
            {
                var speed = Globals.Player_Exhaust_Speed * (particle._Type == Particle_Types.Grenade ? 0.5f : 1f);
                body.Velocity = new Vector2(direction.X * speed, direction.Y * speed);
            }
        }
    }
}
