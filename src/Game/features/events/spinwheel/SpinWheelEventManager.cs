/*
 * Runs the festival wheel from one occurrence to the next, keeping content, wallet, board and UI
 * in step with the phase. The first board load after init fetches the theme's content and checks
 * the phase; process_event_started, update_phase and process_event_over then do the work of each
 * change. Wallet changes and claims pass through listeners into named values, which the UI reads
 * by name. Some save keys carry the occurrence's start and others are shared, so reset_event_state
 * must clear the shared ones between events. The named-value fields are null until
 * register_named_values has run.
 */
namespace CoinShover;

/// <summary>
/// The festival wheel: while it runs, the fortune wheel has a third face spun with festival spins, whose wedges pay
/// festival points; the points climb the event's ladder of objectives, claimed on its screen and dropped onto the machine
/// when the screen closes. When the event is over its points, spins and festival coins go.
/// </summary>
public sealed partial class SpinWheelEventManager : EventContentManager<SpinWheelEventManager>, ICallbackProvider
{
    /// <summary>
    /// Calendar rows are matched to this event by this text, both in the phase check and for the
    /// start notification.
    /// </summary>
    public const string SPIN_WHEEL_EVENT_CATEGORY = "Wheel";
    public const string SPIN_WHEEL_EVENT_BUNDLE_DEFINITION_PATH = "Assets/DLC/BundleDefinitions/{0}.prefab";
    /// <summary>
    /// Changing one of these strings loses what is saved under it. The "started sent" and "spin
    /// prompt shown" keys are written behind OccurrenceKey; the others are used as they stand and
    /// carry over from one occurrence to the next unless reset.
    /// </summary>
    public const string SPIN_WHEEL_EVENT_CONTENT_LAST_THEME_SAVE_KEY = "SpinWheelEventContent.LastTheme",
        SPIN_WHEEL_EVENT_FTUE_REWARD_INDEX_SAVE_KEY = "SpinWheelEventManager.FTUERewardIndex",
        SPIN_WHEEL_EVENT_CONTENT_BUTTON_TUTORIAL_EVENT_STARTED_SAVE_KEY = "SpinWheelEventContentBase.ButtonTutorialEventOverStarted",
        SPIN_WHEEL_EVENT_CONTENT_BUTTON_TUTORIAL_EVENT_OVER_SAVE_KEY = "SpinWheelEventContentBase.ButtonTutorialEventOverShown",
        SPIN_WHEEL_EVENT_STARTED_SENT_SAVE_KEY = "SpinWheelEventStartedSent",
        SPIN_WHEEL_EVENT_SPIN_PROMPT_FTUE_SHOWN_SAVE_KEY = "SpinWheelEventSpinPromptShown",
        SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_OFFLINE_SAVE_KEY = "SpinWheelEventCoinsEarnedRegenOffline",
        SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_ONLINE_SAVE_KEY = "SpinWheelEventCoinsEarnedRegenOnline";

    public const string HAS_CLAIMABLE_REWARDS = "SpinWheelEvent.HasClaimableRewards", TOTAL_PENDING_CLAIMS = "SpinWheelEvent.TotalPendingClaims",
        FESTIVAL_POINTS = "SpinWheelEvent.FestivalPoints", IS_ACTIVE_OR_CLAIMABLE = "SpinWheelEvent.IsActiveOrClaimable",
        IS_VISIBLE = "SpinWheelEvent.IsVisible", POINTS_TO_NEXT = "FestivalSpinWheel.PointsToNextValue",
        CURRENCY_UI_VISIBLE = "SpinWheelEvent.CurrencyUIVisible", PULSE_HUD_BUTTON = "SpinWheelEvent.PulseHUDButton";

    public const string OPEN_OBJECTIVES_CALLBACK = "SpinWheelEvent.OpenObjectivesScreen",
        OPEN_OBJECTIVES_FROM_HUD_CALLBACK = "SpinWheelEvent.OpenObjectivesScreenFromHUD", GO_TO_SHOVER_CALLBACK = "SpinWheelEvent.GoToShover";

    /// <summary>Nothing lies above the points held: no prize is left to aim for.</summary>
    public const int NO_NEXT_PRIZE = int.MaxValue;

    /// <summary>Every festival coin on the board becomes a silver coin, at once.</summary>
    static CoinBurstEffectRandom? s_coin_burst_effect_event_end;

    public static event Action? on_phase_changed_event, on_objectives_screen_entered_event;
    public static event Action<string>? on_event_started_event;
    /// <summary>
    /// Passes the theme's name, the text from claimed_list and the festival points held, and is
    /// raised before the reset takes the points and claims away.
    /// </summary>
    public static event Action<string, string, int>? on_event_over_event;

    [EditorField] internal ResourceID? m_objectives_screen_resource_id, m_screen_shover_is_full_resource_id, m_event_preview_dialog_resource_id;

    /// <summary>The content built into the game, for the theme that is not downloaded.</summary>
    [EditorField] internal ResourceLoader[] m_built_in_event_resource_loaders = [];

