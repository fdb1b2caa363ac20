/*
 * Guards the game's global values: those computed from the screen size, the fixed tuning numbers
 * and the exact set of public fields. Set_Globals reads the screen of the running host and writes
 * its results to static fields, so a host has to be started first, and the results outlive it. The
 * tuning and field list tests use reflection and need no host. Two further tests cover the texts
 * that Logger builds and writes.
 */
using System.Numerics;
using System.Reflection;
using Engine.Hosting;

namespace Quorvex.Tests.Foundation;

public sealed class Globals_Tests
{
    /// <summary>
    /// The reference screen is 1080 by 1920. A height of 1280 gives 1280 / 1920 = 0.6667, so speed
    /// 1100 becomes 733.33 and tile size 83 becomes 55.33, with half of that at 27.67. A height of
    /// 2400 gives 1.25 and a speed of 1375. The last row doubles the width alone: the X ratio
    /// becomes 2, yet speed, joystick and tile keep their reference values.
    /// </summary>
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

        // The last argument is the number of decimal places compared, which leaves room for float
        // rounding.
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
        // The second call must give the same result. Scaling the already scaled speed again would
        // turn 733.33 into about 488.89.
        Globals.Set_Globals();
        Assert.Equal(733.3334f, Globals.Screen_Dependent__Spaceship__Speed__Base, 3);

        host.ScreenWidth = 1080;
        host.ScreenHeight = 1920;
        // The new size reaches the globals through this call. At the reference size the ratio is
        // exactly 1, so the checks below need no rounding.
        Globals.Set_Globals();

