using System.Numerics;
using Engine.Hosting;
using Quorvex.Content;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>The ship's blink after a hit, as the window draws it, in the real scene "Game" under the joystick.</summary>
public sealed class Hit_Blink_Tests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    private readonly Joystick_Pilot _pilot;

    public Hit_Blink_Tests()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        _pilot = new Joystick_Pilot(_host);
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 1;
        _host.LoadScene("Game");
        _pilot.Take_Hold();
    }

    public void Dispose() => _host.Dispose();

    public enum Finger
    {
        Steering,
        Resting,
        Lifted,
    }

    /// <summary>Whether either of the ship's looks is drawn in this frame.</summary>
    private bool Ship_Drawn => _pilot.Ship._Main_Sprite__Flying!.IsDrawn || _pilot.Ship._Main_Sprite__Idle!.IsDrawn;

    /// <summary>One frame with the finger doing what the case says; steering presses against the floor, so nothing else hits the ship.</summary>
    private void Frame(Finger finger)
    {
        if (finger == Finger.Steering)
        {
            _pilot.Push(new Vector2(0, -1));
        }
        else
        {
            _host.Frame();
        }
    }

    [Theory]
    [InlineData(Finger.Steering)]
    [InlineData(Finger.Resting)]
    [InlineData(Finger.Lifted)]
    public void After_a_hit_the_ship_is_drawn_and_hidden_in_turn_for_a_second_then_drawn_again(Finger finger)
    {
        _pilot.Push(new Vector2(0, -1));
        if (finger == Finger.Lifted)
        {
            _host.Pointer.Release();
        }

        _pilot.Ship.Hit(1);
        var drawn = new List<bool>();
        for (int frame = 0; frame < 55; frame++)
        {
            Frame(finger);
            drawn.Add(Ship_Drawn);
        }

        // One change every fifth physics step (0.1 s, six frames at 60 per second), so nine in the second.
        int changes = drawn.Zip(drawn.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.InRange(changes, 8, 10);
        Assert.InRange(drawn.Count(shown => !shown), 20, 30);

        // The window ends after 50 physics steps, 60 frames; from then on the ship stays drawn.
        for (int frame = 55; frame < 90; frame++)
        {
            Frame(finger);
            Assert.True(frame < 61 || Ship_Drawn, $"hidden in frame {frame + 1} after the hit");
        }
    }

    [Fact]
    public void A_look_put_away_while_blinked_out_is_drawn_when_it_comes_back()
    {
        var down = new Vector2(0, -1);
        _pilot.Push(down);
        _pilot.Ship.Hit(1);
        while (Ship_Drawn)
        {
            _pilot.Push(down);
        }

        // Lifting the finger now puts the flying look away hidden; the idle look blinks on to the window's end.
        _host.Pointer.Release();
        _host.RunFor(1);

        _host.Pointer.Press(540, 500);
        _host.Frame();
        for (int frame = 0; frame < 30; frame++)
        {
            _pilot.Push(down);
            Assert.True(_pilot.Ship._Main_Sprite__Flying!.IsDrawn, $"the flying look is hidden in frame {frame + 1} of the new flight");
        }
    }
}
