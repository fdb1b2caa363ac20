using System.Text.Json.Serialization;
using Quorvex.Models;

namespace Quorvex.Misc;

/// <summary>The save record's JSON metadata, generated at compile time, so a returning player's start does not work it out by reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(Game_Data))]
internal sealed partial class Save_File_Json_Context : JsonSerializerContext;