        Assert.Equal(1f, Globals.Screen_Ratio_Y);
        Assert.Equal(1100f, Globals.Screen_Dependent__Spaceship__Speed__Base);
        Assert.Equal(35f, Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot);
    }

    /// <summary>
    /// An empty message still yields the game name and the line break. The break is the platform's
    /// own, so the text differs between systems.
    /// </summary>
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
        // The first host of a process may begin its log by naming the content it registered.
        var before = host.Log.Count;

        // FinalLog adds neither game name nor line break, unlike Msg; a caller who wants them has
        // to build the text first.
        Logger.FinalLog("plain line");

        Assert.Equal([new LogEntry(LogLevel.Info, "plain line")], host.Log.Skip(before));
    }

    [Fact]
    public void Test_devices_are_five_identifiers_of_32_upper_case_hexadecimal_digits()
    {
        Assert.Equal(5, Globals.Device_Ids.Count);
        // The pattern covers the whole identifier, so lower-case letters, separators or a
        // different length fail.
        Assert.All(Globals.Device_Ids, id => Assert.Matches("^[0-9A-F]{32}$", id));
        Assert.Equal(38, Globals.Ads__App_Id__Android.Length);
    }

    // The tuning values that no code changes at run time, read by name so a misspelt field fails as well.
    [Theory]
    [InlineData("Spaceship__Speed__Base", 1100f)]
    [InlineData("Exhaust__Speed__Base", 1100f)]
    [InlineData("Defaults__Controller__Max_Screen_Distance_From_Pivot", 35f)]
    [InlineData("Default__Tile_Size", 83f)]
    [InlineData("Upgrade_Levels__Spaceship__Hit_Points__Base", 3f)]
    [InlineData("Upgrade_Levels__Spaceship__Oxygen__Base", 15f)]
    [InlineData("Upgrade_Levels__Spaceship__Magnetism__Base", 3f)]
    [InlineData("Upgrade_Levels__Exhaust__Particles_Per_Second__Base", 10)]
    [InlineData("Upgrade_Levels__Exhaust__Power__Base", 1f)]
    [InlineData("Camera__Follow__Max_Distance_From_Player__Top", 100f)]
    [InlineData("Camera__Follow__Max_Distance_From_Player__Bottom", 450f)]
    [InlineData("Environments__Background__Stars_Per_Page", 50)]
    [InlineData("Game__Delay_Before_Start", 0.5f)]
    [InlineData("Game__Delay_Before_Restart", 1f)]
    [InlineData("Player__Delay_Between_Hits", 1f)]
    [InlineData("Exhaust__Random_Angle_Max", 5f)]
    [InlineData("Ads__Interstitial_Interval", 4)]
    [InlineData("Rewards__Game__Coins", 50)]
    [InlineData("Rewards__Game__Oxygen", 1)]
    [InlineData("Rewards__Game__Hit_Points", 1)]
    [InlineData("Rewards__Game__Spare_Parts", 1)]
    [InlineData("Rewards__Game__Chances__None", 150)]
    [InlineData("Rewards__Game__Chances__Coins", 50)]
    [InlineData("Rewards__Game__Chances__Spare_Parts", 20)]
    [InlineData("Rewards__Game__Chances__Oxygen", 10)]
    [InlineData("Rewards__Game__Chances__Hit_Points", 10)]
    [InlineData("Rewards__Wheel_Of_Fortune__Coins_Bronze", 200)]
    [InlineData("Rewards__Wheel_Of_Fortune__Coins_Silver", 400)]
    [InlineData("Rewards__Wheel_Of_Fortune__Coins_Gold", 600)]
    [InlineData("Rewards__Wheel_Of_Fortune__Spare_Parts_Bronze", 1)]
    [InlineData("Rewards__Wheel_Of_Fortune__Spare_Parts_Silver", 2)]
    [InlineData("Rewards__Wheel_Of_Fortune__Spare_Parts_Gold", 3)]
    [InlineData("Export_Code__Main_List_Exported", false)]
    [InlineData("Export_Code__Class_Counter", 0)]
    public void Tuning_constants_hold_their_values(string field, object value)
    {
        // Both sides are compared as boxed objects, where an int and a float of the same amount
        // are not equal. Each row therefore has to use the field's own type, such as 10 for an int
        // and 1f for a float. GetValue takes null because the fields are static and need no
        // instance.
        Assert.Equal(value, typeof(Globals).GetField(field)!.GetValue(null));
    }

    [Fact]
    public void The_title_reference_screen_and_markers_hold_their_values()
    {
        Assert.Equal("Quorvex", Globals.Game_Name);
        // Set_Globals measures the screen against this size, so changing it shifts both ratios and
        // the values scaled by the height.
        Assert.Equal(new Vector2(1080, 1920), Globals.Default_Screen_Size);
        Assert.Equal(new Vector3(-1000, -1000, -1000), Globals.Off_Screen_Vector);
        Assert.Equal(["Level - 01 - 001", "Level - 01 - 002", "Level - 01 - 003"], Globals.Export_Code__Scenes);
    }

    [Fact]
    public void Globals_are_these_public_static_fields_with_only_the_game_name_read_only()
    {
        var fields = typeof(Globals).GetFields(BindingFlags.Public | BindingFlags.Static);

        // Both lists are sorted the same way, so the order of declaration does not matter, but an
        // added, removed or renamed field has to be matched in Field_Names.
        Assert.Equal(Field_Names.Order(StringComparer.Ordinal), fields.Select(f => f.Name).Order(StringComparer.Ordinal));
        // IsLiteral finds const fields and IsInitOnly finds readonly ones. The other fields can be
        // assigned at run time, the tuning values included.
        Assert.Equal(["Game_Name"], fields.Where(f => f.IsLiteral || f.IsInitOnly).Select(f => f.Name));
        // DeclaredOnly leaves out members inherited from object. Property accessors count as
        // methods here, so a new public static property would fail this check as well.
        Assert.Equal(["Set_Globals"], typeof(Globals).GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Select(m => m.Name));
    }

    /// <summary>
    /// Lists names only, so a changed type is not noticed through it. A name entered twice fails
    /// the comparison, because the sorted lists are matched item by item.
    /// </summary>
    private static readonly string[] Field_Names =
    [
        "Game_Name",
        "Default_Screen_Size",
        "Screen_Ratio_X",
        "Screen_Ratio_Y",
        "Spaceship__Speed__Base",
        "Screen_Dependent__Spaceship__Speed__Base",
        "Exhaust__Speed__Base",
        "Screen_Dependent__Exhaust__Speed__Base",
        "Defaults__Controller__Max_Screen_Distance_From_Pivot",
        "Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot",
        "Default__Tile_Size",
        "Screen_Dependent__Tile_Size",
        "Screen_Dependent__Tile_Size_Half",
        "Upgrade_Levels__Spaceship__Hit_Points__Base",
        "Upgrade_Levels__Spaceship__Oxygen__Base",
        "Upgrade_Levels__Spaceship__Magnetism__Base",
        "Upgrade_Levels__Exhaust__Particles_Per_Second__Base",
        "Upgrade_Levels__Exhaust__Power__Base",
        "Camera__Follow__Max_Distance_From_Player__Top",
        "Camera__Follow__Max_Distance_From_Player__Bottom",
        "Environments__Background__Stars_Per_Page",
        "Off_Screen_Vector",
        "Game__Delay_Before_Start",
        "Game__Delay_Before_Restart",
        "Player__Delay_Between_Hits",
        "Exhaust__Random_Angle_Max",
        "Player_Exhaust_Speed",
        "Game__World_To_Load",
        "Game__Level_To_Load",
        "Tutorials__Tutorial_To_Load",
        "Tutorials__Scene_To_Load_On_Complete",
        "Games__Started",
        "Games__Completed",
        "Last_Game__Level_Number",
        "Last_Game__Result",
        "Ads__Interstitial_Interval",
        "Ads__Games_Started_Since_Last_Interstitial",
        "Ads__Interstitial__Show_Ad",
        "Ads__Reward_Ads__Wheel_Of_Fortune__Seconds_Between_Tries",
        "Device_Ids",
        "Ads__App_Id__Android",
        "Rewards__Game__Coins",
        "Rewards__Game__Oxygen",
        "Rewards__Game__Hit_Points",
        "Rewards__Game__Spare_Parts",
        "Rewards__Game__Chances__None",
        "Rewards__Game__Chances__Coins",
        "Rewards__Game__Chances__Spare_Parts",
        "Rewards__Game__Chances__Oxygen",
        "Rewards__Game__Chances__Hit_Points",
        "Rewards__Wheel_Of_Fortune__Coins_Bronze",
        "Rewards__Wheel_Of_Fortune__Coins_Silver",
        "Rewards__Wheel_Of_Fortune__Coins_Gold",
        "Rewards__Wheel_Of_Fortune__Spare_Parts_Bronze",
        "Rewards__Wheel_Of_Fortune__Spare_Parts_Silver",
        "Rewards__Wheel_Of_Fortune__Spare_Parts_Gold",
        "Export_Code__Main_List_Exported",
        "Export_Code__Class_Counter",
        "Export_Code__Scenes",
    ];
}