    /// <summary>The wedges of the player's first festival spins ever, in order.</summary>
    [EditorField] internal SpinWheelReward[] m_festival_ftue_rewards = [];

    [EditorField] internal TutorialPrompt? m_event_started_tutorial_prompt, m_event_over_tutorial_prompt,
        m_event_content_tutorial_spin_prompt, m_event_content_tutorial_rewards_prompt;

    /// <summary>
    /// Assign it through CurrentSpinWheelEventContent, whose setter refreshes the atlas, coin and
    /// points values; writing the field alone would leave the UI on the former theme.
    /// </summary>
    SpinWheelEventContentBase? m_current_spin_wheel_event_content;
    SceneObject? m_objectives_screen;
    /// <summary>
    /// The first turns true with the first board, the second once the clean-up in
    /// check_for_phase_change has run, and the third once the listeners are in; none goes back to
    /// false.
    /// </summary>
    bool m_field_is_ready, m_event_coins_removed_from_field, m_events_hooked_up;
    NamedValueBool m_has_claimable_rewards = null!, m_is_active_or_claimable = null!, m_is_visible = null!, m_currency_ui_visible = null!,
        m_pulse_hud_button = null!;
    NamedValueInt m_total_pending_claims = null!, m_festival_points = null!, m_points_to_next = null!;
    NamedValueObject m_atlas = null!;
    NamedValueString m_coin_name = null!, m_coin_sprite = null!;

    public override string EventCategory => SPIN_WHEEL_EVENT_CATEGORY;

    public override bool IsCurrentEventContentAvailable => m_current_spin_wheel_event_content is not null;

    /// <summary>Only while the wheel's premium face is open to the player.</summary>
    public override bool IsUnlocked => base.IsUnlocked && SpinWheelManager.Instance.live() is { IsPremiumModeAvailable: true };

    public SpinWheelEventContentBase? CurrentSpinWheelEventContent
    {
        get => m_current_spin_wheel_event_content;
        set
        {
            // Assigning the same content again would otherwise recompute the values and bring the
            // points notice up for no change.
            if (ReferenceEquals(value, m_current_spin_wheel_event_content))
                return;

            m_current_spin_wheel_event_content = value;
            activate_event_values();
        }
    }

    public SpinWheelReward[] FestivalFTUERewards => m_festival_ftue_rewards;

    /// <summary>Where the next scripted festival wedge is in <see cref="FestivalFTUERewards"/>; the wheel moves it on.</summary>
    public int FestivalFTUEIndex { get; set; }

    /// <summary>The lifetime count of coins dropped when the event started; -1 after it.</summary>
    public int EventStartCoinsDropped { get; private set; } = -1;

    public int FestivalPoints => PlayerResourceManager.Instance.get_amount(PlayerResourceType.FestivalWheelEventCurrency);

    public int SpinsRemaining => PlayerResourceManager.Instance.get_amount(PlayerResourceType.FestivalWheelSpins);

    public bool IsVisible
    {
        get
        {
            // Visibility can be asked for before registration has filled the field, which is null
            // then despite its declaration, so the first use registers the values.
            if (m_is_visible is null)
                register_named_values();
            return m_is_visible!.get_value();
        }
        private set
        {
            if (m_is_visible is null)
                register_named_values();
            m_is_visible!.set_value(value);
        }
    }

    /// <summary>The festival points' notice; each switch on hides it again 3 s later.</summary>
    public bool ToggleFestivalCurrencyUINotifications
    {
        get => m_currency_ui_visible.get_value();
        private set
        {
            m_currency_ui_visible.set_value(value);
            if (value)
                this.wait_to_call(() => m_currency_ui_visible.set_value(false), 3f);
        }
    }

    /// <summary>
    /// Skipped tutorials count as shown, so the rest of the festival does not wait for a prompt
    /// that will not come.
    /// </summary>
    public bool HasShownEventStartedTutorial =>
        TutorialManager.DebugTutorialsSkipped || SaveSystemHelper.load_bool(SPIN_WHEEL_EVENT_CONTENT_BUTTON_TUTORIAL_EVENT_STARTED_SAVE_KEY);

    /// <summary>
    /// Looks at the saved flag alone, so try_show_event_over_ftue has to deal with skipped
    /// tutorials itself.
    /// </summary>
    public bool HasShownEventOverTutorial => SaveSystemHelper.load_bool(SPIN_WHEEL_EVENT_CONTENT_BUTTON_TUTORIAL_EVENT_OVER_SAVE_KEY);

    /// <summary>
    /// The keys of one occurrence begin with its start, so that each occurrence has its own; a start date that the
    /// configuration names in place of its default keys them instead.
    /// </summary>
    string OccurrenceKey => ABVariables.SPIN_WHEEL_EVENT_DETAILS_START_DATE is var remote
        && (remote.Value != remote.Default || StartDate == DateTime.MinValue) ? remote.Value : EventIdentifier;

