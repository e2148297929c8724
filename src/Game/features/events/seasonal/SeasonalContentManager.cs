/*
 * Keeps the seasonal event's state: the contents made so far, the current one, the values the
 * interface reads by name, and the saved counters. init subscribes to the board, the store and
 * memberships, lets the base start up, and then publishes the stored state. A theme becomes
 * current through get_event_content, which finds or makes its content and assigns
 * CurrentSeasonalContent; that setter publishes the looks and settles the pass and the points. The
 * named values are null until register_named_values has run, so code that may come earlier tests
 * them first. load and save mirror each other, while the counters of regenerated coins go to the
 * save system directly.
 */
namespace CoinShover;

/// <summary>
/// The seasonal live event: the calendar's holiday themes, and the life-cycle event that a new player meets once. Each
/// theme's content is made once a run and published while its event runs: gold coins turn seasonal as they land, a daily
/// seasonal prize drops, collected prizes open the theme's reward game, and seasonal points climb its ladder of
/// objectives, whose pass rewards the seasonal pass opens. At the end the points go and seasonal coins turn silver.
/// </summary>
public sealed partial class SeasonalContentManager : EventContentManager<SeasonalContentManager>, ICallbackProvider
{
    /// <summary>
    /// The bundle path holds a place, {0}, and is passed on with the theme. The metrics name
    /// becomes the source of the pass's points, followed by a colon and the holiday's name.
    /// </summary>
    public const string SEASONAL_EVENT_CATEGORY = "Seasonal",
        SEASONAL_BUNDLE_DEFINITION_PATH = "Assets/DLC/BundleDefinitions/{0}.prefab",
        SEASONAL_PASS_PURCHASED_METRICS = "SeasonalPassPurchased";

    /// <summary>
    /// Names under which register_callbacks files the handlers. They are matched as text, so a
    /// renamed one has to be renamed wherever it is called.
    /// </summary>
    public const string OPEN_OBJECTIVES_SCREEN_CALLBACK = "SeasonalContent.OpenObjectivesScreen",
        OPEN_MANUAL_DOWNLOAD_CALLBACK = "SeasonalContent.OpenManualDownloadDialog",
        MANUAL_DOWNLOAD_CLICK_CALLBACK = "SeasonalContent.on_manual_download_click",
        PASS_PURCHASE_CALLBACK = "SeasonalContent.on_seasonal_pass_purchased",
        RESTRICTED_PRIZE_CALLBACK = "SeasonalContent.on_restricted_prize_click",
        MEMBERSHIP_CLAIM_CALLBACK = "SeasonalContent.on_membership_claim_clicked";

    /// <summary>
    /// Names of the published values, matched as text by whatever reads them.
    /// </summary>
    public const string IS_VISIBLE = "SeasonalContent.IsVisible", POINTS = "SeasonalContent.Points",
        HAS_CLAIMABLE_REWARD = "SeasonalContent.HasClaimableReward", PULSE_HUD_BUTTON = "SeasonalContent.PulseSeasonalHUDButton",
        HOLIDAY_NAME = "SeasonalContent.SeasonalHolidayName", PRIZE_NAME = "SeasonalContent.SeasonalPrizeName",
        PRIZE_SPRITE = "SeasonalContent.SeasonalPrizeSprite", COIN_SPRITE = "SeasonalContent.SeasonalCoinSprite",
        COIN_NAME = "SeasonalContent.SeasonalCoinName", SCREEN_TITLE = "SeasonalContent.ObjectiveScreenTitle",
        PASS_PURCHASED = "SeasonalContent.SeasonalPassPurchased", PASS_TIME_REMAINING = "SeasonalContent.SeasonalPassTimeRemaining",
        PASS_CURRENCY_AMOUNT = "SeasonalContent.SeasonalPassCurrencyAmount", PASS_PRICE = "SeasonalContent.SeasonalPassCurrentIAPPrice",
        FOOTER = "SeasonalContent.SeasonalFooter", SHOW_PRELOADED_EVENT = "Seasonalcontent.ShowPreloadedEvent";

