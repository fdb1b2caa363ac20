using System.Buffers;
using System.Text.Json;
using Engine.Hosting;

namespace Engine.Analytics;

/// <summary>
/// Appends every event as one JSON line to a file; a file that cannot be written is skipped. The line is
/// written field by field rather than by the serializer, whose reflection over a record takes a fresh
/// process some 50 ms at its first event, and the first scene sends one while it loads.
/// </summary>
internal sealed class JsonLinesAnalyticsSink(string path) : IAnalyticsSink
{
    public void Record(AnalyticsEvent analyticsEvent)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("service", analyticsEvent.Service.ToString());
            json.WriteString("kind", analyticsEvent.Kind.ToString());
            json.WriteString("name", analyticsEvent.Name);
            json.WriteStartObject("values");
            WriteValues(json, analyticsEvent.Values);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        line.Write("\n"u8);
        try
        {
            File.AppendAllBytes(path, line.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"analytics event not written to {path}: {e.Message}");
        }
    }

    /// <summary>Each named value once, so the line stays an object a reader can take: a name given twice keeps its last value.</summary>
    private static void WriteValues(Utf8JsonWriter json, IReadOnlyList<KeyValuePair<string, string>> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (!NamedAgainAfter(values, i))
            {
                json.WriteString(values[i].Key, values[i].Value);
            }
        }
    }

    private static bool NamedAgainAfter(IReadOnlyList<KeyValuePair<string, string>> values, int index)
    {
        for (var later = index + 1; later < values.Count; later++)
        {
            if (values[later].Key == values[index].Key)
            {
                return true;
            }
        }

        return false;
    }
}