    public bool HasShownSpinPromptTutorial
    {
        get => TutorialManager.DebugTutorialsSkipped || SaveSystemHelper.load_bool(OccurrenceKey + SPIN_WHEEL_EVENT_SPIN_PROMPT_FTUE_SHOWN_SAVE_KEY);
        set => SaveSystemHelper.save_bool(OccurrenceKey + SPIN_WHEEL_EVENT_SPIN_PROMPT_FTUE_SHOWN_SAVE_KEY, value);
    }

    /// <summary>
    /// The start belongs to the range and the end does not, so at the very moment of EndDate the
    /// event no longer runs.
    /// </summary>
    public bool IsWithinActiveDateRange => StartDate <= BMDateTime.Now && BMDateTime.Now < EndDate;

    /// <summary>
    /// The wider span, from the start of the preview to the end of the claims, again without its
    /// last moment.
    /// </summary>
    public bool IsWithinGeneralDateRange => PreviewStartDate <= BMDateTime.Now && BMDateTime.Now < ClaimEndDate;

    public bool IsContentReadyForActiveDateRange => IsCurrentAssetBundleDownloaded && IsUnlocked && IsWithinActiveDateRange;

    /// <summary>
    /// Starts at 0 in process_event_started, grows in on_player_resource_changed_listener and is -1
    /// once the event is over.
    /// </summary>
    public int CoinsEarnedRegenOffline => SaveSystemHelper.get_int(SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_OFFLINE_SAVE_KEY);

    public int CoinsEarnedRegenOnline => SaveSystemHelper.get_int(SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_ONLINE_SAVE_KEY);

    public bool IsObjectivesScreenOpen => m_objectives_screen.is_live();

    public override void init()
    {
        // Subscribed here and not in hook_up_events, which does nothing while the wheel is locked;
        // the first board must be heard even then, because it triggers the clean-up of an event
        // that has passed.
        listen(() => ItemStorage.on_collectables_on_field_loaded_event += on_collectables_on_field_loaded_listener,
            () => ItemStorage.on_collectables_on_field_loaded_event -= on_collectables_on_field_loaded_listener);
        base.init();
        foreach (var loader in m_built_in_event_resource_loaders.Where(loader => loader.is_live()))
        {
            // After this link, the SpinWheelEvent type stands for content in the game itself,
            // which is why the first board load accepts that type without looking on the disk.
            AssetBundleManager.link_bundle_type_to_non_dlc_resource(AssetBundleType.SpinWheelEvent, loader);
            if (loader.load()?.get_component<SpinWheelEventContentBase>() is { } built_in)
            {
                // DateTime.MinValue means that no occurrence has a date; the content then keeps
                // the identifier it came with.
                if (StartDate != DateTime.MinValue)
                    built_in.EventIdentifier = EventIdentifier;
                init_content(built_in);
            }
        }

        IsVisible = false;
        // Registration starts the value at 0 while the wallet may already hold points; the
        // listener only reports later changes.
        m_festival_points.set_value(FestivalPoints);
        hook_up_events();
        register_callbacks(false);
        register_notification_callbacks();
    }

    /// <summary>
    /// Fills the fields declared as null!, so it has to run before they are read. Only IsVisible
    /// registers them on demand.
    /// </summary>
    public override void register_named_values()
    {
        base.register_named_values();
        var root = NamedValueRegistry.Root;
        m_has_claimable_rewards = root.set_bool(HAS_CLAIMABLE_REWARDS, false);
        m_total_pending_claims = root.set_int(TOTAL_PENDING_CLAIMS, 0);
        m_festival_points = root.set_int(FESTIVAL_POINTS, 0);
        m_is_active_or_claimable = root.set_bool(IS_ACTIVE_OR_CLAIMABLE, false);
        m_is_visible = root.set_bool(IS_VISIBLE, false);
        m_atlas = root.set_object("SpinWheelEvent.Atlas", null);
        m_coin_name = root.set_string("SpinWheelEvent.CoinName", "");
        m_coin_sprite = root.set_string("SpinWheelEvent.CoinSprite", "");
        m_points_to_next = root.set_int(POINTS_TO_NEXT, 0);
        m_currency_ui_visible = root.set_bool(CURRENCY_UI_VISIBLE, false);
        m_pulse_hud_button = root.set_bool(PULSE_HUD_BUTTON, false);
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        // The name has two overloads; the callback takes the one with an index and a sender, not
        // the one with a source text.
        callbacks.register_callback(OPEN_OBJECTIVES_CALLBACK, show_objective_screen);
        callbacks.register_callback(OPEN_OBJECTIVES_FROM_HUD_CALLBACK, show_objective_screen_from_hud_element);
        callbacks.register_callback(GO_TO_SHOVER_CALLBACK, on_go_to_shover_clicked_listener);
    }

    protected override void load()
    {
        AssetBundle = (AssetBundleType)SaveSystemHelper.get_int(SPIN_WHEEL_EVENT_CONTENT_LAST_THEME_SAVE_KEY, (int)AssetBundleType.Invalid);
        // A saved number that is no valid bundle type any more becomes Invalid, and the first
        // board load answers that with a full reset.
        if (!AssetBundleManager.is_valid_bundle_type(AssetBundle))
            AssetBundle = AssetBundleType.Invalid;
        // Used as a position in FestivalFTUERewards, so a negative saved number starts the list
        // from its beginning.
        FestivalFTUEIndex = Math.Max(0, SaveSystemHelper.get_int(SPIN_WHEEL_EVENT_FTUE_REWARD_INDEX_SAVE_KEY));
    }

