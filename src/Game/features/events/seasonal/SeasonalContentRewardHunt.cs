using System.Globalization;

namespace CoinShover;

/// <summary>
/// The reward hunt, a theme's reward game: a row of covers, each hiding one of the theme's hunt rewards in a shuffled
/// order. One cover lifts for free; then the player claims what is uncovered or pays to lift one more. The arrangement
/// and what is uncovered survive a restart until the hunt is claimed.
/// </summary>
public sealed class SeasonalContentRewardHunt : SeasonalContentBase
{
    public const string PREFIX = "SeasonalContentRewardHunt";
    const string USE_SAVED_VALUES_KEY = PREFIX + ".UseSavedValues", AWAITING_CLAIM_KEY = PREFIX + ".AwaitingClaim",
        INDEX_LIST_KEY = PREFIX + ".IndexList", REVEALED_LIST_KEY = PREFIX + ".RewardsRevealedList";

    private List<int> m_randomized_indexes = [];
    private NamedValueInt[] m_reward_type_active_index = [], m_reward_type_amounts = [];
    private NamedValueBool[] m_reward_displayed = [];
    private NamedValueInt? m_replay_cost;
    private bool m_use_saved_values;
    private string m_saved_index_list = "", m_saved_reveal_state = "";

    public bool IsAwaitingClaim { get; set; }

    public int ItemCount => MiniGameRewardCount;

    public bool ArePrizesRemaining => m_reward_displayed.Any(shown => !shown.get_value());

    public static string item_value(int item, string name) => $"{PREFIX}.Item{item}.{name}";

    public override void init(bool is_seasonal_pass_purchased)
    {
        base.init(is_seasonal_pass_purchased);
        m_replay_cost.set_value(ABVariables.SEASONAL_CONTENT_REWARD_HUNT_REPLAY_PREMIUM_CURRENCY_COST.Value);
    }

    public override void register_named_values()
    {
        base.register_named_values();
        var values = NamedValueRegistry.Root;
        var count = ItemCount;
        m_reward_type_active_index = [.. Enumerable.Range(0, count).Select(i => values.set_int(item_value(i, "RewardIndex"), i))];
        m_reward_type_amounts = [.. Enumerable.Range(0, count).Select(i => values.set_int($"{PREFIX}.Reward{i}.Amount", 0))];
        m_reward_displayed = [.. Enumerable.Range(0, count).Select(i => values.set_bool(item_value(i, "RewardDisplayed"), false))];
        m_randomized_indexes = [.. Enumerable.Range(0, count)];
        m_replay_cost = values.set_int($"{PREFIX}.ReplayPremiumCurrencyCost", 0);
    }

    /// <summary>The saved arrangement when one is open, else a new one; a saved one that does not fit is replaced.</summary>
    public override SceneObject? open_reward_minigame()
    {
        var rewards = CurrentMiniGameRewards;
        for (var j = 0; j < m_reward_type_amounts.Length; j++)
            m_reward_type_amounts[j].set_value(j < rewards.Length ? rewards[j].live()?.get_reward_amount(0) ?? 0 : 0);

        if (!(m_use_saved_values && restore_arrangement()))
        {
            m_randomized_indexes = [.. Enumerable.Range(0, ItemCount)];
            m_randomized_indexes.shuffle();
            if (m_debug_next_order is { } pinned)
                m_randomized_indexes = pinned;
            m_debug_next_order = null;
            IsAwaitingClaim = false;
            foreach (var shown in m_reward_displayed)
                shown.set_value(false);
        }
        for (var i = 0; i < ItemCount; i++)
            m_reward_type_active_index[i].set_value(m_randomized_indexes[i]);

        MetricsManagerBase.track_ui_interaction("FestivalRewardHunt", "Displayed", "Screen", null, PrizeSpriteName + "Collected");
        m_use_saved_values = true;
        return base.open_reward_minigame();
    }

    private List<int>? m_debug_next_order;