    /// <summary>
    /// Changing a key here would orphan what players have saved under it.
    /// DAILY_SPAWN_RESET_DATE_KEY stores the date of the last spawn; the reset date is worked out
    /// from it.
    /// </summary>
    const string LAST_THEME_KEY = "SeasonalContent.LastTheme", DAILY_SPAWN_RESET_DATE_KEY = "SeasonalContent.DailySpawnResetDate",
        COIN_DROP_TRANSFORMATION_COUNT_KEY = "SeasonalContent.CoinDropTransformationCount",
        REGEN_OFFLINE_KEY = "SeasonalContent.CoinRegenRateOfflineSeconds", REGEN_ONLINE_KEY = "SeasonalContent.CoinRegenRateOnlineSeconds",
        REGEN_LIMIT_KEY = "SeasonalContent.CoinRegenLimit", COINS_EARNED_REGEN_OFFLINE_KEY = "SeasonalContentCoinsEarnedRegenOffline",
        COINS_EARNED_REGEN_ONLINE_KEY = "SeasonalContentCoinsEarnedRegenOnline",
        EVENT_OVER_TUTORIAL_KEY = "SeasonalContentBase.ButtonTutorialEventOverShown";

    /// <summary>The themes by the group id of their seasonal prize.</summary>
    static readonly IReadOnlyDictionary<string, AssetBundleType> s_group_id_to_asset_bundle_type = new Dictionary<string, AssetBundleType>
    {
        ["Theme01"] = AssetBundleType.SeasonalNewYear, ["Theme02"] = AssetBundleType.SeasonalValentine,
        ["Theme03"] = AssetBundleType.SeasonalStPatrick, ["Theme04"] = AssetBundleType.SeasonalEaster,
        ["Theme05"] = AssetBundleType.SeasonalMothersDay, ["Theme06"] = AssetBundleType.SeasonalFathersDay,
        ["Theme07"] = AssetBundleType.SeasonalFourthOfJuly, ["Theme08"] = AssetBundleType.SeasonalSummerSale,
        ["Theme09"] = AssetBundleType.SeasonalLaborDay, ["Theme10"] = AssetBundleType.SeasonalHalloween,
        ["Theme11"] = AssetBundleType.SeasonalThanksgiving, ["Theme12"] = AssetBundleType.SeasonalChristmas,
        ["Theme13"] = AssetBundleType.LifeCycleEvent, ["Theme15"] = AssetBundleType.SeasonalJamboree,
    };

    [EditorField] internal ResourceID m_screen_seasonal_content_objectives = null!;
    [EditorField] internal ResourceID m_screen_shover_is_full = null!;
    /// <summary>
    /// May be left empty, like the pass dialog below; the methods that open the two dialogs first
    /// test for a valid id.
    /// </summary>
    [EditorField] internal ResourceID? m_seasonal_content_preview_dialog;
    [EditorField] internal ResourceID? m_seasonal_pass_popup_dialog;

    /// <summary>The welcome back's picture of the day's holiday prize.</summary>
    [EditorField] internal ResourceID? m_welcome_back_item;

    public ResourceID? WelcomeBackItem => m_welcome_back_item;
    [EditorField] internal ResourceLoader?[] m_built_in_event_resource_loaders = [];
    /// <summary>
    /// Fallbacks for a content that brings no valid prompt of its own; prompt_or chooses between
    /// them.
    /// </summary>
    [EditorField] internal TutorialPrompt m_event_content_tutorial_prompt = new(), m_event_content_event_over_tutorial_prompt = new();

    /// <summary>
    /// May still point at a destroyed content, so read it through CurrentSeasonalContent, which
    /// then gives null.
    /// </summary>
    private SeasonalContentBase? m_current_seasonal_content;
    /// <summary>
    /// The contents made in this run, searched by get_seasonal_content before it makes another.
    /// </summary>
    private readonly List<SeasonalContentBase> m_seasonal_content = [];
    /// <summary>
    /// Progress marks of this run, not saved: whether the board has loaded, whether the clean-up
    /// after the event is done, and which call of on_field_loaded_listener is due.
    /// </summary>
    private bool m_field_is_ready, m_seasonal_coins_removed_from_field, m_field_listener_second, m_field_listener_second_done;
    /// <summary>
    /// All the named values stay null until register_named_values fills them in one go, so testing
    /// one of them tells about the rest.
    /// </summary>
    private NamedValueBool? m_is_visible, m_can_acquire_via_boosts, m_has_claimable_reward, m_pulse_hud_button, m_pass_purchased,
        m_show_preloaded_event;
    private NamedValueInt? m_points, m_music_theme, m_pass_currency_amount;
    private NamedValueString? m_screen_title, m_prize_sprite, m_coin_sprite, m_prize_name, m_holiday_name, m_multiplier_text,
        m_coin_name, m_pass_price, m_pass_time_remaining;
    private NamedValueObject? m_atlas, m_prize_object, m_footer;
    private NamedValueTexture? m_coin_texture;

