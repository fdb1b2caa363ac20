/*
 * Checks how the player's ship behaves in a running scene: its starting values, hits and the
 * window after them, oxygen, movement, collecting lost ships, and the boundary that follows it.
 * The tests build a ship through the shared scene helper, call its methods directly, and let the
 * host run frames where time or removal matters. Results are read mostly from the scene manager,
 * which holds the hit points, oxygen and counts, and otherwise from the ship's sprites, body and
 * private state. xUnit creates a new instance of the class for each case, so no ship or count
 * passes from one test to the next through the scene field.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay.Objects;

public sealed class Player_Tests : IDisposable
{
    private readonly Game_Objects_Scene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Creation_writes_the_default_ships_values_into_the_running_game()
    {
        var ship = _scene.Build_Ship();

        // Other tests here count from these starting values: three hit points and fifteen units of
        // oxygen.
        Assert.Equal(3, _scene.Manager.Current_Game__Player__Hit_Points);
        Assert.Equal(15, _scene.Manager.Current_Game__Player__Oxygen);
        Assert.Equal(15, _scene.Manager.Current_Game__Player__Oxygen_Max);
        Assert.Equal(1, _scene.Manager.Current_Game__Player__Magnetism);
        Assert.True(ship._Main_Sprite__Idle!.Object.ActiveSelf);
        Assert.False(ship._Main_Sprite__Flying!.Object.ActiveSelf);
        Assert.False(ship._Lost_Object!.ActiveSelf);
    }

    [Fact]
    public void Hits_within_one_second_cost_only_the_first()
    {
        var ship = _scene.Build_Ship();

        ship.Hit(1);
        // Half a second stays inside the one-second window, so the second and third hits are both
        // refused and 3 falls only to 2.
        _scene.Host.RunFor(0.5f);
        ship.Hit(1);
        ship.Hit(1);

        Assert.Equal(2, _scene.Manager.Current_Game__Player__Hit_Points);
    }

    [Fact]
    public void Hits_more_than_a_second_of_play_apart_each_cost_a_point()
    {
        var ship = _scene.Build_Ship();

        ship.Hit(1);
        // The wait is slightly longer than the window, so the next hit counts again: 3, 2, 1, 0.
        _scene.Host.RunFor(1.1f);
        ship.Hit(1);
        _scene.Host.RunFor(1.1f);
        ship.Hit(1);

        Assert.Equal(0, _scene.Manager.Current_Game__Player__Hit_Points);
    }

    [Fact]
    public void Hit_points_stop_at_zero()
    {
        var ship = _scene.Build_Ship();
        // Starting below one full hit shows the clamp: 0.5 minus 1 would be -0.5, but zero is
        // expected.
        _scene.Manager.Current_Game__Player__Hit_Points = 0.5f;

        ship.Hit(1);

        Assert.Equal(0, _scene.Manager.Current_Game__Player__Hit_Points);
    }

    [Fact]
    public void The_window_does_not_run_outside_playing()
    {
        var ship = _scene.Build_Ship();
        ship.Hit(1);
        // The status changes after the hit, while the window is open. Two seconds would normally
        // be enough to close it, so a flag that is still false shows that the countdown stands
        // still outside Playing.
        _scene.Manager.Current_Game__Game_Status = GameStatuses.PreOver;

        _scene.Host.RunFor(2);

        Assert.False(Private_State.Read<bool>(ship, "_Can_Be_Hit"));
    }

    [Fact]
    public void After_a_hit_the_first_renderer_toggles_every_fifth_step_and_is_shown_when_the_window_ends()
    {
        var ship = _scene.Build_Ship();
        var first = ship.Object.GetComponentInChildren<Renderer>()!;
        // Pins down which renderer the search finds first, because the blink is measured on that
        // one alone.
        Assert.Same(ship._Main_Sprite__Idle, first);
        var before = first.Visible;

        ship.Hit(1);
        var toggles = new List<int>();
        var last = before;
        // Stops one step short of fifty, so the window is still open when the toggles are
        // compared. Nine toggles are an odd number, which leaves the renderer in the opposite
        // state to the one it started in.
        for (var step = 1; step <= 49; step++)
        {
            _scene.Host.Frame();
            if (first.Visible != last)
            {
                toggles.Add(step);
                last = first.Visible;
            }
        }

        Assert.Equal([5, 10, 15, 20, 25, 30, 35, 40, 45], toggles);
        Assert.False(Private_State.Read<bool>(ship, "_Can_Be_Hit"));

        // A few extra frames carry the ship past the end of the window without depending on the
        // exact step at which it closes.
        _scene.Host.Frame(3);

        Assert.True(Private_State.Read<bool>(ship, "_Can_Be_Hit"));
        Assert.True(first.Visible);
    }

    [Fact]
    public void Oxygen_stays_full_until_the_first_move_then_falls_one_per_second()
    {
        var ship = _scene.Build_Ship();

        _scene.Host.RunFor(5);
        Assert.Equal(15, _scene.Manager.Current_Game__Player__Oxygen);

        ship.Movement_Move(new Vector3(0, 1, 0), 0);
        // Stopping at once shows that the drain depends on the first move having been made, not on
        // the ship still moving: two seconds later 15 has become 13.
        ship.Movement_Stop();
        _scene.Host.RunFor(2);

        Assert.True(_scene.Manager.Current_Game__Player__Made_First_Move);
        Assert.Equal(13, _scene.Manager.Current_Game__Player__Oxygen, 3);
    }

    [Theory]
    [InlineData(false, 13)]
    [InlineData(true, 15)]
    public void Switching_oxygen_off_works_in_development_mode_only(bool development_mode, float oxygen_left)
    {
        _scene.Host.DevelopmentMode = development_mode;
        var ship = _scene.Build_Ship();
        ship._Disable_Oxygen = true;

        ship.Movement_Move(new Vector3(1, 0, 0), 270);
        _scene.Host.RunFor(2);

        Assert.Equal(oxygen_left, _scene.Manager.Current_Game__Player__Oxygen, 3);
    }

    [Fact]
    public void A_move_sets_the_velocity_from_the_vector_and_turns_to_the_heading()
    {
        var ship = _scene.Build_Ship();

        ship.Movement_Move(new Vector3(-0.5f, 0.5f, 0), 45);

        var body = ship.Object.GetComponent<RigidBody2D>()!;
        // The vector is scaled by 1100 on both axes: -0.5 gives -550 and 0.5 gives 550.
        Assert.Equal(new Vector2(-550, 550), body.Velocity);
        Assert.Equal(45, ship.Transform.EulerAngles.Z, 3);
        Assert.True(ship._Main_Sprite__Flying!.Object.ActiveSelf);
        Assert.False(ship._Main_Sprite__Idle!.Object.ActiveSelf);
    }

    [Fact]
    public void Each_stop_keeps_nine_tenths_of_the_velocity()
    {
        var ship = _scene.Build_Ship();
        var body = ship.Object.GetComponent<RigidBody2D>()!;
        body.Velocity = new Vector2(0, 1000);

        // No frame runs between the stops, so only the calls themselves change the velocity: 1000,
        // 900, 810, 729.
        for (var i = 0; i < 3; i++)
        {
            ship.Movement_Stop();
        }

        Assert.Equal(729, body.Velocity.Y, 2);
        Assert.True(ship._Main_Sprite__Idle!.Object.ActiveSelf);
        Assert.False(ship._Main_Sprite__Flying!.Object.ActiveSelf);
    }

    [Fact]
    public void Touching_lost_ships_collects_each_and_shows_the_marker()
    {
        var ship = _scene.Build_Ship();

        foreach (var x in new[] { 300f, 600f })
        {
            var lost = new SceneObject("Lost Ship") { Tag = "Lost Object" };
            lost.Transform.Position = new Vector3(x, 0, 0);
            var collider = lost.AddComponent<CircleCollider2D>(c => c.Radius = 30);
            ship.CallTriggerBegin(collider);
            // Removal is checked after a frame has run, not straight after the contact.
            _scene.Host.Frame();
            Assert.False(lost.Exists);
        }

        Assert.Equal(2, _scene.Manager.Current_Game__Collected_Lost_Objects);
        Assert.True(ship._Lost_Object!.ActiveSelf);
    }

    [Fact]
    public void Other_tags_are_not_collected()
    {
        var ship = _scene.Build_Ship();
        var other = new SceneObject("Goal") { Tag = "Untagged" };

        ship.CallTriggerBegin(other.AddComponent<CircleCollider2D>());
        // Gives a removal the same frame to take effect as in the lost ship test, so the object's
        // survival means something.
        _scene.Host.Frame();

        Assert.True(other.Exists);
        Assert.Equal(0, _scene.Manager.Current_Game__Collected_Lost_Objects);
    }

    [Theory]
    [InlineData(false, false, 10, 20, 30)]
    [InlineData(true, false, 10, 500, 30)]
    [InlineData(false, true, 10, 20, 7)]
    [InlineData(true, true, 10, 500, 7)]
    public void A_boundary_follows_the_ships_height_and_depth_as_set(bool follow_y, bool follow_z, float x, float y, float z)
    {
        var ship = _scene.Build_Ship();
        ship.Transform.Position = new Vector3(-200, 500, 7);
        var boundary = new SceneObject("Boundary");
        boundary.Transform.Position = new Vector3(10, 20, 30);
        boundary.AddComponent<Player_Boundary>(b =>
        {
            b._Follow_Y = follow_y;
            b._Follow_Z = follow_z;
        });

        _scene.Host.Frame();

        Assert.Equal(new Vector3(x, y, z), boundary.Transform.Position);
    }
}
