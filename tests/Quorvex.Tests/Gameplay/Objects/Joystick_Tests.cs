/*
 * Checks how the on-screen joystick turns finger positions into ship movement, at three levels.
 * Try_Get_Command is tested as plain arithmetic from an offset to a vector and heading;
 * Continue_Move is then called directly to check the pivot, the knob and the ship; the last tests
 * send pointer and touch input through the host and run frames. Build_Joystick links a new ship
 * and controller for the last two levels, and Private_State reads the fields that have no public
 * access. The pivot starts at the screen corner (0, 0), which decides the direction of the first
 * drag.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay.Objects;

public sealed class Joystick_Tests : IDisposable
{
    private readonly Game_Objects_Scene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The absolute values of x and y add up to 1, so a diagonal gives 0.5 and 0.5. The heading is
    /// the offset's angle minus 90, with up as 0: (10, 10) is 45 - 90 = -45 and (10, -10) is 315 -
    /// 90 = 225. Straight right counts as 360, hence 270 and not -90. A zero offset falls back to
    /// straight up.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 1, 0)]
    [InlineData(0, -10, 0, -1, 180)]
    [InlineData(10, 0, 1, 0, 270)]
    [InlineData(-10, 0, -1, 0, 90)]
    [InlineData(10, 10, 0.5, 0.5, -45)]
    [InlineData(-10, -10, -0.5, -0.5, 135)]
    [InlineData(-10, 10, -0.5, 0.5, 45)]
    [InlineData(10, -10, 0.5, -0.5, 225)]
    [InlineData(0, 0, 0, 1, 0)]
    public void The_fingers_offset_gives_a_vector_on_the_diamond_and_a_heading(float tx, float ty, float x, float y, float heading)
    {
        Assert.True(Controller.Try_Get_Command(tx, ty, out var vector, out var h, out _));

        Assert.Equal(x, vector.X, 4);
        Assert.Equal(y, vector.Y, 4);
        Assert.Equal(0, vector.Z);
        Assert.Equal(heading, h, 3);
    }

    /// <summary>
    /// The split follows the angle, not the offset's components: 30 of 90 degrees gives 1/3 up and
    /// 2/3 across. Dividing cos 30 by the sum of cosine and sine would give about 0.634 across
    /// instead.
    /// </summary>
    [Fact]
    public void Thirty_degrees_above_the_horizontal_gives_two_thirds_across_and_one_third_up()
    {
        Controller.Try_Get_Command(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6), out var vector, out var heading, out var angle);

        Assert.Equal(30, angle, 3);
        Assert.Equal(0.6667f, vector.X, 3);
        Assert.Equal(0.3333f, vector.Y, 3);
        Assert.Equal(-60, heading, 3);
    }

    [Fact]
    public void An_offset_that_is_not_a_number_logs_and_gives_no_command()
    {
        var joystick = Build_Joystick(out var ship);

        joystick.Continue_Move(new Vector3(float.NaN, 10, 0));

        Assert.Contains(_scene.Host.Log, e => e.Text == "no rotation found");
        Assert.Contains(_scene.Host.Log, e => e.Text.StartsWith("triangle_x: ", StringComparison.Ordinal));
        Assert.False(Private_State.Read<bool>(ship, "_Is_Moving"));
        // The last position is still zero, so a rejected offset must be dropped before the finger
        // position is stored.
        Assert.Equal(Vector3.Zero, Private_State.Read<Vector3>(joystick, "_Screen_Last_Position"));
    }

    /// <summary>
    /// The finger is about 1101.5 from the pivot at (0, 0). The pivot moves along that line until
    /// 35 remain, to about (522.8, 929.5), which keeps the ratio 960 / 540.
    /// </summary>
    [Fact]
    public void The_first_long_drag_pulls_the_pivot_along_the_line_to_the_radius_and_never_past_the_finger()
    {
        var joystick = Build_Joystick(out var ship);
        var finger = new Vector3(540, 960, 0);

        joystick.Continue_Move(finger);

        var pivot = Private_State.Read<Vector3>(joystick, "_Screen_Pivot_Position");
        Assert.Equal(35, Vector3.Distance(pivot, finger), 2);
        Assert.Equal(960f / 540f, pivot.Y / pivot.X, 3);
        Assert.True(pivot.X < finger.X && pivot.Y < finger.Y);
        Assert.True(Private_State.Read<Vector3>(ship, "_Last_Velocity_Normalized").X > 0 && Private_State.Read<Vector3>(ship, "_Last_Velocity_Normalized").Y > 0, "the ship flies the way of the drag");
        // Headings between -90 and 0 point up and to the right, matching the positive velocity
        // components.
        Assert.InRange(Private_State.Read<float>(ship, "_Last_Rotation"), -90, 0);
    }

    /// <summary>
    /// The larger component is set to 35 and the other is scaled with it: (200, 400) gives y = 35
    /// and x = 35 * 200 / 400 = 17.5. The knob can thus sit further than 35 from its rest position,
    /// since the border is a square and not a circle.
    /// </summary>
    [Fact]
    public void The_knob_sits_on_the_square_border_in_the_drags_direction()
    {
        var joystick = Build_Joystick(out _);
        var knob = joystick.Transform.Find("Joystick")!;
        var rest = knob.Position;

        joystick.Continue_Move(new Vector3(200, 400, 0));

        var offset = knob.Position - rest;
        Assert.Equal(35, offset.Y, 3);
        Assert.Equal(35 * 0.5f, offset.X, 3);
    }

    [Fact]
    public void A_finger_within_the_radius_moves_neither_the_pivot_nor_the_knob()
    {
        var joystick = Build_Joystick(out var ship);
        // Replaces the corner pivot so that both drags stay inside the radius of 35: their
        // distances are about 28.3 and 31.6. The second offset is (-30, 10), so the ship must
        // still be steered left and up.
        Private_State.Write(joystick, "_Screen_Pivot_Position", new Vector3(500, 500, 0));
        var knob = joystick.Transform.Find("Joystick")!;
        var rest = knob.Position;

        joystick.Continue_Move(new Vector3(520, 480, 0));
        joystick.Continue_Move(new Vector3(470, 510, 0));

        Assert.Equal(new Vector3(500, 500, 0), Private_State.Read<Vector3>(joystick, "_Screen_Pivot_Position"));
        Assert.Equal(rest, knob.Position);
        Assert.True(Private_State.Read<Vector3>(ship, "_Last_Velocity_Normalized").X < 0 && Private_State.Read<Vector3>(ship, "_Last_Velocity_Normalized").Y > 0);
    }

    [Fact]
    public void A_press_only_records_the_position_and_a_drag_then_steers_the_ship()
    {
        Build_Joystick(out var ship);
        var body = ship.Object.GetComponent<RigidBody2D>()!;

        _scene.Host.Pointer.Press(540, 500);
        _scene.Host.Frame();
        Assert.False(Private_State.Read<bool>(ship, "_Is_Moving"));

        _scene.Host.Pointer.MoveTo(540, 700);
        _scene.Host.Frame();

        Assert.True(Private_State.Read<bool>(ship, "_Is_Moving"));
        // The finger went straight up from the press, yet X is positive: the direction is measured
        // from the pivot at the corner, not from where the finger went down.
        Assert.True(body.Velocity.X > 0 && body.Velocity.Y > 0, "the first drag from the corner still flies the way of the finger");
    }

    /// <summary>
    /// Tries the pointer first and touch second, since both kinds of input have to skip this pixel.
    /// </summary>
    [Fact]
    public void Input_at_the_screen_pixel_zero_zero_is_ignored()
    {
        var joystick = Build_Joystick(out var ship);

        _scene.Host.Pointer.Press(0, 0);
        _scene.Host.Frame();
        _scene.Host.Touches.Begin(0, 0);
        _scene.Host.Frame(2);

        Assert.False(Private_State.Read<bool>(ship, "_Is_Moving"));
        Assert.Equal(Vector3.Zero, Private_State.Read<Vector3>(joystick, "_Screen_Last_Position"));
        Assert.Equal(Vector3.Zero, Private_State.Read<Vector3>(joystick, "_Screen_Pivot_Position"));
    }

    [Fact]
    public void Releasing_puts_the_knob_back_and_stops_the_ship()
    {
        var joystick = Build_Joystick(out var ship);
        var knob = joystick.Transform.Find("Joystick")!;
        var rest = knob.Position;
        _scene.Host.Pointer.Press(540, 500);
        _scene.Host.Frame();
        _scene.Host.Pointer.MoveTo(700, 500);
        _scene.Host.Frame();
        // Proves that the drag really moved the knob; without it the check after the release would
        // pass on a knob that never left its rest position.
        Assert.NotEqual(rest, knob.Position);

        _scene.Host.Pointer.Release();
        _scene.Host.Frame();

        Assert.Equal(rest, knob.Position);
        Assert.False(Private_State.Read<bool>(ship, "_Is_Moving"));
    }

    [Fact]
    public void A_resting_finger_gives_no_command_so_the_ship_keeps_its_velocity_and_keeps_firing()
    {
        Build_Joystick(out var ship);
        var body = ship.Object.GetComponent<RigidBody2D>()!;
        _scene.Host.Touches.Begin(540, 500);
        _scene.Host.Frame();
        Assert.Equal(Vector2.Zero, body.Velocity);
        _scene.Host.Touches.Move(540, 700);
        _scene.Host.Frame();
        // A marker velocity that no drag here would produce. Any command sent while the finger
        // rests would overwrite it.
        body.Velocity = new Vector2(3, 4);

        _scene.Host.Touches.Hold();
        // Thirty frames of 0.02 s are 0.6 s, long enough for several particles at ten per second
        // and short enough that none reaches its three-second end.
        _scene.Host.Frame(30);

        Assert.Equal(new Vector2(3, 4), body.Velocity);
        Assert.True(Private_State.Read<bool>(ship, "_Is_Moving"));
        Assert.NotEmpty(SceneComponent.FindAll<Exhaust_Particle>());
    }

    /// <summary>
    /// The ship is built first because the joystick template takes the ship it will steer.
    /// </summary>
    private Controller Build_Joystick(out Player ship)
    {
        ship = _scene.Build_Ship();
        return Joystick_Template.Build(ship, new Vector3(0, -700, 0));
    }
}