    /// <summary>The end-of-event burst: every seasonal coin on the board turns silver at once.</summary>
    static readonly CoinBurstEffectRandom s_coin_burst_effect_seasonal_end = new("Seasonal", "Silver", 1f, 0f);

    public static int CoinRegenRateOfflineSeconds { get; set; }
    public static int CoinRegenRateOnlineSeconds { get; set; }
    public static int CoinRegenLimit { get; set; }

    /// <summary>
    /// Static, so a subscriber stays attached until it removes itself, whatever happens to the
    /// manager.
    /// </summary>
    public static event Action? on_seasonal_pass_purchased, on_availability_updated_event, on_phase_changed_event;

    /// <summary>The theme, the summary of what was claimed, and the seasonal points taken away.</summary>
    public static event Action<string, string, int>? on_event_over_event;

    /// <summary>
    /// Carries the theme's name and is raised from process_event_started only when the occurrence's
    /// key has not been saved yet.
    /// </summary>
    public static event Action<string>? on_event_started_event;

    public override string EventCategory => SEASONAL_EVENT_CATEGORY;

    public override bool IsCurrentEventContentAvailable => m_current_seasonal_content.is_live();

    public IReadOnlyList<SeasonalContentBase> SeasonalContent => m_seasonal_content;

    /// <summary>
    /// DateTime.MinValue means that no spawn period is running, so the daily prize need not wait.
    /// </summary>
    public DateTime LastSpawnDate { get; private set; } = DateTime.MinValue;

    public int CoinDropTransformationCount { get; private set; }

    public bool IsSeasonalMiniGamePlayOnIvdeoEnabled { get; private set; }

    /// <summary>
    /// Raised by a daily spawn and lowered when the event is found Inactive;
    /// ShowSeasonalContentWelcomeBackImage heeds it for a minute after the spawn.
    /// </summary>
    public bool SeasonalPrizeWelcomeBackImageNeedsToBeShown { get; set; }

    public ResourceID ObjectivesScreenResourceID => m_screen_seasonal_content_objectives;

    public ResourceID PopUpShoverFullResourceID => m_screen_shover_is_full;

    public SeasonalContentBase? CurrentSeasonalContent
    {
        get => m_current_seasonal_content.live();
        private set
        {
            // Assigning the same content again publishes nothing.
            if (value == m_current_seasonal_content)
                return;

            // Stored before publishing, because the pass, points and footer steps in
            // publish_content read the current content back through this property.
            m_current_seasonal_content = value;
            publish_content(value.live());
        }
    }

    public AssetBundleType CurrentThemeType => CurrentSeasonalContent?.ThemeType ?? AssetBundleType.Invalid;

    /// <summary>
    /// The start is inside and the end outside, so an event ending at 18:00 is no longer active at
    /// 18:00 sharp.
    /// </summary>
    public bool IsWithinActiveDateRange => StartDate <= BMDateTime.Now && BMDateTime.Now < EndDate;

    /// <summary>
    /// The wider range, from the start of the preview to the end of the claim.
    /// </summary>
    public bool IsWithinGeneralDateRange => PreviewStartDate <= BMDateTime.Now && BMDateTime.Now < ClaimEndDate;

    /// <summary>
    /// Goes by the last machine played when none is loaded, so it can be answered before a board is
    /// there.
    /// </summary>
    public bool IsContentReadyForActiveDateRange =>
        IsCurrentAssetBundleDownloaded && IsUnlocked && IsWithinActiveDateRange && LastMachine != MachineNames.ChipShover.ToString();

    /// <summary>The longest spawn period the configuration may give, a century; a negative one is none.</summary>
    const int MAX_SPAN_HOURS = 24 * 36525;

