using System.Globalization;

namespace CoinShover;

/// <summary>One package of a membership's time: the offer that buys it and the hours it adds.</summary>
public sealed record TimeBasedMembershipIAPOffer(string OfferID, int MembershipHoursPurchased);

/// <summary>
/// A membership bought for a number of hours, which gives its perks while it runs. It runs on the network's clock only: offline,
/// or before the run has a date from the network, no membership is active and no time can be added.
/// </summary>
public sealed class TimeBasedMembership : Component, ICallbackProvider, INamedValueProvider, IComposedKeys
{
    public const string START_DATE_SAVE_KEY = "Membership.{0}.StartDate";
    public const string END_DATE_SAVE_KEY = "Membership.{0}.EndDate";

    /// <summary>Hours paid for while no time could be added, which are added as soon as it can be.</summary>
    public const string OWED_HOURS_SAVE_KEY = "Membership.{0}.OwedHours";

    public const string HAS_ENDED_TEXT = "has ended";
    public const string NOT_CONNECTED_TEXT = "Not Connected";

    [EditorField] internal string m_identifier = "";
    [EditorField] internal TimeBasedMembershipIAPOffer[] m_offers = [];
    [EditorField] internal ResourceID m_membership_purchase_dialog = new();

    readonly Subscriptions m_subscriptions = new();
    Subscription? m_level_change, m_date_query, m_store_initialized;
    List<MembershipReward> m_membership_rewards = [];
    NamedValueBool? m_membership_available, m_membership_active;
    NamedValueString? m_time_remaining;
    NamedValueString?[] m_iap_offer_prices = [];
    Timer? m_membership_timer, m_membership_time_counter;
    SceneObject? m_purchase_dialog;

    /// <summary>Time was added to a membership that was not active.</summary>
    public static event Action<string>? on_new_membership_activated;

    /// <summary>The membership was found active at start-up.</summary>
    public static event Action<string>? on_active_membership_resumed;

    /// <summary>Its end was reached while the game ran, or had passed when its timers were set.</summary>
    public static event Action<string>? on_membership_expired;

    public string Identifier => m_identifier;
    public IReadOnlyList<MembershipReward> Rewards => m_membership_rewards;
    public IReadOnlyList<TimeBasedMembershipIAPOffer> Offers => m_offers;
    public bool IsEnabled { get; private set; }
    public int UnlockLevel { get; private set; }
    public DateTime StartDate { get; private set; } = DateTime.MinValue;
    public DateTime EndDate { get; private set; } = DateTime.MinValue;
    public bool IsWaitingForMembershipPurchaseResults { get; private set; }
    public bool MembershipPurchaseDialogIsOpen => m_purchase_dialog.is_live();

    public bool IsUnlocked => IsEnabled && Progression.Instance.live()?.CurrentLevel >= UnlockLevel;

    static bool HasTrustedNow => NetworkStateManager.IsConnected && NetworkTime.IsLoginDateSet;

    public bool IsActive => IsUnlocked && HasTrustedNow && NetworkTime.ProjectedDate is var now && now >= StartDate && now <= EndDate;

    public string TimeRemaining => HasTrustedNow
        ? DateTimeUtilities.get_formatted_time_remaining(NetworkTime.ProjectedDate, EndDate) : NOT_CONNECTED_TEXT;

    /// <summary>Hours that were paid for and wait for a network date to be added.</summary>
    public int OwedHours
    {
        get => SaveSystemHelper.get_int(key(OWED_HOURS_SAVE_KEY));
        private set
        {
            if (value > 0)
                SaveSystemHelper.set_int(key(OWED_HOURS_SAVE_KEY), value);
            else
                SaveSystemHelper.delete_key(key(OWED_HOURS_SAVE_KEY));
        }
    }

    string key(string format) => string.Format(CultureInfo.InvariantCulture, format, m_identifier);

    public IEnumerable<string> ComposedKeys => [key(ABVariables.MEMBERSHIP_UNLOCK_LEVEL_FORMAT_KEY)];

