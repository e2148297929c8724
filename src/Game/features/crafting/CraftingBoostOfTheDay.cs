namespace CoinShover;

/// <summary>
/// The boost of the day: one boost at a time sold for keys on the crafting screen, drawn by weight and kept for an
/// interval from its draw. Each purchase within an interval raises the next price; what is bought is given when the
/// player leaves the screen.
/// </summary>
public sealed class CraftingBoostOfTheDay : Component, IHasCraftingCost, ICallbackProvider, INamedValueProvider
{
    public const string PURCHASE_CALLBACK = "CraftingSystem.BoostOfTheDay.purchase";

    public const string CURRENT_BOOST_ID_SAVE_KEY = "CraftingSystem.BoostOfTheDay.CurrentBoostID",
        END_TIME_SAVE_KEY = "CraftingSystem.BoostOfTheDay.EndTime", PURCHASE_COUNT_SAVE_KEY = "CraftingSystem.BoostOfTheDay.PurchaseCount",
        PENDING_BOOSTS_SAVE_KEY = "CraftingSystem.BoostOfTheDay.PendingBoostsToReward";

    public const string PREFIX = "CraftingSystem.BoostOfTheDay.";

    const float TIMER_INTERVAL_FINE = 0.1f, TIMER_INTERVAL_COARSE = 1f;

    [EditorField] internal float m_repopulate_interval_hours = 24f;

    /// <summary>The price rise of each rarity for each purchase within an interval.</summary>
    [EditorField] internal int m_cost_increment_common = 8, m_cost_increment_uncommon = 4, m_cost_increment_rare = 2,
        m_cost_increment_super_rare = 1;

    /// <summary>The first-time offer when the remote choice is not in the table.</summary>
    [EditorField] internal CraftingBoostOfTheDayWeightedData? m_ftue_boost_data;

    readonly List<CraftingBoostOfTheDayWeightedData> m_boost_selection_pool = [];
    readonly List<CraftingBoostOfTheDayWeightedData> m_pending_boosts_to_reward = new(4);
    readonly Subscriptions m_subscriptions = new();
    float m_repopulate_interval_seconds, m_seconds_remaining, m_end_time_relative;
    DateTime m_end_time;
    int m_purchase_count;
    bool m_initialized;
    NamedValueBool m_is_timed = null!;
    NamedValueString m_display_name = null!, m_info_text = null!, m_sprite_name = null!, m_display_duration = null!,
        m_time_remaining = null!;
    NamedValueInt m_rarity = null!;

    public event Action? on_refresh_cost_event, on_purchase_event;

    public static event Action? s_on_purchase_event, on_boost_tap_with_insufficient_resources_event, on_boost_repopulated_event;

    /// <summary>The reward's identifier, and the purchases made in the interval before this one.</summary>
    public static event Action<string, int>? on_purchase_metrics_event;

    public CraftingBoostOfTheDayWeightedData[] BoostWeightTable { get; private set; } = [];

    public CraftingBoostOfTheDayWeightedData? CurrentBoostData { get; private set; }

    public BoostBase? CurrentBoost => CurrentBoostData?.Boost;

    public CraftingCost Cost { get; private set; } = new();

    public int PurchaseCount => m_purchase_count;

    public DateTime EndTime => m_end_time;

    public int PendingBoostCount => m_pending_boosts_to_reward.Count;

