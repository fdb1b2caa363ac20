/*
 * Checks that KX_ScreenResolution writes the screen ratios and the moment of the change into the
 * static Globals at a physics step, and does so again only when the size differs. Tests plant a
 * value in Globals, run a frame and see whether it was overwritten.
 */
using Engine.Hosting;
using Engine.Scenes;
using Talmiro.BaseObjects;

namespace Talmiro.Tests.BaseObjects;

public sealed class ScreenResolutionTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public ScreenResolutionTests() => _host.FrameTime = 0.02f;

    public void Dispose()
    {
        // Globals is static and outlives the host, so the values are put back for later tests.
        Globals.Screen_Ratio_LMO = 0;
        Globals.Screen_Ratio_X = 1;
        Globals.Screen_Ratio_Y = 1;
        _host.Dispose();
    }

    [Fact]
    public void The_first_physics_step_records_the_ratios_and_the_moment_even_on_the_reference_screen()
    {
        new SceneObject("screen").AddComponent<KX_ScreenResolution>();
        // An impossible ratio is planted so that reading 1 afterwards proves a write.
        Globals.Screen_Ratio_X = 0;

        _host.Frame();

        Assert.Equal(1f, Globals.Screen_Ratio_X);
        Assert.Equal(1f, Globals.Screen_Ratio_Y);
        Assert.Equal((float)_host.UtcNow.Ticks, Globals.Screen_Ratio_LMO);
    }

    [Fact]
    public void A_change_of_screen_size_is_recorded_at_the_next_step_and_an_unchanged_size_is_not()
    {
        new SceneObject("screen").AddComponent<KX_ScreenResolution>();
        _host.Frame();
        // Ticks are not negative, so -1 can't be a recorded moment. Comparing two real moments
        // would be weaker, as a float may round close tick counts to the same value.
        Globals.Screen_Ratio_LMO = -1;
        _host.Frame();
        Assert.Equal(-1, Globals.Screen_Ratio_LMO);

        _host.ScreenWidth = 1920;
        _host.ScreenHeight = 1080;
        _host.Frame();

        Assert.Equal(1920f / 1080f, Globals.Screen_Ratio_X);
        Assert.Equal(0.5625f, Globals.Screen_Ratio_Y);
        Assert.NotEqual(-1, Globals.Screen_Ratio_LMO);
    }
}
