using static CoinShover.ItemMetaDataTypeID;

namespace CoinShover.Content;

/// <summary>
/// A theme's content: its texts, its prize, its ladder of objectives and its hunt's rewards. Every theme has the same
/// ladder, so that an event is as long whatever the holiday; the calendar's come in their bundles, the life-cycle event's
/// is built into the game.
/// </summary>
static class SeasonalThemeContent
{
    /// <summary>Points to reveal the tier, and its four objectives' points; each objective pays a standard and a pass reward.</summary>
    static readonly (int Reveal, int[] Points)[] LADDER =
    [
        (0, [10, 25, 50, 80]),
        (80, [120, 170, 230, 300]),
        (300, [400, 520, 660, 820]),
        (820, [1000, 1250, 1500, 1800]),
    ];

    /// <summary>What the objectives pay, by tier and then objective: the standard reward, then the pass's.</summary>
    static readonly Func<RewardBase>[][] OBJECTIVE_REWARDS =
    [
        [() => coins(SilverCoin, 5), () => coins(SeasonalCoin, 6), () => coins(GiantCoinRewarder, 1),
            () => new RewardSeasonalBurst { m_item_meta_data_type_id = SeasonalCurrency }],
        [() => coins(SeasonalCoin, 8), () => coins(GiantCoinRewarder, 2), () => coins(SilverBurst, 1), () => coins(GiftCoin, 1)],
        [() => coins(CoinShower, 2), () => coins(SeasonalCoin, 10), () => coins(GiftCoin, 2), () => coins(GiantCoinRewarder, 3)],
        [() => coins(SilverBurst, 2), () => coins(CoinShower, 3), () => coins(SeasonalCoin, 12), () => coins(GiantCoinRewarder, 4)],
    ];

    static readonly Func<RewardBase>[] PASS_REWARDS =
        [() => dollars(1), () => coins(GiantCoinRewarder, 1), () => dollars(2), () => coins(CoinShower, 1)];

    /// <summary>Each tier's own: Shover Dollars (and another holiday prize with the pass), the pass itself, a higher coin limit, and a handful of prizes.</summary>
    static readonly (Func<RewardBase> Standard, Func<RewardBase> Pass)[] TIER_REWARDS =
    [
        (() => dollars(5), () => new RewardSeasonalPrize { m_item_meta_data_type_id = RarePrize }),
        (() => new RewardSeasonalPass { m_item_meta_data_type_id = SeasonalPass }, () => dollars(10)),
        (() => new RewardSeasonalContentRegenLimit { m_item_meta_data_type_id = CoinRegenLimit, m_amount_per_level = [5] },
            () => new RewardSeasonalContentOnlineRegen { m_item_meta_data_type_id = OfflineRegenMultiplier, m_amount_per_level = [5] }),
        (() => new RewardPrizeSpawn { m_item_meta_data_type_id = RarePrize, m_amount_per_level = [3],
            m_allowed_prize_rarities = Rarity.Rare | Rarity.SuperRare },
            () => new RewardSeasonalContentOfflineRegen { m_item_meta_data_type_id = OfflineRegenMultiplier, m_amount_per_level = [30] }),
    ];

    public static string texture_name(SeasonalTheme theme) => $"Seasonal{theme.Type}Coin";

    /// <summary>The content, with its holiday's name from the bundle when it comes in one.</summary>
    public static SceneObject content(SeasonalTheme theme, string holiday)
    {
        var rewards = node("Rewards", [.. LADDER.Select((tier, t) => tier_of(theme, t)), mini_game_rewards()]);
        var content = new SeasonalContentRewardHunt
        {
            m_event_name = holiday,
            m_theme_type = theme.Type,
            m_holiday_name = holiday,
            m_restricted_reward_text_flyoff = "Finish tier 2 to unlock the Seasonal Pass!",
            m_prize_spawn_text = $"Drop another {theme.PrizeName}!",
            m_seasonal_prize = SeasonalPrizeModel.item(theme),
            m_screen_seasonal_content_reward_hunt = Resources.load<SceneObject>(SeasonalScreens.HUNT_PATH),
            m_point_sprite_name = Icons.Star,
            m_seasonal_coin_name = $"{holiday} Rizi",
            m_seasonal_prize_sprite_name = theme.Icon,
            m_seasonal_prize_name = theme.PrizeName,
            m_restricted_reward_multiplier_text = "x2",
            m_seasonal_objectives_screen_title = $"{holiday} Prizes",
            m_project_types = [URLType.CoinShover],
        };
        var made = node(theme.Type.ToString(), content, rewards);
        content.m_project_reward_bases = [rewards];
        return made;
    }

    static SceneObject tier_of(SeasonalTheme theme, int t)
    {
        var (reveal, points) = LADDER[t];
        var (standard, pass) = (TIER_REWARDS[t].Standard(), TIER_REWARDS[t].Pass());
        var objectives = points.Select((required, j) =>
        {
            var (paid, passed) = (OBJECTIVE_REWARDS[t][j](), PASS_REWARDS[j]());
            return node($"Objective{j + 1}",
                new ObjectiveReward
                {
                    m_save_key = $"Tier{t + 1}.Objective{j + 1}", m_points_req = required, m_special_fx_enabled = j == points.Length - 1,
                    m_standard_reward = paid, m_restricted_reward = passed,
                },
                paid, passed);
        });
        return node($"Tier{t + 1}",
            [new ObjectiveRewardTier
            {
                m_save_key = $"Tier{t + 1}", m_tier_reveal_points_reqs = reveal, m_special_fx_enabled = true,
                m_standard_reward = standard, m_restricted_reward = pass,
            }, standard, pass, .. objectives]);
    }

    /// <summary>The hunt's five hidden rewards while the event runs, and as many, without points, for a prize found after it.</summary>
    static SceneObject mini_game_rewards()
    {
        RewardBase[] active = [points(15), coin_payout(60), points(30), dollars(2), coins(GiantCoinRewarder, 1)];
        RewardBase[] finished = [coin_payout(40), coin_payout(60), coin_payout(100), dollars(2), coins(GiantCoinRewarder, 1)];
        return node("HuntRewards",
            new SeasonalContentMiniGameRewards { m_event_active_minigame_rewards = active, m_event_over_minigame_rewards = finished },
            node("Active", active), node("Finished", finished));
    }

    static RewardCoinSpawn coins(ItemMetaDataTypeID coin, int count) =>
        new() { m_item_meta_data_type_id = coin, m_amount_per_level = [count], m_use_random_spawn_location = true };

    static RewardShoverDollar dollars(int amount) => new()
    {
        m_item_meta_data_type_id = PremiumCurrency, m_amount_per_level = [amount],
        m_player_resource_change_type = PlayerResourceChangeType.SeasonalMiniGameGiftHunt,
    };

    static RewardSeasonalPoints points(int amount) => new() { m_item_meta_data_type_id = SeasonalCurrency, m_amount_per_level = [amount] };

    static RewardCoin coin_payout(int amount) => new()
    {
        m_item_meta_data_type_id = PrimaryCurrency, m_amount_per_level = [amount],
        m_player_resource_change_type = PlayerResourceChangeType.SeasonalMiniGameGiftHunt,
    };
}