    public void init()
    {
        if (m_initialized)
            return;

        m_initialized = true;
        register_callbacks(false);
        BoostWeightTable = [.. SceneObject.get_components_in_children<CraftingBoostOfTheDayWeightedData>(include_inactive: true)];
        m_repopulate_interval_seconds = m_repopulate_interval_hours * 3600f;
        register_named_values();
        m_subscriptions.add(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);
        m_subscriptions.add(() => ScreenCrafting.on_crafting_screen_closed_event += give_pending_rewards,
            () => ScreenCrafting.on_crafting_screen_closed_event -= give_pending_rewards);
        m_subscriptions.add(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        start_routine(fine_timer());
        start_routine(coarse_timer());
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    public void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback(PURCHASE_CALLBACK, (_, _) => purchase(false));

    public void register_named_values()
    {
        var root = NamedValueRegistry.Root;
        m_is_timed = root.set_bool(PREFIX + "IsTimed", false);
        m_display_name = root.set_string(PREFIX + "DisplayName", "");
        m_info_text = root.set_string(PREFIX + "InfoText", "");
        m_sprite_name = root.set_string(PREFIX + "SpriteName", "");
        m_display_duration = root.set_string(PREFIX + "DisplayDuration", "");
        m_time_remaining = root.set_string(PREFIX + "TimeRemaining", "");
        m_rarity = root.set_int(PREFIX + "Rarity", 0);
    }

    /// <summary>
    /// The saved offer while its end lies ahead, else a fresh one. A saved end further ahead than one interval (the clock
    /// was set back) counts one interval from now.
    /// </summary>
    public void load()
    {
        if (!m_initialized)
            return;

        var now = BMDateTime.Now;
        var saved = Enum.TryParse<BoostType>(SaveSystemHelper.get_string(CURRENT_BOOST_ID_SAVE_KEY, ""), out var type)
            && Enum.IsDefined(type) ? type : (BoostType?)null;
        m_end_time = TimeUtility.get_date_from_key(END_TIME_SAVE_KEY, DateTime.MinValue);
        if (m_end_time - now > TimeSpan.FromSeconds(m_repopulate_interval_seconds))
            m_end_time = now.AddSeconds(m_repopulate_interval_seconds);

        bool repopulated = saved is null || m_end_time <= now;

        // Nothing is drawn before crafting opens, so that a player who has not reached it plays the same game; the
        // crafting lesson and the screen's first opening load the offer again.
        if (repopulated && CraftingManager.Instance.live() is not { IsUnlocked: true })
            return;

        CraftingBoostOfTheDayWeightedData? candidate;
        if (repopulated)
        {
            m_end_time = now.AddSeconds(m_repopulate_interval_seconds);
            m_purchase_count = 0;
            candidate = randomly_select_next_boost() ?? CurrentBoostData ?? BoostWeightTable.FirstOrDefault();
        }
        else
        {
            m_purchase_count = Math.Max(0, SaveSystemHelper.get_int(PURCHASE_COUNT_SAVE_KEY, 0));
            candidate = Array.Find(BoostWeightTable, entry => entry.BoostType == saved) ?? BoostWeightTable.LastOrDefault();
        }

        m_pending_boosts_to_reward.Clear();
        foreach (var piece in SaveSystemHelper.get_string(PENDING_BOOSTS_SAVE_KEY, "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Enum.TryParse<BoostType>(piece, out var pending) && Array.Find(BoostWeightTable, entry => entry.BoostType == pending) is { } entry)
                m_pending_boosts_to_reward.Add(entry);
        }

        m_seconds_remaining = (float)(m_end_time - now).TotalSeconds;
        m_end_time_relative = Time.UnscaledNow + m_seconds_remaining;
        populate(candidate);
        if (repopulated)
            on_boost_repopulated_event?.Invoke();
    }

    public void save()
    {
        if (!m_initialized)
            return;

        SaveSystemHelper.set_string(CURRENT_BOOST_ID_SAVE_KEY, CurrentBoostData?.BoostType.ToString() ?? "");
        TimeUtility.save_date_with_key(END_TIME_SAVE_KEY, m_end_time);
        SaveSystemHelper.set_int(PURCHASE_COUNT_SAVE_KEY, m_purchase_count);
        SaveSystemHelper.set_string(PENDING_BOOSTS_SAVE_KEY, string.Join("|", m_pending_boosts_to_reward.Select(entry => entry.BoostType)));
    }

    IEnumerator fine_timer()
    {
        WaitForSeconds wait = new(TIMER_INTERVAL_FINE);
        while (true)
        {
            yield return wait;
            m_seconds_remaining = m_end_time_relative - Time.UnscaledNow;
            m_time_remaining.set_value(DateTimeUtilities.get_formatted_time_span(Math.Max(0f, m_seconds_remaining)));
        }
    }

    /// <summary>An offer that has run out rolls over by whole intervals, so that the rotation keeps its phase.</summary>
    IEnumerator coarse_timer()
    {
        WaitForSeconds wait = new(TIMER_INTERVAL_COARSE);
        while (true)
        {
            yield return wait;
            if (m_seconds_remaining > 0 || CurrentBoostData is null)
                continue;

            m_seconds_remaining += m_repopulate_interval_seconds;
            m_end_time_relative += m_repopulate_interval_seconds;
            m_end_time = m_end_time.AddSeconds(m_repopulate_interval_seconds);
            m_purchase_count = 0;

            // A draw with no result keeps the offer that there is, at its base prices.
            populate(randomly_select_next_boost() ?? CurrentBoostData);
            on_boost_repopulated_event?.Invoke();
        }
    }

    /// <summary>
    /// A weighted draw among the table's candidates but the current one, those that ask for super-rare keys while they
    /// are locked, and coin rewards whose feature is not open; null when none of the rest weighs anything.
    /// </summary>
    public CraftingBoostOfTheDayWeightedData? randomly_select_next_boost()
    {
        bool super_rare = CraftingManager.Instance.live() is { SuperRareUnlocked: true };
        m_boost_selection_pool.Clear();
        m_boost_selection_pool.AddRange(BoostWeightTable.Where(entry => entry != CurrentBoostData
            && (super_rare || entry.BaseCostSuperRare < 1)
            && entry.Reward is not RewardCoinSpawn { AreFeaturePrerequisitesMet: false }));
        return WeightedObjectHelper.get_random_weighted_entry(m_boost_selection_pool);
    }

    /// <summary>Pays the price (none when free), then keeps the boost to be given when the player leaves the screen.</summary>
    public void purchase(bool is_free)
    {
        if (CurrentBoostData is not { } current)
            return;

        if (!is_free)
        {
            if (!Cost.pay())
            {
                on_boost_tap_with_insufficient_resources_event?.Invoke();
                return;
            }
        }

        var count_before = m_purchase_count;
        on_purchase_event?.Invoke();
        s_on_purchase_event?.Invoke();
        on_purchase_metrics_event?.Invoke(current.Reward?.Identifier ?? "", count_before);
        if (!is_free)
        {
            m_purchase_count++;
            refresh_cost();
        }

        m_pending_boosts_to_reward.Add(current);
    }

    /// <summary>Gives what was bought, in order; a reward not allowed on this machine gives nothing.</summary>
    public void give_pending_rewards()
    {
        List<CraftingBoostOfTheDayWeightedData> pending = [.. m_pending_boosts_to_reward];
        m_pending_boosts_to_reward.Clear();
        foreach (var entry in pending)
            entry.Reward?.give_reward(0);
    }

    void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        if (new_screen == ScreenType.Main && old_screen != ScreenType.Invalid)
            give_pending_rewards();
    }

    /// <summary>The first-time offer: the remote boost, installed as a fresh offer.</summary>
    public void activate_ftue_boost()
    {
        if (!Enum.TryParse<BoostType>(ABVariables.CRAFTING_OPTIMIZATION_FTUE_BOOST.Value, out var type) || !Enum.IsDefined(type))
            return;

        set_boost(Array.Find(BoostWeightTable, entry => entry.BoostType == type) ?? m_ftue_boost_data);
    }

    /// <summary>The first-time boost, given free; a coin reward falls at the middle of the field.</summary>
    public void award_ftue_boost()
    {
        if (CurrentBoostData?.Reward is RewardCoinSpawn coins && MachineProxy.CurrentMachine is { } machine)
            coins.add_force_spawn_transform(machine.get_named_transform("ItemSpawnTransformCenter").SceneObject);
        purchase(true);
    }

    void set_boost(CraftingBoostOfTheDayWeightedData? candidate)
    {
        if (candidate is null)
            return;

        m_seconds_remaining = m_repopulate_interval_seconds;
        m_end_time_relative = Time.UnscaledNow + m_repopulate_interval_seconds;
        m_end_time = BMDateTime.Now.AddSeconds(m_repopulate_interval_seconds);
        m_purchase_count = 0;
        populate(candidate);
    }

    /// <summary>For testers: a fresh draw at base prices.</summary>
    public void debug_repopulate() => set_boost(randomly_select_next_boost());

    public void debug_set_time_remaining(float seconds)
    {
        m_seconds_remaining = seconds;
        m_end_time_relative = Time.UnscaledNow + seconds;
        m_end_time = BMDateTime.Now.AddSeconds(seconds);
    }

    void populate(CraftingBoostOfTheDayWeightedData? candidate)
    {
        CurrentBoostData = candidate;
        var boost = candidate?.Boost;
        m_display_name.set_value(boost?.DisplayName ?? "");
        m_info_text.set_value(boost?.InfoText ?? "");
        m_sprite_name.set_value(boost?.SpriteName ?? "");
        m_rarity.set_value((int)(boost?.Rarity ?? BoostRarity.Invalid));
        m_is_timed.set_value(boost is TimedBoostBase);
        m_display_duration.set_value(boost is TimedBoostBase timed ? timed.DisplayDefaultDuration : "");
        refresh_cost();
    }

    void on_post_machine_set_listener(Machine? machine, string load_type)
    {
        m_display_name.set_value(CurrentBoost?.DisplayName ?? "");
        m_info_text.set_value(CurrentBoost?.InfoText ?? "");
    }

    /// <summary>A rarity with no base price stays free of it; the others rise by their increment for each purchase.</summary>
    void refresh_cost()
    {
        int price(int base_cost, int increment) => base_cost == 0 ? 0 : base_cost + m_purchase_count * increment;
        Cost = CurrentBoostData is { } data
            ? new CraftingCost(price(data.BaseCostCommon, m_cost_increment_common), price(data.BaseCostUncommon, m_cost_increment_uncommon),
                price(data.BaseCostRare, m_cost_increment_rare), price(data.BaseCostSuperRare, m_cost_increment_super_rare))
            : new CraftingCost();
        on_refresh_cost_event?.Invoke();
    }
}

/// <summary>One candidate of the boost of the day: the boost, its weight's remote name, its base prices and its reward.</summary>
public sealed class CraftingBoostOfTheDayWeightedData : Component, IWeightedObject, IComposedKeys
{
    public const string WEIGHT_VARIABLE_IDENTIFIER_FORMAT = "Crafting.BoostofDay.Weights.{0}";

    [EditorField] internal BoostType m_boost_type = BoostType.Invalid;
    [EditorField] internal string m_weight_variable_identifier = "";
    [EditorField] internal int m_base_cost_common, m_base_cost_uncommon, m_base_cost_rare, m_base_cost_super_rare;
    [EditorField] internal RewardBase? m_reward;

    float? m_weight;

    public BoostType BoostType => m_boost_type;

    public BoostBase? Boost => BoostManager.get_boost(m_boost_type);

    public RewardBase? Reward => m_reward;

    public int BaseCostCommon => m_base_cost_common;
    public int BaseCostUncommon => m_base_cost_uncommon;
    public int BaseCostRare => m_base_cost_rare;
    public int BaseCostSuperRare => m_base_cost_super_rare;

    /// <summary>The remote weight, read once; 1 when no remote weight has that name.</summary>
    public float Weight => m_weight ??= ABVariables.get_float(WeightKey, 1f);

    public IEnumerable<string> ComposedKeys => [WeightKey];

    string WeightKey => string.Format(WEIGHT_VARIABLE_IDENTIFIER_FORMAT, m_weight_variable_identifier);
}
