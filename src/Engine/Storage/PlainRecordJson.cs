using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// JSON of plain records: public fields in declaration order, enumerations as integers, lists as
/// arrays, compact output. Properties are left out, so a record's computed members never reach a file.
/// </summary>
public static class PlainRecordJson
{
    private static readonly JsonSerializerOptions Options = OptionsOver(new DefaultJsonTypeInfoResolver());

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Parses the text; malformed text or a value of the wrong kind throws <see cref="JsonException"/>.</summary>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// Options for the same form over metadata generated at compile time (a <c>JsonSerializerContext</c>
    /// made with fields included), for records read at start: the default metadata is worked out by
    /// reflection on first use, which takes a fresh process tens of milliseconds.
    /// </summary>
    public static JsonSerializerOptions OptionsOver(IJsonTypeInfoResolver metadata) => new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = metadata.WithAddedModifier(PlainRecordFields.KeepInDeclarationOrder),
    };
}
