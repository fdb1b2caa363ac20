namespace Quorvex.Benchmarks;

/// <summary>The middle of repeated measurements, which one disturbed run cannot move as it moves a mean.</summary>
internal static class Medians
{
    /// <summary>The middle value; of an even count, the upper of the two middle ones.</summary>
    public static double Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
