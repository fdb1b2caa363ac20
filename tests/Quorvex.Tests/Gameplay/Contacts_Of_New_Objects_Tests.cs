using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;
using Quorvex.Tests.Gameplay.Objects;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// Exhaust particles and rewards are made inside physics steps, so their first contacts come before their
/// start: in the real scene "Game" those contacts must count like any other.
/// </summary>
public sealed class Contacts_Of_New_Objects_Tests : IDisposable
{
    private const float Tile = 83;

    private static readonly Vector2 Right = new(1, 0);

    private static readonly Vector2 Down = new(0, -1);

    private readonly int[] _reward_weights =
    [
        Globals.Rewards__Game__Chances__None, Globals.Rewards__Game__Chances__Coins, Globals.Rewards__Game__Chances__Spare_Parts,
        Globals.Rewards__Game__Chances__Oxygen, Globals.Rewards__Game__Chances__Hit_Points,
    ];

    private readonly HeadlessHost _host = FirstRun.Start();

    private readonly Joystick_Pilot _pilot;

    public Contacts_Of_New_Objects_Tests()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        _pilot = new Joystick_Pilot(_host);
    }

    public void Dispose()
    {
        _host.Dispose();
        Game_Objects_Scene.Weigh_Rewards(_reward_weights[0], _reward_weights[1], _reward_weights[2], _reward_weights[3], _reward_weights[4]);
    }

    [Theory]
    [InlineData(74)]
    [InlineData(90)]
    [InlineData(104)]
    public void Firing_up_from_point_blank_range_wears_the_bubble_above_out(float distance_below)
    {
        Start_Level(1);
        var bubble = Bubble_At(0, 8);
        Assert.Equal(2, bubble._Strength);

        Hold(new Vector3(0, bubble.Transform.Position.Y - distance_below, 0), Down, seconds: 1);

        Assert.True(bubble._Strength <= 0);
    }

    [Fact]
    public void Particles_made_inside_a_block_row_are_swallowed()
    {
        Start_Level(6);
        var bubble = Bubble_At(0, 17);
        var strength = bubble._Strength;
        float highest = float.MinValue;

        // The pipe sits 58 units behind the hull, so firing up from here makes every particle inside block (0, 3).
        var block_bottom = (3 * Tile) - (Tile / 2);
        Hold(new Vector3(0, block_bottom - 40, 0), Down, seconds: 2, () =>
            highest = Math.Max(highest, SceneComponent.FindAll<Exhaust_Particle>().Select(p => p.Transform.Position.Y).DefaultIfEmpty(float.MinValue).Max()));

        Assert.Equal(strength, bubble._Strength);
        Assert.InRange(highest, block_bottom, 5 * Tile);
    }

    [Fact]
    public void A_ship_thrusting_right_in_a_pocket_wears_out_the_bubble_its_pipe_sits_in_first()
    {
        Start_Level(25);
        var behind = Bubble_At(-1, 8);
        var further = Bubble_At(-3, 8);
        var strength = behind._Strength;

        Hold(new Vector3(0, 8 * Tile, 0), Right, seconds: 0.05f);
        for (float time = 0; time < 3 && behind._Strength > 0; time += _host.FrameTime)
        {
            _pilot.Push(Right);
        }

        Assert.True(behind._Strength <= 0);
        Assert.Equal(strength, further._Strength);
    }

    [Fact]
    public void A_reward_the_magnet_pulls_in_within_a_frame_of_several_steps_is_collected_in_that_frame()
    {
        Game_Objects_Scene.Weigh_Rewards(coins: 1);
        var game_data = new Game_Data();
        game_data.Spacecrafts[0].Levels__Magnetism = 2;
        Data.Save_Data(game_data);
        Start_Level(1);
        var bubble = Bubble_At(0, 8);
        _host.Pointer.Release();
        _host.RunFor(1);
        _pilot.Ship.Transform.Position = bubble.Transform.Position - new Vector3(0, 90, 0);

        // The bubble wears out in the first step of the next frame and drops its reward there; the magnet
        // pulls it onto the ship within the frame's five steps.
        bubble.Hit(bubble._Strength);
        _host.FrameTime = 0.1f;
        _host.Frame();

        Assert.Equal(Globals.Rewards__Game__Coins, Joystick_Pilot.Manager.Current_Game__Collected_Coins);
    }

    private void Start_Level(int level)
    {
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = level;
        _host.LoadScene("Game");
        _pilot.Take_Hold();
    }

    private static Bubble Bubble_At(int column, int row)
    {
        var cell = new Vector3(column * Tile, row * Tile, 0);
        return Assert.Single(SceneComponent.FindAll<Bubble>(), b => Vector3.Distance(b.Transform.Position, cell) < 1);
    }

    /// <summary>Thrusts towards the direction for the seconds, putting the ship back at the position before every frame.</summary>
    private void Hold(Vector3 position, Vector2 direction, float seconds, Action? after_each_frame = null)
    {
        for (float time = 0; time < seconds; time += _host.FrameTime)
        {
            _pilot.Ship.Transform.Position = position;
            _pilot.Push(direction);
            after_each_frame?.Invoke();
        }
    }
}
