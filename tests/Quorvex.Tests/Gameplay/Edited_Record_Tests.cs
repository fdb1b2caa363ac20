using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>Save records edited by hand beyond what the toolbox sells, played in the real scene "Game".</summary>
public sealed class Edited_Record_Tests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    private readonly Joystick_Pilot _pilot;

    public Edited_Record_Tests()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        _pilot = new Joystick_Pilot(_host);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Thrusts down against the floor of level 1 with the exhaust at <paramref name="level"/> and counts the
    /// particles new in each frame (at 60 frames per second no frame holds more than one physics step).
    /// </summary>
    private List<int> New_Particles_Per_Frame(int level, float seconds)
    {
        var game_data = new Game_Data();
        game_data.Spacecrafts[0].Levels__Exhaust__Particles_Per_Second = level;
        Assert.True(Data.Save_Data(game_data));
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 1;
        _host.LoadScene("Game");
        _pilot.Take_Hold();

        var seen = new HashSet<Exhaust_Particle>();
        var counts = new List<int>();
        for (float time = 0; time < seconds; time += _host.FrameTime)
        {
            _pilot.Push(new Vector2(0, -1));
            counts.Add(SceneComponent.FindAll<Exhaust_Particle>().Count(seen.Add));

            // An unbounded exhaust would clone thousands a step; one such frame is enough to know.
            if (counts[^1] > 1)
            {
                break;
            }
        }

        _host.Pointer.Release();
        return counts;
    }

    [Fact]
    public void An_exhaust_level_edited_to_100000_fires_exactly_as_the_highest_level_sold()
    {
        var highest = New_Particles_Per_Frame(39, 3);
        var edited = New_Particles_Per_Frame(100_000, 3);

        Assert.Equal(highest, edited);
        Assert.InRange(highest.Sum(), 3 * 46, 3 * 48);
    }
}
