using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Enums;
using InputState = Engine.Input.Input;
using TouchPhase = Engine.Input.TouchPhase;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>
/// The on-screen drag joystick. It keeps a floating pivot in screen pixels that the finger drags along
/// once it is further than the joystick radius M from it, puts the knob (the child named "Joystick") on
/// the border of a square of half side M around its rest position, and turns the finger's offset from
/// the pivot into a movement vector on the diamond |x| + |y| = 1 and a heading (0 up, 90 left, 180 down,
/// 270 right) for <see cref="Player.Movement_Move"/>.
/// </summary>
/// <remarks>
/// The pivot is dragged straight towards the finger until it is exactly M from it. Moving it by the
/// square-border rule instead (the full excess on the larger axis, the slope's share on the other) can
/// carry it past the finger on a long diagonal jump, which happens on the first drag of every game since
/// the pivot starts in the screen's corner, and then the ship flies the opposite way from the drag.
/// </remarks>
internal sealed class Controller : SceneComponent
{
    /// <summary>Degrees per radian, as the heading table is written in degrees.</summary>
    private const float Degrees_Per_Radian = 57.29578f;

    /// <summary>A camera setting of the scene; the joystick works in screen pixels and does not read it.</summary>
    public Camera? _Camera;

    /// <summary>The ship that receives the commands.</summary>
    public Player? _Player;

    private Transform? _Joystick;

    /// <summary>The pivot in screen pixels; it starts in the bottom-left corner and is only ever moved by the drag.</summary>
    private Vector3 _Screen_Pivot_Position;

    /// <summary>The input position last recorded, in screen pixels.</summary>
    private Vector3 _Screen_Last_Position;

    /// <summary>The knob's rest position, in world units.</summary>
    private Vector3 _World_Joystick_Initial_Position;

    private SceneManager? _Scene_Manager;

    /// <summary>Records the press position, as a press does.</summary>
    public void Start_Move(Vector3 screen_input_position) => _Screen_Last_Position = screen_input_position;

    /// <summary>Drags the pivot and the knob when the finger is beyond the radius, then commands the ship.</summary>
    public void Continue_Move(Vector3 screen_input_position)
    {
        var p = screen_input_position;
        var radius = Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot;
        var distance = Vector3.Distance(p, _Screen_Pivot_Position);
        if (distance > radius)
        {
            Drag(p, distance, radius);
        }

        var tx = p.X - _Screen_Pivot_Position.X;
        var ty = p.Y - _Screen_Pivot_Position.Y;
        if (!Try_Get_Command(tx, ty, out var vector, out var heading, out var angle))
        {
            Log.Info("no rotation found");
            Log.Info("triangle_x: " + tx);
            Log.Info("triangle_y: " + ty);
            Log.Info("angle_degrees: " + angle);
            return;
        }

        _Player?.Movement_Move(vector, heading);
        _Screen_Last_Position = p;
    }

    /// <summary>
    /// The movement vector and heading for the finger's offset (tx, ty) from the pivot; false only when
    /// the offset is not a number. <paramref name="angle"/> is the offset's angle from the horizontal, 0 to 90.
    /// </summary>
    internal static bool Try_Get_Command(float tx, float ty, out Vector3 vector, out float heading, out float angle)
    {
        float signed_angle;
        if (tx == 0)
        {
            signed_angle = 90;
        }
        else if (ty == 0)
        {
            signed_angle = 0;
        }
        else
        {
            signed_angle = MathF.Asin(ty / MathF.Sqrt((tx * tx) + (ty * ty))) * Degrees_Per_Radian;
        }

        angle = MathF.Abs(signed_angle);
        var x = 1 - (angle / 90);
        var y = angle / 90;
        vector = new Vector3(tx < 0 ? -x : x, ty < 0 ? -y : y, 0);

        if (tx > 0 && ty > 0)
        {
            heading = angle - 90;
        }
        else if (tx < 0 && ty > 0)
        {
            heading = 90 - angle;
        }
        else if (tx < 0 && ty < 0)
        {
            heading = 90 + angle;
        }
        else if (tx > 0 && ty < 0)
        {
            heading = 270 - angle;
        }
        else if (tx == 0 && ty > 0)
        {
            heading = 0;
        }
        else if (tx == 0 && ty < 0)
        {
            heading = 180;
        }
        else if (tx > 0 && ty == 0)
        {
            heading = 270;
        }
        else if (tx < 0 && ty == 0)
        {
            heading = 90;
        }
        else if (tx == 0 && ty == 0)
        {
            heading = 0;
            vector = new Vector3(0, 1, 0);
        }
        else
        {
            heading = 0;
            return false;
        }

        return true;
    }

    protected override void OnCreate()
    {
        _Joystick = Transform.Find("Joystick");
        if (_Joystick is not null)
        {
            _World_Joystick_Initial_Position = _Joystick.Position;
        }

        _Scene_Manager = FindFirst<SceneManager>();
    }

    protected override void OnFrame()
    {
        if (_Scene_Manager is not null && _Scene_Manager.Current_Game__Game_Status == GameStatuses.Playing)
        {
            Handle_Joystick();
        }
    }

    private void Handle_Joystick()
    {
        var touching = InputState.TouchCount > 0;
        if (!touching && !InputState.PrimaryHeld)
        {
            if (_Joystick is not null)
            {
                _Joystick.Position = _World_Joystick_Initial_Position;
            }

            _Player?.Movement_Stop();
            return;
        }

        Vector3 p;
        if (InputState.PrimaryHeld)
        {
            p = InputState.PointerPosition;
        }
        else
        {
            var touch = InputState.GetTouch(0).Position;
            p = new Vector3(touch.X, touch.Y, 0);
        }

        if (Are_Equal(p, Vector3.Zero))
        {
            return;
        }

        if ((touching && InputState.GetTouch(0).Phase == TouchPhase.Began) || InputState.PrimaryPressed)
        {
            _Screen_Last_Position = p;
            return;
        }

        if (!Are_Equal(p, _Screen_Last_Position))
        {
            Continue_Move(p);
        }
    }

    /// <summary>
    /// Moves the pivot along the line towards the finger until it is exactly <paramref name="radius"/> from
    /// it, and puts the knob on the square border in the finger's direction.
    /// </summary>
    private void Drag(Vector3 p, float distance, float radius)
    {
        var pivot = _Screen_Pivot_Position;
        var dx = p.X - pivot.X;
        var dy = p.Y - pivot.Y;
        var slope = MathF.Abs(dy / dx);
        var excess = distance - radius;
        var sx = p.X > pivot.X ? 1f : -1f;
        var sy = p.Y > pivot.Y ? 1f : -1f;

        var pull = excess / distance;
        _Screen_Pivot_Position = new Vector3(pivot.X + (dx * pull), pivot.Y + (dy * pull), pivot.Z);

        if (_Joystick is null)
        {
            return;
        }

        var rest = _World_Joystick_Initial_Position;
        _Joystick.Position = slope > 1
            ? new Vector3(rest.X + (sx * radius * (1 / slope)), rest.Y + (sy * radius), rest.Z)
            : slope < 1
                ? new Vector3(rest.X + (sx * radius), rest.Y + (sy * radius * slope), rest.Z)
                : new Vector3(rest.X + (sx * radius), rest.Y + (sy * radius), rest.Z);
    }

    /// <summary>Positions closer than 1e-5 (squared distance below 1e-10) count as the same.</summary>
    private static bool Are_Equal(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
