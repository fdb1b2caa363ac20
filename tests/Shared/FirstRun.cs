using Engine.Hosting;

namespace Quorvex.Testing;

/// <summary>
/// A host on a fresh data folder is the game's first run: there is no save file yet, and until the first
/// save every read of it logs an error entry saying the file is missing. Tests that start so declare it.
/// </summary>
internal static class FirstRun
{
    private const string SaveFileName = "game_data.json";

    /// <summary>Starts a headless host on a fresh data folder, its missing save file declared.</summary>
    public static HeadlessHost Start(HeadlessOptions? options = null)
    {
        var host = HeadlessHost.Start(options ?? new HeadlessOptions());
        ExpectNoSaveFile(host.DataFolder);
        return host;
    }

    /// <summary>Declares that reads of the save file in <paramref name="dataFolder"/> (any folder when null) may find it missing.</summary>
    public static void ExpectNoSaveFile(string? dataFolder) =>
        LoggedErrors.Expect(nameof(FileNotFoundException), dataFolder is null ? SaveFileName : Path.Combine(dataFolder, SaveFileName));
}
