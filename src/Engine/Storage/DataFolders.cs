using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Storage;

/// <summary>
/// The app's data folders. A phone has a separate persistent folder; on desktop both are the per-user
/// data folder chosen by the host.
/// </summary>
public static class DataFolders
{
    /// <summary>The app's persistent data folder.</summary>
    public static string PersistentData => Platform.Current.DataFolder;

    /// <summary>The app's data folder.</summary>
    public static string AppData => Platform.Current.DataFolder;

    /// <summary>
    /// The per-user folder of a desktop install: $XDG_DATA_HOME/Quorvex or ~/.local/share/Quorvex,
    /// %APPDATA%\Quorvex on Windows, ~/Library/Application Support/Quorvex on macOS.
    /// </summary>
    public static string DefaultDesktopFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Quorvex");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Quorvex");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, "Quorvex");
    }

    /// <summary>
    /// Makes <paramref name="folder"/> ready for a run, for both hosts: creates it if it is missing and removes
    /// the temporary files of replacements that an earlier run did not finish. Null when the folder is
    /// there, otherwise the error line the host logs once it has a log.
    /// </summary>
    internal static string? TryPrepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.RemoveLeftovers(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"data folder {folder} cannot be created: {Log.Describe(e)}";
        }
    }
}
