using System.Text;
using System.Text.Json;
using Engine.Hosting;

namespace Engine.Analytics;

/// <summary>Appends every event as one JSON line to a file; a file that cannot be written is skipped.</summary>
internal sealed class JsonLinesAnalyticsSink(string path) : IAnalyticsSink
{
    public void Record(AnalyticsEvent analyticsEvent)
    {
        var line = JsonSerializer.Serialize(new
        {
            service = analyticsEvent.Service.ToString(),
            kind = analyticsEvent.Kind.ToString(),
            name = analyticsEvent.Name,
            values = analyticsEvent.Values.ToDictionary(v => v.Key, v => v.Value),
        });
        try
        {
            File.AppendAllText(path, line + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"analytics event not written to {path}: {e.Message}");
        }
    }
}
