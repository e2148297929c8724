namespace CoinShover.Bench;

/// <summary>
/// How long frames took, counted by the tenth of a millisecond: enough for their percentiles, small enough to keep with a
/// long play's record, and pooled by adding the counts up.
/// </summary>
sealed class FrameTimes
{
    const double BIN_MILLISECONDS = 0.1;

    /// <summary>Frames by how many whole tenths of a millisecond each took.</summary>
    public Dictionary<int, int> Counts { get; set; } = [];

    public void add(double milliseconds)
    {
        int bin = (int)(milliseconds / BIN_MILLISECONDS);
        Counts[bin] = Counts.GetValueOrDefault(bin) + 1;
    }

    /// <summary>
    /// The time that this share of all the frames does not exceed, rounded up to the tenth of a millisecond, as
    /// <see cref="Figure.percentile"/> picks the sample; NaN without frames.
    /// </summary>
    public static double percentile(IEnumerable<FrameTimes> times, double share)
    {
        SortedDictionary<int, long> pooled = [];
        foreach (var (bin, count) in times.SelectMany(some => some.Counts))
            pooled[bin] = pooled.GetValueOrDefault(bin) + count;
        long frames = pooled.Values.Sum(), rank = (long)(share * (frames - 1)), below = 0;
        foreach (var (bin, count) in pooled)
        {
            below += count;
            if (below > rank)
                return (bin + 1) * BIN_MILLISECONDS;
        }
        return double.NaN;
    }

    public static long count(IEnumerable<FrameTimes> times) => times.Sum(some => some.Counts.Values.Sum(count => (long)count));
}
