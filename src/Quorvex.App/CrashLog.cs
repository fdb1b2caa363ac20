using System.Globalization;
using System.Text;

namespace Quorvex.App;

/// <summary>Writes what brought the app down to a file of its own in the data folder, so a player can send it.</summary>
internal static class CrashLog
{
    /// <summary>Writes the crash file and returns its path, or null when even that failed.</summary>
    public static string? Write(string folder, Exception exception)
    {
        var now = DateTime.UtcNow;
        var text = new StringBuilder()
            .Append("quorvex crashed at ").AppendLine(now.ToString("O", CultureInfo.InvariantCulture))
            .Append(".NET ").AppendLine(Environment.Version.ToString())
            .Append("OS ").AppendLine(Environment.OSVersion.ToString())
            .AppendLine()
            .AppendLine(exception.ToString())
            .ToString();
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "crash-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".log");
            File.WriteAllText(path, text, new UTF8Encoding(false));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
