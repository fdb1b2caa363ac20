using Engine.Hosting;
using Engine.Storage;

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

        Assert.Equal("{\"a\":1}"u8.ToArray(), File.ReadAllBytes(path));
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
        Assert.Equal(["blocked", "game_data.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_start_removes_the_temporary_files_of_interrupted_replacements_and_nothing_else()
    {
        string[] leftovers = [$".game_data.json.{Guid.NewGuid():N}.tmp", $".preferences.json.{Guid.NewGuid():N}.tmp"];
        string[] others = ["game_data.json", ".notes.tmp", $"game_data.json.{Guid.NewGuid():N}.tmp", ".game_data.json.unreadable"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(Path.Combine(_folder, name), "x");
        }

        using (HeadlessHost.Start(new HeadlessOptions { DataFolder = _folder }))
        {
            Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
    }
}
