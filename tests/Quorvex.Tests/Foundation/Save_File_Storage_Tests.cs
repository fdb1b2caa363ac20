/*
 * Covers Data.Load_Saved_Data and Data.Save_Data against real files in the host's data folder. A
 * load that cannot use the file returns a new record and logs why, and the unusable content is
 * kept under an .unreadable name, so that the next save cannot destroy it. If the content can be
 * neither copied nor moved, saves refuse and return false. Tests that provoke error entries name
 * the expected text with LoggedErrors.Expect before the step that logs it, then check host.Log and
 * the files left on disk.
 */
using System.Text;
using Engine.Hosting;
using Engine.Storage;
using Quorvex.Misc;
using Quorvex.Models;
using Quorvex.Testing;

namespace Quorvex.Tests.Foundation;

public sealed class Save_File_Storage_Tests
{
    /// <summary>
    /// Each host has its own data folder, so the path must be taken from the host of the running
    /// test.
    /// </summary>
    private static string Save_File(HeadlessHost host) => Path.Combine(host.DataFolder, "game_data.json");

    /// <summary>
    /// The name of the first kept copy. Later copies with different content append a number to it,
    /// starting at ".2".
    /// </summary>
    private static string Unreadable_Copy(HeadlessHost host) => Save_File(host) + ".unreadable";

    private static IEnumerable<LogEntry> Errors(HeadlessHost host) => host.Log.Where(entry => entry.Level == LogLevel.Error);

    [Fact]
    public void Saving_writes_the_one_line_in_utf8_without_a_byte_order_mark()
    {
        using var host = HeadlessHost.Start();

        Assert.True(Data.Save_Data(Save_File_Json_Tests.First_Win_Record()));

        // Compares bytes and not text, since reading the file as text would hide a byte order
        // mark. A trailing line break would fail here as well.
        Assert.Equal(Encoding.UTF8.GetBytes(Save_File_Json_Tests.First_Win_Line), File.ReadAllBytes(Save_File(host)));
    }

