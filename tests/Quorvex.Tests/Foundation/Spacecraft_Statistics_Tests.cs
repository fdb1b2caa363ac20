/*
 * Checks the formulas that turn a ship's saved levels into its playing values. Magnetism depends
 * on the level alone, while exhaust speed also uses a base that Globals.Set_Globals derives from
 * the screen, so the tests that read speed start a host and call Set_Globals first.
 */
using Engine.Hosting;
using Quorvex.Models;

namespace Quorvex.Tests.Foundation;

public sealed class Spacecraft_Statistics_Tests
{
    /// <summary>
    /// From level 2 on the value is 3 + (level - 2) * 5 / 19, so level 21 gives 3 + 5 = 8. Level 1
    /// does not fit that line and gives 1, as does level 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 3f)]
    [InlineData(3, 3.2631578f)]
    [InlineData(21, 8f)]
    [InlineData(39, 12.736842f)]
    [InlineData(0, 1f)]
    public void Magnetism_is_1_below_level_2_then_grows_from_3_by_five_nineteenths(int level, float magnet)
    {
        Assert.Equal(magnet, new Spacecraft { Levels__Magnetism = level }.Get__Magnetism());
    }

    /// <summary>
    /// Growth is linear from level 1: hit points, power and speed gain 0.5 a level, oxygen and
    /// particles gain 1. Level 39 gives 3 + 38 * 0.5 = 22 hit points. Level 45 continues the line,
    /// so levels beyond 39 are not capped.
    /// </summary>
    [Theory]
    [InlineData(1, 3f, 15f, 10, 1f, 1100f)]
    [InlineData(2, 3.5f, 16f, 11, 1.5f, 1100.5f)]
    [InlineData(39, 22f, 53f, 48, 20f, 1119f)]
    [InlineData(45, 25f, 59f, 54, 23f, 1122f)]
    public void Statistics_follow_their_levels_on_the_reference_screen(
        int level, float hit_points, float oxygen, int particles, float power, float speed)
    {
        using var host = HeadlessHost.Start();
        Globals.Set_Globals();
        var ship = new Spacecraft
        {
            Levels__Hit_Points = level,
            Levels__Oxygen = level,
            Levels__Exhaust__Particles_Per_Second = level,
            Levels__Exhaust__Power = level,
            Levels__Exhaust__Speed = level,
        };

        Assert.Equal(hit_points, ship.Get__Hit_Points());
        Assert.Equal(oxygen, ship.Get__Oxygen());
        Assert.Equal(particles, ship.Get__Exhaust__Particles_Per_Second());
        Assert.Equal(power, ship.Get__Exhaust__Power());
        Assert.Equal(speed, ship.Get__Exhaust__Speed());
    }

    [Fact]
    public void Exhaust_speed_reads_the_screen_dependent_base_at_the_moment_of_the_call()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 2400 });
        var ship = new Spacecraft { Levels__Exhaust__Speed = 3 };

        // Called after the ship is created, so a speed cached in the constructor would fail. On
        // this screen the base is 1375, and level 3 adds 2 * 0.5.
        Globals.Set_Globals();

        Assert.Equal(1376f, ship.Get__Exhaust__Speed());
    }
}
