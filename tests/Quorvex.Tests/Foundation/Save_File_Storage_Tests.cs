using System.Text;
using Engine.Hosting;
using Quorvex.Misc;
using Quorvex.Models;

namespace Quorvex.Tests.Foundation;

public sealed class Save_File_Storage_Tests
{
    private static string Save_File(HeadlessHost host) => Path.Combine(host.DataFolder, "game_data.json");

    private static string Unreadable_Copy(HeadlessHost host) => Save_File(host) + ".unreadable";

    private static IEnumerable<LogEntry> Errors(HeadlessHost host) => host.Log.Where(entry => entry.Level == LogLevel.Error);

    [Fact]
    public void Saving_writes_the_one_line_in_utf8_without_a_byte_order_mark()
    {
        using var host = HeadlessHost.Start();

        Assert.True(Data.Save_Data(Save_File_Json_Tests.First_Win_Record()));

        Assert.Equal(Encoding.UTF8.GetBytes(Save_File_Json_Tests.First_Win_Line), File.ReadAllBytes(Save_File(host)));
    }

    [Fact]
    public void Without_a_save_file_loading_gives_the_new_record_and_writes_nothing()
    {
        using var host = HeadlessHost.Start();

        var game_data = Data.Load_Saved_Data();

        Assert.Equal(Save_File_Json_Tests.New_Record_Line, Game_Data_Json.To_Json(game_data));
        Assert.False(File.Exists(Save_File(host)));
        Assert.False(File.Exists(Unreadable_Copy(host)));
        Assert.Single(Errors(host));
    }

    [Fact]
    public void Two_loads_give_independent_copies_and_the_last_save_decides()
    {
        using var host = HeadlessHost.Start();
        Data.Save_Data(Save_File_Json_Tests.First_Win_Record());

        var first = Data.Load_Saved_Data();
        var second = Data.Load_Saved_Data();
        first.Inventory.Coins = 999;
        second.Inventory.Coins = 5;
        Data.Save_Data(first);
        Data.Save_Data(second);

        Assert.Equal(5, Data.Load_Saved_Data().Inventory.Coins);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\r\n\t \n")]
    public void A_blank_file_reads_as_the_new_record_without_an_error_entry(string text)
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(Save_File(host), text);

        var game_data = Data.Load_Saved_Data();

        Assert.Equal(Save_File_Json_Tests.New_Record_Line, Game_Data_Json.To_Json(game_data));
        Assert.Empty(Errors(host));
        Assert.False(File.Exists(Unreadable_Copy(host)));
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_read_past()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(Save_File(host), Save_File_Json_Tests.First_Win_Line, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(150, Data.Load_Saved_Data().Inventory.Coins);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData("{\"Current_Spacecraft\":1,\"Inventory\":{\"Coins\":150,\"Spare_Pa")]
    [InlineData("not json")]
    [InlineData("[{\"Coins\":1}]")]
    [InlineData("{\"Inventory\":150,\"Spacecrafts\":[1]}")]
    [InlineData("{\"Passed_Levels\":[7,8]}")]
    [InlineData("{\"Inventory\":{\"Coins\":\"150\"}}")]
    [InlineData("null")]
    public void An_unreadable_file_gives_the_new_record_one_error_entry_and_is_kept_aside(string text)
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(Save_File(host), text);

        var game_data = Data.Load_Saved_Data();

        Assert.Equal(Save_File_Json_Tests.New_Record_Line, Game_Data_Json.To_Json(game_data));
        var error = Assert.Single(Errors(host));
        Assert.Contains(Unreadable_Copy(host), error.Text, StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(Unreadable_Copy(host)));
        Assert.Equal(text, File.ReadAllText(Save_File(host)));
    }

    [Fact]
    public void After_an_unreadable_file_the_next_save_holds_the_new_record_with_that_change_only()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(Save_File(host), "{\"Inventory\":{\"Coins\":77");

        var game_data = Data.Load_Saved_Data();
        game_data.Inventory.Coins += 150;
        game_data.Inventory.Spare_Parts__Blue += 2;
        game_data.Save_Passed_Level(Save_File_Json_Tests.First_Win_Record().Passed_Levels[0]);
        Data.Save_Data(game_data);

        Assert.Equal(Save_File_Json_Tests.First_Win_Line, File.ReadAllText(Save_File(host)));
        Assert.Equal("{\"Inventory\":{\"Coins\":77", File.ReadAllText(Unreadable_Copy(host)));
    }

    [Fact]
    public void An_earlier_kept_copy_is_never_overwritten()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(Unreadable_Copy(host), "first broken file");
        File.WriteAllText(Save_File(host), "second broken file");

        var game_data = Data.Load_Saved_Data();

        Assert.Single(game_data.Spacecrafts);
        Assert.Equal("first broken file", File.ReadAllText(Unreadable_Copy(host)));
        Assert.Contains(Unreadable_Copy(host), Assert.Single(Errors(host)).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_of_undecodable_bytes_gives_the_new_record_and_is_kept_aside_byte_for_byte()
    {
        using var host = HeadlessHost.Start();
        byte[] bytes = [0x7B, 0xFF, 0xFE, 0x80, 0x7D];
        File.WriteAllBytes(Save_File(host), bytes);

        var game_data = Data.Load_Saved_Data();

        Assert.Single(game_data.Spacecrafts);
        Assert.Equal(bytes, File.ReadAllBytes(Unreadable_Copy(host)));
        Assert.Contains(Errors(host), entry => entry.Text.Contains(Unreadable_Copy(host), StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_write_returns_false_with_one_error_entry()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-gone-" + Guid.NewGuid().ToString("N"));
        using var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder });
        Directory.Delete(folder);

        Assert.False(Data.Save_Data(new Game_Data()));
        Assert.Single(Errors(host));
    }
}