    /// <summary>
    /// Runs before each save of the game and after the claims are cleared. Points and spins are not
    /// written here, as they are amounts of PlayerResourceManager.
    /// </summary>
    protected override void save()
    {
        SaveSystemHelper.set_int(SPIN_WHEEL_EVENT_CONTENT_LAST_THEME_SAVE_KEY, (int)AssetBundle);
        SaveSystemHelper.set_int(SPIN_WHEEL_EVENT_FTUE_REWARD_INDEX_SAVE_KEY, FestivalFTUEIndex);
    }

    /// <summary>
    /// A new content for each occurrence, so that it reads its claims under the occurrence's name; the one it replaces goes.
    /// </summary>
    protected override void get_event_content(AssetBundleType theme)
    {
        // The theme alone is not enough: the same theme in a later occurrence has another
        // identifier and needs its own content.
        if (m_current_spin_wheel_event_content is { } current && current.ThemeType == theme && current.EventIdentifier == EventIdentifier)
            return;

        var replaced = m_current_spin_wheel_event_content;
        // The new content, or null when none can be made, is put in place before the old one is
        // destroyed, so the named values have let go of the old theme's atlas by then.
        CurrentSpinWheelEventContent = get_spin_wheel_event_content(theme);
        if (replaced is not null && !ReferenceEquals(replaced, m_current_spin_wheel_event_content))
            replaced.SceneObject.destroy();
    }

    public SpinWheelEventContentBase? get_spin_wheel_event_content(AssetBundleType theme)
    {
        if (theme == AssetBundleType.Invalid
            || AssetBundleManager.get_bundle_definition(theme, SPIN_WHEEL_EVENT_BUNDLE_DEFINITION_PATH) is not { } definition)
        {
            return null;
        }

        if (definition.get_component<SpinWheelEventContentBase>() is not { } content)
        {
            // Without the content component nothing would hold on to this object, so it goes
            // before the method gives up.
            definition.destroy();
            return null;
        }

        // The identifier has to be in place before init_content, as the claims are read under it.
        if (StartDate != DateTime.MinValue)
            content.EventIdentifier = EventIdentifier;
        init_content(content);
        definition.Name = theme.ToString();
        definition.Transform.set_parent(Transform, keep_world: false);
        return content;
    }

    void init_content(SpinWheelEventContentBase content) =>
        content.init(m_objectives_screen_resource_id, m_screen_shover_is_full_resource_id, is_restricted_reward_available: false);

    void activate_event_values()
    {
        if (m_current_spin_wheel_event_content is not { } content)
        {
            // With no content each value is emptied, so the UI does not go on showing the last
            // theme's coin or distance.
            m_atlas.set_value(null);
            m_coin_name.set_value("");
            m_coin_sprite.set_value("");
            m_points_to_next.set_value(0);
            m_currency_ui_visible.set_value(false);
            return;
        }

        m_atlas.set_value(content.Atlas.live());
        m_coin_name.set_value(content.CoinName);
        m_coin_sprite.set_value(content.CoinSpriteName);
        m_points_to_next.set_value(calculate_points_for_next_available_prize());
        // Must follow the line above, whose calculation turns the notice on as a side effect; for
        // a player who has not yet dismissed the start prompt this turns it off again.
        ToggleFestivalCurrencyUINotifications = HasShownEventStartedTutorial;
    }

    /// <summary>The fewest points still missing to an objective not claimed yet; <see cref="NO_NEXT_PRIZE"/> when none lies above.</summary>
    public int calculate_points_for_next_available_prize()
    {
        if (m_current_spin_wheel_event_content is not { } content)
            return 0;

        // With 120 points and unclaimed objectives at 100, 150 and 300, the gaps are -20, 30 and
        // 180. The first is already reached and fails the test for at least 1, so the result is
        // 30. At exactly 150 points that gap is 0 and is skipped too, which leaves 150 as the
        // result.
        var best = NO_NEXT_PRIZE;
        var points = FestivalPoints;
        // A tier whose own reward is not in the Unclaimed state is passed over together with all
        // its objectives.
        foreach (var tier in content.Tiers.Where(tier => tier.StandardRewardClaimState == ObjectiveReward.ClaimState.Unclaimed))
        {
            foreach (var objective in tier.Objectives.Where(objective => objective.StandardRewardClaimState == ObjectiveReward.ClaimState.Unclaimed))
            {
                var missing = objective.RequiredPoints - points;
                if (missing >= 1 && missing < best)
                    best = missing;
            }
        }

        // Asking for the distance also brings up the points notice, so a caller that wants it
        // hidden must switch it off afterwards. The early return for no content leaves it alone.
        ToggleFestivalCurrencyUINotifications = true;
        return best;
    }

