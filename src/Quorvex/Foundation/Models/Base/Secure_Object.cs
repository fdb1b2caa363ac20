using System.Text.Json.Serialization;

namespace Quorvex.Models.Base;

/// <summary>
/// The base of the saved records and the price answer. Its three members are never read or changed after
/// construction and never reach the save file; the file carries no checksum or signature of any kind.
/// </summary>
internal class Secure_Object
{
    /// <summary>Kept out of the save file, which holds only the records' own fields.</summary>
    [JsonIgnore]
    public DateTime Date = DateTime.MinValue;

    public int Version { get; set; } = 1;

    public string? Security_String { get; set; }
}
