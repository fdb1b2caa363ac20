namespace Engine.Rendering;

/// <summary>
/// A renderer's place in the drawing order, read once so a sort compares plain numbers, with where the
/// renderer is in the list the key was taken from. Its own comparison is the drawing order, so a span
/// of keys sorts without a comparer object (which the sort would wrap in a delegate every call).
/// </summary>
internal readonly record struct DrawKey(int SortingOrder, float Z, long CreationSequence, int Index) : IComparable<DrawKey>
{
    public static DrawKey Of(Renderer renderer, int index) =>
        new(renderer.SortingOrder, renderer.Transform.Position.Z, renderer.CreationSequence, index);

    /// <summary>The drawing order: sorting order, then far to near (larger z first), then creation.</summary>
    public int CompareTo(DrawKey other)
    {
        var bySorting = SortingOrder.CompareTo(other.SortingOrder);
        if (bySorting != 0)
        {
            return bySorting;
        }

        var byDepth = other.Z.CompareTo(Z);
        return byDepth != 0 ? byDepth : CreationSequence.CompareTo(other.CreationSequence);
    }
}
