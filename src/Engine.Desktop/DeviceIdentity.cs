using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Desktop;

/// <summary>The device's unique identifier: a random one made on the first run and kept in the data folder.</summary>
internal static class DeviceIdentity
{
    public const string FileName = "device_id.txt";

    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var kept = Encoding.UTF8.GetString(AtomicFile.ReadAllBytes(path)).Trim();
                if (Guid.TryParseExact(kept, "N", out _))
                {
                    return kept;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"device identifier could not be read from {path}: {Log.Describe(e)}");
        }

        var made = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still gets an identifier; it just changes next run.
            Log.Error($"device identifier could not be kept in {path}: {Log.Describe(e)}");
        }

        return made;
    }
}