    /// <summary>The spawn period's end, kept on the calendar whatever length the configuration or a saved date gives it.</summary>
    public DateTime NextSpawnResetDate =>
        LastSpawnDate == DateTime.MinValue ? DateTime.MinValue
            : LocalNotificationScheduler.add_clamped(LastSpawnDate,
                TimeSpan.FromHours(Math.Clamp(ABVariables.SEASONAL_CONTENT_PURCHASE_RESET_TIME_IN_HOURS.Value, 0, MAX_SPAN_HOURS)));

    /// <summary>
    /// With a last spawn at 10:00 and a period of 24 hours, the next prize may drop just after
    /// 10:00 the following day. Without a last spawn the reset date is DateTime.MinValue, and the
    /// test passes at once.
    /// </summary>
    public bool CanSpawnDailySeasonalPrize =>
        CurrentPhase == EventContentPhase.Active && CurrentSeasonalContent is { } content && content.is_valid_for_machine(LastMachine)
        && NextSpawnResetDate < BMDateTime.Now;

    /// <summary>
    /// True when a prize is due, and also for up to 60 seconds after a spawn, since that spawn has
    /// just moved the reset date ahead.
    /// </summary>
    public bool ShowSeasonalContentWelcomeBackImage =>
        IsContentReadyForActiveDateRange && (NextSpawnResetDate < BMDateTime.Now
            || SeasonalPrizeWelcomeBackImageNeedsToBeShown && (BMDateTime.Now - LastSpawnDate).TotalSeconds <= 60);

    public bool CanAcquireViaBoosts => m_can_acquire_via_boosts?.get_value() ?? false;

    public bool HasShownEventOverTutorial => SaveSystemHelper.load_bool(EVENT_OVER_TUTORIAL_KEY);

    /// <summary>
    /// Written through to the save system on each set, apart from save. It counts up from 0 during
    /// an event and is set to -1 when one ends with its content current.
    /// </summary>
    public int CoinsEarnedRegenOffline
    {
        get => SaveSystemHelper.get_int(COINS_EARNED_REGEN_OFFLINE_KEY);
        set => SaveSystemHelper.set_int(COINS_EARNED_REGEN_OFFLINE_KEY, value);
    }

    public int CoinsEarnedRegenOnline
    {
        get => SaveSystemHelper.get_int(COINS_EARNED_REGEN_ONLINE_KEY);
        set => SaveSystemHelper.set_int(COINS_EARNED_REGEN_ONLINE_KEY, value);
    }

    /// <summary>The machine loaded, else the last one played.</summary>
    private static string LastMachine => MachineProxy.CurrentMachine?.MachineNameEnum.ToString() ?? MachineInfo.LastMachinePlayed;

    /// <summary>
    /// The order counts: listeners first, then the base, then the steps that publish stored values,
    /// which need the named values to be registered.
    /// </summary>
    public override void init()
    {
        // Written only for a new player, and only to true; for others the stored value is left
        // alone.
        if (StateScript.IsNewPlayer && LifeCycleEventEnabled)
            SaveSystemHelper.save_bool(preloaded_key(AssetBundleType.LifeCycleEvent, "CanBeSeen"), true);
        IsSeasonalMiniGamePlayOnIvdeoEnabled = ABVariables.SEASONAL_CONTENT_REWARD_HUNT_REPLAY_VIDEO_COST.Value;
        // This and the next subscriptions are made before base.init, so that nothing raised during
        // it is missed.
        listen(() => ItemStorage.on_collectables_on_field_loaded_event += on_field_loaded_listener,
            () => ItemStorage.on_collectables_on_field_loaded_event -= on_field_loaded_listener);
        // Listened to whether or not an event runs: a pass paid for without a current content is
        // noted as owed and granted later.
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        // The price reads "Buy" until the store can name one, so it is asked for again when the
        // store is ready.
        listen(() => IAPManager.on_initialized_event += update_pass_price, () => IAPManager.on_initialized_event -= update_pass_price);
        listen(() => TimeBasedMembership.on_new_membership_activated += on_membership_started_listener,
            () => TimeBasedMembership.on_new_membership_activated -= on_membership_started_listener);
        listen(() => TimeBasedMembership.on_active_membership_resumed += on_membership_started_listener,
            () => TimeBasedMembership.on_active_membership_resumed -= on_membership_started_listener);
        SeasonalPrizeManager.Instance.init();
        base.init();
        // Registration starts the pass value at false; writing the stored flag back through its
        // property publishes the real one.
        publish_stored_pass_flag();
        if (Edition.Current.HasBuiltInEvents)
            set_up_built_in_contents();
        // A missing Progression counts as level 0. Below the unlock level the life-cycle event
        // waits for a level change, and from that level on it is set up right here if it may be
        // shown.
        if ((Progression.Instance.live()?.CurrentLevel ?? 0) < LifeCycleUnlockLevel)
            listen(() => Progression.on_level_change_event += on_level_change_listener,
                () => Progression.on_level_change_event -= on_level_change_listener);
        else if (can_show_preloaded_event(AssetBundleType.LifeCycleEvent, LifeCycleUnlockLevel, LifeCycleEventEnabled))
            setup_preloaded_event(AssetBundleType.LifeCycleEvent, m_life_cycle_event_active_duration, m_life_cycle_event_claim_duration);
        m_is_visible.set_value(false);
        // Replaces the 0 that registration put there.
        m_points.set_value(SeasonalPoints);
        // Does nothing if the base has already hooked the events up, as the method checks that
        // itself.
        hook_up_events();
        register_callbacks(false);
        register_notifications();
    }

