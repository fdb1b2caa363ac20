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

    /// <summary>The whole save file, or null (with one error entry) when it cannot be read.</summary>
    public static string? Load_Game_Data() => Load_Data__Mobile(Game_Data_File_Name);

    /// <summary>Replaces the whole save file; false (with one error entry) when it cannot be written.</summary>
    public static bool Save_Game_Data(string json_data) => Save_Data__Mobile(Game_Data_File_Name, json_data);

    /// <summary>Where the save file is: chosen anew on every call, by the kind of platform.</summary>
    public static string Save_File_Path() => PathOf(Game_Data_File_Name);

    private static string? Load_Data__Mobile(string filename)
    {
        var path = PathOf(filename);
        try
        {
            // The message for this one would be "access denied", which sends the player looking for permissions.
            if (Directory.Exists(path))
            {
                Log.Error($"{path} is a folder, not a file");
                return null;
            }

            // The first run has no file yet. Seen beforehand rather than caught, because the first exception
            // of a process costs milliseconds of the first level's build; the entry reads as the failed read's.
            if (Is_Missing_From_A_Searchable_Folder(path))
            {
                Log.Error(Log.Describe(new FileNotFoundException($"Could not find file '{path}'.", path)));
                return null;
            }

            return AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            // A missing folder or a denied read is expected too, and its stack would only look like a crash.
            Log.Error(Log.Describe(e));
            return null;
        }
        catch (Exception e)
        {
            Log.Error(e);
            return null;
        }
    }

    /// <summary>
    /// True only when nothing at all stands at the path in a folder that can be searched: a missing folder,
    /// one that may not be searched, or a link to nothing is left to the read, whose failure names it. The
    /// folder's own "." is found only where the folder may be searched, so a denied folder never counts.
    /// </summary>
    private static bool Is_Missing_From_A_Searchable_Folder(string path) =>
        !File.Exists(path) && Directory.Exists(Path.Combine(Path.GetDirectoryName(path) ?? string.Empty, "."));

    private static bool Save_Data__Mobile(string filename, string json_data)
    {
        try
        {
            // Written to a temporary file and renamed over the save, so a crash mid-write keeps the old one.
            AtomicFile.WriteAllText(PathOf(filename), json_data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Log.Describe(e));
            return false;
        }
        catch (Exception e)
        {
            Log.Error(e);
            return false;
        }
    }

    // A browser build has no file store: it reads no save and reports every write as done, so a web
    // game plays on from a fresh record each session.
    private static string? Load_Data__WebGL(string filename) => null;

    private static bool Save_Data__WebGL(string filename, string json_data) => true;

    // Phones keep saves in the persistent folder, everything else in the data folder.
    private static string PathOf(string filename)
    {
        var folder = DeviceServices.PlatformKind is PlatformKind.Android or PlatformKind.IPhone
            ? DataFolders.PersistentData
            : DataFolders.AppData;
        return folder + "/" + filename;
    }
}
