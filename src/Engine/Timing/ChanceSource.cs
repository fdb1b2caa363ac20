namespace Engine.Timing;

/// <summary>The host's one seeded generator, so a run with the same seed and input repeats exactly.</summary>
internal sealed class ChanceSource(int seed)
{
    private readonly Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }

        // NextDouble never reaches 1; scaling by the next value above 1 lets the upper bound be drawn too.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(minInclusive + ((maxInclusive - minInclusive) * t));
    }
}
