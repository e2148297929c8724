namespace CoinShover;

// Drawing a chest's contents and moving them to pending.
public sealed partial class RewardedChestManager
{
    /// <summary>
    /// Guaranteed entries first, then weighted draws until the chest's number of visible rewards. A draw whose pool
    /// has emptied stops with what it has.
    /// </summary>
    private static RewardInfo generate_random_chest_reward(string prefix, Chest chest)
    {
        List<SaveableRewardInfo> records = [];
        List<ChestReward> pool = [];
        int visible() => records.Count - chest.NumHiddenRewards;
        foreach (var entry in chest.Rewards)
        {
            if (!entry.IsAvailable)
                continue;
            if (!entry.GuaranteedSpawn)
            {
                pool.Add(entry);
                continue;
            }

            if (visible() == chest.NumRewards)
                break;

            entry.generate_new_reward();
            if (entry.Reward is null)
                continue;

            records.Add(record(entry, entry.NumToSpawn, prefix));
            if (!entry.ExclusiveSpawn)
                pool.Add(entry);
        }

        for (var drawn = visible(); drawn < chest.NumRewards; drawn++)
        {
            if (WeightedObjectHelper.get_random_weighted_entry(pool) is not { } entry)
                break;

            entry.generate_new_reward();
            if (entry.Reward is not null)
                records.Add(record(entry, entry.NumToSpawn, prefix));
            if (entry.ExclusiveSpawn)
                pool.Remove(entry);
        }

        records.Sort((a, b) => a.DisplayOrderPriority.CompareTo(b.DisplayOrderPriority));
        return new RewardInfo(chest.get_random_coin_amount(), chest.get_random_seasonal_coin_amount(), records);
    }

    /// <summary>The chest's current first-time group, each entry with the count that the group gives it.</summary>
    private static RewardInfo? generate_first_time_experience_reward(string key, Chest chest)
    {
        if (chest.FTUERewards is not { Count: > 0 } group)
            return null;

        var prefix = normal_base() + "::" + key;
        List<SaveableRewardInfo> records = [];
        foreach (var (entry, count) in group.Select(reward => (reward.m_reward, reward.m_num_to_spawn)))
        {
            if (entry is null)
                continue;

            entry.generate_new_reward();
            if (entry.Reward is not null)
                records.Add(record(entry, count, prefix));
        }

        var seasonal = MachineProxy.CurrentMachineIdentifier == MachineNames.ChipShover.ToString() ? 0 : chest.FTUESeasonalCoins;
        return new RewardInfo(chest.FTUECoins, seasonal, records);
    }

    private static SaveableRewardInfo record(ChestReward entry, int count, string prefix) =>
        new(entry.Reward!, count, entry.IsRewardHidden, entry.DisplayOrderPriority, prefix);

    /// <summary>A draw of the chest's contents that nothing holds: for a look at what it may give.</summary>
    public static RewardInfo draw_rewards(Chest chest) => generate_random_chest_reward("", chest);

    /// <summary>
    /// Drops a set that a feature drew and showed itself, as an opened chest's: it is pending first, so a kill before it
    /// lands keeps it.
    /// </summary>
    public void award_rewards(RewardedChestSource source, RewardInfo set)
    {
        add_rewards_to_pending(set, "");
        MachineProxy.CurrentMachine?.activate_flush_surface(true);
        start_routine(spawn_reward_routine(source, ""));
    }

    private void add_rewards_to_pending(RewardInfo set, string key)
    {
        m_pending_basic_coin_reward_amount += set.NumCoins;
        if (SeasonalCoinsPay)
            m_pending_seasonal_coin_reward_amount += set.NumSeasonalCoins;
        var prefix = normal_base() + "::PendingReward";
        m_pending_rewards.AddRange((set.Rewards ?? []).Select(record => copy(record, prefix)));
        m_current_rewards.Remove(key);
        save_reward_data();
        save_pending_rewards_data();
    }

    /// <summary>Only a gold member's vault pays: otherwise the golden set stays held, for a membership bought in the dialog.</summary>
    private void add_golden_rewards_to_pending(RewardInfo set, string key)
    {
        if (TimeBasedMembershipManager.VIPGold is not { IsActive: true } vip
            || vip.get_membership_reward(ItemMetaDataTypeID.GoldenRewardedChestActivation) is null)
            return;

        m_pending_golden_basic_coin_reward_amount += set.NumCoins;
        if (SeasonalCoinsPay)
            m_pending_golden_seasonal_coin_reward_amount += set.NumSeasonalCoins;
        var prefix = golden_base() + "::PendingReward";
        m_pending_golden_rewards.AddRange((set.Rewards ?? []).Select(record => copy(record, prefix)));
        m_current_golden_rewards.Remove(key);
        save_reward_data();
        save_pending_rewards_data();
    }

    private static SaveableRewardInfo copy(SaveableRewardInfo record, string prefix) =>
        new(record.Reward, record.NumToSpawn, record.IsHidden, record.DisplayOrderPriority, prefix);
}
