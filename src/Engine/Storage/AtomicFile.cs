using System.Text;

namespace Engine.Storage;

/// <summary>Whole-file text IO that never leaves a half-written file behind.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Replaces the file with the text (UTF-8, no byte-order mark): the text goes to a temporary file in
    /// the same folder, is flushed to disk, and is then renamed over the target, so a crash or a failed
    /// write leaves the old file whole. Failures are thrown to the caller.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoMark.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    /// <summary>Reads the whole file as text (a leading byte-order mark is skipped).</summary>
    public static string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);
}
