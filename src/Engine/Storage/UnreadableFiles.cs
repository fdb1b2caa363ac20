namespace Engine.Storage;

/// <summary>
/// Keeps a file that could not be read beside itself before anything may replace it: as
/// "NAME.unreadable", then "NAME.unreadable.2", "NAME.unreadable.3" and so on for each further distinct
/// file. A copy whose bytes are already kept is not made twice. When the file cannot be copied (it
/// cannot be read, or it is a folder) it is moved to that name instead.
/// </summary>
public static class UnreadableFiles
{
    private const string Suffix = ".unreadable";

    /// <summary>
    /// How an item is moved aside. In practice a move fails only where the file system forbids it (a
    /// sticky folder of another user, an immutable file), which tests cannot arrange for every user, so
    /// they put a failing move here.
    /// </summary>
    internal static Action<string, string> MoveAside { get; set; } = Move;

    /// <summary>Keeps what is at <paramref name="path"/> (a file or a folder); never throws.</summary>
    public static AsideOutcome Keep(string path)
    {
        var (content, readFailure) = TryReadAll(path);
        var place = FreePlaceOrKeptCopy(path, content, out var alreadyKept);
        if (alreadyKept)
        {
            return new AsideOutcome(AsideKind.AlreadyKept, place, null);
        }

        string copyFailure;
        if (content is not null)
        {
            try
            {
                WriteNew(place, content);
                return new AsideOutcome(AsideKind.Copied, place, null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                copyFailure = e.Message;
            }
        }
        else
        {
            copyFailure = readFailure!;
        }

        try
        {
            MoveAside(path, place);
            return new AsideOutcome(AsideKind.Moved, place, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new AsideOutcome(AsideKind.NotKept, place, $"it cannot be copied ({copyFailure}) nor moved ({e.Message})");
        }
    }

    private static (byte[]? Content, string? Failure) TryReadAll(string path)
    {
        if (Directory.Exists(path))
        {
            return (null, "it is a folder");
        }

        try
        {
            return (AtomicFile.ReadAllBytes(path), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>
    /// The first name of the series that holds nothing, or the copy that already holds exactly
    /// <paramref name="content"/>. Copies are numbered without gaps, so the search stops at the first
    /// free name; a name taken by a folder or a link is passed over, never reused.
    /// </summary>
    private static string FreePlaceOrKeptCopy(string path, byte[]? content, out bool alreadyKept)
    {
        for (var number = 1; ; number++)
        {
            var place = number == 1 ? path + Suffix : $"{path}{Suffix}.{number}";
            var entry = new FileInfo(place);
            if (!entry.Exists && !Directory.Exists(place) && entry.LinkTarget is null)
            {
                alreadyKept = false;
                return place;
            }

            if (content is not null && entry.Exists && SameBytes(place, content))
            {
                alreadyKept = true;
                return place;
            }
        }
    }

    private static bool SameBytes(string place, byte[] content)
    {
        try
        {
            return new FileInfo(place).Length == content.Length && AtomicFile.ReadAllBytes(place).AsSpan().SequenceEqual(content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // CreateNew: a copy never replaces anything, not even a file that appeared since the name was chosen.
    private static void WriteNew(string place, byte[] content)
    {
        var stream = new FileStream(place, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            stream.Dispose();
        }
        catch
        {
            // A half-written copy would pass for a kept one only if its bytes matched, but it wastes the name.
            stream.Dispose();
            File.Delete(place);
            throw;
        }
    }

    private static void Move(string path, string place)
    {
        if (Directory.Exists(path))
        {
            Directory.Move(path, place);
        }
        else
        {
            File.Move(path, place, overwrite: false);
        }
    }
}
