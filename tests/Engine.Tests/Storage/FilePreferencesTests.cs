/*
 * Checks that FilePreferences keeps its values on disk and never silently loses a file it cannot
 * read. A test usually puts something at PreferenceFile first, because the constructor does the
 * reading, and then calls Set, which writes. The outcome is checked in up to three places: the
 * preference file, the copy beside it and the error entries in the host's log. Tests that provoke
 * errors announce the texts through LoggedErrors.Expect.
 */
using System.Text;
using Engine.Hosting;
using Engine.Storage;
using Quorvex.Testing;

namespace Engine.Tests.Storage;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose()
    {
        UnreadableFiles.MoveAside = Original_Move;
        _host.Dispose();
    }

    private static readonly Action<string, string> Original_Move = UnreadableFiles.MoveAside;

    private string PreferenceFile => Path.Combine(_host.DataFolder, "preferences.json");

    /// <summary>
    /// Where an unreadable file is kept: Copy() ends in "preferences.json.unreadable" and
    /// Copy(".2") in "preferences.json.unreadable.2".
    /// </summary>
    private string Copy(string suffix = "") => PreferenceFile + ".unreadable" + suffix;

    /// <summary>
    /// Filters the log anew at each access, so entries added after an earlier read are included.
    /// </summary>
    private List<LogEntry> Errors => _host.Log.Where(e => e.Level == LogLevel.Error).ToList();

    /// <summary>A file the game wrote, then cut short: three values that must not be lost.</summary>
    private const string Truncated =
        "{\"music\":\"False\",\"wheel-of-fortune--can-spin\":\"True\",\"wheel-of-fortune--ad-rewards--last-reward-video-completed\":\"12/27/2026 18:0";

    /// <summary>
    /// Each entry must be refused as a whole. Several are valid JSON but not an object with unique
    /// keys, and the last is raw bytes because no string can encode to them.
    /// </summary>
    public static TheoryData<byte[]> Unreadable_Files => new()
    {
        Encoding.UTF8.GetBytes("{\"music\":\"False\",\"music\":\"True\"}"), // duplicate key
        Encoding.UTF8.GetBytes("{\"music\":\"\\ud800\"}"), // lone surrogate escape
        Encoding.UTF8.GetBytes("{\"\\udc00\":\"True\"}"), // lone surrogate escape in a key
        Encoding.UTF8.GetBytes(Truncated), // truncated
        Encoding.UTF8.GetBytes("{not json"), // not JSON
        Array.Empty<byte>(), // empty
        Encoding.UTF8.GetBytes("[1, 2]"), // an array
        Encoding.UTF8.GetBytes("null"), // null
        new byte[] { 0x7B, 0x22, 0x6D, 0x22, 0x3A, 0x22, 0xFF, 0xC3, 0x28, 0x22, 0x7D }, // bad UTF-8
    };

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var store = new FilePreferences(PreferenceFile);
        store.Set("vibrate", "False");
        store.Set("count", 3);

        // The first store is neither closed nor flushed, so each Set must already have reached the
        // file.
        var reopened = new FilePreferences(PreferenceFile);

        Assert.True(reopened.TryGet("vibrate", out var text));
        Assert.Equal("False", text);
        Assert.True(reopened.TryGet("count", out var number));
        Assert.Equal(3, number);
        Assert.Empty(Errors);
    }

    [Theory]
    [MemberData(nameof(Unreadable_Files))]
    public void An_unreadable_file_reads_as_an_empty_store_and_is_kept_aside_before_a_write_replaces_it(byte[] content)
    {
        LoggedErrors.Expect("preferences could not be read from");
        File.WriteAllBytes(PreferenceFile, content);

        var store = new FilePreferences(PreferenceFile);
        // This write replaces the unreadable file, so its bytes must have been kept before this
        // point.
        store.Set("sound fx", "False");

        // Nothing is salvaged: even where "music" can be made out in the damaged text, the store
        // starts empty.
        Assert.False(store.TryGet("music", out _));
        var error = Assert.Single(Errors);
        Assert.Contains(PreferenceFile, error.Text, StringComparison.Ordinal);
        Assert.Contains(Copy(), error.Text, StringComparison.Ordinal);
        // Compared as bytes, since decoding would hide damage to content that is not valid UTF-8.
        Assert.Equal(content, File.ReadAllBytes(Copy()));
        Assert.Equal("{\"sound fx\":\"False\"}", File.ReadAllText(PreferenceFile));
    }

    [Fact]
    public void Each_distinct_unreadable_file_gets_its_own_numbered_copy_and_identical_bytes_none()
    {
        LoggedErrors.Expect("preferences could not be read from");
        File.WriteAllText(PreferenceFile, "{\"first\":");
        _ = new FilePreferences(PreferenceFile);
        File.WriteAllText(PreferenceFile, "{\"second\":");
        _ = new FilePreferences(PreferenceFile);
        // Reads the same bytes as the store before it, which had left the file in place. They
        // match the second copy, so no third is made and the log entry names the existing one.
        _ = new FilePreferences(PreferenceFile);

        Assert.Equal("{\"first\":", File.ReadAllText(Copy()));
        Assert.Equal("{\"second\":", File.ReadAllText(Copy(".2")));
        Assert.False(File.Exists(Copy(".3")));
        Assert.Contains($"already kept as {Copy(".2")}", Errors[^1].Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_file_does_not_hold_up_the_start_and_writes_replace_it()
    {
        LoggedErrors.Expect("preferences could not be read from");
        OddFiles.MakePipe(PreferenceFile);

        // Opening a pipe for reading waits for a writer, and none comes. On a pool thread such a
        // wait ends in a timeout after 20 seconds instead of hanging the run.
        var store = await Task.Run(() => new FilePreferences(PreferenceFile)).WaitAsync(TimeSpan.FromSeconds(20));
        store.Set("sound fx", "False");

        // This read returns only because a regular file now stands where the pipe was.
        Assert.Equal("{\"sound fx\":\"False\"}", File.ReadAllText(PreferenceFile));
    }

    [Fact]
    public void A_file_too_long_for_any_preferences_is_moved_aside_unread_and_writes_go_on()
    {
        LoggedErrors.Expect("preferences could not be read from", "bytes long");
        OddFiles.MakeSparse(PreferenceFile, 40_000_000);

        var store = new FilePreferences(PreferenceFile);
        store.Set("sound fx", "False");

        Assert.Contains($"moved aside to {Copy()}", Assert.Single(Errors).Text, StringComparison.Ordinal);
        // The full length at the new place shows that the file itself was moved, not a shortened
        // copy made.
        Assert.Equal(40_000_000, new FileInfo(Copy()).Length);
        Assert.Equal("{\"sound fx\":\"False\"}", File.ReadAllText(PreferenceFile));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside_with_its_content_and_writes_go_on()
    {
        LoggedErrors.Expect("preferences could not be read from");
        Directory.CreateDirectory(PreferenceFile);
        File.WriteAllText(Path.Combine(PreferenceFile, "inside.txt"), "kept");

        var store = new FilePreferences(PreferenceFile);
        store.Set("music", "True");

        Assert.Contains("folder", Assert.Single(Errors).Text, StringComparison.Ordinal);
        // The folder keeps its content under the name a copied file would have had.
        Assert.Equal("kept", File.ReadAllText(Path.Combine(Copy(), "inside.txt")));
        Assert.Equal("{\"music\":\"True\"}", File.ReadAllText(PreferenceFile));
    }

    [Fact]
    public void A_file_that_can_be_neither_copied_nor_moved_is_never_replaced()
    {
        LoggedErrors.Expect("preferences are not saved to");
        LoggedErrors.Expect("preferences could not be read from");
        // Running as root reads every file whatever its permissions, so the file that cannot be copied is
        // a folder here, and the move that fails is put in.
        Directory.CreateDirectory(PreferenceFile);
        File.WriteAllText(Path.Combine(PreferenceFile, "inside.txt"), "kept");
        // With the move failing as well, there is no way to keep the old content, so the store
        // must give up writing. The delegate is static and thus reaches beyond this one store.
        UnreadableFiles.MoveAside = (_, _) => throw new IOException("Operation not permitted");

        var store = new FilePreferences(PreferenceFile);
        store.Set("music", "False");
        store.Set("sound fx", "False");

        // Values still live in memory for this run, although none of them reaches the disk.
        Assert.True(store.TryGet("music", out var music));
        Assert.Equal("False", music);
        // One error for the failed read and one for each of the two Set calls make three.
        Assert.Equal(3, Errors.Count);
        Assert.All(Errors.Skip(1), e => Assert.Contains("not saved", e.Text, StringComparison.Ordinal));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(PreferenceFile, "inside.txt")));
        // Path.Exists also sees folders, which File.Exists would miss.
        Assert.False(Path.Exists(Copy()));
    }

    [Fact]
    public void Values_of_another_kind_are_dropped_in_one_entry_naming_them_and_the_rest_is_read()
    {
        LoggedErrors.Expect("that are neither a text nor a whole number are ignored");
        // Five values do not fit: a boolean, a fraction, null, an object, and a whole number above
        // the int limit of 2,147,483,647. The text and the 4 around them must survive.
        File.WriteAllText(PreferenceFile, "{\"music\":\"False\",\"a\":true,\"b\":1.5,\"c\":null,\"d\":{},\"e\":99999999999,\"count\":4}");

        var store = new FilePreferences(PreferenceFile);

        Assert.True(store.TryGet("music", out var music));
        Assert.Equal("False", music);
        Assert.True(store.TryGet("count", out var count));
        Assert.Equal(4, count);
        var error = Assert.Single(Errors);
        Assert.Contains("\"a\", \"b\", \"c\", \"d\", \"e\"", error.Text, StringComparison.Ordinal);
        // The file as a whole was readable, so no copy is set aside.
        Assert.False(File.Exists(Copy()));
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_read_past()
    {
        // This encoding puts the three bytes of the mark ahead of the opening brace.
        File.WriteAllText(PreferenceFile, "{\"music\":\"False\"}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.True(new FilePreferences(PreferenceFile).TryGet("music", out var music));
        Assert.Equal("False", music);
        Assert.Empty(Errors);
    }
}