    public void init()
    {
        UnlockLevel = ABVariables.get_int(key(ABVariables.MEMBERSHIP_UNLOCK_LEVEL_FORMAT_KEY), -1);
        IsEnabled = UnlockLevel >= 0;
        load();
        register_callbacks(false);
        register_named_values();

        m_store_initialized = m_subscriptions.make(() => IAPManager.on_initialized_event += on_store_initialized_listener,
            () => IAPManager.on_initialized_event -= on_store_initialized_listener);
        m_store_initialized.on();
        if (IAPManager.Instance.IsInitialized)
            on_store_initialized_listener();
        m_subscriptions.add(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        m_subscriptions.add(() => IAPManager.on_purchase_attempt_failed_event += on_purchase_failed_listener,
            () => IAPManager.on_purchase_attempt_failed_event -= on_purchase_failed_listener);
        m_level_change = m_subscriptions.make(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
        m_level_change.on();

        m_membership_rewards = [.. get_components_in_children<MembershipReward>(include_inactive: true)];
        foreach (MembershipReward reward in m_membership_rewards)
            reward.init(this);

        // Every new date may be the first that lets owed hours in; the first of the run also resumes the membership.
        m_date_query = m_subscriptions.make(() => NetworkTime.on_date_query_success_event += on_date_query_success_listener,
            () => NetworkTime.on_date_query_success_event -= on_date_query_success_listener);
        m_date_query.on();
        if (NetworkTime.IsLoginDateSet)
        {
            m_resumed = true;
            resume_membership();
            add_owed_hours();
        }
        else
        {
            // Until the network gives a date the time left cannot be known, and saying "0 seconds" would tell a member it ran out.
            m_time_remaining.set_value(TimeRemaining);
        }
    }

    bool m_resumed;

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback($"{m_identifier}.Membership.OpenMembershipPurchaseDialog",
            show_membership_purchase_dialog);
        DefaultCallbackRegistry.Instance.register_callback($"{m_identifier}.Membership.IAPPurchase",
            iap_purchase_membership_receiver);
    }

    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_membership_available = values.set_bool($"{m_identifier}.Membership.Available", IsUnlocked);
        m_membership_active = values.set_bool($"{m_identifier}.Membership.Active", false);
        m_time_remaining = values.set_string($"{m_identifier}.Membership.TimeRemaining", "0 seconds");
        m_iap_offer_prices = new NamedValueString?[m_offers.Length];
        for (int i = 0; i < m_offers.Length; i++)
        {
            values.set_int($"{m_identifier}.Membership.IAP{i}.DayCount", m_offers[i].MembershipHoursPurchased / 24);
            m_iap_offer_prices[i] = values.set_string($"{m_identifier}.Membership.IAP{i}.Cost", "");
        }
    }

    public MembershipReward? get_membership_reward(ItemMetaDataTypeID reward_id) =>
        m_membership_rewards.Find(reward => reward.RewardId == reward_id);

    public void load()
    {
        StartDate = SaveSystemHelper.get_date(key(START_DATE_SAVE_KEY), DateTime.MinValue);
        EndDate = SaveSystemHelper.get_date(key(END_DATE_SAVE_KEY), DateTime.MinValue);
    }

    public void save()
    {
        SaveSystemHelper.set_date(key(START_DATE_SAVE_KEY), StartDate);
        SaveSystemHelper.set_date(key(END_DATE_SAVE_KEY), EndDate);
    }

    public void resume_membership()
    {
        if (IsActive)
        {
            m_membership_active.set_value(true);
            on_active_membership_resumed?.Invoke(m_identifier);
        }
        else
        {
            m_membership_active.set_value(false);
        }
        set_membership_timer();
    }

    /// <summary>Extends an active membership, or starts one from now; false while no trusted date is known or it is locked.</summary>
    /// <remarks>An end beyond the calendar stops at its last moment.</remarks>
    public bool add_time_to_membership(TimeSpan span)
    {
        if (!HasTrustedNow || !IsUnlocked)
            return false;
        DateTime now = NetworkTime.ProjectedDate;
        if (IsActive)
        {
            EndDate = later(EndDate, span);
        }
        else
        {
            (StartDate, EndDate) = (now, later(now, span));
            on_new_membership_activated?.Invoke(m_identifier);
        }
        save();
        m_membership_active.set_value(true);
        set_membership_timer();
        return true;
    }

    static DateTime later(DateTime date, TimeSpan span) =>
        span >= DateTime.MaxValue - date ? DateTime.MaxValue : date + span;

    public void set_membership_timer()
    {
        m_membership_timer ??= new Timer();
        m_membership_time_counter ??= new Timer();
        double seconds = HasTrustedNow ? (EndDate - NetworkTime.ProjectedDate).TotalSeconds : 0;
        m_membership_timer.init_one_shot_timer((float)Math.Min(seconds, float.MaxValue), on_membership_ended_listener);
        m_membership_time_counter.init_repeating_timer(1, on_time_counter_listener);
        m_time_remaining.set_value(TimeRemaining);
    }

    protected override void on_frame()
    {
        m_membership_timer?.update();
        m_membership_time_counter?.update();
    }

    void on_time_counter_listener()
    {
        if (m_membership_time_counter is not null)
            m_time_remaining.set_value(TimeRemaining);
    }

    void on_membership_ended_listener()
    {
        m_membership_active.set_value(false);
        m_time_remaining.set_value(HAS_ENDED_TEXT);
        m_membership_time_counter = null;
        on_membership_expired?.Invoke(m_identifier);
    }

