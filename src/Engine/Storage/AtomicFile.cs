using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Storage;

/// <summary>Whole-file text IO that never leaves a half-written file behind.</summary>
public static partial class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    // Undecodable bytes must fail the read rather than turn silently into U+FFFD, which the next
    // replacement would then write back over the file.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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

    /// <summary>
    /// Reads the whole file as text: UTF-8, unless a byte-order mark at its start chooses the encoding.
    /// Bytes that are no text in that encoding throw <see cref="DecoderFallbackException"/>.
    /// </summary>
    public static string ReadAllText(string path)
    {
        using var reader = new StreamReader(path, StrictUtf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Deletes the temporary files that replacements in <paramref name="folder"/> left when the process
    /// was killed between writing and renaming; nothing else in the folder is touched. Run at start, before
    /// any replacement of this process can have one in flight.
    /// </summary>
    internal static void RemoveLeftovers(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            if (!TemporaryName().IsMatch(Path.GetFileName(file)))
            {
                continue;
            }

            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // It harms nothing where it is, and the next start tries again.
            }
        }
    }

    [GeneratedRegex("^\\..+\\.[0-9a-f]{32}\\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();
}
