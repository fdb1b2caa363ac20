using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// Flies the ship of the real scene "Game" the way a thumb would: one press and drag to set the
/// joystick's pivot, then small offsets around that pivot give each frame's heading.
/// </summary>
internal sealed class Joystick_Pilot(IPilot_Finger finger)
{
    /// <summary>Offsets stay inside the joystick radius (35 pixels on the reference screen), so the pivot never moves again.</summary>
    private const float Offset_Share_Of_Radius = 0.85f;

    /// <summary>
    /// Where the hold begins and where its drag goes, as shares of the screen's width and height, so that on
    /// every screen they lie inside it, clear of its edges, where a real pointer reaches the window.
    /// </summary>
    private static readonly Vector2 Press_Share = new(0.5f, 400 / 1920f);

    private static readonly Vector2 Drag_Share = new(0.5f, 500 / 1920f);

    private Vector2 _pivot;

    private bool _holding;

    private float _offset;

    private bool _nudge;

    public Joystick_Pilot(HeadlessHost host)
        : this(new Headless_Finger(host))
    {
    }

    /// <summary>The finger the joystick is held with, for the pilots that steer through it.</summary>
    public IPilot_Finger Finger => finger;

    public static SceneManager Manager => SceneComponent.FindFirst<SceneManager>()!;

    /// <summary>The scene's ship, kept from the start: a won game makes it inactive, and look-ups skip inactive objects.</summary>
    public Player Ship { get; private set; } = null!;

    public static bool Playing => Manager.Current_Game__Game_Status == GameStatuses.Playing;

    /// <summary>Waits out PrePlaying, then presses and drags once; the drag pulls the pivot from the screen's corner to within the radius of the finger.</summary>
    public void Take_Hold()
    {
        Ship = SceneComponent.FindAll<Player>().Single();
        finger.Run_For(0.6f);
        Assert.True(Playing);
        var press_point = Press_Share * Screen;
        var drag_point = Drag_Share * Screen;
        finger.Press(press_point.X, press_point.Y);
        _holding = true;
        finger.Frame();
        finger.MoveTo(drag_point.X, drag_point.Y);
        finger.Frame();
        float radius = Quorvex.Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot;
        _pivot = drag_point - (Vector2.Normalize(drag_point) * radius);
        _offset = radius * Offset_Share_Of_Radius;
    }

    /// <summary>
    /// Holds the finger towards the direction for one frame. The finger moves by a hair every frame, so
    /// the joystick commands the ship again even where a bubble has stopped it.
    /// </summary>
    public void Push(Vector2 direction)
    {
        _nudge = !_nudge;
        var heading = Vector2.Normalize(direction);
        var normal = new Vector2(-heading.Y, heading.X) * (_nudge ? 0.05f : -0.05f);
        var at = _pivot + (heading * _offset) + normal;
        if (_holding)
        {
            finger.MoveTo(at.X, at.Y);
        }
        else
        {
            finger.Press(at.X, at.Y);
            _holding = true;
        }

        finger.Frame();
    }

    /// <summary>Lifts the finger for a frame; the joystick's pivot stays where it is, and the next push comes down inside its radius.</summary>
    public void Lift()
    {
        finger.Release();
        _holding = false;
        finger.Frame();
    }

    public void Push_For(Vector2 direction, float seconds)
    {
        for (float time = 0; time < seconds && Playing; time += Time.FrameTime)
        {
            Push(direction);
        }
    }

    /// <summary>Steers towards each point in turn; returns false when the game ended or time ran out first.</summary>
    public bool Fly_Through(IEnumerable<Vector2> points, float arrival_distance = 45, float max_seconds = 30)
    {
        float time = 0;
        foreach (var point in points)
        {
            while (Vector2.Distance(Ship_Position, point) > arrival_distance)
            {
                if (!Playing || time > max_seconds)
                {
                    return false;
                }

                Push(point - Ship_Position);
                time += Time.FrameTime;
            }
        }

        return true;
    }

    /// <summary>Lifts the finger and taps once in the screen's middle, as the player leaves a finished game.</summary>
    public void Tap()
    {
        Lift();
        finger.Press(Screen.X / 2, Screen.Y / 2);
        _holding = true;
        finger.Frame();
    }

    private static Vector2 Screen => new(Platform.Current.ScreenWidth, Platform.Current.ScreenHeight);

    private Vector2 Ship_Position => new(Ship.Transform.Position.X, Ship.Transform.Position.Y);
}
