namespace Engine.Rendering;

/// <summary>
/// A renderer's place in the drawing order, read once so a sort compares plain numbers, with where the
/// renderer is in the list the key was taken from.
/// </summary>
internal readonly record struct DrawKey(int SortingOrder, float Z, long CreationSequence, int Index)
{
    public static DrawKey Of(Renderer renderer, int index) =>
        new(renderer.SortingOrder, renderer.Transform.Position.Z, renderer.CreationSequence, index);

    /// <summary>The drawing order: sorting order, then far to near (larger z first), then creation.</summary>
    public readonly struct Order : IComparer<DrawKey>
    {
        public int Compare(DrawKey x, DrawKey y)
        {
            var bySorting = x.SortingOrder.CompareTo(y.SortingOrder);
            if (bySorting != 0)
            {
                return bySorting;
            }

            var byDepth = y.Z.CompareTo(x.Z);
            return byDepth != 0 ? byDepth : x.CreationSequence.CompareTo(y.CreationSequence);
        }
    }
}
