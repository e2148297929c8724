namespace CoinShover;

// The spins that the store sells and that videos earn: the three offers and what they grant, and whether a video spin
// may be offered.
public sealed partial class SpinWheelManager
{
    /// <summary>Shown once the first spin is over; until then a video spin counts as on offer.</summary>
    [EditorField] internal TutorialPrompt? m_spin_wheel_watch_video_tutorial_prompt;

    /// <summary>The welcome back's item for a player who holds a gold spin, whose button leads to the gold wheel.</summary>
    [EditorField] internal ResourceID m_welcome_back_premium_wheel = new();

    /// <summary>Says that a video brought no spin; the welcome back says so itself.</summary>
    [EditorField] internal ResourceID? m_video_failed_dialog;

    public const string WELCOME_BACK_PREMIUM_SPIN_CALLBACK = "SpinWheel.on_welcome_back_premium_spin";

    /// <summary>Seconds after the welcome back has gone before the gold wheel opens, as the machine comes back.</summary>
    private const float AFTER_WELCOME_BACK_DELAY = 0.5f;

    public ResourceID? WelcomeBackPremiumWheel => m_welcome_back_premium_wheel.IsValid ? m_welcome_back_premium_wheel : null;

    private string? m_daily_spins_iap_offer_name, m_premium_spins_iap_offer_name, m_event_spins_iap_offer_name;
    private NamedValueBool? m_can_watch_video_for_spins, m_can_watch_festival_video_for_spins;
    private NamedValueInt? m_spin_reward, m_premium_spin_reward, m_event_spin_reward;
    private NamedValueString? m_spin_price, m_premium_spin_price, m_event_spin_price;

    /// <summary>The price texts wait for the store, once.</summary>
    private Subscription StoreInitialized => field ??= subscription(() => IAPManager.on_initialized_event += update_price,
        () => IAPManager.on_initialized_event -= update_price);

    /// <summary>Raised when whether a video spin may be offered changes.</summary>
    public static event Action? on_spin_wheel_video_status_changed_event;

    public bool CanWatchVideoForSpins
    {
        get => m_can_watch_video_for_spins.get_value();
        set => m_can_watch_video_for_spins.set_value(value);
    }

    public bool CanWatchFestivalVideoForSpins
    {
        get => m_can_watch_festival_video_for_spins.get_value();
        set => m_can_watch_festival_video_for_spins.set_value(value);
    }

    /// <summary>The offers' names, each the value of the remote text that its field names; null when there is none.</summary>
    public (string? Daily, string? Premium, string? Festival) OfferNames =>
        (m_daily_spins_iap_offer_name, m_premium_spins_iap_offer_name, m_event_spins_iap_offer_name);

    /// <summary>
    /// Grants the spins of a completed purchase when it is one of the three offers; false for any other offer, which is
    /// another feature's to grant. Names match in any case, as the store's lookup found the offer.
    /// </summary>
    public bool on_purchase_completed(string? offer_name)
    {
        bool named(string? name) => !string.IsNullOrEmpty(name) && string.Equals(offer_name, name, StringComparison.OrdinalIgnoreCase);
        (PlayerResourceType Spins, int Amount)? grant = offer_name is null ? null
            : named(m_daily_spins_iap_offer_name) ? (PlayerResourceType.SpinWheelSpins, m_spin_reward.get_value())
            : named(m_premium_spins_iap_offer_name) ? (PlayerResourceType.PremiumSpinWheelSpins, m_premium_spin_reward.get_value())
            : named(m_event_spins_iap_offer_name) ? (PlayerResourceType.FestivalWheelSpins, m_event_spin_reward.get_value())
            : null;
        if (grant is { } spins)
            Wallet.add_amount(spins.Spins, spins.Amount, PlayerResourceChangeType.InAppPurchase);
        update_arrow_visibility();
        return grant is not null;
    }