    /// <summary>
    /// Starts the values from neutral defaults, so whoever registers them anew has to publish the
    /// real state afterwards, as init does.
    /// </summary>
    public override void register_named_values()
    {
        base.register_named_values();
        var values = NamedValueRegistry.Root;
        // Takes over its own earlier value, so that a second registration does not switch off a
        // preloaded event.
        m_show_preloaded_event = values.set_bool(SHOW_PRELOADED_EVENT, m_show_preloaded_event?.get_value() ?? false);
        m_screen_title = values.set_string(SCREEN_TITLE, "Seasonal Prizes");
        m_atlas = values.set_object("SeasonalContent.SeasonalAtlas", null);
        m_prize_sprite = values.set_string(PRIZE_SPRITE, "");
        m_prize_object = values.set_object("SeasonalContent.SeasonalPrizeObject", null);
        m_coin_sprite = values.set_string(COIN_SPRITE, "");
        m_prize_name = values.set_string(PRIZE_NAME, "");
        m_holiday_name = values.set_string(HOLIDAY_NAME, "");
        m_multiplier_text = values.set_string("SeasonalContent.SeasonalPassMultiplierText", "");
        m_coin_name = values.set_string(COIN_NAME, "");
        m_coin_texture = values.set_texture("SeasonalContent.SeasonalCoinObjectTexture", null);
        m_is_visible = values.set_bool(IS_VISIBLE, false);
        m_music_theme = values.set_int("SeasonalContent.MusicPlayingForTheme", (int)ActiveAssetBundle);
        m_can_acquire_via_boosts = values.set_bool("SeasonalContent.CanAcquireViaBoosts", false);
        m_points = values.set_int(POINTS, 0);
        m_has_claimable_reward = values.set_bool(HAS_CLAIMABLE_REWARD, false);
        m_pulse_hud_button = values.set_bool(PULSE_HUD_BUTTON, false);
        // Starts at the configured amount; publish_content sets it to 0 when there is no content.
        m_pass_currency_amount = values.set_int(PASS_CURRENCY_AMOUNT, SeasonalPassOfferCurrency);
        m_pass_price = values.set_string(PASS_PRICE, "Buy");
        m_pass_purchased = values.set_bool(PASS_PURCHASED, false);
        m_footer = values.set_object(FOOTER, null);
        m_pass_time_remaining = values.set_string(PASS_TIME_REMAINING, "");
    }

    public void register_callbacks(bool for_validation)
    {
        var registry = DefaultCallbackRegistry.Instance;
        registry.register_callback(OPEN_OBJECTIVES_SCREEN_CALLBACK, show_objective_screen);
        registry.register_callback(OPEN_MANUAL_DOWNLOAD_CALLBACK, on_manual_download_click);
        // The same handler under a second name, so both names open the same dialog.
        registry.register_callback(MANUAL_DOWNLOAD_CLICK_CALLBACK, on_manual_download_click);
        registry.register_callback(PASS_PURCHASE_CALLBACK, on_seasonal_pass_purchase_clicked);
        // A click on a locked prize opens the pass's offer as a plain dialog, not as an
        // interstitial, so the machine is neither covered nor paused.
        registry.register_callback(RESTRICTED_PRIZE_CALLBACK, (_, _) => show_seasonal_pass_popup_dialog(false));
        registry.register_callback(MEMBERSHIP_CLAIM_CALLBACK, on_membership_claim_clicked);
    }

