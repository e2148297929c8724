/*
 * Builds the two chests that open when a chest pack is bought, each a scene node with one child
 * node per possible reward. The rewarded_chests override passes each pack's type, shown name and
 * reward count to chest, which derives the amounts from that count and uses coin for the
 * special-coin entries. The machine argument is not read, so both machines get the same pair.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.Content.InHouseFeatureContent))]

namespace CoinShover.Content;

/// <summary>The chests that the game's own chest packs open when bought, on both machines.</summary>
sealed class InHouseFeatureContent : ContentFeature
{
    public override IEnumerable<SceneObject> rewarded_chests(MachineNames machine) =>
        [chest("ChestPackOne", "Chest Pack", 3), chest("ChestPackTwo", "Treasure Pack", 4)];

    /// <summary>Prizes, rare ones among them, and special coins; the bigger pack holds more of each.</summary>
    static SceneObject chest(string type, string name, int rewards)
    {
        // Display priorities run from 0 to 5 in the order written here. Only the rare prizes'
        // weight and the Silver maximum grow with the count: 3 rewards give weight 15 and up to 5
        // Silver, 4 give 18 and up to 6. Gift, Blue and Wall keep their ranges in both packs.
        ChestReward[] entries =
        [
            new ChestRewardPrize { m_weight = 40, m_display_order_priority = 0 },
            new ChestRewardPrize { m_allowed_prize_rarities = Rarity.Rare | Rarity.SuperRare, m_weight = 6 + 3 * rewards, m_display_order_priority = 1 },
            coin("Silver", 20, 2, 2 + rewards, 2), coin("Gift", 14, 1, 2, 3), coin("Blue", 10, 1, 1, 4), coin("Wall", 6, 1, 1, 5),
        ];
        // The coin range scales with the count, 30 to 45 for 3 rewards and 40 to 60 for 4, while
        // the seasonal minimum stays at 2.
        Chest chest = new()
        {
            m_display_name = name,
            m_source = RewardedChestSource.IAP,
            m_chest_type = type,
            m_allow_back_button = false,
            m_num_rewards = rewards,
            m_coin_reward_amount_min = 10 * rewards,
            m_coin_reward_amount_max = 15 * rewards,
            m_seasonal_coin_reward_amount_min = 2,
            m_seasonal_coin_reward_amount_max = 2 + rewards,
        };
        // Children are named by their entry's type, so siblings share names: four are called
        // ChestRewardSpecialCoin. Look them up by component, not by name.
        return node($"IAP.{type}", chest).with(entries.Select(entry => node(entry.GetType().Name, entry)));
    }

    static ChestRewardSpecialCoin coin(string group, float weight, int min, int max, int priority) => new()
    {
        m_coin_group_id = group, m_weight = weight, m_spawn_num_range_min = min, m_spawn_num_range_max = max,
        m_display_order_priority = priority,
    };
}