    /// <summary>The price of each offer as the store has it, or "$0.00" for an offer that it lacks.</summary>
    public void update_price()
    {
        StoreInitialized.off();
        var store = IAPManager.Instance;
        string price(string? offer_name) => store.get_offer_by_name(offer_name) is { Price: { Length: > 0 } text } ? text : "$0.00";
        m_spin_price.set_value(price(m_daily_spins_iap_offer_name));
        m_premium_spin_price.set_value(price(m_premium_spins_iap_offer_name));
        m_event_spin_price.set_value(price(m_event_spins_iap_offer_name));
    }

    /// <summary>Asks the store for the mode's offer; the spins come when the purchase completes.</summary>
    private void buy_spins(SpinWheelMode mode, SceneObject? button)
    {
        if (m_spin_wheel.live() is not { IsBusy: false })
            return;

        var (offer, title, item, amount) = mode switch
        {
            SpinWheelMode.Premium => (m_premium_spins_iap_offer_name, "BuyPremiumSpins", ItemMetaDataTypeID.PremiumSpinWheelTokenBalance,
                m_premium_spin_reward.get_value()),
            SpinWheelMode.Festival => (m_event_spins_iap_offer_name, "BuyEventSpins", ItemMetaDataTypeID.FestivalWheelTokenBalance,
                m_event_spin_reward.get_value()),
            _ => (m_daily_spins_iap_offer_name, "BuySpins", ItemMetaDataTypeID.SpinWheelTokenBalance, m_spin_reward.get_value()),
        };
        List<Dictionary<string, object?>> received = [DeltaDNAMetricsUtilities.construct_item(item.ToString(), "WheelSpins", amount)];
        Dictionary<string, object?> data = new() { ["transactionType"] = "PURCHASED", ["productsReceived"] = received };
        ShopManager.Instance.live()?.attempt_purchase_by_name(offer, "SpinWheel", title, button.live()?.Name, null, data);
        MetricsManagerBase.track_ui_interaction($"{Mode}Wheel", "IAPRequested", "Screen",
            button.live()?.Name is { Length: > 0 } name ? name : null);
    }

    private void on_purchase_completed_listener(IAPOffer offer, string? game_info) => on_purchase_completed(offer.Name);

    /// <summary>A standard video has been watched to its end: the wheel opens, if it is not open, with one more spin.</summary>
    public void on_video_complete_listener()
    {
        if (!IsOpen)
            show_spin_wheel_screen(SpinWheelMode.Standard, false);
        Sound.Instance.play_sfx(Sound.SoundFX.Sell);
        Wallet.add_amount(PlayerResourceType.SpinWheelSpins, 1, PlayerResourceChangeType.IncentiveAd);
        TutorialManager.Instance.set_has_been_shown(m_spin_wheel_watch_video_tutorial_prompt, true);
        update_video_status();
    }

    /// <summary>A festival video has been watched to its end: the festival face opens, if no wheel is open, with its spins.</summary>
    private void on_festival_video_complete(int spins)
    {
        if (!IsOpen)
            show_spin_wheel_screen(SpinWheelMode.Festival, false);
        Sound.Instance.play_sfx(Sound.SoundFX.Sell);
        if (spins >= 1)
            Wallet.add_amount(PlayerResourceType.FestivalWheelSpins, spins, PlayerResourceChangeType.IncentiveAd);
        update_video_status();
    }

    private void on_festival_video_complete_listener() => on_festival_video_complete(ABVariables.SPIN_WHEEL_EVENT_VIDEO_SPIN_REWARD.Value);

    private void on_welcome_back_festival_video_complete_listener() =>
        on_festival_video_complete(ABVariables.SPIN_WHEEL_EVENT_WELCOME_BACK_VIDEO_SPIN_REWARD.Value);

    /// <param name="index">The placement that offers the video.</param>
    void on_watch_festival_video_receiver(int index, SceneObject? sender) =>
        request_video(index, sender, IncentiveRewardType.SpinWheelEvent);

    /// <summary>A video while the wheel turns or changes face would pay into a view that is not ready for it.</summary>
    private void request_video(int index, SceneObject? sender, IncentiveRewardType reward_type)
    {
        if (m_spin_wheel.live() is { IsBusy: true } || !StatusMessage.require_connection())
            return;
        IncentiveManager.Instance.live()?.show_incent_video((IncentVideoPlacement)index, reward_type);
        MetricsManagerBase.track_ui_interaction(IsOpen ? $"{Mode}Wheel" : "InvalidWheel", "VideoRequested", "Screen",
            sender.live()?.Name is { Length: > 0 } name ? name : null, AnalyticsSource);
    }

