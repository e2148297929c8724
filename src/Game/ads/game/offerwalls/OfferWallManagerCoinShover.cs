/*
 * Turns a request for free currency into either a video or an offer wall, and keeps the flags that
 * the buttons, badges and toasts read to know whether there is anything to offer.
 * OfferWallsFeature runs init as a start-up step, which attaches the listeners, picks the networks
 * and publishes the flags. After that show_offerwall either asks for a video at once or, through
 * request, leaves an alias and a raised m_show_offerwall for on_frame. That method puts up the
 * blocker, attaches the wall listeners and calls AdSystem; dismissal, failure or the timeout
 * undoes both. In frames without a request it refreshes the availability flags instead.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// The game's side of the offer walls: which network serves free coins and which free premium currency, the wall a
/// screen asks for, the loading blocker while it opens, and the credits that the backend has queued for the player,
/// paid one at a time while the main screen is quiet. It also tells the coin wall's network of level milestones.
/// </summary>
public sealed partial class OfferWallManagerCoinShover : ComponentSingleton<OfferWallManagerCoinShover>
{
    public const float STATUS_MESSAGE_DURATION = 5;
    /// <summary>
    /// Renaming a save key loses what players have stored: under a new name here, init would
    /// restore an empty placement.
    /// </summary>
    public const string LAST_PLACEMENT_SAVE_KEY = "OfferWallManagerCoinShover::LastPlacement";
    /// <summary>
    /// Under a new name, a player whose first run stored true would read false, and both tutorial
    /// flags would stay off.
    /// </summary>
    public const string ALLOW_OFFER_WALL_TUTORIALS_SAVE_KEY = "AllowOfferWallTutorials";
    public const string PPE_EVENT_PROGRESSION_LEVEL_ID_FORMAT = "level_{0}_complete";
    public const string COINS_PROVIDER_NAME = "Tapjoy";
    public const string PREMIUM_CURRENCY_PROVIDER_NAME_IRON_SOURCE = "IronSource", PREMIUM_CURRENCY_PROVIDER_NAME_FYBER = "FyberOfferwall";
    public const string PRIMARY_OFFERWALL = "FreeCoins", PREMIUM_OFFERWALL = "FreePremiumCurrency";

    public const string NO_OFFERS_MESSAGE = "No offers can be shown right now. Please try again later.";
    const float NO_OFFERS_MESSAGE_SECONDS = 4;
    const string LOADING_REASON = "OfferWallLoading";
    const float PENDING_REWARDS_CHECK_SECONDS = 15;
    static readonly WaitForSeconds PENDING_REWARDS_WAIT = new(PENDING_REWARDS_CHECK_SECONDS);

    /// <summary>The longest time that the loading blocker stays up, in seconds.</summary>
    [EditorField] public float m_loading_screen_timeout_seconds = 30;

    /// <summary>Shown over the machine while a wall opens.</summary>
    [EditorField] public ResourceID m_loading_screen_blocker_resource_id = new();

    /// <summary>
    /// register_named_values hands both amounts to the registry by value, so a later change to
    /// these fields is not seen there until it runs again.
    /// </summary>
    [EditorField] public int m_premium_currency_video_reward_amt = 3;
    [EditorField] public int m_primary_currency_video_reward_amt = 15;

    /// <summary>Levels whose reaching the coin wall's network is told of.</summary>
    public readonly int[] PPE_EVENT_PROGRESSION_LEVELS = [.. Enumerable.Range(1, 25)];

    /// <summary>
    /// Raised by request and lowered by on_frame. Two requests before the same frame give one
    /// opening, for the later alias.
    /// </summary>
    bool m_show_offerwall;
    SceneObject? m_loading_screen;
    Routine? m_loading_timeout;
    /// <summary>
    /// Made at the first opening and then switched on and off, so these wall events are heard only
    /// between an opening and its end.
    /// </summary>
    Subscription? m_wall_listening;
    string m_current_offer_wall_placement = "";
    /// <summary>
    /// Needs no initial value, for the enum's zero is Ironsource, the same as init's fallback. The
    /// primary enum's zero is IronSource, so the next field has to name Tapjoy itself.
    /// </summary>
    PremiumOfferWallProvider m_premium_offerwall_provider;
    PrimaryOfferWallProvider m_primary_offerwall_provider = PrimaryOfferWallProvider.Tapjoy;
    /// <summary>
    /// Null until register_named_values has run. Until then the availability properties read false
    /// and drop what is written to them.
    /// </summary>
    NamedValueBool? m_free_premium_available, m_free_primary_available, m_free_primary_video_available,
        m_free_premium_video_available, m_offerwall_enabled;

    public bool IsTutorialEnabled { get; private set; }
    public bool IsVideoTutorialEnabled { get; private set; }
    public bool ForceTutorialVideoFail { get; set; }
    /// <summary>
    /// Set by the latest coin wall request: empty for Tapjoy, else the provider's name, which is
    /// added to the placement's alias.
    /// </summary>
    public string PrimaryCurrencyOfferWallPostfix { get; private set; } = "";

    public string CurrentOfferWallPlacement => m_current_offer_wall_placement;
    public PremiumOfferWallProvider PremiumProvider => m_premium_offerwall_provider;
    public PrimaryOfferWallProvider PrimaryProvider => m_primary_offerwall_provider;

    /// <summary>No offer wall while the offer packs' grace period keeps other revenue away.</summary>
    void on_noniap_revenue_state_changed_listener(bool revenue_disabled) => IsOfferWallEnabled = !revenue_disabled;

    /// <summary>
    /// Registers the values on first use, so it can be read or set before init. The availability
    /// properties below do not do this.
    /// </summary>
    public bool IsOfferWallEnabled
    {
        get
        {
            if (m_offerwall_enabled is null)
                register_named_values();
            return m_offerwall_enabled!.get_value();
        }
        set
        {
            if (m_offerwall_enabled is null)
                register_named_values();
            m_offerwall_enabled!.set_value(value);
        }
    }

    public bool IsLoadingScreenDisplayed => m_loading_screen.is_live();
    /// <summary>
    /// Compared with the current level at each read, and the unlock level itself counts as
    /// unlocked.
    /// </summary>
    public bool IsPrimaryOfferwallUnlocked => Progression.Instance.CurrentLevel >= ABVariables.PRIMARY_OFFERWALL_UNLOCK_LEVEL.Value;
    public bool IsPremiumOfferwallUnlocked => Progression.Instance.CurrentLevel >= ABVariables.PREMIUM_OFFERWALL_UNLOCK_LEVEL.Value;

    public bool IsFreePrimaryVideoAvailable
    {
        get => m_free_primary_video_available?.get_value() == true;
        set => m_free_primary_video_available?.set_value(value);
    }

    public bool IsFreePremiumVideoAvailable
    {
        get => m_free_premium_video_available?.get_value() == true;
        set => m_free_premium_video_available?.set_value(value);
    }

    /// <summary>
    /// True when a video or the unlocked wall can serve the request, as last worked out by
    /// update_video_availability. It does not take in IsOfferWallEnabled, so callers check that as
    /// well.
    /// </summary>
    public bool IsFreePrimaryAvailable
    {
        get => m_free_primary_available?.get_value() == true;
        set => m_free_primary_available?.set_value(value);
    }

    public bool IsFreePremiumAvailable
    {
        get => m_free_premium_available?.get_value() == true;
        set => m_free_premium_available?.set_value(value);
    }

    protected override void on_create() => Instance = this;

    public void init()
    {
        listen(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
        // Attached before start_offerwall, so that a consume which finishes during the start is
        // heard too.
        listen(() => AdSystem.OnOfferwallRewardsConsumeFinishedEvent += rewards_granted_listener,
            () => AdSystem.OnOfferwallRewardsConsumeFinishedEvent -= rewards_granted_listener);
        AdSystem.start_offerwall();
        // "fyber" and "1" both give Fyber; "7" parses as a number but is no member, so it gives
        // the fallback, as empty text does.
        m_premium_offerwall_provider = parse(ABVariables.PREMIUM_OFFERWALL_PROVIDER.Value, PremiumOfferWallProvider.Ironsource);
        m_primary_offerwall_provider = parse(ABVariables.PRIMARY_OFFERWALL_PROVIDER.Value, PrimaryOfferWallProvider.Tapjoy);
        // Stored before the load below, so it already counts in the first run, and it keeps
        // counting in later runs when IsNewPlayer is false. A player without the stored value
        // reads false and gets neither tutorial.
        if (StateScript.IsNewPlayer)
            SaveSystemHelper.save_bool(ALLOW_OFFER_WALL_TUTORIALS_SAVE_KEY, true);
        if (SaveSystemHelper.load_bool(ALLOW_OFFER_WALL_TUTORIALS_SAVE_KEY, false))
            (IsTutorialEnabled, IsVideoTutorialEnabled) =
                (ABVariables.OFFERWALL_TUTORIAL_ENABLED.Value, ABVariables.OFFERWALL_TUTORIAL_FAKE_ENABLED.Value);
        register_named_values();
        listen(() => OfferPackManager.on_noniap_revenue_state_changed_event += on_noniap_revenue_state_changed_listener,
            () => OfferPackManager.on_noniap_revenue_state_changed_event -= on_noniap_revenue_state_changed_listener);
        listen_to_videos();
        listen(() => BonusItemSlideInButtonsManager.on_bonus_button_shown_event += on_bonus_button_shown_listener,
            () => BonusItemSlideInButtonsManager.on_bonus_button_shown_event -= on_bonus_button_shown_listener);
        // Only the alias is restored. m_show_offerwall stays down, so no wall opens at start-up.
        m_current_offer_wall_placement = SaveSystemHelper.get_string(LAST_PLACEMENT_SAVE_KEY, "") ?? "";
        listen(() => DialogManager.on_dialog_opened_event += on_dialog_opened_listener,
            () => DialogManager.on_dialog_opened_event -= on_dialog_opened_listener);
        listen(() => OfferWallsFeature.on_free_coins_button_clicked_event += on_free_coins_button_clicked,
            () => OfferWallsFeature.on_free_coins_button_clicked_event -= on_free_coins_button_clicked);
        start_routine(check_pending_rewards_routine());
    }

    /// <summary>The coin counter's highlight goes once the free coins have been asked for.</summary>
    static void on_free_coins_button_clicked() => CoinManagerUI.Instance.live()?.update_coin_amount();

    /// <summary>A member's name ignoring case, or a member's number; else the fallback.</summary>
    static T parse<T>(string? text, T fallback) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : fallback;

    /// <summary>
    /// May run twice: once from IsOfferWallEnabled, if that is used early, and once from init.
    /// </summary>
    void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        // Kept if it exists already. If the revenue listener's setter has turned the walls off
        // before init, registering again with true would turn them back on.
        m_offerwall_enabled ??= values.set_bool("OfferWallManager.Enabled", true);
        values.set_int("OfferWallManager.FTUEFreePrimary", m_primary_currency_video_reward_amt);
        values.set_int("OfferWallManager.FTUEFreePremium", m_premium_currency_video_reward_amt);
        // The four availability values start as false, so nothing is on offer until
        // update_video_availability has run.
        m_free_premium_video_available = values.set_bool("OfferwallManager.IsFreePremiumVideoAvailable", false);
        m_free_primary_video_available = values.set_bool("OfferwallManager.IsFreePrimaryVideoAvailable", false);
        m_free_premium_available = values.set_bool("OfferwallManager.IsFreePremiumAvailable", false);
        m_free_primary_available = values.set_bool("OfferwallManager.IsFreePrimaryAvailable", false);
    }

    /// <summary>Free currency asked for from a screen: the wall opens on the next frame.</summary>
    public void show_offerwall(OfferWallPlacement placement)
    {
        // The index members named here only mark where a range starts and are no place in the
        // game, so they are turned away without a message, as is any request while the walls are
        // disabled.
        if (!IsOfferWallEnabled || placement is OfferWallPlacement.FreeCoinsIndex or OfferWallPlacement.FreePremiumCurrencyIndex
            or OfferWallPlacement.Invalid)
            return;
        (string ui_name, string? ui_source) = (int)placement switch
        {
            2 or 102 => ("Shop", null),
            3 or 103 or 203 => ("NEC", null),
            4 or 104 or 204 => ("WelcomeBack", null),
            5 or 105 or 205 => ("Shop", DialogShop.Source.ToString()),
            7 or 106 or 206 => ("Toast", null),
            _ => ("Shop", (string?)null),
        };
        mark_tutorials_shown(placement);
        // Taken before the Fyber shift below, so metrics name the placement that was asked for,
        // while the alias sent to the network may be its Fyber twin.
        string location = name_of(placement);
        if ((int)placement < 100)
        {
            // An available video replaces the wall. The early return skips request, so the stored
            // placement stays as it was and on_frame opens nothing.
            if (IsFreePrimaryVideoAvailable)
            {
                show_free_currency_video(IncentVideoPlacement.FreePrimary, IncentiveRewardType.OfferwallReplacementPrimaryCurrency);
                MetricsManagerBase.track_ui_interaction(ui_name, "VideoRequested", "Screen", location, ui_source);
                return;
            }
            MetricsManagerBase.track_ui_interaction(ui_name, "OfferwallRequested", "Screen", location, ui_source);
            // ShopFreeCoins is requested as "ShopFreeCoins" with Tapjoy and as
            // "ShopFreeCoinsFyberOfferwall" with FyberOfferwall.
            PrimaryCurrencyOfferWallPostfix = m_primary_offerwall_provider == PrimaryOfferWallProvider.Tapjoy
                ? "" : m_primary_offerwall_provider.ToString();
            request(location + PrimaryCurrencyOfferWallPostfix);
            return;
        }
        if (IsFreePremiumVideoAvailable)
        {
            show_free_currency_video(IncentVideoPlacement.FreePremium, IncentiveRewardType.OfferwallReplacementPremiumCurrency);
            MetricsManagerBase.track_ui_interaction(ui_name, "VideoRequested", "Screen", location, ui_source);
            return;
        }
        MetricsManagerBase.track_ui_interaction(ui_name, "OfferwallRequested", "Screen", location, ui_source);
        // The two premium ranges run in the same order, 100 apart: ShopFreePremiumCurrency is 105
        // and becomes 205, ShopFreePremiumCurrencyFyber. A member inserted in just one range would
        // send wrong aliases. The upper bound keeps a placement that is already in the Fyber range
        // from moving on to 305, which has no name.
        if (m_premium_offerwall_provider == PremiumOfferWallProvider.Fyber && (int)placement <= 199)
            placement += 100;
        request(name_of(placement));
    }

    /// <summary>
    /// A value without a member gives its number, so 42 becomes "42" whatever the device's
    /// language.
    /// </summary>
    static string name_of(OfferWallPlacement placement) =>
        Enum.IsDefined(placement) ? placement.ToString() : ((int)placement).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Saves the alias at once, before any wall opens, so the next run can restore it even if this
    /// opening fails.
    /// </summary>
    void request(string alias)
    {
        m_current_offer_wall_placement = alias;
        SaveSystemHelper.set_string(LAST_PLACEMENT_SAVE_KEY, alias);
        m_show_offerwall = true;
    }

    protected override void on_frame()
    {
        if (m_show_offerwall)
        {
            // Lowered before the checks, so a refused request is dropped. Left up, it would show
            // the connection message again in every frame.
            m_show_offerwall = false;
            if (Application.IsEditor)
                return;
            if (!NetworkStateManager.IsConnected)
            {
                StatusMessage.show_message("Internet Connection Required", 3);
                return;
            }
            // The blocker and the listeners come before the call to AdSystem, so that a wall which
            // fails at once still finds its listener and has the blocker taken down.
            show_loading_screen(true);
            m_wall_listening ??= subscription(() =>
            {
                AdSystem.OnOfferwallDismissedEvent += on_offerwall_closed_listener;
                AdSystem.OnOfferwallFailedEvent += on_offerwall_failed_listener;
            }, () =>
            {
                AdSystem.OnOfferwallDismissedEvent -= on_offerwall_closed_listener;
                AdSystem.OnOfferwallFailedEvent -= on_offerwall_failed_listener;
            });
            m_wall_listening.on();
            AdSystem.show_offerwall(m_current_offer_wall_placement);
        }
        else if (!IsFreePremiumVideoAvailable || !IsFreePrimaryVideoAvailable)
            update_video_availability();
    }

    /// <summary>Nothing is paid here, for the credits come as packets later.</summary>
    void on_offerwall_closed_listener(string provider, string placement)
    {
        // Switched off first, so a further event from the same wall is not handled again.
        m_wall_listening?.off();
        show_loading_screen(false);
    }

    /// <summary>A wall that cannot open is said, for the player pressed a button and would otherwise see nothing.</summary>
    void on_offerwall_failed_listener(string provider, string placement)
    {
        // Shares the closing path, so the blocker is gone and the machine released before the
        // message appears.
        on_offerwall_closed_listener(provider, placement);
        StatusMessage.show_message(NO_OFFERS_MESSAGE, NO_OFFERS_MESSAGE_SECONDS);
    }

    /// <summary>
    /// Safe to repeat in either direction: showing while the blocker is up neither makes a second
    /// one nor restarts the timer, and hiding without a live blocker does nothing.
    /// </summary>
    void show_loading_screen(bool show)
    {
        if (show && !m_loading_screen.is_live())
        {
            // Paused and released with the same reason, so the two calls must keep matching.
            MachineProxy.CurrentMachine?.pause(true, false, LOADING_REASON);
            m_loading_screen = ResourceManager.Instance.create(
                m_loading_screen_blocker_resource_id, UICamera.Main?.Root.Transform, reset_transform: true);
            m_loading_timeout = start_routine(check_video_loading_screen_timeout());
        }
        else if (!show && m_loading_screen.is_live())
        {
            m_loading_screen!.destroy();
            m_loading_screen = null;
            MachineProxy.CurrentMachine?.pause(false, false, LOADING_REASON);
            stop_routine(m_loading_timeout);
            m_loading_timeout = null;
        }
    }

    IEnumerator check_video_loading_screen_timeout()
    {
        yield return new WaitForSeconds(m_loading_screen_timeout_seconds);
        // Cleared before hiding, because show_loading_screen(false) stops whatever routine this
        // field holds, and that would be the one now running.
        m_loading_timeout = null;
        // A wall that answers after the timeout is no longer heard here, so the player does not
        // get the message twice.
        m_wall_listening?.off();
        show_loading_screen(false);
        StatusMessage.show_message(NO_OFFERS_MESSAGE, NO_OFFERS_MESSAGE_SECONDS);
    }

    /// <summary>
    /// The video flags are written first, since the last two lines read them back. Below the unlock
    /// level, a ready video alone makes the currency available; from that level on, it is available
    /// without one.
    /// </summary>
    void update_video_availability()
    {
        IsFreePremiumVideoAvailable = IncentivizedInfo.placement_available(IncentVideoPlacement.FreePremium);
        IsFreePrimaryVideoAvailable = IncentivizedInfo.placement_available(IncentVideoPlacement.FreePrimary);
        IsFreePremiumAvailable = IsFreePremiumVideoAvailable || IsPremiumOfferwallUnlocked;
        IsFreePrimaryAvailable = IsFreePrimaryVideoAvailable || IsPrimaryOfferwallUnlocked;
    }

    void on_dialog_opened_listener(string dialog)
    {
        // on_frame stops polling once both videos are available, so opening one of these dialogs
        // is where a video that has gone since is noticed.
        if (dialog is "NotEnoughCurrency" or "Menu" or "ShopDialog")
            update_video_availability();
    }
}
