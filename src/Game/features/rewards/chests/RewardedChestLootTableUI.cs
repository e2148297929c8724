/*
 * Publishes one chest's title, reward count, coin ranges and odds table as named values. The
 * constructor registers each value once under the given prefix with an empty or zero default and
 * keeps the handles. After that, update_loot_table_values overwrites them all from the chest it is
 * given, so one instance can show different chests in turn. The odds come from the chest itself
 * and the seasonal switch from RewardedChestManager.
 */
namespace CoinShover;

/// <summary>
/// What a chest may hold and how likely each entry is, as named values under a prefix of the feature that shows it:
/// "{prefix}.RewardTitle", "{prefix}.TotalRewardCount", the coin ranges and a row per entry.
/// </summary>
public sealed class RewardedChestLootTableUI
{
    /// <summary>
    /// Rows are registered up front, so odds beyond this count get no row.
    /// </summary>
    public const int MAX_LOOT_TABLE_ROW_COUNT = 14;

    private readonly NamedValueString[] m_reward_type_names = new NamedValueString[MAX_LOOT_TABLE_ROW_COUNT];
    private readonly NamedValueInt[] m_reward_type_weights = new NamedValueInt[MAX_LOOT_TABLE_ROW_COUNT];
    private readonly NamedValueInt m_total_reward_count, m_reward_primary_currency_min, m_reward_primary_currency_max,
        m_reward_secondary_currency_min, m_reward_secondary_currency_max;
    private readonly NamedValueString m_reward_title;

    public RewardedChestLootTableUI(string named_value_prefix)
    {
        var root = NamedValueRegistry.Root;
        for (var i = 0; i < MAX_LOOT_TABLE_ROW_COUNT; i++)
        {
            // Name and weight share the row index: the rows run from
            // "{prefix}.RewardType.Weights.0" to "{prefix}.RewardType.Weights.13".
            m_reward_type_names[i] = root.set_string($"{named_value_prefix}.RewardType.DisplayName.{i}", "");
            m_reward_type_weights[i] = root.set_int($"{named_value_prefix}.RewardType.Weights.{i}", 0);
        }

        m_reward_primary_currency_min = root.set_int($"{named_value_prefix}.PrimaryCurrencyMin", 0);
        m_reward_primary_currency_max = root.set_int($"{named_value_prefix}.PrimaryCurrencyMax", 0);
        m_reward_secondary_currency_min = root.set_int($"{named_value_prefix}.SecondaryCurrencyMin", 0);
        m_reward_secondary_currency_max = root.set_int($"{named_value_prefix}.SecondaryCurrencyMax", 0);
        m_total_reward_count = root.set_int($"{named_value_prefix}.TotalRewardCount", 0);
        m_reward_title = root.set_string($"{named_value_prefix}.RewardTitle", "");
    }

    public void update_loot_table_values(Chest chest)
    {
        m_reward_title.set_value(chest.DisplayName);
        m_total_reward_count.set_value(chest.NumRewards);
        m_reward_primary_currency_min.set_value(chest.PrimaryCurrencyRewardMinAmount);
        m_reward_primary_currency_max.set_value(chest.PrimaryCurrencyRewardMaxAmount);

        // Outside the seasonal event the secondary range reads 0 to 0, whatever the chest holds.
        var seasonal = RewardedChestManager.IsSeasonalEventActive;
        m_reward_secondary_currency_min.set_value(seasonal ? chest.SecondaryCurrencyRewardMinAmount : 0);
        m_reward_secondary_currency_max.set_value(seasonal ? chest.SecondaryCurrencyRewardMaxAmount : 0);
        var odds = chest.calculate_reward_odds_list();
        // Runs over the rows, not the odds, so rows left from a longer table are blanked: with 5
        // odds, rows 5 to 13 get "" and 0.
        for (var i = 0; i < MAX_LOOT_TABLE_ROW_COUNT; i++)
        {
            m_reward_type_names[i].set_value(i < odds.Count ? odds[i].Name : "");
            m_reward_type_weights[i].set_value(i < odds.Count ? odds[i].Percent : 0);
        }
    }
}
