using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>The same seed and the same input give the same game, frame for frame.</summary>
public sealed class Determinism_Tests
{
    [Fact]
    public void A_game_flown_twice_with_one_seed_ends_in_the_same_state()
    {
        var first = Fly_Level_6(seed: 42);
        var second = Fly_Level_6(seed: 42);

        Assert.Equal(first, second);
    }

    /// <summary>
    /// Flies level 6 (bubbles, bombs and blocks, so reward draws and blasts are in play) with a fixed
    /// pattern of pushes and describes every object's place and the running-game counts afterwards.
    /// </summary>
    private static string Fly_Level_6(int seed)
    {
        using var host = FirstRun.Start(new HeadlessOptions { Seed = seed });
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 6;
        host.LoadScene("Game");
        var pilot = new Joystick_Pilot(host);
        pilot.Take_Hold();
        pilot.Push_For(new Vector2(0, -1), 3);
        pilot.Push_For(new Vector2(1, 1), 2);
        pilot.Push_For(new Vector2(-1, 0.5f), 2);

        var manager = Joystick_Pilot.Manager;
        var state = new StringBuilder();
        state.Append(CultureInfo.InvariantCulture, $"{manager.Current_Game__Game_Status} {manager.Current_Game__Collected_Coins} ");
        state.Append(CultureInfo.InvariantCulture, $"{manager.Current_Game__Player__Hit_Points} {manager.Current_Game__Player__Oxygen}\n");
        foreach (var tagged in new[] { "Player", "Block", "Exhaust Particle" })
        {
            foreach (var found in SceneObject.FindAllWithTag(tagged))
            {
                var p = found.Transform.Position;
                state.Append(CultureInfo.InvariantCulture, $"{tagged} {p.X:R} {p.Y:R}\n");
            }
        }

        return state.ToString();
    }
}