    void update_has_claimable_reward()
    {
        var content = m_current_spin_wheel_event_content;
        m_total_pending_claims.set_value(content?.TotalPendingClaims ?? 0);
        // Set before the pulse below, which reads it back. Missing content counts as nothing to
        // claim.
        m_has_claimable_rewards.set_value(content is { HasClaimableReward: true });
        m_points_to_next.set_value(calculate_points_for_next_available_prize());
        m_pulse_hud_button.set_value(m_has_claimable_rewards.get_value());
    }

    protected override void update_event_visibility()
    {
        if (m_current_spin_wheel_event_content is not { } content)
        {
            IsVisible = false;
            m_is_active_or_claimable.set_value(false);
            return;
        }

        var claimable = content.HasClaimableReward;
        // Preview and Active always show an unlocked event; Claim shows it only while something is
        // left to do. With 2 spins left and no claim, the event is visible, yet the
        // active-or-claimable value below is false.
        IsVisible = IsUnlocked && (CurrentPhase is EventContentPhase.Preview or EventContentPhase.Active
            || (CurrentPhase == EventContentPhase.Claim && (claimable || SpinsRemaining > 0)));
        m_is_active_or_claimable.set_value(IsUnlocked
            && (CurrentPhase == EventContentPhase.Active || (CurrentPhase == EventContentPhase.Claim && claimable)));
        content.UIOverrideSettings?.set_active(IsVisible);
    }

    protected override void on_machine_loaded_listener(Machine? machine, string load_type)
    {
        base.on_machine_loaded_listener(machine, load_type);
        // Tried on each machine, since the content may not be valid for the one before. Even when
        // no prompt is due, the call refreshes the visibility and the active bundle.
        if ((machine ?? MachineProxy.CurrentMachine) is { } loaded)
            try_show_event_over_ftue(loaded.MachineNameEnum);
    }

