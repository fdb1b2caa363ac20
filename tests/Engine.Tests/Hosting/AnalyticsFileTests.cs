/*
 * Checks the analytics.jsonl file written by the data folder's backends. Tests record events
 * through DataFolderBackends.Analytics, read the file back through Lines and compare whole lines
 * of text, so property order, spacing and escaping are pinned along with the values. xUnit builds
 * a new instance for every test case, so each one starts with its own folder.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

/// <summary>The data folder's analytics file: one JSON line per event, appended in the order they came.</summary>
public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "engine-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly DataFolderBackends _files;

    public AnalyticsFileTests() => _files = new DataFolderBackends(_folder, TextWriter.Null);

    /// <summary>
    /// Reads while _files is still open, so an event must have reached the disk by the time Record
    /// returns.
    /// </summary>
    private string[] Lines => File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl"));

    public void Dispose()
    {
        _files.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Each_event_is_a_line_with_its_service_kind_name_and_values_in_order()
    {
        _files.Analytics.Record(new AnalyticsEvent(AnalyticsService.LevelEvents, AnalyticsEventKind.StandardLevelStart, "Level 3", []));
        _files.Analytics.Record(new AnalyticsEvent(AnalyticsService.AppEvents, AnalyticsEventKind.Custom, "shop", [new("item", "bomb"), new("coins", "120")]));

        Assert.Equal(
            [
                """{"service":"LevelEvents","kind":"StandardLevelStart","name":"Level 3","values":{}}""",
                """{"service":"AppEvents","kind":"Custom","name":"shop","values":{"item":"bomb","coins":"120"}}""",
            ],
            Lines);
    }

    [Fact]
    public void Texts_are_escaped_so_each_line_stays_one_json_value()
    {
        _files.Analytics.Record(new AnalyticsEvent(AnalyticsService.AppEvents, AnalyticsEventKind.Custom, "say \"hi\"\n<b> & 'é' ×", [new("path\\to", "tab\there")]));

        Assert.Equal(
            """{"service":"AppEvents","kind":"Custom","name":"say \u0022hi\u0022\n\u003Cb\u003E \u0026 \u0027\u00E9\u0027 \u00D7","values":{"path\\to":"tab\there"}}""",
            Assert.Single(Lines));
    }

    [Fact]
    public void A_value_named_twice_keeps_its_last_and_the_event_is_still_written()
    {
        _files.Analytics.Record(new AnalyticsEvent(AnalyticsService.AppEvents, AnalyticsEventKind.Custom, "twice", [new("a", "1"), new("b", "2"), new("a", "3")]));

        // The later a replaces the first and takes its place at the end, hence b before a.
        Assert.Equal("""{"service":"AppEvents","kind":"Custom","name":"twice","values":{"b":"2","a":"3"}}""", Assert.Single(Lines));
    }
}
