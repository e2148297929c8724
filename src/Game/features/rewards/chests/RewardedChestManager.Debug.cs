namespace CoinShover;

// What the testers' pages ask of the chests, and the checks of the authored chests.
public sealed partial class RewardedChestManager
{
    private Dictionary<RewardedChestSource, Dictionary<string, List<ChestReward>>>? m_all_available_reward_types;

    /// <summary>The distinct entries of the machine's chests by source and chest type, gathered on the first call.</summary>
    public Dictionary<RewardedChestSource, Dictionary<string, List<ChestReward>>> debug_get_all_rewards() =>
        m_all_available_reward_types ??= RewardedChests.GroupBy(chest => chest.Source).ToDictionary(
            by_source => by_source.Key,
            by_source => by_source.GroupBy(chest => chest.ChestType).ToDictionary(
                by_type => by_type.Key, by_type => by_type.SelectMany(chest => chest.Rewards).Distinct().ToList()));

    /// <summary>
    /// Guarantees the kind's item with that identifier in every chest, or stops doing so; the kinds keep one switch for
    /// all their entries. False when no chest of the machine holds such an entry.
    /// </summary>
    public bool debug_toggle_guaranteed_reward_type(string identifier)
    {
        if (RewardedChests.SelectMany(chest => chest.Rewards).FirstOrDefault(entry => entry.Identifier == identifier) is not { } entry)
            return false;

        entry.debug_toggle_guaranteed_reward_type(identifier);
        return true;
    }

    /// <summary>Counts every never-claimed chest of the source as claimed once, so that its first first-time set is passed.</summary>
    public void debug_skip_ftue_chest_reward(RewardedChestSource source)
    {
        foreach (var chest in get_chests(source).Where(chest => chest.TimesCollected == 0))
            chest.TimesCollected = 1;
    }

    /// <summary>Logs what would leave the chests unreachable or ambiguous.</summary>
    public void validity_checks()
    {
        if (m_rewarded_chests is not { Count: > 0 })
            Log.error("RewardedChestManager: validity_checks: manager has no chests in place!");
        else if (m_rewarded_chests.GroupBy(chest => chest.Identifier).Any(same => same.Count() > 1))
            Log.error("RewardedChestManager: validity_checks: chests has duplicated identifier entries!");
    }
}