    public void show_membership_purchase_dialog(int index, SceneObject? sender)
    {
        if (!StatusMessage.require_connection())
            return;
        if (!IAPManager.Instance.IsReadyForPurchases)
        {
            StatusMessage.show_message("Could not connect to store, try again later.");
            return;
        }
        if (!IsUnlocked || IsActive || MembershipPurchaseDialogIsOpen)
            return;
        m_purchase_dialog = DialogManager.Instance.open_from_id(m_membership_purchase_dialog);
        MetricsManagerBase.track_ui_interaction("Membership", "Displayed", "Popup", sender.live()?.ToString(),
            Enum.IsDefined((ClickCallbackSource)index) ? ((ClickCallbackSource)index).ToString() : "Unknown");
        if (m_purchase_dialog.live()?.get_component<DialogBase>() is { } dialog)
            dialog.on_destroy_event += on_purchase_dialog_destroyed_listener;
    }

    void on_purchase_dialog_destroyed_listener(DialogBase dialog)
    {
        dialog.on_destroy_event -= on_purchase_dialog_destroyed_listener;
        m_purchase_dialog = null;
    }

    public void iap_purchase_membership_receiver(int index, SceneObject? button)
    {
        if (index < 0 || index >= m_offers.Length)
            return;
        TimeBasedMembershipIAPOffer entry = m_offers[index];
        if (m_purchase_dialog.is_live())
            DialogManager.Instance.close(m_purchase_dialog);
        if (IAPManager.Instance.get_offer_by_name(entry.OfferID) is not { } offer)
            return;
        IsWaitingForMembershipPurchaseResults = true;
        var data = new Dictionary<string, object?>
        {
            ["transactionType"] = "PURCHASED",
            ["productsReceived"] = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(
                items: [DeltaDNAMetricsUtilities.construct_item(m_identifier, "Membership", entry.MembershipHoursPurchased)]),
            ["uiSource"] = "Membership",
        };
        IAPManager.Instance.purchase(offer, data, "");
        MetricsManagerBase.track_ui_interaction(m_identifier, "IAPRequested", "Membership",
            button.live()?.Name ?? "MembershipIAPPurchaseButton", "MembershipDialog");
    }

    // Granted the way the offer was found, so that a name differing only in case is not paid for and lost.
    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        if (Array.Find(m_offers, entry => string.Equals(entry.OfferID, offer.Name, StringComparison.OrdinalIgnoreCase))
            is not { } bought)
            return;
        IsWaitingForMembershipPurchaseResults = false;
        add_purchased_hours(bought.MembershipHoursPurchased);
        StatusMessage.show_message($"+{bought.MembershipHoursPurchased / 24} days of VIP Gold!",
            PremiumCurrencyUI.CURRENCY_ADDED_MESSAGE_DURATION, activate_reward_glow: true);
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.PrizeReceived);
    }

    /// <summary>
    /// Hours paid for: added now, or, while no time can be added (no network date yet, or below the unlock level), saved and
    /// added with the next trusted date or the level that unlocks it. False when they were saved for later.
    /// </summary>
    public bool add_purchased_hours(int hours)
    {
        if (add_time_to_membership(span_of(hours)))
            return true;
        OwedHours = (int)Math.Min((long)OwedHours + hours, int.MaxValue);
        return false;
    }

    void on_purchase_failed_listener(IAPTransactionInfo transaction) => IsWaitingForMembershipPurchaseResults = false;

    void on_store_initialized_listener()
    {
        m_store_initialized?.off();
        for (int i = 0; i < m_offers.Length; i++)
        {
            if (IAPManager.Instance.get_offer_by_name(m_offers[i].OfferID) is { } offer)
                m_iap_offer_prices[i].set_value(offer.Price);
        }
    }

    void on_level_change_listener(int old_level, int new_level)
    {
        if (!IsUnlocked)
            return;
        m_level_change?.off();
        m_membership_available.set_value(true);
        MetricsManagerBase.track_feature_unlocked($"{m_identifier}Membership", "Membership");
        add_owed_hours();
    }

    void on_date_query_success_listener(DateTime date)
    {
        if (!m_resumed)
        {
            m_resumed = true;
            resume_membership();
        }
        add_owed_hours();
    }

    void add_owed_hours()
    {
        if (OwedHours is > 0 and var owed && add_time_to_membership(span_of(owed)))
            OwedHours = 0;
    }

    /// <summary>So many hours, or the longest span there is for more than it holds.</summary>
    static TimeSpan span_of(int hours) => hours >= TimeSpan.MaxValue.TotalHours ? TimeSpan.MaxValue : TimeSpan.FromHours(hours);

    public void debug_force_expire(int seconds)
    {
        EndDate = NetworkTime.ProjectedDate.AddSeconds(6);
        set_membership_timer();
        save();
    }

    public void debug_purchase_offer(string offer_name)
    {
        int index = Array.FindIndex(m_offers, entry => entry.OfferID == offer_name);
        if (index >= 0)
            iap_purchase_membership_receiver(index, null);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();
}
