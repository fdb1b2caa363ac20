using Engine.Scenes;

namespace Quorvex.App;

/// <summary>
/// The checks of the options that need the game's content or the file system, made before a window
/// opens, so a run that cannot end well does not first play all its frames.
/// </summary>
internal static class StartChecks
{
    public static List<string> Problems(AppOptions options)
    {
        var problems = new List<string>();
        if (!SceneCatalog.Contains(options.Scene))
        {
            problems.Add($"--scene: there is no scene \"{options.Scene}\"; the scenes are {string.Join(", ", SceneCatalog.Names)}");
        }

        if (options.ScreenshotPath is { } path && ScreenshotProblem(path) is { } problem)
        {
            problems.Add(problem);
        }

        return problems;
    }

    private static string? ScreenshotProblem(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
        {
            return $"--screenshot: the folder of {path} does not exist";
        }

        if (Directory.Exists(full))
        {
            return $"--screenshot: {path} is a folder";
        }

        try
        {
            // Opened for writing without truncation, or made and at once removed: the check changes nothing,
            // and the system's reason names the screenshot's own path.
            using var _ = File.Exists(full)
                ? new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)
                : new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot: {path} cannot be written: {e.Message}";
        }
    }
}
