using System.Text.Json;
using Engine.Storage;
using Quorvex.Models;

namespace Quorvex.Misc;

/// <summary>
/// The save file's JSON form of a <see cref="Game_Data"/>: one compact line, keys in field order, enumerations
/// as integers, no byte-order mark (the engine's plain-record JSON gives exactly that).
/// Reading starts from a new record, so a key the text lacks keeps the constructor's value (also inside list
/// elements), an unknown key is ignored, and each array replaces its whole list.
/// </summary>
internal static class Game_Data_Json
{
    private static readonly JsonSerializerOptions Options = PlainRecordJson.OptionsOver(Save_File_Json_Context.Default);

    public static string To_Json(Game_Data game_data) => JsonSerializer.Serialize(game_data, Options);

    /// <summary>
    /// The record the text holds, cleaned. A text that is no JSON object of this shape — malformed, truncated,
    /// a value of the wrong kind (a text or a fraction where an integer belongs, a number where a record
    /// belongs), or null where a record, a list or a list element belongs — throws <see cref="JsonException"/>:
    /// a null would otherwise only fail later, in whichever screen first touched it.
    /// </summary>
    public static Game_Data From_Json(string text)
    {
        var game_data = JsonSerializer.Deserialize<Game_Data>(text, Options)
            ?? throw new JsonException("the text holds null instead of a game record");
        if (game_data.Inventory is null
            || game_data.Upgrades is null || game_data.Upgrades.Contains(null!)
            || game_data.Spacecrafts is null || game_data.Spacecrafts.Contains(null!)
            || game_data.Passed_Levels is null || game_data.Passed_Levels.Contains(null!))
        {
            throw new JsonException("the game record holds null where a record or a list belongs");
        }

        game_data.Clean();
        return game_data;
    }
}
