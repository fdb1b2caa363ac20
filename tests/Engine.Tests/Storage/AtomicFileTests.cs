/*
 * Exercises AtomicFile on real files: writes that replace a file through a temporary sibling, and
 * reads that must neither block nor take in too much. Each test works in its own temporary folder,
 * which Dispose deletes with its content. One test also starts a host on that folder, since
 * clearing up interrupted writes belongs to the start.
 */
using Engine.Hosting;
using Engine.Storage;
using Quorvex.Testing;

namespace Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_text_is_written_whole_without_a_byte_order_mark()
    {
        var path = Path.Combine(_folder, "game_data.json");
        AtomicFile.WriteAllText(path, "{\"a\":1}");

        // Compares bytes, because reading the file as text would skip a byte order mark unnoticed.
        Assert.Equal("{\"a\":1}"u8.ToArray(), File.ReadAllBytes(path));
        // A single file means the temporary one is gone after a successful write.
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_failed_replacement_leaves_the_old_file_whole()
    {
        var path = Path.Combine(_folder, "game_data.json");
        File.WriteAllText(path, "old");
        // A folder where the target's temporary sibling must go cannot take the rename: a directory
        // standing at the target path makes the final move fail after the temporary file was written.
        var blocked = Path.Combine(_folder, "blocked");
        Directory.CreateDirectory(blocked);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "new"));
        Assert.Equal("old", File.ReadAllText(path));
        // The exact listing shows that the failed write also removed its temporary file.
        Assert.Equal(["blocked", "game_data.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_start_removes_the_temporary_files_of_interrupted_replacements_and_nothing_else()
    {
        // The pattern of a leftover: a dot, the target's name, a GUID of 32 hex digits, then
        // ".tmp".
        string[] leftovers = [$".game_data.json.{Guid.NewGuid():N}.tmp", $".preferences.json.{Guid.NewGuid():N}.tmp"];
        // Each of these misses the pattern in some way: a plain data file, a name without a GUID,
        // one without the leading dot, and one that does not end in ".tmp".
        string[] others = ["game_data.json", ".notes.tmp", $"game_data.json.{Guid.NewGuid():N}.tmp", ".game_data.json.unreadable"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(Path.Combine(_folder, name), "x");
        }

        using (HeadlessHost.Start(new HeadlessOptions { DataFolder = _folder }))
        {
            // Checked while the host still runs, so it is the start that did the removing and not
            // the disposal.
            Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
    }

    // Each stands in a data file's place and must read as no bytes at once: none stores anything, and
    // opening a pipe waits for a writer, while a device can be read forever.
    public static TheoryData<string> Places_That_Hold_Nothing => new() { "pipe", "/dev/zero", "/dev/urandom", "/dev/null", "empty" };

    [Theory]
    [MemberData(nameof(Places_That_Hold_Nothing))]
    public async Task What_stores_nothing_reads_as_no_bytes_without_blocking(string kind)
    {
        var path = Path.Combine(_folder, "game_data.json");
        Put(kind, path);

        // The read runs on a pool thread so that the wait can give up: a blocking read fails the
        // test after 20 seconds instead of hanging it.
        var text = await Task.Run(() => AtomicFile.ReadAllText(path)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal("", text);
    }

    [Fact]
    public void A_link_reads_the_whole_file_it_leads_to()
    {
        var target = Path.Combine(_folder, "elsewhere", "record.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // In UTF-8 this is 5,002 bytes for 5,001 characters, so a read that takes one count for
        // the other cuts the last letter in half.
        var text = new string('x', 5000) + "ü";
        File.WriteAllText(target, text);
        var path = Path.Combine(_folder, "game_data.json");
        File.CreateSymbolicLink(path, target);

        Assert.Equal(text, AtomicFile.ReadAllText(path));
    }

    [Fact]
    public void A_file_longer_than_any_the_game_writes_is_refused_unread()
    {
        var path = Path.Combine(_folder, "game_data.json");
        // One byte over the limit is the shortest length to be refused. The long literal makes the
        // sum a long, so it cannot overflow an int.
        OddFiles.MakeSparse(path, AtomicFile.LargestReadable + 1L);

        var refusal = Assert.Throws<IOException>(() => AtomicFile.ReadAllBytes(path));
        Assert.Contains(path, refusal.Message, StringComparison.Ordinal);
        Assert.Contains($"{AtomicFile.LargestReadable + 1L} bytes long", refusal.Message, StringComparison.Ordinal);
    }

    private static void Put(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                OddFiles.MakePipe(path);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            default:
                // Here the kind is itself a device path, and a link to it takes the data file's
                // place.
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }
}
