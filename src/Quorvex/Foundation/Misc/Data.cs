using Engine.Device;
using Engine.Diagnostics;
using Engine.Storage;
using Quorvex.Models;
using Save_File_Store = Talmiro.Misc.Data;

namespace Quorvex.Misc;

/// <summary>
/// Turns the save file into a <see cref="Game_Data"/> and back. There is no cache: every load reads and
/// parses the whole file (it stays small) and gives the caller its own copy.
/// </summary>
internal static class Data
{
    private const string Game_Data_File_Name = "game_data.json";

    /// <summary>Where a save file that could not be read is kept, so the next save cannot destroy the player's progress.</summary>
    private const string Unreadable_Copy_Suffix = ".unreadable";

    /// <summary>
    /// The saved record, or a new one when there is no file, the file is blank, or it holds no readable
    /// record; never null and never throws. A file that exists but cannot be read or parsed is copied to
    /// "game_data.json.unreadable" (once: an existing copy is kept) and the error entry names the copy.
    /// </summary>
    public static Game_Data Load_Saved_Data()
    {
        var new_record = new Game_Data();
        var text = Save_File_Store.Load_Game_Data();
        if (text is null)
        {
            // The store has logged why. A missing file is the first run; a file that is there but could not
            // be read (undecodable bytes, no permission) would be overwritten by the next save.
            if (File.Exists(Save_File_Path()))
            {
                Log.Error($"{Game_Data_File_Name} could not be read, a new game record is used; {Keep_Unreadable_Copy()}");
            }

            return new_record;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            return new_record;
        }

        try
        {
            return Game_Data_Json.From_Json(text);
        }
        catch (Exception e)
        {
            Log.Error($"{Game_Data_File_Name} holds no readable game record ({e.Message}), a new game record is used; {Keep_Unreadable_Copy()}");
            return new_record;
        }
    }

    /// <summary>Replaces the save file with the record's JSON line; false when the text could not be made or written.</summary>
    public static bool Save_Data(Game_Data saved_data)
    {
        string json;
        try
        {
            json = Game_Data_Json.To_Json(saved_data);
        }
        catch (Exception e)
        {
            Log.Error(e);
            return false;
        }

        return Save_File_Store.Save_Game_Data(json);
    }

    private static string Keep_Unreadable_Copy()
    {
        var path = Save_File_Path();
        var copy = path + Unreadable_Copy_Suffix;
        if (File.Exists(copy))
        {
            return $"an earlier unreadable file is kept as {copy}, so this one is not copied";
        }

        try
        {
            File.Copy(path, copy, overwrite: false);
            return $"the file is kept as {copy}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file could not be kept as {copy}: {e.Message}";
        }
    }

    // The text store's folder rule (phones keep saves in the persistent folder, everything else in the data
    // folder); the store chooses its path privately, and the copy must sit beside the file it read.
    private static string Save_File_Path()
    {
        var folder = DeviceServices.PlatformKind is PlatformKind.Android or PlatformKind.IPhone
            ? DataFolders.PersistentData
            : DataFolders.AppData;
        return folder + "/" + Game_Data_File_Name;
    }
}