    /// <summary>
    /// The next new arrangement puts the rewards under the covers in that order (reward indexes joined by commas) in place
    /// of a shuffle, which still draws as it would; false, and nothing pinned, unless it orders every reward once.
    /// </summary>
    public bool debug_set_next_order(string order)
    {
        var indexes = order.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : -1).ToList();
        m_debug_next_order = indexes.OrderBy(index => index).SequenceEqual(Enumerable.Range(0, ItemCount)) ? indexes : null;
        return m_debug_next_order is not null;
    }

    /// <summary>A saved index list must be a permutation of the items and the reveal text as long as there are items.</summary>
    private bool restore_arrangement()
    {
        var pieces = m_saved_index_list.Split(',', StringSplitOptions.RemoveEmptyEntries);
        List<int> indexes = [];
        foreach (var piece in pieces)
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
                return false;
            indexes.Add(index);
        }
        if (indexes.Count != ItemCount || m_saved_reveal_state.Length != ItemCount
            || !indexes.OrderBy(index => index).SequenceEqual(Enumerable.Range(0, ItemCount)))
            return false;

        m_randomized_indexes = indexes;
        for (var i = 0; i < ItemCount; i++)
            m_reward_displayed[i].set_value(m_saved_reveal_state[i] == '1');
        return true;
    }

    protected override void on_after_reward_minigame_opened() =>
        SeasonalContentDialog.live()?.get_component_in_children<DialogSeasonalContentRewardHunt>()?.setup_game_state(this);

    public bool get_reward_displayed(int index) => index >= 0 && index < m_reward_displayed.Length && m_reward_displayed[index].get_value();

    public void set_reward_displayed(int index, bool value)
    {
        if (index >= 0 && index < m_reward_displayed.Length)
            m_reward_displayed[index].set_value(value);
    }

    /// <summary>The reward that an uncovered item hides; none for a covered one, or one past a shorter set's end.</summary>
    public RewardBase? get_revealed_reward(int index)
    {
        if (!get_reward_displayed(index))
            return null;

        var rewards = CurrentMiniGameRewards;
        var reward_index = m_randomized_indexes[index];
        return reward_index < rewards.Length ? rewards[reward_index].live() : null;
    }

    /// <summary>Pays the play-on price; without it the offer of more Shover Dollars comes, and nothing is taken.</summary>
    public bool attempt_play_on_purchase()
    {
        var price = ABVariables.SEASONAL_CONTENT_REWARD_HUNT_REPLAY_PREMIUM_CURRENCY_COST.Value;
        if (!PremiumPurchase.can_afford(price, "SeasonalMiniGame", purchases_only: true))
            return false;

        PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, price,
            PlayerResourceChangeType.SeasonalMiniGameGiftHunt, null, "PlayOn");
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.TradePremium, "FestivalRewardHunt",
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(
                virtual_currencies: [DeltaDNAMetricsUtilities.construct_virtual_currency("PremiumCurrency", "PREMIUM", price)]),
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(
                virtual_currencies: [DeltaDNAMetricsUtilities.construct_virtual_currency("festivalCurrency", "PREMIUM_GRIND", 1)]),
            null, "FestivalRewardHunt");
        return true;
    }

    /// <summary>The arrangement is forgotten; what the screen did not pay drops onto the machine.</summary>
    public override void close_reward_minigame(int total_seasonal_points_awarded)
    {
        m_use_saved_values = false;
        (m_saved_index_list, m_saved_reveal_state) = ("", "");
        m_mini_game_rewards_to_drop.Clear();
        for (var i = 0; i < ItemCount; i++)
            if (get_revealed_reward(i) is { } reward && !DialogSeasonalContentRewardHunt.is_paid_on_screen(reward))
                m_mini_game_rewards_to_drop.Add(reward);
        base.close_reward_minigame(total_seasonal_points_awarded);
    }

    public override void load_game_state()
    {
        base.load_game_state();
        m_use_saved_values = SaveSystemHelper.load_bool(USE_SAVED_VALUES_KEY);
        IsAwaitingClaim = SaveSystemHelper.load_bool(AWAITING_CLAIM_KEY);
        m_saved_index_list = SaveSystemHelper.get_string(INDEX_LIST_KEY, "") ?? "";
        m_saved_reveal_state = SaveSystemHelper.get_string(REVEALED_LIST_KEY, "") ?? "";
    }

    public override void save_game_state()
    {
        base.save_game_state();
        SaveSystemHelper.save_bool(USE_SAVED_VALUES_KEY, m_use_saved_values);
        SaveSystemHelper.save_bool(AWAITING_CLAIM_KEY, IsAwaitingClaim);
        if (m_use_saved_values)
        {
            m_saved_index_list = string.Concat(m_randomized_indexes.Select(index => index.ToString(CultureInfo.InvariantCulture) + ","));
            m_saved_reveal_state = string.Concat(m_reward_displayed.Select(shown => shown.get_value() ? '1' : '0'));
        }
        else
        {
            (m_saved_index_list, m_saved_reveal_state) = ("", "");
        }
        SaveSystemHelper.set_string(INDEX_LIST_KEY, m_saved_index_list);
        SaveSystemHelper.set_string(REVEALED_LIST_KEY, m_saved_reveal_state);
    }
}
