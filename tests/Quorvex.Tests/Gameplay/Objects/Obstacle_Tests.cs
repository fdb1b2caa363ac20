/*
 * Checks the obstacles: bubbles, blocks, debris and bombs, with their strength, looks, rewards and
 * contact with the ship. The Place helpers clone templates kept in the scene's inactive container.
 * Tests then call Hit, set _Strength or raise a contact, and run frames, because the obstacles
 * react to lost strength in their frame steps. Rewards are weighted to coins only, so the number
 * of reward objects equals the number of draws.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay.Objects;

public sealed class Obstacle_Tests : IDisposable
{
    private readonly Game_Objects_Scene _scene = new();

    /// <summary>
    /// The scene field is created before this body runs and has by then saved the original weights.
    /// Changing them any earlier would make Dispose restore the changed ones.
    /// </summary>
    public Obstacle_Tests()
    {
        // Every draw drops coins, so each reward draw leaves one reward object to count.
        Game_Objects_Scene.Weigh_Rewards(coins: 1);
        _scene.Manager._Prefabs__Rewards = Reward_Template.Build(_scene.Prefabs);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Strength is twice the grade, and a fresh bubble shows the look with its grade's number.
    /// </summary>
    [Theory]
    [InlineData(Game_Object_Types.Bubble_01_01, 2, 1)]
    [InlineData(Game_Object_Types.Bubble_01_02, 4, 2)]
    [InlineData(Game_Object_Types.Bubble_01_03, 6, 3)]
    [InlineData(Game_Object_Types.Bubble_01_04, 8, 4)]
    [InlineData(Game_Object_Types.Bubble_01_05, 10, 5)]
    public void A_bubble_takes_the_strength_and_look_of_its_grade(Game_Object_Types type, float strength, int look)
    {
        var bubble = Place_Bubble(type, Vector3.Zero);

        Assert.Equal(strength, bubble._Strength);
        Assert.Equal(look, Shown_Look(bubble));
    }

    [Fact]
    public void A_worn_bubble_changes_its_look_and_at_zero_drops_one_draw_and_pops()
    {
        var bubble = Place_Bubble(Game_Object_Types.Bubble_01_03, Vector3.Zero);

        // 6 - 2.5 leaves 3.5, which lies between the 2 of look 1 and the 4 of look 2, and shows as
        // look 2. The next hit brings it to exactly 0, where look 1 still shows for that frame
        // while the reward has already dropped.
        bubble.Hit(2.5f);
        _scene.Host.Frame();
        Assert.Equal(2, Shown_Look(bubble));

        bubble.Hit(3.5f);
        _scene.Host.Frame();
        Assert.Equal(1, Shown_Look(bubble));
        Assert.Single(Rewards());

        _scene.Host.RunFor(1);
        Assert.False(bubble.Object.Exists);
        // Counted again after the bubble is gone, so a draw repeated on each frame of the popping
        // would be noticed.
        Assert.Single(Rewards());
    }

    /// <summary>
    /// 1 - 4 = -3 jumps past zero, so the end must be detected at or below zero and not only at
    /// exactly zero.
    /// </summary>
    [Fact]
    public void A_bubble_that_falls_far_below_zero_in_one_hit_still_drops_one_draw()
    {
        var bubble = Place_Bubble(Game_Object_Types.Bubble_01_01, Vector3.Zero);
        bubble._Strength = 1;

        bubble.Hit(4);
        _scene.Host.RunFor(1);

        Assert.Single(Rewards());
    }

    [Fact]
    public void A_popping_bubble_plays_its_explosion_and_stops_colliding()
    {
        var bubble = Place_Bubble(Game_Object_Types.Bubble_01_01, Vector3.Zero);

        bubble.Hit(2);
        // Two frames are run because the worn bubble in the test above still shows its look one
        // frame after the last hit.
        _scene.Host.Frame(2);

        var explosion = bubble._Explosion_Animation!;
        Assert.True(explosion.ActiveSelf);
        Assert.Equal("Explode", explosion.GetComponent<Animation>()!.CurrentState!.Name);
        Assert.All(bubble.Object.GetComponents<Collider2D>(), c => Assert.False(c.Enabled));
        Assert.False(bubble._Sprites__Bubble_01!.Object.ActiveSelf);
    }

    /// <summary>
    /// A block's strength is 0 from the start, the value at which other obstacles break, so it must
    /// neither lose strength nor react to having none.
    /// </summary>
    [Fact]
    public void A_block_never_wears_and_never_drops_a_reward()
    {
        var block = Place(Obstacle_Templates.Build_Block(_scene.Prefabs), Vector3.Zero);

        block.Hit(100);
        _scene.Host.RunFor(1);

        Assert.Equal(0, block._Strength);
        Assert.True(block.Object.Exists);
        Assert.Empty(Rewards());
    }

    [Fact]
    public void Worn_debris_drops_one_draw_and_goes()
    {
        // Looks authored switched off: the copy switches on the one it shows.
        var template = Obstacle_Templates.Build_Debris(_scene.Prefabs);
        foreach (var look in template._Sprites)
        {
            look.Enabled = false;
        }

        var debris = Place(template, Vector3.Zero);
        Assert.Equal(5, debris._Strength);
        // A look is drawn only when its object is active and its renderer is enabled. One of each
        // is expected, and the next check makes sure that both belong to the same look.
        Assert.Single(debris._Sprites, s => s.Object.ActiveSelf);
        Assert.True(Assert.Single(debris._Sprites, s => s.Enabled).Object.ActiveSelf);

        debris.Hit(5);
        _scene.Host.RunFor(1);

        Assert.Single(Rewards());
        Assert.False(debris.Object.Exists);
    }

    /// <summary>Each copy draws its own speed; it turns by frame time, not by frames, and only about its own y axis.</summary>
    [Fact]
    public void Debris_spins_about_its_own_y_axis_at_its_own_speed_of_at_most_30_degrees_a_second()
    {
        var template = Obstacle_Templates.Build_Debris(_scene.Prefabs);
        var copies = Enumerable.Range(0, 8).Select(i => Place(template, new Vector3(200 * i, 0, 0))).ToList();
        _scene.Host.FrameTime = 0.05f;

        // Twenty frames of 0.05 s make one second, so the angle turned equals the speed in
        // degrees. With at most 30 degrees either way, the angle cannot wrap round.
        _scene.Host.Frame(20);

        var speeds = copies.Select(debris =>
        {
            var turn = debris.Transform.LocalRotation;
            // If the y axis still points straight up after the turn, the debris has not tilted
            // about x or z.
            Assert.Equal(1f, Vector3.Transform(Vector3.UnitY, turn).Y, 5);

            // A turn by a about +y carries the x axis to (cos a, 0, -sin a).
            var x_axis = Vector3.Transform(Vector3.UnitX, turn);
            float degrees_about_y = -MathF.Atan2(x_axis.Z, x_axis.X) * 180 / MathF.PI;
            float speed = Private_State.Read<float>(debris, "_Rotation_Degrees_Per_Second");
            Assert.InRange(speed, -30f, 30f);
            Assert.Equal(speed * 20 * 0.05f, degrees_about_y, 2);
            return speed;
        }).ToList();
        // Eight copies that all share one speed would mean that the speed is not drawn for each
        // copy.
        Assert.True(speeds.Distinct().Count() > 1);
    }

    [Fact]
    public void A_bomb_clears_blocks_and_empties_bubbles_within_540_units_once()
    {
        // Distances from the bomb: the near block is at about 424 and the far one at 600, the near
        // bubble at 500 and the far one at 700. The other bomb is at 400, inside the range, yet
        // must keep its strength of 5.
        var bomb = Place_Bomb(new Vector3(0, 0, 0));
        var near_block = Place(Obstacle_Templates.Build_Block(_scene.Prefabs), new Vector3(300, 300, 0));
        var far_block = Place(Obstacle_Templates.Build_Block(_scene.Prefabs), new Vector3(600, 0, 0));
        var near_bubble = Place_Bubble(Game_Object_Types.Bubble_01_05, new Vector3(0, 500, 0));
        var far_bubble = Place_Bubble(Game_Object_Types.Bubble_01_05, new Vector3(0, 700, 0));
        var other_bomb = Place_Bomb(new Vector3(-400, 0, 0));
        _scene.Host.Frame();

        // No Hit is called, so the bomb has to notice the lost strength by itself during the
        // following frames.
        bomb._Strength = 0;
        _scene.Host.RunFor(2);

        Assert.Single(_scene.Host.Log, e => e.Text == Logger.Msg("Bomb: Explode: 0"));
        Assert.False(bomb.Object.Exists);
        Assert.False(near_block.Object.Exists);
        Assert.True(far_block.Object.Exists);
        Assert.False(near_bubble.Object.Exists);
        Assert.Equal(10, far_bubble._Strength);
        Assert.True(other_bomb.Object.Exists);
        Assert.Equal(5, other_bomb._Strength);
        // The single reward comes from the near bubble, which is emptied and pops as usual; the
        // cleared block and the bomb drop nothing.
        Assert.Single(Rewards());
    }

    [Fact]
    public void A_bomb_without_explosive_power_never_explodes()
    {
        var bomb = Place_Bomb(Vector3.Zero);
        // Has to come after Place_Bomb, since Initialize is what gives a known bomb type its
        // power.
        bomb._Explosive_Power = 0;

        bomb._Strength = 0;
        _scene.Host.RunFor(1);

        Assert.True(bomb.Object.Exists);
        Assert.DoesNotContain(_scene.Host.Log, e => e.Text.Contains("Bomb: Explode", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the bomb's handler is called, not the particle's. The bomb takes 5 - 2 = 3 by reading
    /// the power, which it leaves at 2.
    /// </summary>
    [Fact]
    public void An_exhaust_particle_wears_a_bomb_down_through_the_bombs_own_rule()
    {
        var bomb = Place_Bomb(Vector3.Zero);
        var particle = Exhaust_Template.Build_Particle();
        particle.Set_Power(2);

        bomb.CallTriggerBegin(particle.Object.GetComponent<Collider2D>()!);

        Assert.Equal(3, bomb._Strength);
        Assert.Equal(2, particle._Power);
    }

    [Fact]
    public void A_bomb_of_an_unknown_type_logs_an_error_and_stays_hidden()
    {
        LoggedErrors.Expect("Bomb: Type Not Found: Block__001");
        // Cloned directly, because Place_Bomb would initialise the bomb with a known type and so
        // give it a look and power.
        var bomb = SceneObject.Clone(Obstacle_Templates.Build_Bomb(_scene.Prefabs));

        bomb.Initialize(Game_Object_Types.Block__001);

        Assert.Contains(_scene.Host.Log, e => e.Text == Logger.Msg("Bomb: Type Not Found: Block__001"));
        Assert.False(bomb._Sprites__Bomb_01!.Visible);
        Assert.Equal(0, bomb._Explosive_Power);
    }

    [Fact]
    public void Touching_the_ship_costs_it_the_obstacles_damage()
    {
        var ship = _scene.Build_Ship();
        var bubble = Place_Bubble(Game_Object_Types.Bubble_01_02, new Vector3(0, 300, 0));

        bubble.CallSolidContactBegin(ship.Object.GetComponent<Collider2D>()!);
        // A second contact with no frame in between must not charge the ship again: 2 is also what
        // remains after flying into one bubble.
        bubble.CallSolidContactBegin(ship.Object.GetComponent<Collider2D>()!);

        Assert.Equal(2, _scene.Manager.Current_Game__Player__Hit_Points);
    }

    /// <summary>
    /// The ship flies up towards the bubble while its exhaust goes down, so the particles do not
    /// wear the bubble before the collision.
    /// </summary>
    [Fact]
    public void Flying_into_a_bubble_through_the_physics_costs_one_hit_point()
    {
        var ship = _scene.Build_Ship();
        Place_Bubble(Game_Object_Types.Bubble_01_05, new Vector3(0, 200, 0));

        ship.Movement_Move(new Vector3(0, 1, 0), 0);
        _scene.Host.RunFor(0.5f);

        Assert.Equal(2, _scene.Manager.Current_Game__Player__Hit_Points);
    }

    /// <summary>
    /// The template is built on first use and kept on the manager, so later bubbles in the same
    /// test are copies of the same one. Initialize then sets the strength and look of the grade.
    /// </summary>
    private Bubble Place_Bubble(Game_Object_Types type, Vector3 position)
    {
        var bubble = SceneObject.Clone(_scene.Manager._Prefabs__Bubble_01 ??= Bubble_Template.Build(_scene.Prefabs));
        bubble.Initialize(type);
        bubble.Transform.Position = position;
        return bubble;
    }

    private Bomb Place_Bomb(Vector3 position)
    {
        var bomb = SceneObject.Clone(_scene.Manager._Prefabs__Bomb_01 ??= Obstacle_Templates.Build_Bomb(_scene.Prefabs));
        bomb.Initialize(Game_Object_Types.Bomb__001);
        bomb.Transform.Position = position;
        return bomb;
    }

    /// <summary>
    /// Does not call Initialize, so the copy keeps the strength its template gives it. Used for
    /// blocks and debris.
    /// </summary>
    private static T Place<T>(T template, Vector3 position)
        where T : SceneComponent
    {
        var copy = SceneObject.Clone(template);
        copy.Transform.Position = position;
        return copy;
    }

    /// <summary>
    /// The array is in grade order, so index + 1 is the look's number. Assert.Single also fails
    /// when no look or more than one is visible.
    /// </summary>
    private static int Shown_Look(Bubble bubble)
    {
        SpriteRenderer?[] looks = [bubble._Sprites__Bubble_01, bubble._Sprites__Bubble_02, bubble._Sprites__Bubble_03, bubble._Sprites__Bubble_04, bubble._Sprites__Bubble_05];
        var shown = looks.Select((look, i) => (look, i)).Where(l => l.look!.Visible).ToList();
        return Assert.Single(shown).i + 1;
    }

    /// <summary>
    /// Does not pick up the template in the inactive container, which is why the block test can
    /// expect an empty list.
    /// </summary>
    private static IReadOnlyList<Rewards> Rewards() => SceneComponent.FindAll<Rewards>();
}
