namespace CoinShover;

// A tester's shortcuts through the prize lines.
public sealed partial class CollectionsManager
{
    /// <summary>One more of every prize of the lines of that machine (null: of every line).</summary>
    public void give_all_prizes_debug(MachineNames? machine = null)
    {
        foreach (var line in Collections.Where(line => machine == null || line.MachineName == $"{machine}"))
        {
            foreach (var prize in line.ItemTemplates)
                line.modify_prize_count(prize.ItemId, 1);
        }
    }

    /// <summary>Opens the tier above the current one on every line that has been unlocked.</summary>
    public void unlock_secondary_prize_tiers_debug()
    {
        foreach (var line in Collections.Where(line => !line.IsLocked))
            line.unlock_available_tiers();
    }

    /// <summary>Draws that many random prizes by weight, spawning none, and logs how often each came; the forced queue stays.</summary>
    public Dictionary<string, int> run_random_spawn_test(int draws = 1000)
    {
        var candidates = pooled_prizes(DEFAULT_RANDOM_PRIZE_TYPES, DEFAULT_RANDOM_PRIZE_RARITIES).ToList();
        var counts = Enumerable.Range(0, candidates.Count == 0 ? 0 : draws)
            .Select(_ => WeightedObjectHelper.get_random_weighted_entry(candidates))
            .CountBy(prize => $"{prize?.GroupId} {prize?.ItemId} ({prize?.Rarity})")
            .OrderByDescending(pair => pair.Value)
            .ToDictionary();
        Log.info($"Random prize spawns over {draws} draws:\n" + string.Join("\n", counts.Select(pair => $"{pair.Key}: {pair.Value}")));
        return counts;
    }
}