    /// <summary>
    /// Goes by the calendar's current theme; the index and the sender have no effect.
    /// </summary>
    private void on_manual_download_click(int index, SceneObject? sender) =>
        CoinShoverDLCManager.Instance.live()?.show_manual_download_dialog(AssetBundle);

    /// <summary>The content of a theme, made from its bundle or its built-in resource the first time; null when it cannot be.</summary>
    public SeasonalContentBase? get_seasonal_content(AssetBundleType theme)
    {
        if (theme == AssetBundleType.Invalid)
            return null;

        // Destroyed contents are passed over, so a theme whose content is gone is made anew.
        var content = m_seasonal_content.Find(made => made.is_live() && made.ThemeType == theme);
        if (content is null)
        {
            if (AssetBundleManager.get_bundle_definition(theme, SEASONAL_BUNDLE_DEFINITION_PATH) is not { } definition)
                return null;
            if (definition.get_component<SeasonalContentBase>() is not { } made)
            {
                // An object without the content component is of no use here and would be left
                // behind if it were not destroyed.
                definition.destroy();
                return null;
            }

            content = made;
            name_and_keep(content, theme);
        }

        // A content kept from an earlier occurrence of its theme takes the new one's name, and with it its claims.
        if (StartDate != DateTime.MinValue && content.EventIdentifier != EventIdentifier && content.ThemeType == AssetBundle)
        {
            // Reached only for the calendar's current theme, as the identifier is that event's and
            // would mislabel another theme's content. It is set before init, which then works
            // under the new name and the present state of the pass.
            content.EventIdentifier = EventIdentifier;
            content.init(SeasonalPassPurchased);
        }

        // Set at each successful request, even for a content that does not become the current one.
        m_screen_title.set_value(content.SeasonalObjectiveScreenTitle);
        return content;
    }

    private void name_and_keep(SeasonalContentBase content, AssetBundleType theme)
    {
        // Without a known start there is no occurrence to name; get_seasonal_content fills the
        // name in later, once the start is known.
        if (StartDate != DateTime.MinValue)
            content.EventIdentifier = EventIdentifier;
        content.init(SeasonalPassPurchased);
        // Kept only after init, so the list holds contents that are ready for use.
        m_seasonal_content.Add(content);
        content.SceneObject.Name = theme.ToString();
        content.SceneObject.Transform.set_parent(Transform, false);
    }

    /// <summary>
    /// Makes the theme's content if need be; a null or unknown group gives null.
    /// </summary>
    public SeasonalContentBase? get_seasonal_content(string? group_id) =>
        group_id is not null && s_group_id_to_asset_bundle_type.TryGetValue(group_id, out var theme) ? get_seasonal_content(theme) : null;

    /// <summary>
    /// Only looks the theme up and makes nothing, so it suits a caller who needs no content; a null
    /// or unknown group gives Invalid.
    /// </summary>
    public static AssetBundleType theme_of_group(string? group_id) =>
        group_id is not null && s_group_id_to_asset_bundle_type.TryGetValue(group_id, out var theme) ? theme : AssetBundleType.Invalid;

    public SeasonalContentBase? get_active_seasonal_content() =>
        ActiveAssetBundle == AssetBundleType.Invalid ? null : get_seasonal_content(ActiveAssetBundle);

    /// <summary>
    /// A theme whose content cannot be made gives null, which also clears the content that was
    /// current.
    /// </summary>
    protected override void get_event_content(AssetBundleType theme) => CurrentSeasonalContent = get_seasonal_content(theme);

