using System.Text.Json;

namespace CoinShover;

// The held sets and the pending rewards, per machine.
public sealed partial class RewardedChestManager
{
    private int m_pending_basic_coin_reward_amount, m_pending_golden_basic_coin_reward_amount;
    private int m_pending_seasonal_coin_reward_amount, m_pending_golden_seasonal_coin_reward_amount;
    private readonly List<SaveableRewardInfo> m_pending_rewards = [], m_pending_golden_rewards = [];

    /// <summary>Nothing pending is written until the current machine's has been read.</summary>
    private bool m_pending_data_loaded;

    public bool HasPendingRewards => m_pending_rewards.Count > 0 || m_pending_golden_rewards.Count > 0
        || m_pending_basic_coin_reward_amount > 0 || m_pending_golden_basic_coin_reward_amount > 0
        || m_pending_seasonal_coin_reward_amount > 0 || m_pending_golden_seasonal_coin_reward_amount > 0;

    /// <summary>Normal records, coins and seasonal coins pending; a record counts once, whatever it drops.</summary>
    public int TotalPendingRewards =>
        m_pending_rewards.Count + m_pending_basic_coin_reward_amount + m_pending_seasonal_coin_reward_amount;

    private static string normal_base() => $"{SAVE_KEY_PREFIX}::{MachineProxy.CurrentMachineNameEnum}";

    /// <summary>Seasonal coins are held only while the seasonal event runs.</summary>
    public static bool IsSeasonalEventActive => SeasonalContentManager.Instance.live() is { IsPhaseActive: true };

    /// <summary>And they are paid only off the casino machine, which has none.</summary>
    public static bool SeasonalCoinsPay => IsSeasonalEventActive && MachineProxy.CurrentMachineNameEnum != MachineNames.ChipShover;

    private static string golden_base() => $"{SAVE_KEY_PREFIX}::{MachineProxy.CurrentMachineNameEnum}::Golden::";

    /// <summary>The current machine's held sets and pending rewards. A damaged save loads what it can, and never throws.</summary>
    public void load_data()
    {
        if (m_rewarded_chests is not { Count: > 0 })
            return;

        var (normal, golden) = (normal_base(), golden_base());
        m_current_delay_between_item_spawns =
            SaveSystemHelper.get_float(normal + "::PendingSpawnTimeBetweenItems", m_default_time_between_item_spawn);
        m_current_rewards.Clear();
        m_current_golden_rewards.Clear();
        foreach (var key in saved_set_keys(SaveSystemHelper.get_string(normal + "::CurrentlySavedChests", "") ?? ""))
        {
            m_current_rewards[key] = load_set(normal + "::" + key);
            m_current_golden_rewards[key] = load_set(golden + "::" + key);
        }

        // Both lists are read anew, or a reload would add the golden records to those already pending.
        m_pending_rewards.Clear();
        m_pending_golden_rewards.Clear();
        m_pending_basic_coin_reward_amount = Math.Max(0, SaveSystemHelper.get_int(normal + "::PendingCoinReward", 0));
        m_pending_golden_basic_coin_reward_amount = Math.Max(0, SaveSystemHelper.get_int(golden + "::PendingCoinReward", 0));
        if (IsSeasonalEventActive)
        {
            m_pending_seasonal_coin_reward_amount = Math.Max(0, SaveSystemHelper.get_int(normal + "::PendingSeasonalCoinReward", 0));
            m_pending_golden_seasonal_coin_reward_amount = Math.Max(0, SaveSystemHelper.get_int(golden + "::PendingSeasonalCoinReward", 0));
        }

        m_pending_rewards.AddRange(load_records(normal + "::PendingReward", normal + "::PendingRewardsAmount"));
        m_pending_golden_rewards.AddRange(load_records(golden + "::PendingReward", golden + "::PendingRewardsAmount"));
        m_pending_data_loaded = true;
    }

    private void save_reward_data()
    {
        var (normal, golden) = (normal_base(), golden_base());
        SaveSystemHelper.set_string(normal + "::CurrentlySavedChests", JsonSerializer.Serialize(m_current_rewards.Keys.ToArray()));
        foreach (var (key, set) in m_current_rewards)
        {
            save_set(normal + "::" + key, set);
            if (m_current_golden_rewards.GetValueOrDefault(key) is { } golden_set)
                save_set(golden + "::" + key, golden_set);
        }
    }

    private void save_pending_rewards_data()
    {
        if (!m_pending_data_loaded)
            return;

        var (normal, golden) = (normal_base(), golden_base());
        SaveSystemHelper.set_int(normal + "::PendingCoinReward", m_pending_basic_coin_reward_amount);
        SaveSystemHelper.set_int(golden + "::PendingCoinReward", m_pending_golden_basic_coin_reward_amount);
        var seasonal = IsSeasonalEventActive;
        SaveSystemHelper.set_int(normal + "::PendingSeasonalCoinReward", seasonal ? m_pending_seasonal_coin_reward_amount : 0);
        SaveSystemHelper.set_int(golden + "::PendingSeasonalCoinReward", seasonal ? m_pending_golden_seasonal_coin_reward_amount : 0);
        save_records(normal + "::PendingRewardsAmount", m_pending_rewards);
        save_records(golden + "::PendingRewardsAmount", m_pending_golden_rewards);
    }

    private static void save_set(string prefix, RewardInfo set)
    {
        SaveSystemHelper.set_int(prefix + "::CoinReward", set.NumCoins);
        SaveSystemHelper.set_int(prefix + "::SeasonalCoinReward", set.NumSeasonalCoins);
        save_records(prefix + "::RewardsAmount", set.Rewards ?? []);
    }

    private static void save_records(string count_key, List<SaveableRewardInfo> records)
    {
        SaveSystemHelper.set_int(count_key, records.Count);
        for (var i = 0; i < records.Count; i++)
            records[i].save_reward_data(i);
    }

    private static RewardInfo load_set(string prefix) => new(
        Math.Max(0, SaveSystemHelper.get_int(prefix + "::CoinReward", 0)),
        Math.Max(0, SaveSystemHelper.get_int(prefix + "::SeasonalCoinReward", 0)),
        load_records(prefix, prefix + "::RewardsAmount"));

    /// <summary>
    /// The records under the prefix, up to the saved count: the first index that holds none ends them, whatever the count
    /// claims, and a record whose item can no longer be made is passed over.
    /// </summary>
    private static List<SaveableRewardInfo> load_records(string prefix, string count_key)
    {
        List<SaveableRewardInfo> records = [];
        var count = SaveSystemHelper.get_int(count_key, 0);
        for (var i = 0; i < count; i++)
        {
            if (ItemCollectable.get_item_collectable_id_from_save_key(prefix + SaveableRewardInfo.REWARD_SAVE_KEY, i) is null)
                break;
            if (SaveableRewardInfo.load_from_save_data(i, prefix) is { } record)
                records.Add(record);
        }

        return records;
    }

    /// <summary>The keys of a saved JSON array of texts; anything else is none.</summary>
    private static List<string> saved_set_keys(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                return [];

            return [.. document.RootElement.EnumerateArray()
                .Where(element => element.ValueKind == JsonValueKind.String).Select(element => element.GetString()!)];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
