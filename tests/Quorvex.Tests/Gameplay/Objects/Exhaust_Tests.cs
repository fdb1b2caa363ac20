/*
 * Checks the ship's exhaust from its firing rate to what its particles do on contact.
 * Build_Exhaust makes an initialised Exhaust_System on a bare holder object, and the rate, spread
 * and look tests call Exhuast on it with a chosen time step, so no frames need to run. The contact
 * and lifetime tests start from Fire_One instead, call the particle's trigger handler through
 * Touch or directly, and advance the host to see whether the particle is removed. Particles()
 * searches the live scene each time it is called, so its counts cover only particles that still
 * exist.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Enums;
using Quorvex.Models;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay.Objects;

public sealed class Exhaust_Tests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case starts with its
    /// own scene and no leftover particles.
    /// </summary>
    private readonly Game_Objects_Scene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// At ten per second one particle is due every 0.1 s, which is five steps of 0.02 s.
    /// </summary>
    [Fact]
    public void Ten_per_second_at_physics_steps_fire_one_particle_every_fifth_step()
    {
        var exhaust = Build_Exhaust();
        var fired_at = new List<int>();
        var per_window = new List<int>();

        // Fifty steps of 0.02 s add up to a hair under one second in floats, so a window takes 51 steps.
        for (var step = 1; step <= 102; step++)
        {
            var before = Particles().Count;
            exhaust.Exhuast(new Vector3(0, 1, 0), 0, 0.02f);
            // The total can only grow here, because no host frame runs and no particle's lifetime
            // passes. A higher count therefore means that this very step fired.
            if (Particles().Count > before)
            {
                fired_at.Add(step);
            }

            if (step % 51 == 0)
            {
                per_window.Add(Particles().Count);
            }
        }

        Assert.Equal([10, 20], per_window);
        Assert.Equal(20, fired_at.Count);
        // Pairs each firing step with the next one. The gap is nominally 5, and one step either
        // way is allowed because the summed float steps can reach the threshold a step early or
        // late.
        Assert.All(fired_at.Zip(fired_at.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 4, 6));
    }

    /// <summary>
    /// 0.25 s at ten per second is worth 2.5 particles: two fire and 0.5 is kept. The second call
    /// makes 0.5 + 2.5 = 3, so the total becomes 5; dropping the remainder would give 4.
    /// </summary>
    [Fact]
    public void A_quarter_second_step_fires_two_at_once_and_carries_the_half_over()
    {
        var exhaust = Build_Exhaust();

        exhaust.Exhuast(new Vector3(0, 1, 0), 0, 0.25f);
        Assert.Equal(2, Particles().Count);

        exhaust.Exhuast(new Vector3(0, 1, 0), 0, 0.25f);
        Assert.Equal(5, Particles().Count);
    }

    [Fact]
    public void Every_particle_flies_backwards_within_five_degrees_at_the_exhaust_speed()
    {
        var exhaust = Build_Exhaust();
        // The exhaust is given the raw (0.5, 0.5, 0), whose length is about 0.707, while the speed
        // check expects the full exhaust speed. Particle speed must therefore not depend on the
        // length of the direction.
        var forward = Vector2.Normalize(new Vector2(0.5f, 0.5f));

        for (var i = 0; i < 20; i++)
        {
            exhaust.Exhuast(new Vector3(0.5f, 0.5f, 0), -45, 0.25f);
        }

        var angles = Particles().Select(p =>
        {
            var velocity = p.Object.GetComponent<RigidBody2D>()!.Velocity;
            Assert.Equal(Globals.Player_Exhaust_Speed, velocity.Length(), 1);
            var backward = -forward;
            var cross = (backward.X * velocity.Y) - (backward.Y * velocity.X);
            // Signed angle from straight backward to the velocity, in degrees. A particle flying
            // exactly backward has cross 0 and a positive dot, giving 0; the sign tells the two
            // sides apart.
            return MathF.Atan2(cross, Vector2.Dot(backward, velocity)) * 180 / MathF.PI;
        }).ToList();

        // Twenty calls of 2.5 particles make about 50, enough to judge the spread.
        Assert.True(angles.Count >= 40);
        Assert.All(angles, a => Assert.InRange(a, -5.001f, 5.001f));
        // The range check alone would accept particles that all fly straight back or lean to one
        // side, so each side must also have one beyond half the limit.
        Assert.Contains(angles, a => a > 2.5f);
        Assert.Contains(angles, a => a < -2.5f);
    }

    [Fact]
    public void Each_particle_shows_exactly_one_of_its_two_looks()
    {
        var exhaust = Build_Exhaust();
        for (var i = 0; i < 10; i++)
        {
            exhaust.Exhuast(new Vector3(0, 1, 0), 0, 0.25f);
        }

        var first = 0;
        foreach (var particle in Particles())
        {
            var one = particle._Particle__Simple__01!.Object.ActiveSelf;
            var two = particle._Particle__Simple__02!.Object.ActiveSelf;
            Assert.NotEqual(one, two);
            first += one ? 1 : 0;
        }

        // Ten calls make about 25 particles, and each look must appear at least three times, so a
        // choice that is stuck on one look fails.
        Assert.InRange(first, 3, Particles().Count - 3);
    }

    /// <summary>
    /// Two calls are made so that a message logged per call would show up as two entries and fail
    /// Assert.Single.
    /// </summary>
    [Fact]
    public void A_ship_type_other_than_default_logs_once_and_never_fires()
    {
        var exhaust = Build_Exhaust(new Spacecraft { Type = Spacecrafts.None });

        exhaust.Exhuast(new Vector3(0, 1, 0), 0, 0.25f);
        exhaust.Exhuast(new Vector3(0, 1, 0), 0, 0.25f);

        Assert.Single(_scene.Host.Log, e => e.Text == "Spacecraft not found");
        Assert.Empty(Particles());
    }

    /// <summary>
    /// One Movement_Move is enough to keep the ship firing. 1.1 s is about 55 frames of 0.02 s,
    /// past the 51 steps that ten particles need.
    /// </summary>
    [Fact]
    public void A_flying_ship_fires_from_its_pipe_every_physics_step_while_playing()
    {
        var ship = _scene.Build_Ship();

        ship.Movement_Move(new Vector3(0, 1, 0), 0);
        _scene.Host.RunFor(1.1f);

        Assert.Equal(10, Particles().Count);
    }

    [Fact]
    public void A_particle_hands_its_power_to_the_first_enemy_only_and_goes()
    {
        var particle = Fire_One();
        particle.Set_Power(1.5f);
        var first = Obstacle("Enemy", 10);
        var second = Obstacle("Enemy", 10);

        // Both contacts happen before the next frame, while the particle still exists, so the
        // second enemy is spared only if the first contact used up the power: 10 - 1.5 = 8.5 and
        // 10.
        Touch(particle, first);
        Touch(particle, second);
        _scene.Host.Frame();

        Assert.Equal(8.5f, first._Strength);
        Assert.Equal(10, second._Strength);
        Assert.False(particle.Object.Exists);
    }

    [Fact]
    public void A_block_swallows_a_particle_without_being_hit()
    {
        var particle = Fire_One();
        var block = new SceneObject("Block") { Tag = "Block" };
        block.AddComponent<CircleCollider2D>(c => c.Radius = 40);
        var rule = block.AddComponent<Block>();

        Touch(particle, rule);
        _scene.Host.Frame();

        Assert.Equal(0, rule._Strength);
        Assert.False(particle.Object.Exists);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Untagged")]
    [InlineData("Bomb")]
    public void Other_tags_let_the_particle_fly_on_with_its_power(string tag)
    {
        var particle = Fire_One();
        var other = Obstacle(tag, 5);

        Touch(particle, other);
        _scene.Host.Frame();

        Assert.True(particle.Object.Exists);
        Assert.Equal(1, particle._Power);
    }

    /// <summary>
    /// The tag used is Debris, and the object carries only a collider. The handler thus gets as far
    /// as looking for the enemy component, finds none, logs it and keeps the power of 1.
    /// </summary>
    [Fact]
    public void An_enemy_tagged_object_without_an_obstacle_logs_and_the_particle_flies_on()
    {
        var particle = Fire_One();
        var stranger = new SceneObject("Stranger") { Tag = "Debris" };
        var collider = stranger.AddComponent<CircleCollider2D>(c => c.Radius = 10);

        particle.Object.GetComponent<Exhaust_Particle>()!.CallTriggerBegin(collider);

        Assert.Contains(_scene.Host.Log, e => e.Text == Logger.Msg("Exhaust_Particle: enemy_object is null"));
        Assert.Equal(1, particle._Power);
    }

    [Fact]
    public void A_particle_that_touches_nothing_is_gone_after_three_seconds()
    {
        var particle = Fire_One();

        _scene.Host.RunFor(2.9f);
        Assert.True(particle.Object.Exists);

        _scene.Host.RunFor(0.2f);
        Assert.False(particle.Object.Exists);
    }

    private Exhaust_System Build_Exhaust(Spacecraft? spacecraft = null)
    {
        var holder = new SceneObject("Ship Stand-In");
        var exhaust = Exhaust_Template.Build(holder, new Vector3(0, -58, 0));
        exhaust.Initialize(spacecraft ?? new Spacecraft());
        return exhaust;
    }

    /// <summary>
    /// 0.1 s at ten per second is worth exactly one particle, and Assert.Single stops the test
    /// early if that ever changes.
    /// </summary>
    private Exhaust_Particle Fire_One()
    {
        Build_Exhaust().Exhuast(new Vector3(0, 1, 0), 0, 0.1f);
        return Assert.Single(Particles());
    }

    /// <summary>
    /// A Bubble serves as the obstacle whatever the tag, so the tag alone differs between cases.
    /// Its strength is set directly, without Initialize.
    /// </summary>
    private static Base__Enemy_Object Obstacle(string tag, float strength)
    {
        var target = new SceneObject("Target") { Tag = tag };
        target.AddComponent<CircleCollider2D>(c => c.Radius = 40);
        return target.AddComponent<Bubble>(e => e._Strength = strength);
    }

    private static void Touch(Exhaust_Particle particle, Base__Enemy_Object target) =>
        particle.CallTriggerBegin(target.Object.GetComponent<Collider2D>()!);

    private static IReadOnlyList<Exhaust_Particle> Particles() => SceneComponent.FindAll<Exhaust_Particle>();
}