    /// <summary>Unlike the base's, it neither downloads the theme on its own nor waits for its download.</summary>
    protected override void hook_up_events()
    {
        // The flag is still false after a return for a locked wheel or bad dates, so
        // process_event_started can try again; once hooked, a second call adds no second set of
        // listeners.
        if (m_events_hooked_up || !IsUnlocked || !dates_in_order())
            return;

        m_events_hooked_up = true;
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => SpinWheel.on_spin_finished_event += on_spin_finished_listener,
            () => SpinWheel.on_spin_finished_event -= on_spin_finished_listener);
        listen(() => SpinWheel.on_spin_wheel_mode_transition_complete_event += on_spin_wheel_mode_transition_complete_listener,
            () => SpinWheel.on_spin_wheel_mode_transition_complete_event -= on_spin_wheel_mode_transition_complete_listener);
        listen(() => ObjectiveReward.on_objective_claimed_event += on_reward_claimed_listener,
            () => ObjectiveReward.on_objective_claimed_event -= on_reward_claimed_listener);
        listen(() => TieredObjectiveRewardsContent.on_begin_objective_reward_spawn += on_begin_objective_reward_spawn_listener,
            () => TieredObjectiveRewardsContent.on_begin_objective_reward_spawn -= on_begin_objective_reward_spawn_listener);
        listen(() => MachineProxy.on_post_machine_set_event += on_machine_loaded_listener,
            () => MachineProxy.on_post_machine_set_event -= on_machine_loaded_listener);
    }

    /// <summary>
    /// Each date must lie strictly before the next, so equal dates fail. A pair is skipped when its
    /// earlier date is unset; a set date followed by an unset one fails, because MinValue comes
    /// before everything.
    /// </summary>
    bool dates_in_order()
    {
        static bool set(DateTime date) => date != DateTime.MinValue;
        return !(set(PreviewStartDate) && PreviewStartDate >= StartDate) && !(set(StartDate) && StartDate >= EndDate)
            && !(set(EndDate) && EndDate >= ClaimEndDate);
    }

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type == PlayerResourceType.FestivalWheelEventCurrency && delta != 0)
        {
            // The named value is a copy for the UI, so it is read afresh from the wallet at each
            // change of points.
            m_festival_points.set_value(FestivalPoints);
            update_has_claimable_reward();
            m_current_spin_wheel_event_content?.update_claimable_state();
        }

        // Between events the regeneration counters stand at -1, and regeneration must not add to
        // them.
        if (m_current_spin_wheel_event_content is null)
            return;

        // The reason picks the counter, whatever the resource type: an online gain of 5 takes a
        // count of 40 to 45. Changes for other reasons, such as rewards or purchases, are not
        // counted.
        var counter = reason switch
        {
            PlayerResourceChangeType.RegenOnline => SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_ONLINE_SAVE_KEY,
            PlayerResourceChangeType.RegenOffline => SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_OFFLINE_SAVE_KEY,
            _ => null,
        };
        if (counter is not null)
            SaveSystemHelper.set_int(counter, SaveSystemHelper.get_int(counter) + delta);
    }

    void on_reward_claimed_listener()
    {
        // A claim can be the last thing left: in the Claim phase with no spins remaining, the
        // event disappears from view here.
        update_event_visibility();
        update_has_claimable_reward();
    }

    /// <summary>
    /// The rewards land on the machine, which the wheel's screen would cover.
    /// </summary>
    static void on_begin_objective_reward_spawn_listener() => close_wheel();

    /// <summary>
    /// Goes through the callback registry by name, so this text must stay equal to the name the
    /// wheel's screen is registered under.
    /// </summary>
    static void close_wheel() => DefaultCallbackRegistry.Instance.call("SpinWheel.on_hide_screen_receiver", 0, null);

    void on_go_to_shover_clicked_listener(int index, SceneObject? sender) => close_wheel();

    /// <summary>
    /// The claims end early once nothing is left to claim, spin or drop; the first tick with the event over, once the
    /// board is ready, clears what it left.
    /// </summary>
    protected override void check_for_phase_change()
    {
        // While Inactive, an open calendar row marked as ended early keeps the base from being
        // asked, as the base would go by the dates and open the event again.
        if (!(CurrentPhase == EventContentPhase.Inactive && is_ended_early(EventCalendar.first_open(EventCategory, BMDateTime.Now))))
            base.check_for_phase_change();
        if (CurrentPhase == EventContentPhase.Claim)
        {
            // Refreshed first, because the test below reads the claimable value this sets.
            update_has_claimable_reward();
            // A last spin still turning has already left the wallet but can still pay points and
            // so open a claim; the phase therefore waits for the wheel to stop. Pending claims
            // hold it open as well.
            if (!m_has_claimable_rewards.get_value() && SpinsRemaining < 1 && SpinWheelManager.Instance.live() is not { IsSpinning: true }
                && (m_current_spin_wheel_event_content?.TotalPendingClaims ?? 0) == 0)
            {
                // Ended early, the occurrence stays over for the rest of its dates.
                SaveSystemHelper.save_bool(OccurrenceKey + EARLY_END_SAVE_KEY, true);
                // The key is saved by now, so the check at the head of the next call already finds
                // this occurrence closed.
                CurrentPhase = EventContentPhase.Inactive;
            }
        }

        // The reset turns coins on the board silver, so it waits until the board has been loaded.
        // The second flag limits it to one run in this manager's lifetime; an event that ends
        // during play is reset by process_event_over.
        if (CurrentPhase == EventContentPhase.Inactive && m_field_is_ready && !m_event_coins_removed_from_field)
        {
            m_event_coins_removed_from_field = true;
            reset_event_state();
        }
    }

    /// <summary>Saved when an occurrence's claims end early, so that its dates do not open it again.</summary>
    const string EARLY_END_SAVE_KEY = "SpinWheelEventEndedEarly";

    /// <summary>
    /// No open row means that nothing has ended early, and the base check goes ahead.
    /// </summary>
    static bool is_ended_early(EventCalendar? row) => row is not null && SaveSystemHelper.load_bool(early_end_key_of(row));

    /// <summary>The last row's key, kept: the phases ask for it once a second while the row is open.</summary>
    static (EventCalendar Row, DateTime Start, string Key)? s_early_end_key;

    static string early_end_key_of(EventCalendar row)
    {
        // The kept key serves only for the same row object with the same start, so a row whose
        // date has been changed gets a new key.
        if (s_early_end_key is not { } kept || !ReferenceEquals(kept.Row, row) || kept.Start != row.StartDate)
        {
            kept = (row, row.StartDate, row.StartDate.ToString(EventCalendar.DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture)
                + EARLY_END_SAVE_KEY);
            s_early_end_key = kept;
        }
        return kept.Key;
    }

    protected override void update_phase()
    {
        base.update_phase();
        // Festival coins still on the board turn silver as soon as claiming begins, without
        // waiting for the event to be over.
        if (CurrentPhase == EventContentPhase.Claim)
            convert_event_coins_to_silver_coins();
        on_phase_changed_event?.Invoke();
        // While Active, the button pulses only for a waiting claim; Preview and Claim pulse
        // whether or not there is one.
        m_pulse_hud_button.set_value(m_has_claimable_rewards.get_value() || CurrentPhase is EventContentPhase.Preview or EventContentPhase.Claim);
    }

    protected override void process_event_started()
    {
        // The preview has nothing more to announce once the event runs, and its reference is
        // dropped even if it was already closed.
        if (m_preview_dialog.is_live())
            DialogManager.Instance.close(m_preview_dialog);
        m_preview_dialog = null;
        // A second chance for the listeners: init adds none while the wheel is locked or the dates
        // are out of order.
        hook_up_events();
        // A baseline: the lifetime count minus this number gives the coins dropped since the event
        // started.
        EventStartCoinsDropped = Statistics.CoinsDroppedLifetime;
        SaveSystemHelper.set_int(SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_ONLINE_SAVE_KEY, 0);
        SaveSystemHelper.set_int(SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_OFFLINE_SAVE_KEY, 0);
        var started_key = OccurrenceKey + SPIN_WHEEL_EVENT_STARTED_SENT_SAVE_KEY;
        // This can run more than once for an occurrence, for example after a restart. The saved
        // key limits the reset and the started event to the first time, so points, spins and
        // claims already earned are kept.
        if (m_current_spin_wheel_event_content is { } content && !SaveSystemHelper.load_bool(started_key))
        {
            reset_event_state();
            on_event_started_event?.Invoke(content.ThemeName);
            SaveSystemHelper.save_bool(started_key, true);
            update_has_claimable_reward();
        }

        // Comes after the reset, which clears the shown state of the prompts and would otherwise
        // wipe the record of this one.
        try_show_event_started_ftue(MachineProxy.CurrentMachineNameEnum);
    }

    protected override void process_event_over()
    {
        // Reported first, since the reset below empties both the claims and the points that it
        // passes on.
        if (m_current_spin_wheel_event_content is { } content)
            on_event_over_event?.Invoke(content.ThemeName, claimed_list(content), FestivalPoints);

        // Needs the content still in place, because clear_all_claimed_rewards does nothing without
        // it.
        reset_event_state();
        EventStartCoinsDropped = -1;
        // -1 tells a finished event from a running one that has regenerated nothing yet, which
        // stands at 0.
        SaveSystemHelper.set_int(SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_ONLINE_SAVE_KEY, -1);
        SaveSystemHelper.set_int(SPIN_WHEEL_EVENT_COINS_EARNED_REGEN_OFFLINE_SAVE_KEY, -1);
        // An open screen is closed while the content it shows still exists; the content is
        // destroyed only at the end.
        if (m_objectives_screen.is_live())
        {
            DialogManager.Instance.close(m_objectives_screen);
            close_wheel();
        }

        var replaced = m_current_spin_wheel_event_content;
        // Cleared through the property so that the named values are emptied before the object
        // goes.
        CurrentSpinWheelEventContent = null;
        replaced.live()?.SceneObject.destroy();
    }

    /// <summary>"Standard 1.0,Standard 1.1," and so on: each tier, then its objectives, whose standard reward was given.</summary>
    public static string claimed_list(TieredObjectiveRewardsContent content)
    {
        // Numbers count from 1, and .0 is the tier's own reward. If the first tier and its
        // objectives 1 and 3 were rewarded and the second tier was not, the text is "Standard
        // 1.0,Standard 1.1,Standard 1.3,", with the comma at the end.
        System.Text.StringBuilder claimed = new();
        for (var t = 0; t < content.Tiers.Length; t++)
        {
            var tier = content.Tiers[t];
            // An unrewarded tier leaves out its objectives too, even one that was rewarded.
            if (tier.StandardRewardClaimState != ObjectiveReward.ClaimState.HasBeenRewarded)
                continue;

            claimed.Append(System.Globalization.CultureInfo.InvariantCulture, $"Standard {t + 1}.0,");
            for (var o = 0; o < tier.Objectives.Length; o++)
            {
                if (tier.Objectives[o].StandardRewardClaimState == ObjectiveReward.ClaimState.HasBeenRewarded)
                    claimed.Append(System.Globalization.CultureInfo.InvariantCulture, $"Standard {t + 1}.{o + 1},");
            }
        }
        return claimed.ToString();
    }

    /// <summary>What an event leaves behind: its prompts, points, spins, coins, landing counts, claims and lessons.</summary>
    public void reset_event_state()
    {
        // The tutorial manager keeps its own record beside the flags saved at the end of this
        // method; unless both are cleared, the next event's prompts would not appear.
        if (TutorialManager.Instance.live() is { } tutorials)
        {
            foreach (var prompt in (TutorialPrompt?[])[m_event_started_tutorial_prompt, m_event_content_tutorial_spin_prompt, m_event_content_tutorial_rewards_prompt])
                tutorials.set_has_been_shown(prompt, false);
        }

        var wallet = PlayerResourceManager.Instance;
        foreach (var type in (PlayerResourceType[])[PlayerResourceType.FestivalWheelEventCurrency, PlayerResourceType.FestivalWheelSpins])
        {
            // Only a positive amount is taken, so an empty wallet logs no removal. Each removal
            // comes back through on_player_resource_changed_listener once that is hooked up.
            if (wallet.get_amount(type) is var held and > 0)
                wallet.remove_amount(type, held, PlayerResourceChangeType.FestivalWheelEventEnded);
        }

        convert_event_coins_to_silver_coins();
        SpinWheelManager.Instance.live()?.reset_times_landed();
        clear_all_claimed_rewards();
        SaveSystemHelper.save_bool(SPIN_WHEEL_EVENT_CONTENT_BUTTON_TUTORIAL_EVENT_STARTED_SAVE_KEY, false);
        SaveSystemHelper.save_bool(SPIN_WHEEL_EVENT_CONTENT_BUTTON_TUTORIAL_EVENT_OVER_SAVE_KEY, false);
    }

    public void convert_event_coins_to_silver_coins()
    {
        // Without a machine there is no board to change, so the call does nothing.
        if (MachineProxy.HasCurrentMachine)
            ItemBurst.Instance.apply(s_coin_burst_effect_event_end);
    }

    public void clear_all_claimed_rewards()
    {
        // Claims are reached through the content's tiers, so this has to be called before the
        // content is dropped.
        if (m_current_spin_wheel_event_content is not { } content)
            return;

        foreach (var tier in content.Tiers)
            tier.clear_claims();
        save();
    }

    public int get_highest_earned_reward() => m_current_spin_wheel_event_content?.get_highest_earned_reward() ?? 0;

    /// <summary>
    /// The first board of a run: a running occurrence gets its content at once, and an occurrence that ended while the game
    /// was closed leaves nothing behind. Later boards turn their festival coins silver unless the event runs.
    /// </summary>
    void on_collectables_on_field_loaded_listener()
    {
        m_field_is_ready = true;
        var now = BMDateTime.Now;
        // The built-in theme passes without a file on the disk. Outside the dates from preview to
        // claim end, no content is made.
        if ((AssetBundleManager.is_available_on_disk(AssetBundle) || AssetBundle == AssetBundleType.SpinWheelEvent) && IsWithinGeneralDateRange)
        {
            // The content comes first, because the phase change may start the event, and
            // process_event_started only announces an event that has content.
            get_event_content(AssetBundle);
            check_for_phase_change();
        }

        // Three cases leave remains behind: no theme is set, the theme differs from a known
        // earlier one, or now lies outside the occurrence's dates. If the claims ended while the
        // game was closed, for instance, the points and spins left over go here. An Invalid old
        // theme means that no earlier one is known and does not count as a change.
        if (AssetBundle == AssetBundleType.Invalid || (m_old_asset_bundle != AssetBundleType.Invalid && m_old_asset_bundle != AssetBundle)
            || now >= ClaimEndDate || now < PreviewStartDate)
        {
            reset_event_state();
            // Remembered so that the same change of theme is not taken for a new one later.
            m_old_asset_bundle = AssetBundle;
        }

        if (CurrentPhase == EventContentPhase.Claim)
            convert_event_coins_to_silver_coins();

        // Swaps itself for the lighter listener, so the work above is done for one board only. The
        // undo given to listen in init may still run, as C# ignores the removal of a handler that
        // is no longer there.
        ItemStorage.on_collectables_on_field_loaded_event -= on_collectables_on_field_loaded_listener;
        listen(() => ItemStorage.on_collectables_on_field_loaded_event += on_collectables_on_field_loaded_second_run,
            () => ItemStorage.on_collectables_on_field_loaded_event -= on_collectables_on_field_loaded_second_run);
    }

    void on_collectables_on_field_loaded_second_run()
    {
        // Covers Preview, Claim and Inactive alike, so a machine saved during the event does not
        // bring its festival coins back afterwards.
        if (CurrentPhase != EventContentPhase.Active)
            convert_event_coins_to_silver_coins();
    }

    void register_notification_callbacks()
    {
        // These are evaluated each time a callback asks, so the answers follow the phase of that
        // moment. DateTime.MaxValue is the answer whenever a notification does not apply.
        bool running(EventContentPhase phase) => IsUnlocked && CurrentPhase == phase && IsCurrentEventContentAvailable;
        bool claims() => running(EventContentPhase.Claim) && m_current_spin_wheel_event_content is { HasClaimableReward: true };
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("FestivalSpinWheelStarted", () =>
        {
            if (!IsUnlocked)
                return DateTime.MaxValue;
            var now = BMDateTime.Now;
            // Of the rows that start strictly after now, the earliest is taken: with starts in 2
            // and 9 days, the answer is the one in 2 days. A calendar not loaded yet counts as
            // empty.
            var starts = (EventCalendar.Events ?? []).Where(row => row.Category == SPIN_WHEEL_EVENT_CATEGORY && row.StartDate > now)
                .Select(row => row.StartDate).ToList();
            return starts.Count > 0 ? starts.Min() : DateTime.MaxValue;
        });
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("FestivalSpinWheelActive",
            () => running(EventContentPhase.Active) ? BMDateTime.Now : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("FestivalSpinWheelActive",
            () => running(EventContentPhase.Active) ? EndDate : DateTime.MaxValue);
        // Uses the end of the active days, not of the claims, as its moment, and applies only
        // while the event runs.
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("FestivalSpinWheelEnding",
            () => running(EventContentPhase.Active) ? EndDate : DateTime.MaxValue);
        // Unlike the notices for the running event, this needs a reward ready to claim as well as
        // the Claim phase; leftover spins alone do not raise it.
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("FestivalSpinWheelClaimsPending",
            () => claims() ? BMDateTime.Now : DateTime.MaxValue);
        LocalNotificationsCallbackHandler.set_notification_expire_time_callback("FestivalSpinWheelClaimsPending",
            () => claims() ? ClaimEndDate : DateTime.MaxValue);
    }

    protected override void on_create()
    {
        Instance = this;
        // Built here because convert_event_coins_to_silver_coins hands this effect over on every
        // call. The first name equals the default coin name in SpinWheelEventContentBase, and the
        // second is what those coins become.
        s_coin_burst_effect_event_end = new("FestivalWheel", "Silver", 1f, 0f);
    }
}
