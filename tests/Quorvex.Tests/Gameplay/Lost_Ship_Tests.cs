using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Misc;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// The lost ship of level 5 in the real scene "Game": one lost ship counts once, however the ship's hull and
/// magnet meet it, and a level played again after a lost game has to pick it up again.
/// </summary>
public sealed class Lost_Ship_Tests
{
    private static SceneManager Manager => SceneComponent.FindFirst<SceneManager>()!;

    private static Player Ship => SceneComponent.FindAll<Player>().Single();

    /// <summary>
    /// Flown into with the joystick at 30 frames a second, where some frames hold two physics steps: the
    /// magnet and then the hull meet it, from some distances within one frame, before its destruction.
    /// </summary>
    [Fact]
    public void One_lost_ship_counts_once_however_the_hull_and_the_magnet_meet_it()
    {
        using var host = Start(new HeadlessOptions { FrameTime = 1 / 30f });

        for (float distance = 200; distance <= 300; distance += 5)
        {
            host.LoadScene("Game");
            var pilot = new Joystick_Pilot(host);
            pilot.Take_Hold();
            Clear_The_Sky(host);
            var lost_ship = SceneObject.FindAllWithTag("Lost Object").Single();
            pilot.Ship.Transform.Position = lost_ship.Transform.Position - new Vector3(0, distance, 0);

            pilot.Push_For(new Vector2(0, 1), 0.5f);

            Assert.False(lost_ship.Exists, $"from {distance} units below");
            Assert.True(Manager.Current_Game__Collected_Lost_Objects == 1, $"from {distance} units below: {Manager.Current_Game__Collected_Lost_Objects}");
            host.Pointer.Release();
            host.Frame();
        }

        Put_The_Ship_On_The_Goal(host);
        Assert.Equal(GameResults.Won, Quorvex.Globals.Last_Game__Result);
        Assert.Equal(1, Assert.Single(Data.Load_Saved_Data().Passed_Levels).Collected_Lost_Objects);
    }

    [Fact]
    public void A_lost_ship_picked_up_in_a_lost_game_must_be_picked_up_again_when_the_level_is_played_again()
    {
        using var host = Start(new HeadlessOptions());
        host.LoadScene("Game");
        float full_oxygen = Manager.Current_Game__Player__Oxygen_Max;
        float full_hit_points = Manager.Current_Game__Player__Hit_Points;
        host.RunFor(0.6f);
        Ship.Transform.Position = SceneObject.FindAllWithTag("Lost Object").Single().Transform.Position;
        host.RunFor(0.2f);
        Assert.Equal(1, Manager.Current_Game__Collected_Lost_Objects);

        Manager.Current_Game__Player__Hit_Points = 0;
        host.RunFor(1.1f);
        Assert.Equal((GameResults.Lost, GameStatuses.Over), (Quorvex.Globals.Last_Game__Result, Manager.Current_Game__Game_Status));
        host.Pointer.Press(540, 960);
        host.Frame();
        host.Pointer.Release();
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);

        // The level list hands the same level over again.
        host.LoadScene("Game");
        Assert.Equal(0, Manager.Current_Game__Collected_Lost_Objects);
        Assert.Single(SceneObject.FindAllWithTag("Lost Object"));
        Assert.Equal((full_oxygen, full_hit_points), (Manager.Current_Game__Player__Oxygen, Manager.Current_Game__Player__Hit_Points));
        Assert.False(Manager.Current_Game__Player__Made_First_Move);

        host.RunFor(0.6f);
        Put_The_Ship_On_The_Goal(host);

        Assert.Equal(GameResults.Forgot_Lost_Object, Quorvex.Globals.Last_Game__Result);
        var passed = Assert.Single(Data.Load_Saved_Data().Passed_Levels);
        Assert.Equal((5, 0), (passed.Level_Number, passed.Collected_Lost_Objects));
    }

    /// <summary>A fresh first run whose level list has handed over level 5 of world 1.</summary>
    private static HeadlessHost Start(HeadlessOptions options)
    {
        var host = FirstRun.Start(options);
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 5;
        return host;
    }

    /// <summary>Removes the level's obstacles, so nothing but the lost ship stands in the way.</summary>
    private static void Clear_The_Sky(HeadlessHost host)
    {
        foreach (var obstacle in SceneComponent.FindAll<Base__Enemy_Object>())
        {
            obstacle.Object.Destroy();
        }

        host.Frame();
    }

    private static void Put_The_Ship_On_The_Goal(HeadlessHost host)
    {
        Ship.Transform.Position = SceneComponent.FindFirst<Goal>()!.Transform.Position;
        host.RunFor(0.2f);
    }
}
