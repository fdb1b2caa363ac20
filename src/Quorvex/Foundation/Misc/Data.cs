using Engine.Diagnostics;
using Engine.Storage;
using Quorvex.Models;
using Save_File_Store = Talmiro.Misc.Data;

namespace Quorvex.Misc;

/// <summary>
/// Turns the save file into a <see cref="Game_Data"/> and back. There is no cache: every load reads and
/// parses the whole file (it stays small) and gives the caller its own copy.
/// A file that is there but holds no readable record is kept aside ("game_data.json.unreadable", then
/// numbered copies) before anything replaces it; when it can be neither copied nor moved, saves fail
/// rather than destroy the player's progress.
/// </summary>
internal static class Data
{
    private const string Game_Data_File_Name = "game_data.json";

    /// <summary>The saved record, or a new one when there is no file, the file is blank, or it holds no readable record; never null and never throws.</summary>
    public static Game_Data Load_Saved_Data()
    {
        var new_record = new Game_Data();
        var text = Save_File_Store.Load_Game_Data();
        if (text is null)
        {
            // The store has logged why. A missing file is the first run; anything else that is there would be
            // replaced by the next save.
            var path = Save_File_Store.Save_File_Path();
            if (Directory.Exists(path))
            {
                Log.Error($"{Game_Data_File_Name} is a folder, not a file, so a new game record is used; {Keep_Aside(path)}");
            }
            else if (File.Exists(path))
            {
                Log.Error($"{Game_Data_File_Name} could not be read, so a new game record is used; {Keep_Aside(path)}");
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
            Log.Error($"{Game_Data_File_Name} holds no readable game record ({e.Message}), so a new game record is used; {Keep_Aside(Save_File_Store.Save_File_Path())}");
            return new_record;
        }
    }

    /// <summary>
    /// Replaces the save file with the record's JSON line; false when the text could not be made or written,
    /// or when the file there is unreadable and cannot be kept aside.
    /// </summary>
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

        return Unreadable_File_Is_Kept() && Save_File_Store.Save_Game_Data(json);
    }

    private static string Keep_Aside(string path)
    {
        var kept = UnreadableFiles.Keep(path);
        return kept.IsKept ? kept.Describe() : kept.Describe() + ", so saves will not replace it";
    }

    /// <summary>
    /// Whether the save may replace what is at the file's place: nothing, a readable record, or something
    /// whose content is kept elsewhere. Asked at every save rather than remembered from the last load, so a
    /// file that went bad since then is kept as well. Logs once when it refuses.
    /// </summary>
    private static bool Unreadable_File_Is_Kept()
    {
        var path = Save_File_Store.Save_File_Path();
        if (!Path.Exists(path) || Holds_Readable_Record(path))
        {
            return true;
        }

        var kept = UnreadableFiles.Keep(path);
        switch (kept.Kind)
        {
            case AsideKind.AlreadyKept:
                return true;
            case AsideKind.NotKept:
                Log.Error($"{Game_Data_File_Name} is not saved: the unreadable file there is not kept aside ({kept.Failure})");
                return false;
            default:
                Log.Error($"{Game_Data_File_Name} could not be read; before this save replaces it, {kept.Describe()}");
                return true;
        }
    }

    private static bool Holds_Readable_Record(string path)
    {
        if (Directory.Exists(path))
        {
            return false;
        }

        try
        {
            var text = AtomicFile.ReadAllText(path);
            if (!string.IsNullOrWhiteSpace(text))
            {
                Game_Data_Json.From_Json(text);
            }

            return true;
        }
        catch (Exception)
        {
            // The load has already said why; this only decides whether the file may go.
            return false;
        }
    }
}
