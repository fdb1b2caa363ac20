using System.Text;
using Engine.Hosting;

namespace Quorvex.App;

/// <summary>
/// The headless host keeps its log in memory for tests; a headless run of the app writes it out after
/// the run, to standard error and, when a data folder was given, to its quorvex.log.
/// </summary>
internal static class HeadlessLog
{
    public static void Write(HeadlessHost host, string? dataFolder, TextWriter error)
    {
        var lines = host.Log.Select(e => e.Level == LogLevel.Error ? "error: " + e.Text : e.Text).ToList();
        foreach (var line in lines)
        {
            error.WriteLine(line);
        }

        if (dataFolder is null)
        {
            return;
        }

        try
        {
            File.AppendAllLines(Path.Combine(dataFolder, "quorvex.log"), lines, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"quorvex: the log could not be written to {dataFolder}: {e.Message}");
        }
    }
}
