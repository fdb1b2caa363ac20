using Engine.Analytics;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// The backends of a host that keeps the player's files in a data folder: the log file (each entry
/// also echoed to a console), the preference file and the analytics file. Made before the host's
/// session starts, so the folder is ready for the log; disposed after it ends, which closes the log.
/// </summary>
public sealed class DataFolderBackends : IDisposable
{
    private readonly FileLogSink _log;
    private readonly FirstUsePreferences _preferences;

    /// <summary>Creates the folder if it is missing and opens the log in it; the preference file is read later.</summary>
    public DataFolderBackends(string folder, TextWriter console)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(console);
        FolderError = DataFolders.TryPrepare(folder);
        _log = new FileLogSink(Path.Combine(folder, "quorvex.log"), console);
        _preferences = new FirstUsePreferences(Path.Combine(folder, "preferences.json"));
        Analytics = new JsonLinesAnalyticsSink(Path.Combine(folder, "analytics.jsonl"));
    }

    /// <summary>Why the folder could not be made ready, or null; the host logs it once its session runs.</summary>
    public string? FolderError { get; }

    public ILogSink Log => _log;

    public IPreferenceBackend Preferences => _preferences;

    public IAnalyticsSink Analytics { get; }

    /// <summary>
    /// Reads the preference file now. Called once the session is running, so a file that cannot be read
    /// is reported in that session's log.
    /// </summary>
    public void ReadPreferences() => _preferences.Open();

    public void Dispose() => _log.Dispose();
}
