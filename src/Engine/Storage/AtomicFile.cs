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
    /// The most bytes a read takes: far more than any file the game writes, and little enough that a
    /// stray huge file cannot stall the frame or exhaust memory.
    /// </summary>
    public const int LargestReadable = 16 * 1024 * 1024;

    /// <summary>
    /// Reads the whole file as text: UTF-8, unless a byte-order mark at its start chooses the encoding.
    /// Bytes that are no text in that encoding throw <see cref="DecoderFallbackException"/>; limits as for
    /// <see cref="ReadAllBytes"/>.
    /// </summary>
    public static string ReadAllText(string path)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path)), StrictUtf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Reads the whole file. A file longer than <see cref="LargestReadable"/> throws <see cref="IOException"/>.
    /// A file of size zero reads as no bytes without being opened: a pipe or a device standing in the
    /// file's place also has size zero, and opening or reading one could block or never end.
    /// </summary>
    public static byte[] ReadAllBytes(string path)
    {
        // A link's own size is that of the name it holds; what counts is the size of what it leads to.
        var entry = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? new FileInfo(path);
        var size = ((FileInfo)entry).Length;
        if (size == 0)
        {
            return [];
        }

        if (size > LargestReadable)
        {
            throw new IOException($"{path} is {size} bytes long, more than the {LargestReadable} bytes a file of this game may hold");
        }

        // As many bytes as the size said, so a file that grows while it is read cannot make the read endless.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[size];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return read == buffer.Length ? buffer : buffer[..read];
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
