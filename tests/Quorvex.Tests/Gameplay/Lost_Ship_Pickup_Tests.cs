using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// The lost ship of level 5 in the real scene "Game", flown into with the joystick at 30 frames a second,
/// where some frames hold two physics steps: the magnet and then the hull meet it, sometimes within one
/// frame, and it still counts once, in the game and in the saved record.
/// </summary>
public sealed class Lost_Ship_Pickup_Tests
{
    private static SceneManager Manager => SceneComponent.FindFirst<SceneManager>()!;

    [Fact]
    public void One_lost_ship_counts_once_however_the_hull_and_the_magnet_meet_it()
    {
        using var host = FirstRun.Start(new HeadlessOptions { FrameTime = 1 / 30f });
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 5;

        // Approaches from a range of distances, so the two contacts fall into one frame in some of them.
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
        Assert.Equal(1, Assert.Single(Quorvex.Misc.Data.Load_Saved_Data().Passed_Levels).Collected_Lost_Objects);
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
        SceneComponent.FindAll<Player>().Single().Transform.Position = SceneComponent.FindFirst<Goal>()!.Transform.Position;
        host.RunFor(0.2f);
    }
}
