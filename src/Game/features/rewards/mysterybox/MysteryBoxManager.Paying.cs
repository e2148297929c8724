/*
 * Narrows the pool before a draw and hands out what was drawn. collect_item makes both the
 * ordinary and the golden draw from one filtered list and keeps the results in CurrentReward and
 * CurrentGoldenReward. give_reward later pays those two, raises the claimed event, records the
 * trade, starts the flyoffs and adds the seasonal points. It clears both only at the end, because
 * the steps before still read them.
 */
namespace CoinShover;

// What a box pays: the pool that it draws from, and the payout with its flyoffs and its record.
public sealed partial class MysteryBoxManager
{
    /// <summary>The pool without what would be wasted now, as a new list in the pool's order.</summary>
    public List<RewardBase> get_filtered_reward_pool()
    {
        // RemoveAll works on this copy. Rewards must stay whole, since load sets the weights on it
        // and find_saved looks up a saved reward in it.
        List<RewardBase> pool = [.. Rewards];
        if (!Edition.Current.BurstsOnChipMachine && MachineProxy.CurrentMachine?.MachineType == MachineType.Second)
            pool.RemoveAll(reward => reward.GetType() == typeof(RewardSilverBurst));
        // A player holding 3 premium can't draw more of it, while one holding 2 still can. The
        // exact type test spares subclasses, unlike the "is" test for crafting keys below.
        if (PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency) >= 3)
            pool.RemoveAll(reward => reward.GetType() == typeof(RewardShoverDollar));
        if (PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency) >= 10)
            pool.RemoveAll(reward => reward.GetType() == typeof(RewardCoin));
        // The keys go both when live() gives null and when crafting is still locked, as either
        // fails the pattern.
        if (CraftingManager.Instance.live() is not { IsUnlocked: true })
            pool.RemoveAll(reward => reward is RewardSpawnCraftingKeys);
        if (!SpinWheelManager.Instance.IsUnlocked)
            pool.RemoveAll(reward => reward.Identifier == "WheelTokens");
        if (CraftingEventManager.Instance.live() is not { IsPhaseActive: true })
            pool.RemoveAll(reward => reward.Identifier == "CraftingEventKeys");
        pool.RemoveAll(reward => reward is RewardCoinSpawn { AreFeaturePrerequisitesMet: false });
        if (MachineProxy.CurrentMachine?.RandomCoinSelector is { CoinWallCoinCountThresholdMet: true })
            pool.RemoveAll(reward => reward.GetType() == typeof(RewardCoinWallEffect));
        return pool;
    }

    /// <summary>Pays the pending rewards at a level (0, or 1 for doubled) and counts the claim.</summary>
    public void give_reward(int reward_level)
    {
        // CurrentReward is cleared once paid, so a repeated call ends here before it counts or
        // pays anything.
        if (CurrentReward is not { } reward)
            return;

        m_rewards_collected_count++;
        // For a remote amount of 50, load gives a pool reward the levels [50, 100], so level 1 is
        // the doubled payout. The event and the flyoff share this one reading.
        var amount = reward.get_reward_amount(reward_level);
        reward.give_reward(reward_level);
        var (golden_id, golden_amount) = ("", 0);
        if (CurrentGoldenReward is { } golden)
        {
            golden.give_reward(reward_level);
            (golden_id, golden_amount) = (golden.Identifier, golden.get_reward_amount(reward_level));
            show_currency_flyoff(golden, golden_amount);
        }

        var claim_type = reward_level >= 1 ? "Double" : "Normal";
        on_mystery_box_reward_claimed_event?.Invoke(reward.Identifier, amount, golden_id, golden_amount, claim_type);
        track_reward_metric(reward, CurrentGoldenReward, reward_level);
        show_currency_flyoff(reward, amount);
        pay_seasonal_bonus(CurrentGoldenReward is not null);
        (CurrentReward, CurrentGoldenReward) = (null, null);
    }

    /// <summary>The seasonal points that the dialog showed, the golden box's with them when it was won.</summary>
    private void pay_seasonal_bonus(bool with_golden)
    {
        var normal = m_seasonal_coin_reward_amount.get_value();
        var golden = with_golden ? m_seasonal_coin_golden_reward_amount.get_value() : 0;
        // The ordinary bonus decides for both: when it is below 1, the golden points are not paid
        // either.
        if (normal < 1 || !RewardedChestManager.SeasonalCoinsPay)
            return;

        FlyoffManager.Instance.show_main_screen_seasonal_points_flyoff(normal, m_flyoff_start_pos);
        if (golden > 0)
            FlyoffManager.Instance.show_main_screen_seasonal_points_flyoff(golden, m_flyoff_start_pos);
        // The sum is made as a long and held to the int range: 2147483640 + 20 gives 2147483647
        // instead of wrapping to a negative. A negative golden amount adds nothing.
        PlayerResourceManager.Instance.add_amount(PlayerResourceType.SeasonalPoints, int.CreateSaturating((long)normal + Math.Max(0, golden)),
            PlayerResourceChangeType.MysteryBox);
    }

    private void show_currency_flyoff(RewardBase reward, int amount)
    {
        if (reward is RewardShoverDollar)
            FlyoffManager.Instance.show_main_screen_premium_flyoff(amount, m_flyoff_start_pos);
        else if (reward is RewardCoin)
            FlyoffManager.Instance.show_main_screen_primary_flyoff(amount, m_flyoff_start_pos);
    }

    /// <summary>
    /// Records the claim as a trade of one box for the ordinary reward and the golden one, if any.
    /// Coins and dollars are listed as currencies, other rewards as items.
    /// </summary>
    private static void track_reward_metric(RewardBase reward, RewardBase? golden, int level)
    {
        List<Dictionary<string, object?>> items = [], currencies = [];
        foreach (var won in (RewardBase?[])[reward, golden])
        {
            if (won is null)
                continue;

            var (name, amount) = (won.ItemMetaDataTypeID.ToString(), won.get_reward_amount(level));
            if (won is RewardShoverDollar or RewardCoin)
                currencies.Add(DeltaDNAMetricsUtilities.construct_virtual_currency(name, "PREMIUM_GRIND", amount));
            else
                items.Add(DeltaDNAMetricsUtilities.construct_item(
                    name, MetricsManagerBase.get_item_type(won.ItemMetaDataTypeID), amount));
        }

        var spent = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(
            items: [DeltaDNAMetricsUtilities.construct_item(ITEM_SYSTEM_IDENTIFIER, ITEM_SYSTEM_IDENTIFIER, 1)]);
        var received = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items: items, virtual_currencies: currencies);
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.Trade, ITEM_SYSTEM_IDENTIFIER, spent,
            received, level >= 1 ? "MysteryBoxVideoBtn" : null);
    }
}
