namespace Engine.Rendering;

/// <summary>
/// The order renderers are drawn in, each over the ones before: by sorting order, then far to near
/// (the camera looks along +z, so a larger world z is drawn first), then the order they were made in.
/// The last key makes the order total, so a sort gives the same picture every frame.
/// </summary>
public sealed class DrawOrder : IComparer<Renderer>
{
    public static DrawOrder Instance { get; } = new();

    private DrawOrder()
    {
    }

    public int Compare(Renderer? x, Renderer? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x is null)
        {
            return -1;
        }

        if (y is null)
        {
            return 1;
        }

        return DrawKey.Of(x, 0).CompareTo(DrawKey.Of(y, 0));
    }
}