    /// <summary>Publishes the content's looks and texts, or clears them.</summary>
    private void publish_content(SeasonalContentBase? content)
    {
        // Before registration there is nothing to publish to. The atlas stands for all the values,
        // which are registered together.
        if (m_atlas is null)
            return;

        // From here on a null content gives null objects and empty texts, so nothing of the last
        // theme stays on show.
        m_atlas.set_value(content?.Atlas);
        m_holiday_name.set_value(content?.HolidayName ?? "");
        m_multiplier_text.set_value(content?.RestrictedRewardMultiplierText ?? "");
        m_coin_name.set_value(content?.SeasonalCoinName ?? "");
        m_coin_texture.set_value(content?.SeasonalCoinObjectTexture);
        m_prize_name.set_value(content?.SeasonalPrizeName ?? "");
        m_prize_sprite.set_value(content?.PrizeSpriteName ?? "");
        m_prize_object.set_value(content?.SeasonalPrize);
        m_coin_sprite.set_value(content?.PointSpriteName ?? "");
        m_pass_currency_amount.set_value(content is null ? 0 : SeasonalPassOfferCurrency);
        if (content is not null)
        {
            // First moves the stored flag under the event's own key, because the steps below ask
            // whether the pass is bought.
            publish_stored_pass_flag();
            update_restricted_reward_availability(SeasonalPassPurchased);
            // Comes before the points are shown: with a balance of 500 and 120 kept for this
            // event, the other 380 are removed.
            keep_points_to_their_event();
            m_points.set_value(SeasonalPoints);
            // Last, so that the points of an owed pass are added to a balance already rid of
            // another event's.
            grant_owed_pass();
        }
        // Done without content too: the footer then becomes null.
        update_pass_price();
        update_footer_data();
    }

    /// <summary>Spawns the active theme's prize, for the welcome back to show, and starts a new spawn period.</summary>
    public void spawn_daily_seasonal_prize()
    {
        SeasonalPrizeManager.Instance.spawn_seasonal_prize("");
        SeasonalPrizeWelcomeBackImageNeedsToBeShown = true;
        reset_spawn();
    }

    public void reset_spawn()
    {
        // Moves NextSpawnResetDate ahead by the configured hours, counted from now and not from
        // the end of the previous period.
        LastSpawnDate = BMDateTime.Now;
        // A new period gives landing coins their normal chance again, even if the limit had been
        // reached.
        CoinDropTransformationCount = 0;
        (BonusItemsManager.Instance.live()?.get_item(SeasonalPrizePremiumItem.IDENTIFIER) as SeasonalPrizePremiumItem)?.reset_purchase_counter();
    }

    public void update_can_acquire_via_boosts()
    {
        // Uses the last machine played when none is loaded, so the answer holds between machines.
        var valid = CurrentSeasonalContent is { } content && content.is_valid_for_machine(LastMachine);
        var can = ActiveAssetBundle != AssetBundleType.Invalid && valid && CurrentPhase == EventContentPhase.Active;
        // Without a change no event is raised, so this may be called as often as needed.
        if (m_can_acquire_via_boosts is null || m_can_acquire_via_boosts.get_value() == can)
            return;

        // Set before the event, so that listeners read the new answer.
        m_can_acquire_via_boosts.set_value(can);
        on_availability_updated_event?.Invoke();
    }

    public int get_highest_earned_reward() => CurrentSeasonalContent?.get_highest_earned_reward() ?? 0;

    /// <summary>
    /// Looks at neither phase nor content; the callers decide when the coins have to go.
    /// </summary>
    public void convert_seasonal_coins_to_silver_coins() => ItemBurst.Instance.apply(s_coin_burst_effect_seasonal_end);

    public void clear_all_claimed_rewards()
    {
        if (CurrentSeasonalContent is not { } content)
            return;

        foreach (var tier in content.Tiers)
            tier.clear_claims();
        // Saves at once the state this manager keeps itself: theme, spawn date, counts and
        // mini-game queue.
        save();
    }

    /// <summary>For testers: claims every standard reward within reach, then drops them.</summary>
    public void debug_force_claim_all_rewards()
    {
        if (CurrentSeasonalContent is not { } content)
            return;

        foreach (var tier in content.Tiers)
        {
            // The objectives go before their own tier, and the drop follows only when all tiers
            // are through.
            foreach (var objective in tier.Objectives)
                objective.claim_standard_reward();
            tier.claim_standard_reward();
        }
        content.drop_objective_rewards();
    }

