using Engine.Hosting;

namespace Quorvex.Tests.Foundation;

public sealed class Globals_Tests
{
    [Theory]
    [InlineData(1080, 1920, 1f, 1f, 1100f, 35f, 83f, 41.5f)]
    [InlineData(720, 1280, 0.6666667f, 0.6666667f, 733.3334f, 23.333334f, 55.333336f, 27.666668f)]
    [InlineData(1080, 2400, 1f, 1.25f, 1375f, 43.75f, 103.75f, 51.875f)]
    [InlineData(2160, 1920, 2f, 1f, 1100f, 35f, 83f, 41.5f)]
    public void Screen_dependent_values_follow_the_height_ratio_alone(
        int width, int height, float ratioX, float ratioY, float speed, float joystick, float tile, float halfTile)
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });

        Globals.Set_Globals();

        Assert.Equal(ratioX, Globals.Screen_Ratio_X, 5);
        Assert.Equal(ratioY, Globals.Screen_Ratio_Y, 5);
        Assert.Equal(speed, Globals.Screen_Dependent__Spaceship__Speed__Base, 3);
        Assert.Equal(speed, Globals.Screen_Dependent__Exhaust__Speed__Base, 3);
        Assert.Equal(joystick, Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot, 4);
        Assert.Equal(tile, Globals.Screen_Dependent__Tile_Size, 4);
        Assert.Equal(halfTile, Globals.Screen_Dependent__Tile_Size_Half, 4);
    }

    [Fact]
    public void Set_globals_again_recomputes_from_the_reference_values_after_a_screen_change()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { ScreenWidth = 720, ScreenHeight = 1280 });
        Globals.Set_Globals();
        Globals.Set_Globals();
        Assert.Equal(733.3334f, Globals.Screen_Dependent__Spaceship__Speed__Base, 3);

        host.ScreenWidth = 1080;
        host.ScreenHeight = 1920;
        Globals.Set_Globals();

        Assert.Equal(1f, Globals.Screen_Ratio_Y);
        Assert.Equal(1100f, Globals.Screen_Dependent__Spaceship__Speed__Base);
        Assert.Equal(35f, Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot);
    }

    [Theory]
    [InlineData("Reward Ad: ShowAd: Ad Is Null")]
    [InlineData("")]
    public void Log_text_is_the_game_name_a_line_break_and_the_message(string message)
    {
        Assert.Equal("Quorvex" + Environment.NewLine + message, Logger.Msg(message));
    }

    [Fact]
    public void Final_log_writes_the_message_unchanged_to_the_informational_log()
    {
        using var host = HeadlessHost.Start();

        Logger.FinalLog("plain line");

        Assert.Equal([new LogEntry(LogLevel.Info, "plain line")], host.Log);
    }

    [Fact]
    public void Test_devices_are_five_identifiers_of_32_upper_case_hexadecimal_digits()
    {
        Assert.Equal(5, Globals.Device_Ids.Count);
        Assert.All(Globals.Device_Ids, id => Assert.Matches("^[0-9A-F]{32}$", id));
        Assert.Equal(38, Globals.Ads__App_Id__Android.Length);
    }
}
