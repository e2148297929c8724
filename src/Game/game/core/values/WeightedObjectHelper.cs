namespace CoinShover;

/// <summary>The weighted draw behind most of the game's random choices.</summary>
public static class WeightedObjectHelper
{
    /// <summary>Draws an entry. One of weight 0 or less is never drawn, so the result is null when there is no other.</summary>
    public static T? get_random_weighted_entry<T>(IEnumerable<T> entries)
        where T : IWeightedObject
    {
        var candidates = entries.Select(entry => (Entry: entry, entry.Weight)).Where(candidate => candidate.Weight > 0).ToList();
        var total = candidates.Sum(candidate => candidate.Weight);
        if (total <= 1e-7f)
            return default;

        var remainder = Rng.range(0f, total);
        foreach (var (entry, weight) in candidates)
        {
            remainder -= weight;
            if (remainder <= 0)
                return entry;
        }

        // Rounding can leave a sliver of the total over.
        return candidates[^1].Entry;
    }
}
