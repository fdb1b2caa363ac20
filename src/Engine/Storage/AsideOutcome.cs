namespace Engine.Storage;

/// <summary>How a file that could not be read was kept.</summary>
public enum AsideKind
{
    /// <summary>Copied to <see cref="AsideOutcome.Place"/>; the file itself is still where it was.</summary>
    Copied,

    /// <summary>An earlier copy at <see cref="AsideOutcome.Place"/> holds the same bytes.</summary>
    AlreadyKept,

    /// <summary>Moved to <see cref="AsideOutcome.Place"/>; nothing is left where it was.</summary>
    Moved,

    /// <summary>Neither copied nor moved: replacing it would destroy it.</summary>
    NotKept,
}

/// <summary>What <see cref="UnreadableFiles.Keep"/> did, and the words for the log.</summary>
public sealed record AsideOutcome(AsideKind Kind, string Place, string? Failure)
{
    /// <summary>True when the content survives elsewhere, so the file may be replaced.</summary>
    public bool IsKept => Kind != AsideKind.NotKept;

    /// <summary>The clause of a log entry that says where the file is now.</summary>
    public string Describe() => Kind switch
    {
        AsideKind.Copied => $"the file is kept as {Place}",
        AsideKind.AlreadyKept => $"the file is already kept as {Place}",
        AsideKind.Moved => $"the file is moved aside to {Place}",
        _ => $"the file is not kept aside: {Failure}",
    };
}
