using System.Text;
using Engine.Hosting;

namespace Engine.Diagnostics;

/// <summary>
/// Writes entries to standard error and appends them to a log file. A file that cannot be written is
/// reported once on standard error and then left alone: the game goes on without it.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _console;
    private StreamWriter? _file;

    public FileLogSink(string path, TextWriter console)
    {
        _console = console;
        try
        {
            _file = new StreamWriter(path, append: true, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"log file {path} cannot be written: {e.Message}");
        }
    }

    public void Write(LogEntry entry)
    {
        var line = entry.Level == LogLevel.Error ? "error: " + entry.Text : entry.Text;
        _console.WriteLine(line);
        try
        {
            _file?.WriteLine(line);
        }
        catch (IOException)
        {
            _file = null;
        }
    }

    public void Dispose() => _file?.Dispose();
}