    protected override void load()
    {
        AssetBundle = SaveSystemHelper.get_enum(LAST_THEME_KEY, AssetBundleType.Invalid);
        // A saved number that names no theme becomes Invalid, which the first board then treats as
        // a stale event.
        if (!Enum.IsDefined(AssetBundle))
            AssetBundle = AssetBundleType.Invalid;
        LastSpawnDate = SaveSystemHelper.get_date(DAILY_SPAWN_RESET_DATE_KEY, DateTime.MinValue);
        // A negative saved number is read as 0, here and for the regeneration settings below; a
        // count of -5 would otherwise put off the limit by five coins.
        CoinDropTransformationCount = Math.Max(0, SaveSystemHelper.get_int(COIN_DROP_TRANSFORMATION_COUNT_KEY));
        CoinRegenRateOfflineSeconds = Math.Max(0, SaveSystemHelper.get_int(REGEN_OFFLINE_KEY));
        CoinRegenRateOnlineSeconds = Math.Max(0, SaveSystemHelper.get_int(REGEN_ONLINE_KEY));
        CoinRegenLimit = Math.Max(0, SaveSystemHelper.get_int(REGEN_LIMIT_KEY));
        load_mini_game_queue();
    }

    protected override void save()
    {
        // Stored as the enum's number, so renumbering the themes would change what an old save
        // means.
        SaveSystemHelper.set_int(LAST_THEME_KEY, (int)AssetBundle);
        // The key speaks of a reset, but the value is the last spawn, just as load reads it.
        SaveSystemHelper.set_date(DAILY_SPAWN_RESET_DATE_KEY, LastSpawnDate);
        SaveSystemHelper.set_int(COIN_DROP_TRANSFORMATION_COUNT_KEY, CoinDropTransformationCount);
        save_mini_game_queue();
        SaveSystemHelper.set_int(REGEN_OFFLINE_KEY, CoinRegenRateOfflineSeconds);
        SaveSystemHelper.set_int(REGEN_ONLINE_KEY, CoinRegenRateOnlineSeconds);
        SaveSystemHelper.set_int(REGEN_LIMIT_KEY, CoinRegenLimit);
    }

    private void register_notifications()
    {
        // A local function read by the callbacks below, so each answer reflects the moment of
        // asking and not that of registration.
        bool running() => IsUnlocked && CurrentPhase == EventContentPhase.Active && IsCurrentEventContentAvailable;
        // The earliest seasonal start still ahead: with starts on 1 and 20 December and today the
        // 5th, it is the 20th. A locked event, a missing calendar or no start ahead gives
        // DateTime.MaxValue.
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("SeasonalContentStarted", () =>
            !IsUnlocked ? DateTime.MaxValue : (EventCalendar.Events ?? [])
                .Where(row => row.Category == SEASONAL_EVENT_CATEGORY && row.StartDate > BMDateTime.Now)
                .Select(row => row.StartDate).DefaultIfEmpty(DateTime.MaxValue).Min());
        // Due at once while the event runs, and it expires with the Active phase.
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("SeasonalContentActive",
            () => running() ? BMDateTime.Now : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("SeasonalContentActive",
            () => running() ? EndDate : DateTime.MaxValue);
        // Due at EndDate itself, not some time ahead of it.
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("SeasonalContentEnding",
            () => running() ? EndDate : DateTime.MaxValue);
        // Due when the spawn period ends; without an earlier spawn that is DateTime.MinValue, a
        // time already past.
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("SeasonalContentPrizeReady",
            () => running() ? NextSpawnResetDate : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("SeasonalContentPrizeReady",
            () => running() ? EndDate : DateTime.MaxValue);
        // Asks for a reward that can be claimed at this moment, so the notice is no longer due
        // once the last one has been claimed.
        bool claims() => IsUnlocked && CurrentPhase == EventContentPhase.Claim && CurrentSeasonalContent is { HasClaimableReward: true };
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("SeasonalContentClaimsPending",
            () => claims() ? BMDateTime.Now : DateTime.MaxValue);
        // Runs to the end of the claim period, since EndDate has passed by then.
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("SeasonalContentClaimsPending",
            () => claims() ? ClaimEndDate : DateTime.MaxValue);
    }

    /// <summary>
    /// Makes the new manager the one that Instance gives, replacing whatever was there before.
    /// </summary>
    protected override void on_create() => Instance = this;
}
