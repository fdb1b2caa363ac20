using System.Text;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Storage;

namespace Talmiro.Misc;

/// <summary>
/// The save-file text store: reads "game_data.json" whole and replaces it whole. It knows nothing of
/// the content; the game's record layer turns the text into its record and back.
/// </summary>
public static class Data
{
    private const string Game_Data_File_Name = "game_data.json";

    // Undecodable bytes must fail the read (and be logged) rather than turn silently into U+FFFD,
    // which the next save would then write back over the player's file.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The whole save file, or null (with one error entry) when it cannot be read.</summary>
    public static string? Load_Game_Data() => Load_Data__Mobile(Game_Data_File_Name);

    /// <summary>Replaces the whole save file; false (with one error entry) when it cannot be written.</summary>
    public static bool Save_Game_Data(string json_data) => Save_Data__Mobile(Game_Data_File_Name, json_data);

    private static string? Load_Data__Mobile(string filename)
    {
        try
        {
            // A byte-order mark at the start, when there is one, chooses the encoding.
            using var reader = new StreamReader(PathOf(filename), StrictUtf8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e)
        {
            Log.Error(e);
            return null;
        }
    }

    private static bool Save_Data__Mobile(string filename, string json_data)
    {
        try
        {
            // Written to a temporary file and renamed over the save, so a crash mid-write keeps the old one.
            AtomicFile.WriteAllText(PathOf(filename), json_data);
            return true;
        }
        catch (Exception e)
        {
            Log.Error(e);
            return false;
        }
    }

    // Chosen anew on every call: phones keep saves in the persistent folder, everything else in the data folder.
    private static string PathOf(string filename)
    {
        var folder = DeviceServices.PlatformKind is PlatformKind.Android or PlatformKind.IPhone
            ? DataFolders.PersistentData
            : DataFolders.AppData;
        return folder + "/" + filename;
    }
}
