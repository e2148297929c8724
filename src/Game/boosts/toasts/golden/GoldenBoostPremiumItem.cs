namespace CoinShover;

/// <summary>
/// The golden boost offer: three rewards for premium currency, a limited number of times in each period. Periods run on the
/// network's clock when the configuration asks, and each new one draws new rewards. A VIP Gold member has it free for each
/// grant that the membership has piled up.
/// </summary>
public sealed class GoldenBoostPremiumItem : PremiumItem, ICallbackProvider
{
    public const string IDENTIFIER = "GoldenBoostOffer";
    public const string LAST_RESET_DATE_SAVE_KEY = "GoldenBoostOffer.LastResetDate";
    public const string TIMES_PURCHASED_SAVE_KEY = "GoldenBoostOffer.TimesPurchased";
    public const string CLAIM_CALLBACK = "GoldenBoostPremiumItem.on_membership_golden_offer_claim_clicked_receiver";
    public const string OPEN_DIALOG_CALLBACK = "GoldenBoostPremiumItem.open_offer_dialog";
    public const string CONNECTING_TEXT = "Connecting to Server for New Offer..";

    /// <summary>The second icon shows the third reward, and the third icon the second.</summary>
    public const int ICON_REWARD_00_INDEX = 0, ICON_REWARD_01_INDEX = 2, ICON_REWARD_02_INDEX = 1;

    const string PREFIX = "Boost.GoldenOffer.";

    /// <summary>The dialog that shows the three rewards and sells them.</summary>
    [EditorField] internal ResourceID m_offer_dialog_resource_id = new();

    NamedValueBool? m_can_purchase, m_connected_to_server, m_icon_special_item, m_icon_seasonal_prize, m_icon_crafting_key;
    NamedValueString? m_time_remaining, m_membership_golden_offer_time_remaining;
    readonly NamedValueString?[] m_icon_names = new NamedValueString?[3], m_icon_sprites = new NamedValueString?[3];
    readonly NamedValueObject?[] m_icon_atlases = new NamedValueObject?[3];
    NamedValueInt? m_membership_golden_offer_accumulation_count;
    Timer? m_offer_timer, m_offer_time_counter, m_membership_golden_offer_reward_timer;
    TimeSpan m_offer_duration;
    TimeBasedMembership? m_membership;
    MembershipReward? m_membership_golden_offer_reward;
    readonly Subscriptions m_subscriptions = new();
    bool m_waiting_for_date;

    /// <summary>Start of the current period.</summary>
    public DateTime LastResetDate { get; set; } = DateTime.MinValue;

    public int TimesPurchased
    {
        get => SaveSystemHelper.get_int(TIMES_PURCHASED_SAVE_KEY, 0);
        set => SaveSystemHelper.set_int(TIMES_PURCHASED_SAVE_KEY, value);
    }

    /// <summary>A member may claim while a grant is piled up; anyone else until the period's purchases are used up.</summary>
    public bool CanPurchase => m_membership switch
    {
        null => false,
        { IsActive: true } => m_membership_golden_offer_reward is { AccumulationCount: > 0 },
        _ => TimesPurchased < ABVariables.BOOST_GOLDEN_OFFER_PURCHASE_LIMIT.Value,
    };

    public bool IsMember => m_membership is { IsActive: true };

    public override int PremiumCurrencyBaseCost => IsMember ? 0 : ABVariables.PREMIUM_CURRENCY_COST_GOLDEN_OFFER.Value;

    public override bool IsVideoAvailable => false;

    public bool ServerTimeEnabled => ABVariables.SERVERTIME_GOLDENBOOST_ENABLED.Value;

    /// <summary>Seconds of a period; a negative setting counts as none, which would end a period before it began.</summary>
    public int OfferDuration => Math.Max(0, ABVariables.BOOST_GOLDEN_OFFER_RESET_TIME.Value);

    public MembershipReward? MembershipReward => m_membership_golden_offer_reward;

