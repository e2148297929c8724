/*
 * Reports on, forces and simulates mystery boxes, working on the live counters and the boxes on
 * the field rather than on copies. The status only reads that state; the spawn, collect and reset
 * methods overwrite parts of it, so their effect carries on into later play. The simulation draws
 * from the filtered reward pool and fills the two tallies without collecting a box.
 */
namespace CoinShover;

// What the testers' pages show and do.
public sealed partial class MysteryBoxManager
{
    /// <summary>The tallies of the last simulation, by the plural name of the reward drawn.</summary>
    public Dictionary<string, int> SimulatedSpins { get; } = [];

    public Dictionary<string, int> SimulatedGoldenSpins { get; } = [];

    /// <summary>One line on where the next box stands. It starts no new period.</summary>
    public string SystemStatus
    {
        // The first check that matches wins, so a low level hides a missing video, and an
        // unfinished coin count hides a reached cap. The hours shown with the cap are those
        // elapsed since the last reset.
        get
        {
            var cooldown = ABVariables.MYSTERY_BOX_COIN_DROP_COOLDOWN.Value;
            var limit = ABVariables.MYSTERY_BOX_COLLECTION_LIMIT.Value;
            if (Progression.Instance.CurrentLevel < UnlockLevel)
                return $"Locked Until L{UnlockLevel}";
            if (!IncentiveManager.IsCachedVideoAvailable)
                return "Video Not Available";
            if (!IncentivizedInfo.placement_available(IncentVideoPlacement.MysteryBox))
                return "Video limit exceeded";
            if (m_coin_counter < cooldown)
                return $"Counting {m_coin_counter}/{cooldown}";
            if (m_rewards_collected_count >= limit)
                return $"Capped! ({limit}), Reset: {(BMDateTime.UtcNow - m_last_reset_date).TotalHours:0.0}H";
            return IsBoxOnField ? $"Locked! L{UnlockLevel}" : "Ready To Spawn";
        }
    }

    public void debug_spawn_mystery_box()
    {
        if (IsBoxOnField)
            return;

        // Zeroing the count and filling the counter to the cooldown gets past the cap and the coin
        // count; level and video availability stay as they are.
        m_rewards_collected_count = 0;
        m_coin_counter = ABVariables.MYSTERY_BOX_COIN_DROP_COOLDOWN.Value;
        try_spawn();
    }

    /// <summary>Collects the first box on the field; the index (-1 for a draw) stays in force for later boxes.</summary>
    public void debug_collect_mystery_box(int reward_index)
    {
        // Set before collecting, and kept even with no box on the field. With 8 rewards, 7 is kept
        // while 8 becomes -1.
        m_debug_reward_index = reward_index >= 0 && reward_index < Rewards.Length ? reward_index : -1;
        if (ItemStorage.Instance.get_item_by_index(0, ITEM_SYSTEM_IDENTIFIER) is { } box)
            collect_item(box);
    }

    public void debug_gutter_mystery_box()
    {
        if (ItemStorage.Instance.get_item_by_index(0, ITEM_SYSTEM_IDENTIFIER) is { } box)
            gutter_item(box);
    }

    /// <summary>
    /// Leaves the coin counter alone, so an unfinished count goes on from where it was.
    /// </summary>
    public void debug_reset_rewards_collected() => (m_last_reset_date, m_rewards_collected_count) = (BMDateTime.UtcNow, 0);

    public void debug_simulate_1000_rewards()
    {
        SimulatedSpins.Clear();
        SimulatedGoldenSpins.Clear();
        var pool = get_filtered_reward_pool();
        for (var i = 0; i < 1000; i++)
        {
            tally(SimulatedSpins, WeightedObjectHelper.get_random_weighted_entry(pool));
            tally(SimulatedGoldenSpins, WeightedObjectHelper.get_random_weighted_entry(pool));
        }

        static void tally(Dictionary<string, int> tallies, RewardBase? reward)
        {
            // A draw that yields nothing is skipped, so a tally can sum to less than 1000; rewards
            // with the same plural name share one entry.
            if (reward is not null)
                tallies[reward.NamePlural] = tallies.GetValueOrDefault(reward.NamePlural) + 1;
        }
    }
}
