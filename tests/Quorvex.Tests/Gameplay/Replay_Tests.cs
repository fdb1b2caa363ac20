/*
 * Plays level 5 of world 1 twice on one headless host, to show that a second load takes over
 * nothing from a lost game. The constructor resets the game's globals, registers the content and
 * chooses the level before a scene is loaded. Those choices are static, so the second load builds
 * the same level without setting them again. The first game picks up the lost object and is then
 * lost; the second goes to the goal without it and must be saved as forgotten.
 */
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>A level played again in the real scene "Game" after a lost game starts from nothing the lost game gathered.</summary>
public sealed class Replay_Tests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    public Replay_Tests()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 5;
    }

    public void Dispose() => _host.Dispose();

    private static SceneManager Manager => SceneComponent.FindFirst<SceneManager>()!;

    private static Player Ship => SceneComponent.FindAll<Player>().Single();

    [Fact]
    public void A_lost_ship_picked_up_in_a_lost_game_must_be_picked_up_again_when_the_level_is_played_again()
    {
        _host.LoadScene("Game");
        float full_oxygen = Manager.Current_Game__Player__Oxygen_Max;
        float full_hit_points = Manager.Current_Game__Player__Hit_Points;
        // The half second of PrePlaying has to pass before the ship is moved, so 0.6 seconds
        // reaches Playing with a little to spare.
        _host.RunFor(0.6f);
        Ship.Transform.Position = SceneObject.FindAllWithTag("Lost Object").Single().Transform.Position;
        _host.RunFor(0.2f);
        Assert.Equal(1, Manager.Current_Game__Collected_Lost_Objects);

        Manager.Current_Game__Player__Hit_Points = 0;
        // PreOver lasts one second and ignores taps, so the tap that leaves has to wait until
        // Over.
        _host.RunFor(1.1f);
        Assert.Equal((GameResults.Lost, GameStatuses.Over), (Quorvex.Globals.Last_Game__Result, Manager.Current_Game__Game_Status));
        _host.Pointer.Press(540, 960);
        _host.Frame();
        _host.Pointer.Release();
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);

        // The level list hands the same level over again.
        _host.LoadScene("Game");
        Assert.Equal(0, Manager.Current_Game__Collected_Lost_Objects);
        Assert.Single(SceneObject.FindAllWithTag("Lost Object"));
        Assert.Equal((full_oxygen, full_hit_points), (Manager.Current_Game__Player__Oxygen, Manager.Current_Game__Player__Hit_Points));
        Assert.False(Manager.Current_Game__Player__Made_First_Move);

        _host.RunFor(0.6f);
        Ship.Transform.Position = SceneComponent.FindFirst<Goal>()!.Transform.Position;
        _host.RunFor(0.2f);

        Assert.Equal(GameResults.Forgot_Lost_Object, Quorvex.Globals.Last_Game__Result);
        // A single record also shows that the lost game saved no level of its own.
        var passed = Assert.Single(Data.Load_Saved_Data().Passed_Levels);
        Assert.Equal((5, 0), (passed.Level_Number, passed.Collected_Lost_Objects));
    }
}