    DateTime Now => ServerTimeEnabled ? NetworkTime.ProjectedDate : BMDateTime.Now;

    bool IsWaitingForDate => ServerTimeEnabled && !NetworkTime.IsLoginDateSet;

    public string TimeRemaining => IsWaitingForDate || (ServerTimeEnabled && !NetworkStateManager.IsConnected)
        ? CONNECTING_TEXT
        : DateTimeUtilities.get_formatted_time_remaining(Now, PeriodEnd, true);

    /// <remarks>A saved start too late for its end to be on the calendar (a damaged save) ends at the calendar's last moment.</remarks>
    DateTime PeriodEnd => LastResetDate == DateTime.MinValue ? DateTime.MinValue
        : LocalNotificationScheduler.add_clamped(LastResetDate, TimeSpan.FromSeconds(OfferDuration));

    RewardGoldenOfferEffect? Reward => m_reward as RewardGoldenOfferEffect;

    /// <summary>A purchase that would give nothing is refused before it is charged for.</summary>
    public override bool can_activate() => base.can_activate() && CanPurchase;

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(CLAIM_CALLBACK, on_membership_golden_offer_claim_clicked_receiver);
        DefaultCallbackRegistry.Instance.register_callback(OPEN_DIALOG_CALLBACK, (_, _) => open_offer_dialog());
    }

    public void open_offer_dialog()
    {
        update_cost();
        update_visuals();
        DialogManager.Instance.open_from_id(m_offer_dialog_resource_id);
    }

    public override void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_can_purchase = values.set_bool(PREFIX + "CanPurchase", false);
        m_connected_to_server = values.set_bool(PREFIX + "ConnectedToServer", true);
        m_time_remaining = values.set_string(PREFIX + "TimeRemaining", "");
        for (int icon = 0; icon < 3; icon++)
        {
            m_icon_names[icon] = values.set_string($"{PREFIX}IconReward0{icon}.Name", "");
            m_icon_sprites[icon] = values.set_string($"{PREFIX}IconReward0{icon}.SpriteName", "");
            m_icon_atlases[icon] = values.set_object($"{PREFIX}IconReward0{icon}.Atlas", null);
        }
        m_icon_special_item = values.set_bool(PREFIX + "ShowSpecialItemIcon", false);
        m_icon_seasonal_prize = values.set_bool(PREFIX + "ShowSeasonalPrize", false);
        m_icon_crafting_key = values.set_bool(PREFIX + "ShowCraftingKey", false);
        m_membership_golden_offer_time_remaining = values.set_string("GoldenBoostPremiumItem.Membership.TimeRemaining", "");
        m_membership_golden_offer_accumulation_count =
            values.set_int("GoldenBoostPremiumItem.Membership.GoldenBoostRewardAccumulationCount", 0);
        base.register_named_values();
    }

    /// <remarks>
    /// The base goes first, so that its registration of the named values does not wipe out what the offer publishes next.
    /// </remarks>
    public override void init()
    {
        base.init();
        load();
        register_callbacks(false);
        m_subscriptions.add(() => Progression.on_level_change_event += on_level_changed_listener,
            () => Progression.on_level_change_event -= on_level_changed_listener);
        m_subscriptions.add(() => NetworkTime.on_date_query_success_event += on_date_query_success_listener,
            () => NetworkTime.on_date_query_success_event -= on_date_query_success_listener);
        m_offer_duration = TimeSpan.FromSeconds(OfferDuration);
        if (IsWaitingForDate)
            wait_for_date();
        else
        {
            m_connected_to_server.set_value(true);
            set_offer_timer();
        }

        m_membership = TimeBasedMembershipManager.Instance.live()?.get_membership(TimeBasedMembershipManager.VIP_GOLD);
        if (m_membership is not null)
            m_subscriptions.add(() => TimeBasedMembership.on_new_membership_activated += on_new_membership_activated_listener,
                () => TimeBasedMembership.on_new_membership_activated -= on_new_membership_activated_listener);
        if (m_membership is { IsUnlocked: true })
            take_membership_reward();

        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("GoldenBoostOfferAvailable",
            () => m_membership is null || m_membership.IsActive ? DateTime.MaxValue : PeriodEnd);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("GoldenBoostOfferForgotRewardMember",
            () => IsMember && m_membership_golden_offer_reward is { AccumulationCount: > 0 } ? BMDateTime.Now : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("GoldenBoostOfferAvailableMember",
            () => IsMember && m_membership_golden_offer_reward is { AccumulationCount: 0 } reward ? reward.NextResetDate : DateTime.MaxValue);
        Func<DateTime> membership_end = () => TimeBasedMembershipManager.VIPGold?.EndDate ?? DateTime.MinValue;
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("GoldenBoostOfferForgotRewardMember", membership_end);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("GoldenBoostOfferAvailableMember", membership_end);
        update_visuals();
    }

    public override void apply_effects()
    {
        if (!CanPurchase)
            return;
        TimesPurchased++;
        if (IsMember)
            m_membership_golden_offer_reward?.claim_reward();
        m_membership_golden_offer_accumulation_count.set_value(m_membership_golden_offer_reward?.AccumulationCount ?? 0);
        update_visuals();
        base.apply_effects();
    }

    public void on_membership_golden_offer_claim_clicked_receiver(int index, SceneObject? sender)
    {
        if (!NetworkStateManager.IsConnected)
            return;
        if (m_membership is not { IsActive: true } membership)
        {
            m_membership?.show_membership_purchase_dialog(index, sender);
            return;
        }
        if (m_membership_golden_offer_reward is not { AccumulationCount: > 0 } reward)
            return;
        reward.claim_reward();
        m_membership_golden_offer_accumulation_count.set_value(reward.AccumulationCount);
        TimesPurchased++;
        update_visuals();
    }

    public void set_offer_timer()
    {
        m_offer_timer ??= new();
        m_offer_time_counter ??= new();
        float left = LastResetDate == DateTime.MinValue ? 0
            : (float)Math.Max(0, (LocalNotificationScheduler.add_clamped(LastResetDate, m_offer_duration) - Now).TotalSeconds);
        m_offer_timer.init_one_shot_timer(left, on_offer_timer_expired_listener);
        m_offer_time_counter.init_repeating_timer(1, on_offer_time_counter_elapsed_listener);
        m_time_remaining.set_value(TimeRemaining);
        update_visuals();
    }

    public void resume_offer() => set_offer_timer();

    public void update_visuals()
    {
        m_can_purchase.set_value(CanPurchase);
        if (Reward.live() is not { } reward)
            return;
        List<RewardBase?> chosen = reward.ChosenRewards;
        show_icon(0, chosen.ElementAtOrDefault(ICON_REWARD_00_INDEX));
        RewardBase? third = chosen.ElementAtOrDefault(ICON_REWARD_01_INDEX);
        bool seasonal = third?.ItemMetaDataTypeID == ItemMetaDataTypeID.CurrentSeasonalPrize;
        bool key = third?.ItemMetaDataTypeID == ItemMetaDataTypeID.SpecialEventCraftingKey;
        m_icon_special_item.set_value(seasonal || key);
        m_icon_seasonal_prize.set_value(seasonal);
        m_icon_crafting_key.set_value(key);
        // A special icon keeps the last picture: the screen shows its own in its place.
        if (seasonal || key)
            m_icon_names[1].set_value(third!.NameSingular);
        else
            show_icon(1, third);
        show_icon(2, chosen.ElementAtOrDefault(ICON_REWARD_02_INDEX));
    }

    public void load() => LastResetDate = SaveSystemHelper.get_date(LAST_RESET_DATE_SAVE_KEY, DateTime.MinValue);

    public void save() => SaveSystemHelper.set_date(LAST_RESET_DATE_SAVE_KEY, LastResetDate);

    /// <summary>Ends the period now, as if its time had run out.</summary>
    public void debug_force_expire(int seconds)
    {
        if (m_offer_timer is null)
            return;
        m_offer_timer.force_expiration_of_one_shot_timer();
        save();
    }

    protected override void on_create()
    {
        m_membership_golden_offer_reward_timer = new();
        m_membership_golden_offer_reward_timer.init_repeating_timer(1, on_membership_display_listener);
        base.on_create();
    }

    protected override void on_frame()
    {
        m_offer_timer?.update();
        m_offer_time_counter?.update();
        m_membership_golden_offer_reward_timer?.update();
    }

    protected override void on_destroy()
    {
        m_membership_golden_offer_reward_timer = null;
        m_subscriptions.undo_all();
        base.on_destroy();
    }

    void show_icon(int icon, RewardBase? reward)
    {
        m_icon_names[icon].set_value(reward?.NameSingular ?? "");
        m_icon_sprites[icon].set_value(reward?.SpriteName ?? "");
        m_icon_atlases[icon].set_value(reward?.Atlas);
    }

    /// <summary>On the network's clock, nothing is timed until its date is known, and the offer says it is waiting for one.</summary>
    void wait_for_date()
    {
        m_connected_to_server.set_value(false);
        m_time_remaining.set_value(TimeRemaining);
        m_waiting_for_date = true;
    }

    /// <summary>
    /// The first date starts the period's clock; each later one (after a resume, say) times it again, so that time spent
    /// away counts.
    /// </summary>
    void on_date_query_success_listener(DateTime date)
    {
        if (!m_waiting_for_date && m_offer_timer is null)
            return;
        m_waiting_for_date = false;
        m_connected_to_server.set_value(true);
        resume_offer();
    }

    void on_offer_time_counter_elapsed_listener()
    {
        if (m_offer_time_counter is null)
            return;
        m_time_remaining.set_value(TimeRemaining);
        update_visuals();
    }

    /// <summary>
    /// The next period starts when this one is found over. Without a date from the network, that waits for one, so that the
    /// zero date is never saved as a period's start.
    /// </summary>
    void on_offer_timer_expired_listener()
    {
        m_offer_time_counter = null;
        if (IsWaitingForDate)
        {
            m_time_remaining.set_value(TimeRemaining);
            wait_for_date();
            return;
        }
        LastResetDate = Now;
        save();
        TimesPurchased = 0;
        update_visuals();
        Reward.live()?.randomize_rewards();
        set_offer_timer();
    }

    void on_level_changed_listener(int level, int previous)
    {
        if (m_membership is not { IsUnlocked: true } || m_membership_golden_offer_reward is not null)
            return;
        take_membership_reward();
        update_visuals();
    }

    void take_membership_reward()
    {
        m_membership_golden_offer_reward = m_membership?.get_membership_reward(ItemMetaDataTypeID.BoostGoldenOfferEffect);
        if (m_membership_golden_offer_reward is not { } reward)
            return;
        m_membership_golden_offer_accumulation_count.set_value(reward.AccumulationCount);
        m_subscriptions.add(() => reward.on_reset_triggered += on_membership_golden_offer_reset_triggered_listener,
            () => reward.on_reset_triggered -= on_membership_golden_offer_reset_triggered_listener);
    }

    void on_membership_golden_offer_reset_triggered_listener()
    {
        m_membership_golden_offer_accumulation_count.set_value(m_membership_golden_offer_reward?.AccumulationCount ?? 0);
        update_visuals();
    }

    void on_new_membership_activated_listener(string identifier) => update_visuals();

    void on_membership_display_listener()
    {
        if (m_membership_golden_offer_reward is { } reward)
            m_membership_golden_offer_time_remaining.set_value(reward.TimeRemainingToReset);
        update_visuals();
    }
}