    [Fact]
    public void Without_a_save_file_loading_gives_the_new_record_and_writes_nothing()
    {
        using var host = FirstRun.Start();

        var game_data = Data.Load_Saved_Data();

        Assert.Equal(Save_File_Json_Tests.New_Record_Line, Game_Data_Json.To_Json(game_data));
        Assert.False(File.Exists(Save_File(host)));
        Assert.False(File.Exists(Unreadable_Copy(host)));
        // A missing file gives a usable record but still leaves one error entry: the exception's
        // type and message, without stack trace lines. Nothing is kept aside, since there was
        // nothing to keep.
        var error = Assert.Single(Errors(host));
        Assert.StartsWith("FileNotFoundException: ", error.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", error.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Loads share no object, so changing one record does not reach the other. The records are
    /// saved as 999 and then 5 coins, and the file ends with 5: a save replaces the whole record
    /// and merges nothing.
    /// </summary>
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

    /// <summary>
    /// White space alone counts as no record yet, not as damage. It therefore gives a new record
    /// without an error entry or a kept copy, unlike the unreadable contents further down.
    /// </summary>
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
        // WriteAllText puts the encoding's mark in front of the text. A JSON parser given that
        // character would refuse the record, so the reader has to drop it first.
        File.WriteAllText(Save_File(host), Save_File_Json_Tests.First_Win_Line, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(150, Data.Load_Saved_Data().Inventory.Coins);
        Assert.Empty(Errors(host));
    }

    /// <summary>A record with 5,000 coins and three upgrades, as the game writes it.</summary>
    private const string Rich_Line =
        "{\"Current_Spacecraft\":1,\"Inventory\":{\"Coins\":5000,\"Spare_Parts__Blue\":40,\"Spare_Parts__Red\":0,\"Spare_Parts__Green\":0,\"Gems\":0},"
        + "\"Upgrades\":[],\"Spacecrafts\":[{\"Type\":1,\"Levels__Oxygen\":2,\"Levels__Hit_Points\":2,\"Levels__Magnetism\":2,"
        + "\"Levels__Exhaust__Particles_Per_Second\":1,\"Levels__Exhaust__Power\":1,\"Levels__Exhaust__Speed\":1}],\"Passed_Levels\":[]}";

    /// <summary>
    /// The rows are raw bytes because the last two cannot be produced by encoding a string. The
    /// last row is a complete record followed by 0xC3, which opens a two-byte sequence that never
    /// ends: decoding must be strict, since a lenient decoder would replace the byte and hide the
    /// damage. Rich_Line[..70] stops right after the colon of Spare_Parts__Blue.
    /// </summary>
    public static TheoryData<byte[]> Unreadable_Files => new()
    {
        Encoding.UTF8.GetBytes(Rich_Line[..70]), // cut short
        Encoding.UTF8.GetBytes("not json"),
        Encoding.UTF8.GetBytes("[{\"Coins\":1}]"), // an array
        Encoding.UTF8.GetBytes("{\"Inventory\":150,\"Spacecrafts\":[1]}"), // a number where a record belongs
        Encoding.UTF8.GetBytes("{\"Passed_Levels\":[7,8]}"),
        Encoding.UTF8.GetBytes("{\"Inventory\":{\"Coins\":\"150\"}}"), // a text where a number belongs
        Encoding.UTF8.GetBytes("{\"Inventory\":{\"Coins\":3000000000}}"), // beyond the integers
        Encoding.UTF8.GetBytes("{\"Inventory\":null}"),
        Encoding.UTF8.GetBytes("null"),
        new byte[] { 0x7B, 0xFF, 0xFE, 0x80, 0x7D }, // not UTF-8
        Encoding.UTF8.GetBytes(Rich_Line).Concat(new byte[] { 0xC3 }).ToArray(), // a record with a broken last byte
    };

    [Theory]
    [MemberData(nameof(Unreadable_Files))]
    public void An_unreadable_file_gives_the_new_record_is_kept_aside_byte_for_byte_and_survives_the_next_save(byte[] content)
    {
        LoggedErrors.Expect("game_data.json holds no readable game record");
        // Concerns the rows that are not valid UTF-8, where decoding fails before any JSON is
        // parsed. The rows share one list of expected texts.
        LoggedErrors.Expect(nameof(DecoderFallbackException));
        LoggedErrors.Expect("game_data.json could not be read, so a new game record is used");
        using var host = HeadlessHost.Start();
        File.WriteAllBytes(Save_File(host), content);

        var game_data = Data.Load_Saved_Data();
        // Loading leaves the original in place; only the save below replaces it. A game that stops
        // between the two still has its file.
        Assert.Equal(content, File.ReadAllBytes(Save_File(host)));
        game_data.Inventory.Coins += 150;
        var saved = Data.Save_Data(game_data);

        Assert.True(saved);
        // The entries must carry messages only: "   at " would be the start of a stack trace line.
        Assert.Equal(0, Errors(host).Count(entry => entry.Text.Contains("   at ", StringComparison.Ordinal)));
        Assert.Contains(Errors(host), entry => entry.Text.Contains("a new game record is used; the file is kept as " + Unreadable_Copy(host), StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllBytes(Unreadable_Copy(host)));
        // The new record starts at 0 coins, so 150 shows that the save went through and that
        // nothing was recovered from the damaged text.
        Assert.Equal(150, Data.Load_Saved_Data().Inventory.Coins);
    }

    [Fact]
    public void After_an_unreadable_file_the_next_save_holds_the_new_record_with_that_change_only()
    {
        LoggedErrors.Expect("game_data.json holds no readable game record");
        using var host = HeadlessHost.Start();
        File.WriteAllText(Save_File(host), "{\"Inventory\":{\"Coins\":77");

        var game_data = Data.Load_Saved_Data();
        game_data.Inventory.Coins += 150;
        game_data.Inventory.Spare_Parts__Blue += 2;
        game_data.Save_Passed_Level(Save_File_Json_Tests.First_Win_Record().Passed_Levels[0]);
        Data.Save_Data(game_data);

        // The 77 coins of the broken file must not leak into the new record. The saved line equals
        // a first win on a new record, and the old text survives only in the copy.
        Assert.Equal(Save_File_Json_Tests.First_Win_Line, File.ReadAllText(Save_File(host)));
        Assert.Equal("{\"Inventory\":{\"Coins\":77", File.ReadAllText(Unreadable_Copy(host)));
    }

    /// <summary>
    /// Two different broken files must end up as two copies. The first takes the plain .unreadable
    /// name and the second takes ".2", since the first name is occupied by other bytes.
    /// </summary>
    [Fact]
    public void Each_distinct_unreadable_file_is_kept_under_the_next_number_and_identical_bytes_once()
    {
        LoggedErrors.Expect("game_data.json holds no readable game record");
        using var host = HeadlessHost.Start();
        File.WriteAllText(Save_File(host), "{\"Inventory\":{\"Coins\":5000");
        Data.Load_Saved_Data();
        Data.Save_Data(new Game_Data());
        File.WriteAllText(Save_File(host), "{\"Inventory\":{\"Coins\":777777");

        Data.Load_Saved_Data();
        // The second load meets the same bytes again. They are compared with the copies already
        // there, so no ".3" appears and the log points to ".2". Without this, a player who
        // restarts often would collect identical copies.
        Data.Load_Saved_Data();
        Data.Save_Data(new Game_Data());

        Assert.Equal("{\"Inventory\":{\"Coins\":5000", File.ReadAllText(Unreadable_Copy(host)));
        Assert.Equal("{\"Inventory\":{\"Coins\":777777", File.ReadAllText(Unreadable_Copy(host) + ".2"));
        Assert.False(File.Exists(Unreadable_Copy(host) + ".3"));
        var last = Errors(host).Last();
        Assert.Contains("already kept as " + Unreadable_Copy(host) + ".2", last.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("not kept", last.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_where_the_first_copy_would_go_is_passed_over()
    {
        LoggedErrors.Expect("game_data.json holds no readable game record");
        using var host = HeadlessHost.Start();
        // Occupies the first copy name with a folder, so the copy has to move on to ".2". The
        // folder must also stay empty, which shows that the file was not placed inside it.
        Directory.CreateDirectory(Unreadable_Copy(host));
        File.WriteAllText(Save_File(host), Rich_Line[..70]);

        Data.Load_Saved_Data();
        Assert.True(Data.Save_Data(new Game_Data()));

        Assert.Equal(Rich_Line[..70], File.ReadAllText(Unreadable_Copy(host) + ".2"));
        Assert.Empty(Directory.GetFileSystemEntries(Unreadable_Copy(host)));
    }

    [Fact]
    public void A_folder_in_place_of_the_save_file_is_said_to_be_one_and_is_moved_aside_whole()
    {
        LoggedErrors.Expect("game_data.json is a folder, not a file");
        // A file that cannot be copied, since root reads every file whatever its permissions.
        using var host = HeadlessHost.Start();
        Directory.CreateDirectory(Save_File(host));
        // The file inside makes it visible that the folder is moved with its content and not
        // deleted or recreated.
        File.WriteAllText(Path.Combine(Save_File(host), "inside.txt"), Rich_Line);

        var game_data = Data.Load_Saved_Data();
        var saved = Data.Save_Data(game_data);

        Assert.Equal(Save_File_Json_Tests.New_Record_Line, Game_Data_Json.To_Json(game_data));
        Assert.True(saved);
        Assert.Contains(Errors(host), entry => entry.Text.Contains("is a folder, not a file, so a new game record is used; the file is moved aside to " + Unreadable_Copy(host), StringComparison.Ordinal));
        // Opening a folder as a file typically fails with an access denied message, which would
        // mislead whoever reads the log. The entry has to name the real cause.
        Assert.DoesNotContain(Errors(host), entry => entry.Text.Contains("denied", StringComparison.Ordinal));
        Assert.Equal(Rich_Line, File.ReadAllText(Path.Combine(Unreadable_Copy(host), "inside.txt")));
        Assert.Equal(Save_File_Json_Tests.New_Record_Line, File.ReadAllText(Save_File(host)));
    }

    [Fact]
    public void What_can_be_neither_copied_nor_moved_is_never_replaced_and_every_save_says_so()
    {
        LoggedErrors.Expect("game_data.json is a folder, not a file");
        LoggedErrors.Expect("game_data.json is not saved");
        using var host = HeadlessHost.Start();
        Directory.CreateDirectory(Save_File(host));
        File.WriteAllText(Path.Combine(Save_File(host), "inside.txt"), Rich_Line);
        var original_move = UnreadableFiles.MoveAside;
        // MoveAside is a static, replaceable delegate, so failing it here affects code outside
        // this test until the finally block restores it. A folder cannot be copied like a file, so
        // with the move failing too there is no way left to keep the content.
        UnreadableFiles.MoveAside = (_, _) => throw new IOException("Operation not permitted");
        try
        {
            var game_data = Data.Load_Saved_Data();
            var after_load = Errors(host).Count();
            game_data.Inventory.Coins += 150;

            Assert.False(Data.Save_Data(game_data));
            Assert.False(Data.Save_Data(game_data));

            Assert.Contains("saves will not replace it", Errors(host).Last(e => e.Text.Contains("new game record", StringComparison.Ordinal)).Text, StringComparison.Ordinal);
            // Two refused saves add exactly two entries: a save that is not carried out is
            // reported each time, not just once. The count is taken after the load so that the
            // load's own entries do not matter.
            Assert.Equal(after_load + 2, Errors(host).Count());
            Assert.All(Errors(host).Skip(after_load), entry => Assert.Contains("game_data.json is not saved", entry.Text, StringComparison.Ordinal));
            Assert.Equal(Rich_Line, File.ReadAllText(Path.Combine(Save_File(host), "inside.txt")));
        }
        finally
        {
            UnreadableFiles.MoveAside = original_move;
        }
    }

    [Fact]
    public void A_file_that_went_bad_after_it_was_loaded_is_kept_before_the_save_replaces_it()
    {
        LoggedErrors.Expect("game_data.json could not be read; before this save replaces it");
        using var host = HeadlessHost.Start();
        File.WriteAllText(Save_File(host), Rich_Line);
        var game_data = Data.Load_Saved_Data();
        // The damage happens between load and save, so the load saw a good file. The save must
        // therefore inspect what it is about to replace and cannot rely on the outcome of the
        // load.
        File.WriteAllText(Save_File(host), Rich_Line[..70]);

        Assert.True(Data.Save_Data(game_data));

        Assert.Equal(Rich_Line[..70], File.ReadAllText(Unreadable_Copy(host)));
        // The record in memory is still the good one, so the save restores the full line while the
        // cut text goes to the copy.
        Assert.Equal(Rich_Line, File.ReadAllText(Save_File(host)));
        Assert.Contains(Unreadable_Copy(host), Assert.Single(Errors(host)).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_write_returns_false_with_one_error_entry()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-gone-" + Guid.NewGuid().ToString("N"));
        using var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder });
        // The host has to start first so that the folder exists. This Delete overload removes only
        // an empty folder, so it would throw if the host had written anything there. The later
        // save then finds no folder to write into.
        Directory.Delete(folder);
        LoggedErrors.Expect(nameof(DirectoryNotFoundException), "game_data.json");

        Assert.False(Data.Save_Data(new Game_Data()));
        Assert.Single(Errors(host));
    }

    [Fact]
    public void Home_starts_over_a_link_to_an_endless_device_and_the_next_save_puts_a_file_there()
    {
        using var host = HeadlessHost.Start();
        // Reading /dev/zero to its end would never finish, so reaching the assertions is part of
        // the check. The link needs a system that has this device.
        File.CreateSymbolicLink(Save_File(host), "/dev/zero");

        host.LoadScene("Home");
        host.Frame(3);
        Assert.True(Data.Save_Data(Save_File_Json_Tests.First_Win_Record()));

        Assert.Empty(Errors(host));
        // LinkTarget is null for an ordinary file. The save must replace the link itself; writing
        // through it would send the record to the device and leave no saved text.
        Assert.Null(new FileInfo(Save_File(host)).LinkTarget);
        Assert.Equal(Save_File_Json_Tests.First_Win_Line, File.ReadAllText(Save_File(host)));
    }

    [Fact]
    public void A_file_too_long_for_any_record_is_moved_aside_unread_and_the_next_save_succeeds()
    {
        LoggedErrors.Expect(nameof(IOException), "game_data.json is 40000000 bytes long");
        LoggedErrors.Expect("game_data.json could not be read, so a new game record is used; the file is moved aside to");
        using var host = HeadlessHost.Start();
        // The length alone rules the file out, as the first expected message shows. It is moved
        // and not copied, so 40,000,000 bytes need not be read or duplicated.
        OddFiles.MakeSparse(Save_File(host), 40_000_000);

        var game_data = Data.Load_Saved_Data();
        game_data.Inventory.Coins += 150;

        Assert.True(Data.Save_Data(game_data));
        Assert.Equal(40_000_000, new FileInfo(Unreadable_Copy(host)).Length);
        Assert.Equal(150, Data.Load_Saved_Data().Inventory.Coins);
        // One entry gives the length and one says where the file went. The save and the second
        // load add none.
        Assert.Equal(2, Errors(host).Count());
    }
}
