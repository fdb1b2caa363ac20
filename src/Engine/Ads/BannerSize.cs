namespace Engine.Ads;

/// <summary>A banner's size in density-independent points (one point is one pixel on a 160 dpi screen).</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    /// <summary>The network's standard banner.</summary>
    public static BannerSize Standard { get; } = new(320, 50);
}