    /// <summary>Which dialog in front led to the wheel or its video, for the analytics.</summary>
    private static string? AnalyticsSource =>
        DialogWelcomeBack.IsDisplayed ? "WelcomeBack"
        : NotEnoughCurrencyDialogManager.Instance.live() is { IsDialogOpen: true } ? MetricsKeysCore.VALUE_NEC
        : null;

    /// <param name="index">The placement that offers the video.</param>
    void on_watch_video_receiver(int index, SceneObject? sender) => request_video(index, sender, IncentiveRewardType.SpinWheel);

    /// <summary>Unless the welcome-back dialog is in front, which says so itself.</summary>
    void on_video_failed_listener()
    {
        if (!DialogWelcomeBack.IsDisplayed && m_video_failed_dialog is { IsValid: true } failed)
            DialogManager.Instance.open_from_id(failed);
        update_video_status();
    }

    /// <summary>Whether a video spin may be offered now; the menu's badge follows a change.</summary>
    public void update_video_status()
    {
        var before = CanWatchVideoForSpins;

        // Until its lesson has been given a video spin is always on offer, so that the lesson has something to show.
        var before_lesson = m_spin_wheel_watch_video_tutorial_prompt is { } lesson
            && !TutorialManager.Instance.get_has_been_shown(lesson);
        CanWatchVideoForSpins = IsUnlocked && (before_lesson
            || IncentiveManager.IsCachedVideoAvailable && IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheel));
        CanWatchFestivalVideoForSpins = IsUnlocked && IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheelEvent);
        if (CanWatchVideoForSpins != before)
            on_spin_wheel_video_status_changed_event?.Invoke();
    }

    /// <summary>When the phone should say that a spin is waiting: at once, while one is held, else never.</summary>
    public DateTime get_spin_available_notification_time() =>
        IsUnlocked && Wallet.get_amount(PlayerResourceType.SpinWheelSpins) >= 1 ? BMDateTime.Now : DateTime.MaxValue;

    /// <summary>
    /// When the phone should offer a video spin: while none is held, now if the video may show, else once its cooldown is
    /// over; never while the wheel is locked or there is no such video.
    /// </summary>
    public DateTime get_video_spin_notification_time()
    {
        if (!IsUnlocked || Wallet.get_amount(PlayerResourceType.SpinWheelSpins) >= 1
            || IncentivizedInfo.Instance.live()?.get_placement(IncentVideoPlacement.SpinWheel) is not { } placement)
            return DateTime.MaxValue;

        return IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheel)
            ? BMDateTime.Now
            : BMDateTime.Now.AddSeconds(placement.CooldownTimeRemaining);
    }

    /// <summary>When the phone should tell a member that a free spin is waiting: at its next reset, while none is held.</summary>
    public DateTime get_member_spin_notification_time() =>
        IsUnlocked && TimeBasedMembershipManager.VIPGold is { IsActive: true } vip
        && Wallet.get_amount(PlayerResourceType.SpinWheelSpins) < 1
        && vip.get_membership_reward(ItemMetaDataTypeID.SpinWheelTokenBalance) is { } reward
            ? reward.NextResetDate : DateTime.MaxValue;

    private void register_notifications()
    {
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("SpinWheelAvailable", get_spin_available_notification_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("SpinWheel", get_video_spin_notification_time);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("SpinWheelMember", get_member_spin_notification_time);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("SpinWheelMember",
            () => TimeBasedMembershipManager.VIPGold?.EndDate ?? DateTime.MinValue);
    }

    /// <summary>The welcome back goes, and the gold wheel opens over the machine.</summary>
    private void on_welcome_back_premium_spin(int index, SceneObject? sender)
    {
        if (DialogWelcomeBack.IsDisplayed)
            DefaultCallbackRegistry.Instance.call("WelcomeBack.on_close_click", 0, null);
        this.wait_to_call(() => show_spin_wheel_screen(SpinWheelMode.Premium, false), AFTER_WELCOME_BACK_DELAY);
    }

    private void register_spin_callbacks(DefaultCallbackRegistry callbacks)
    {
        callbacks.register_callback(WELCOME_BACK_PREMIUM_SPIN_CALLBACK, on_welcome_back_premium_spin);
        callbacks.register_callback("SpinWheel.on_watch_festival_video_receiver", on_watch_festival_video_receiver);
        callbacks.register_callback("SpinWheel.on_buy_spins_receiver", (_, button) => buy_spins(SpinWheelMode.Standard, button));
        callbacks.register_callback("SpinWheel.on_buy_premium_spin_receiver", (_, button) => buy_spins(SpinWheelMode.Premium, button));
        callbacks.register_callback("SpinWheel.on_buy_festival_spin_receiver", (_, button) => buy_spins(SpinWheelMode.Festival, button));
    }

    /// <summary>Prices now if the store is ready, else once it is; every completed purchase is looked at for spins.</summary>
    private void listen_to_festival_videos()
    {
        listen(() => IncentiveRewardFestivalSpinWheel.on_video_complete_event += on_festival_video_complete_listener,
            () => IncentiveRewardFestivalSpinWheel.on_video_complete_event -= on_festival_video_complete_listener);
        listen(() => IncentiveRewardFestivalSpinWheel.on_video_failed_event += on_video_failed_listener,
            () => IncentiveRewardFestivalSpinWheel.on_video_failed_event -= on_video_failed_listener);
        listen(() => IncentiveRewardWelcomeBackSpinWheelEvent.on_video_complete_event += on_welcome_back_festival_video_complete_listener,
            () => IncentiveRewardWelcomeBackSpinWheelEvent.on_video_complete_event -= on_welcome_back_festival_video_complete_listener);
        listen(() => IncentiveRewardWelcomeBackSpinWheelEvent.on_video_failed_event += on_video_failed_listener,
            () => IncentiveRewardWelcomeBackSpinWheelEvent.on_video_failed_event -= on_video_failed_listener);
    }

    private void listen_to_store()
    {
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        if (IAPManager.Instance.IsReadyForPurchases)
            update_price();
        else
            StoreInitialized.on();
    }

    /// <summary>The offers' names, from the remote texts that the three fields name.</summary>
    private void read_offer_names()
    {
        m_daily_spins_iap_offer_name = ABVariables.get_string(m_daily_spins_iap_leanplum_product_id);
        m_premium_spins_iap_offer_name = ABVariables.get_string(m_premium_spins_iap_leanplum_product_id);
        m_event_spins_iap_offer_name = ABVariables.get_string(m_event_spins_iap_leanplum_product_id);
    }

    /// <summary>The offers' prices read "Buy" until the store has them; their amounts are read once, now.</summary>
    private void register_spin_named_values(NamedValueRegistry values)
    {
        m_can_watch_video_for_spins = values.set_bool("SpinWheel.CanWatchVideoForSpins", false);
        m_can_watch_festival_video_for_spins = values.set_bool("SpinWheel.CanWatchFestivalVideoForSpins", false);
        m_spin_price = values.set_string("SpinWheel.SpinPrice", "Buy");
        m_premium_spin_price = values.set_string("SpinWheel.PremiumSpinPrice", "Buy");
        m_event_spin_price = values.set_string("SpinWheel.EventSpinPrice", "Buy");
        m_spin_reward = values.set_int("SpinWheel.SpinReward", ABVariables.SPIN_WHEEL_IAP_DAILY_TOKEN_REWARDS.Value);
        m_premium_spin_reward = values.set_int("SpinWheel.PremiumSpinReward", ABVariables.SPIN_WHEEL_IAP_PREMIUM_TOKEN_REWARDS.Value);
        m_event_spin_reward = values.set_int("SpinWheel.EventSpinReward", ABVariables.SPIN_WHEEL_IAP_EVENT_TOKEN_REWARDS.Value);
    }
}
