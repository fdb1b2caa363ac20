/*
 * Checks saving and loading of the game data text against a real folder. xUnit builds a new
 * instance for each test, so each test starts its own headless host, and Dispose ends it. The
 * tests reach the same file from two sides, through Data and directly through SavePath, so one
 * side can check the other. Tests that provoke an error name its expected text to LoggedErrors
 * before the call, then inspect the host's log.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Quorvex.Testing;
using Talmiro.Misc;

namespace Talmiro.Tests.Misc;

public sealed class DataTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    private string SavePath => Path.Combine(_host.DataFolder, "game_data.json");

    [Fact]
    public void A_first_run_reads_nothing_with_one_error_then_reads_back_what_was_written()
    {
        LoggedErrors.Expect("FileNotFoundException", "game_data.json");
        Assert.Null(Data.Load_Game_Data());
        Assert.Single(_host.Log, e => e.Level == LogLevel.Error);

        Assert.True(Data.Save_Game_Data("{\"Coins\":5}"));

        Assert.Equal("{\"Coins\":5}", Data.Load_Game_Data());
        // Still one entry, so neither the save nor the second load logged anything.
        Assert.Single(_host.Log);
    }

    [Theory]
    [InlineData("no file in the folder")]
    [InlineData("no folder")]
    [InlineData("a link to nothing")]
    public void A_save_file_that_is_not_there_is_logged_in_the_words_of_the_failed_read(string situation)
    {
        LoggedErrors.Expect("Could not find");
        switch (situation)
        {
            case "no folder":
                Directory.Delete(_host.DataFolder, recursive: true);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(SavePath, Path.Combine(_host.DataFolder, "gone.json"));
                break;
        }

        try
        {
            // The same read is made directly to capture its exception, so the expected log text
            // follows the situation instead of being fixed here. It must run while the path is in
            // the same state as for the load below.
            var failure = Record.Exception(() => AtomicFile.ReadAllText(SavePath));

            Assert.Null(Data.Load_Game_Data());

            var entry = Assert.Single(_host.Log);
            Assert.Equal(new LogEntry(LogLevel.Error, Log.Describe(failure)), entry);
        }
        finally
        {
            // Restores the folder before Dispose runs; this does nothing where the folder still
            // exists.
            Directory.CreateDirectory(_host.DataFolder);
        }
    }

    [Fact]
    public void Text_survives_the_round_trip_unchanged_and_the_file_has_no_byte_order_mark()
    {
        const string text = "{\"Name\":\"Ærø – 星 🚀\"}";

        Assert.True(Data.Save_Game_Data(text));

        Assert.Equal(text, Data.Load_Game_Data());
        var bytes = File.ReadAllBytes(SavePath);
        // GetBytes adds no byte order mark, so a file starting with EF BB BF would fail here.
        Assert.Equal(Encoding.UTF8.GetBytes(text), bytes);
    }

    [Fact]
    public void A_save_replaces_the_whole_file_even_when_the_new_text_is_shorter()
    {
        // Overwriting in place without truncating would leave 498 of these characters after the
        // two new ones.
        Data.Save_Game_Data(new string('x', 500));

        Data.Save_Game_Data("{}");

        Assert.Equal("{}", File.ReadAllText(SavePath));
        // Also shows that no temporary file stays beside the save.
        Assert.Equal([SavePath], Directory.GetFiles(_host.DataFolder));
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_selects_the_encoding()
    {
        File.WriteAllText(SavePath, "{\"Name\":\"ü\"}", new UnicodeEncoding(bigEndian: false, byteOrderMark: true));

        Assert.Equal("{\"Name\":\"ü\"}", Data.Load_Game_Data());
    }

    [Fact]
    public void Content_that_is_not_utf8_is_not_read_and_is_logged()
    {
        LoggedErrors.Expect("DecoderFallbackException");
        // C3 opens a two-byte UTF-8 sequence, but 28 is outside the continuation range 80 to BF,
        // so strict decoding fails.
        File.WriteAllBytes(SavePath, [0x7B, 0xC3, 0x28, 0x7D]);

        Assert.Null(Data.Load_Game_Data());
        Assert.Single(_host.Log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_reports_false_with_one_error_entry()
    {
        LoggedErrors.Expect("game_data.json");
        Directory.Delete(_host.DataFolder, recursive: true);
        // A file occupying the folder's path keeps the folder from being created again.
        File.WriteAllText(_host.DataFolder, "a file where the folder should be");
        try
        {
            Assert.False(Data.Save_Game_Data("{}"));

            var entry = Assert.Single(_host.Log);
            Assert.Equal(LogLevel.Error, entry.Level);
        }
        finally
        {
            // The file has to go first, because CreateDirectory throws while a file holds that
            // name.
            File.Delete(_host.DataFolder);
            Directory.CreateDirectory(_host.DataFolder);
        }
    }
}
