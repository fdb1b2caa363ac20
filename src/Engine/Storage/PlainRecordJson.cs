using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// JSON of plain records: public fields in declaration order, enumerations as integers, lists as
/// arrays, compact output. Properties are left out, so a record's computed members never reach a file.
/// </summary>
public static class PlainRecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new PlainRecordTypeResolver(),
    };

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Parses the text; malformed text or a value of the wrong kind throws <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
