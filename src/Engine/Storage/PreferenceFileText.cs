using System.Text.Json;

namespace Engine.Storage;

/// <summary>The preference file's content: one JSON object whose values are texts and whole numbers.</summary>
internal static class PreferenceFileText
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Fills <paramref name="values"/> from the file's bytes and names in <paramref name="ignored"/> the keys
    /// whose values are of another kind. Anything else that is wrong with the bytes throws.
    /// </summary>
    public static void Read(byte[] bytes, Dictionary<string, object> values, List<string> ignored)
    {
        using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes), Strict);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the file does not hold a JSON object");
        }

        foreach (var property in document.RootElement.EnumerateObject())
        {
            var value = property.Value;
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
            {
                values[property.Name] = number;
            }
            else if (value.ValueKind == JsonValueKind.String)
            {
                values[property.Name] = value.GetString()!;
            }
            else
            {
                ignored.Add(property.Name);
            }
        }
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
}
