/*
 * Runs a timed event on top of the phases that EventContentManager keeps. The saved theme leads to
 * a content object made from that theme's bundle, and the overrides for phase change, start and
 * end then work on that object: they clear purchases, queue reward chests, stop the boost and
 * raise the static events. Event keys exist in two places, as the player's held amount and as
 * pieces on the field, and each is cleared by its own method. Work on the field waits for the
 * first board load, and the first load is handled differently from later ones. Coins and sounds
 * are added to each machine before its field loads.
 */
namespace CoinShover;

/// <summary>
/// The crafting event: while it runs, event keys fall among the others, and with them the player buys its theme's steps
/// one after another, each an event chest; the last wins the theme's grand prize. It opens only to a player who has claimed
/// a crafting chest. When it is over the event keys go, and those on the field become common keys.
/// </summary>
public sealed partial class CraftingEventManager : EventContentManager<CraftingEventManager>, ICallbackProvider
{
    public const string CRAFTING_EVENT_CATEGORY = "Crafting";
    public const string CRAFTING_EVENT_BUNDLE_DEFINITION_PATH = "Assets/DLC/BundleDefinitions/{0}.prefab";
    public const int CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT = 3;

    /// <summary>
    /// The keys with {0} are format patterns, while STARTED_SENT_SAVE_KEY is appended to an
    /// occurrence's identifier, which gives each occurrence its own flag. Changing any of these
    /// strings orphans the values players have already saved under them.
    /// </summary>
    public const string LAST_THEME_SAVE_KEY = "CraftingEventContent.LastTheme", NUM_CHESTS_OPENED_SAVE_KEY = "CraftingEvent.NumChestsOpened",
        OPEN_CHEST_PREREQUISITE_MET_SAVE_KEY = "CraftingEvent.OpenChestPrerequisiteMet",
        GRAND_PRIZE_UNLOCKED_SAVE_KEY = "CraftingEvent.{0}.Unlocked", GRAND_PRIZE_UNLOCK_DATE_SAVE_KEY = "CraftingEvent.{0}.UnlockDate",
        GRAND_PRIZE_EARNED_SHOWN_SAVE_KEY = "CraftingEvent.{0}.GrandPrizeEarnedShown", STARTED_SENT_SAVE_KEY = "CraftingEvent.StartedSent",
        TUTORIAL_EVENT_STARTED_SAVE_KEY = "CraftingEventContentBase.ButtonTutorialEventOverStarted",
        TUTORIAL_EVENT_OVER_SAVE_KEY = "CraftingEventContentBase.ButtonTutorialEventOverShown";

    /// <summary>The grand prizes' coin groups, each with its theme, in the order in which a theme's first is looked for.</summary>
    static readonly (string GroupId, AssetBundleType Theme)[] GRAND_PRIZE_GROUPS =
    [
        ("InstantBoostFrost", AssetBundleType.CraftingEventFrostCoin),
        ("InstantBoostSuperGiantCoin", AssetBundleType.CraftingEventSuperGiantCoin),
        ("InstantBoostSuperCoinShower", AssetBundleType.CraftingEventSuperCoinShower),
        ("InstantBoostSuperSilverBurst", AssetBundleType.CraftingEventSuperSilverBurst),
    ];

    /// <summary>Every event key on the field becomes a common key, at once.</summary>
    static KeyBurstEffectRandom? s_key_burst_effect_crafting_event_end;

    /// <summary>
    /// These events are static, so a subscriber stays attached until it removes itself, even if
    /// this manager is replaced.
    /// </summary>
    public static event Action? on_phase_changed_event, on_chest_purchase_no_longer_busy;
    public static event Action<string>? on_event_started_event;
    /// <summary>
    /// The arguments are the theme name, an empty string and the progress worked out in
    /// process_event_over.
    /// </summary>
    public static event Action<string, string, int>? on_event_over_event;

    [EditorField] internal ResourceID? m_crafting_event_content_preview_dialog, m_crafting_event_grand_prize_earned_dialog;
    [EditorField] internal ResourceID[] m_crafting_event_coins_to_be_added = [], m_crafting_event_sounds_to_be_loaded = [];

    readonly Dictionary<string, bool> m_group_id_to_grand_prize_unlock_state = [];
    CraftingEventContentBase? m_current_crafting_event_content;
    string m_grand_prize_save_key = "";
    bool m_field_is_ready, m_special_event_keys_removed_from_field;
    RewardSpawnCraftingKeys? m_welcome_back_crafting_event_video_reward;

    /// <summary>
    /// The lookup is built once from GRAND_PRIZE_GROUPS. ToDictionary throws on a repeated key, so
    /// each GroupId there must be unique.
    /// </summary>
    public Dictionary<string, AssetBundleType> GroupIDToAssetBundleType { get; } =
        GRAND_PRIZE_GROUPS.ToDictionary(entry => entry.GroupId, entry => entry.Theme);

    public override string EventCategory => CRAFTING_EVENT_CATEGORY;

    /// <summary>
    /// True as soon as a content object is held, whatever the phase; it does not mean that the
    /// event is running.
    /// </summary>
    public override bool IsCurrentEventContentAvailable => m_current_crafting_event_content is not null;

    /// <summary>Only once the player has claimed a chest of the workshop.</summary>
    public override bool IsUnlocked => base.IsUnlocked && HasOpenedChest;

    /// <summary>
    /// Kept between sessions by load and save, and set back to 0 when an occurrence ends or a new
    /// one first starts.
    /// </summary>
    public int NumCurrentEventChestsOpened { get; set; }

    /// <summary>
    /// Lets add_crafting_event_coins_and_sounds skip repeated work when a bundle finishes loading;
    /// a machine swap ignores it.
    /// </summary>
    public bool CraftingCoinsAndSoundsAdded { get; set; }

    /// <summary>The key reward of the welcome back's event-key video.</summary>
    public RewardSpawnCraftingKeys? WelcomeBackVideoReward => m_welcome_back_crafting_event_video_reward;

    /// <summary>
    /// Assigning the object already held does nothing; any other value, null included, runs
    /// activate_crafting_event_values again. The setter does not destroy the content it replaces,
    /// which get_event_content does itself.
    /// </summary>
    public CraftingEventContentBase? CurrentCraftingEventContent
    {
        get => m_current_crafting_event_content;
        set
        {
            if (ReferenceEquals(value, m_current_crafting_event_content))
                return;

            m_current_crafting_event_content = value;
            activate_crafting_event_values();
        }
    }

    public AssetBundleType CurrentThemeType => m_current_crafting_event_content?.ThemeType ?? AssetBundleType.Invalid;

    /// <summary>
    /// Judged by the dates and not by CurrentPhase. The start moment counts as inside and the end
    /// moment as outside: for an event from 10:00 to 12:00, 10:00 passes and 12:00 does not.
    /// </summary>
    public bool IsContentReadyForActiveDateRange =>
        IsCurrentAssetBundleDownloaded && IsUnlocked && StartDate <= BMDateTime.Now && BMDateTime.Now < EndDate;

    /// <summary>
    /// Read from and written to the save on each use, with no copy in a field, so load and save
    /// leave it out.
    /// </summary>
    public bool HasOpenedChest
    {
        get => SaveSystem.get_bool(OPEN_CHEST_PREREQUISITE_MET_SAVE_KEY);
        set => SaveSystem.set_bool(OPEN_CHEST_PREREQUISITE_MET_SAVE_KEY, value);
    }

    /// <summary>
    /// "None" means that no content is held, "Null" that the content is there but has no current
    /// tier.
    /// </summary>
    public string CurrentTierChestType => m_current_crafting_event_content is not { } content ? "None"
        : content.CurrentTier is { } tier ? tier.ChestType : "Null";

    /// <summary>
    /// A range test on the enum's numeric order, so the crafting themes must stay together between
    /// these two members. A theme placed after the last one is rejected until the bound is moved.
    /// </summary>
    public static bool is_valid_crafting_event_bundle(AssetBundleType theme) =>
        theme is >= AssetBundleType.CraftingEventFrostCoin and <= AssetBundleType.CraftingEventSuperSilverBurst;

    public override void init()
    {
        // Subscribed ahead of base.init, so a field load raised while the base sets itself up is
        // still heard.
        listen(() => ItemStorage.on_collectables_on_field_loaded_event += on_collectables_on_field_loaded_listener,
            () => ItemStorage.on_collectables_on_field_loaded_event -= on_collectables_on_field_loaded_listener);
        base.init();
        listen(() => RewardedChestManager.on_rewarded_chests_loaded_event += on_rewarded_chests_loaded_listener,
            () => RewardedChestManager.on_rewarded_chests_loaded_event -= on_rewarded_chests_loaded_listener);
        listen(() => RewardedChestManager.on_claim_rewards_clicked_event += on_claim_rewards_clicked_listener,
            () => RewardedChestManager.on_claim_rewards_clicked_event -= on_claim_rewards_clicked_listener);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => IncentiveRewardWelcomeDialogCraftingEventKey.on_video_complete_event += on_welcome_back_video_complete_listener,
            () => IncentiveRewardWelcomeDialogCraftingEventKey.on_video_complete_event -= on_welcome_back_video_complete_listener);
        listen(() => KeySpawnManager.on_key_collected_event += on_key_collected_listener,
            () => KeySpawnManager.on_key_collected_event -= on_key_collected_listener);
        listen(() => ScreenCrafting.on_crafting_screen_shown_event += on_crafting_screen_shown_listener,
            () => ScreenCrafting.on_crafting_screen_shown_event -= on_crafting_screen_shown_listener);
        listen(() => BonusItemButton.s_on_button_pressed_event += on_bonus_item_button_pressed_listener,
            () => BonusItemButton.s_on_button_pressed_event -= on_bonus_item_button_pressed_listener);
        listen(() => CraftingChestManager.on_chest_purchased_event += on_chest_purchased_listener,
            () => CraftingChestManager.on_chest_purchased_event -= on_chest_purchased_listener);
        listen(() => CraftingBoostOfTheDay.s_on_purchase_event += on_boost_of_the_day_purchased_listener,
            () => CraftingBoostOfTheDay.s_on_purchase_event -= on_boost_of_the_day_purchased_listener);
        listen(() => DownloadManager.on_bundle_load_succeeded_event += on_dlc_load_complete_listener,
            () => DownloadManager.on_bundle_load_succeeded_event -= on_dlc_load_complete_listener);
        m_welcome_back_crafting_event_video_reward = get_component_in_children<RewardSpawnCraftingKeys>(include_inactive: true);
        if (m_key_collected_fx is not null)
            m_key_collected_fx_pool.initialize(2, m_key_collected_fx);

        // Players who collected a chest before the flag was saved get it here: with TotalCollected
        // at 3 and no flag, it is set at once. With 0, or with no chest manager, the claim
        // listener is switched on instead and waits for the first claim.
        if (!HasOpenedChest && (CraftingChestManager.Instance.live()?.TotalCollected ?? 0) >= 1)
            HasOpenedChest = true;
        else if (!HasOpenedChest)
            ChestClaimed.on();

        hook_up_events();
        register_callbacks(false);
        register_notification_callbacks();
    }

    /// <summary>The bonus offer of the coming event opens its preview.</summary>
    void on_bonus_item_button_pressed_listener(string identifier, string source)
    {
        if (identifier == "CraftingEventPreview")
            show_preview_dialog();
    }

    /// <summary>The welcome back's video for event keys drops them onto the machine.</summary>
    void on_welcome_back_video_complete_listener() => m_welcome_back_crafting_event_video_reward.live()?.give_reward(0);

    /// <summary>
    /// Created on first use and then kept, so that off acts on the same subscription that on was
    /// called for.
    /// </summary>
    Subscription ChestClaimed => field ??= subscription(
        () => CraftingChestManager.on_chest_claimed_event += on_crafting_chest_claimed_listener,
        () => CraftingChestManager.on_chest_claimed_event -= on_crafting_chest_claimed_listener);

    /// <summary>
    /// Any chest type will do. One claim is enough, so the listener switches itself off after
    /// setting the saved flag.
    /// </summary>
    void on_crafting_chest_claimed_listener(CraftingChestManager.CraftingChestType type)
    {
        HasOpenedChest = true;
        ChestClaimed.off();
    }

    public void register_callbacks(bool for_validation) =>
        DefaultCallbackRegistry.Instance.register_callback(SHOW_PREVIEW_CALLBACK, (_, _) => show_preview_dialog());

    protected override void load()
    {
        // A stored number that is not a valid bundle type falls back to Invalid, the same value
        // used when nothing was saved.
        AssetBundle = (AssetBundleType)SaveSystemHelper.get_int(LAST_THEME_SAVE_KEY, (int)AssetBundleType.Invalid);
        if (!AssetBundleManager.is_valid_bundle_type(AssetBundle))
            AssetBundle = AssetBundleType.Invalid;
        NumCurrentEventChestsOpened = SaveSystemHelper.get_int(NUM_CHESTS_OPENED_SAVE_KEY);
    }

    protected override void save()
    {
        SaveSystemHelper.set_int(LAST_THEME_SAVE_KEY, (int)AssetBundle);
        SaveSystemHelper.set_int(NUM_CHESTS_OPENED_SAVE_KEY, NumCurrentEventChestsOpened);
    }

    protected override void get_event_content(AssetBundleType theme)
    {
        // A theme's content is made once for the run; a new occurrence of it takes the new name.
        if (m_current_crafting_event_content is { } current && current.ThemeType == theme && theme != AssetBundleType.Invalid)
        {
            name_occurrence(current);
            return;
        }

        // The new content takes its place before the old object is destroyed, so the values are
        // activated from the new one and the field never points at a destroyed object. If nothing
        // can be made, as for Invalid, the current content becomes null and the old one still
        // goes.
        var made = get_crafting_event_content(theme);
        var replaced = m_current_crafting_event_content;
        CurrentCraftingEventContent = made;
        if (replaced is not null && !ReferenceEquals(replaced, made))
            replaced.SceneObject.destroy();
    }

    void name_occurrence(CraftingEventContentBase content)
    {
        // DateTime.MinValue stands for no start date. The content then keeps the identifier it
        // has, rather than taking one for an occurrence without dates.
        if (StartDate != DateTime.MinValue)
            content.EventIdentifier = EventIdentifier;
    }

    /// <summary>Makes the theme's content from its bundle, under this object; null when the theme has none.</summary>
    public CraftingEventContentBase? get_crafting_event_content(AssetBundleType theme)
    {
        // Each call that succeeds makes another content object and leaves the current one alone,
        // so a caller outside get_event_content must look after the result itself.
        if (theme == AssetBundleType.Invalid
            || AssetBundleManager.get_bundle_definition(theme, CRAFTING_EVENT_BUNDLE_DEFINITION_PATH) is not { } definition)
        {
            return null;
        }

        if (definition.get_component<CraftingEventContentBase>() is not { } content)
        {
            // The definition is of no use without its content component, so it is destroyed here
            // and not left in the scene.
            definition.destroy();
            return null;
        }

        // Named before init, so that init already finds the occurrence's identifier when the dates
        // are known.
        name_occurrence(content);
        content.init();
        definition.Name = theme.ToString();
        definition.Transform.set_parent(Transform, keep_world: false);
        return content;
    }

    /// <summary>
    /// An unknown group id gives null, just like a theme without a usable bundle.
    /// </summary>
    public CraftingEventContentBase? get_crafting_event_content(string group_id) =>
        GroupIDToAssetBundleType.TryGetValue(group_id, out var theme) ? get_crafting_event_content(theme) : null;

    protected override void check_for_phase_change()
    {
        // A skipped event is forced to Inactive without asking the base, whatever its dates say.
        if (should_event_be_skipped())
            CurrentPhase = EventContentPhase.Inactive;
        else
            base.check_for_phase_change();

        // Phase checks can come before the board is loaded, when there are no keys to convert.
        // Waiting for m_field_is_ready keeps the one-time flag from being used up too early: an
        // Inactive check before the load does nothing, the first one after it converts, and those
        // that follow pass by.
        if (CurrentPhase == EventContentPhase.Inactive && m_field_is_ready && !m_special_event_keys_removed_from_field)
        {
            m_special_event_keys_removed_from_field = true;
            convert_special_event_keys_to_common_keys();
            reset_tutorial_flags();
        }
    }

    protected override void update_phase()
    {
        // The base goes first, and the branches below then act on CurrentPhase.
        base.update_phase();
        if (CurrentPhase == EventContentPhase.Claim)
        {
            // Claim ends the earning of keys but not the collecting of prizes: the doubler stops
            // and keys on the field turn common, while the reward chests are put in the list for
            // the player to claim.
            deactivate_crafting_event_boosts();
            convert_special_event_keys_to_common_keys();
            add_crafting_rewards_to_rewarded_chests_list(MachineProxy.CurrentMachine);
        }
        else if (CurrentPhase == EventContentPhase.Preview)
        {
            deactivate_crafting_event_boosts();
        }

        // Raised for every phase, and last, so listeners find the boosts, keys and chests already
        // dealt with.
        on_phase_changed_event?.Invoke();
    }

    protected override void process_event_started()
    {
        force_hide_toasts();
        MachineProxy.CurrentMachine?.load_crafting_event_effects();
        base.process_event_started();
        add_crafting_rewards_to_rewarded_chests_list(MachineProxy.CurrentMachine);
        if (m_current_crafting_event_content is not { } content)
            return;

        // The flag belongs to one occurrence, since the identifier is part of the key. Starting
        // the game again during the same occurrence finds it set and returns, which keeps the
        // steps the player has bought. Two occurrences sharing an identifier would count as one.
        var sent_key = content.EventIdentifier + STARTED_SENT_SAVE_KEY;
        if (SaveSystemHelper.load_bool(sent_key))
            return;

        // The steps' purchases are kept per theme, so an occurrence that ended with the game closed would hand its
        // bought steps on to the theme's next one.
        clear_leftover_purchases();
        on_event_started_event?.Invoke(content.ThemeName);
        SaveSystemHelper.save_bool(sent_key, true);
    }

    protected override void process_event_over()
    {
        // Comes before the content check, so held keys are taken away even when no content could
        // be made.
        remove_special_event_keys();
        if (m_current_crafting_event_content is not { } content)
            return;

        // Must be read before the purchases are cleared below. With CurrentTierIndex at 4 the
        // progress is 4, or 5 once the grand prize is unlocked; the extra one tells a finished
        // theme from one that stopped at its last step.
        var progress = content.CurrentTierIndex + (is_current_event_grand_prize_unlocked() ? 1 : 0);
        // The returned tiers are not used here. Each place that clears purchases calls this first
        // for the current machine, so keep the two calls together and in this order.
        content.get_reward_tiers(MachineProxy.CurrentMachine);
        content.clear_all_purchases();
        deactivate_crafting_event_boosts();
        activate_crafting_event_values();
        // Takes out the event's unclaimed chests. It also empties the list for the next
        // occurrence, because add_crafting_rewards_to_rewarded_chests_list adds nothing while one
        // from this source remains.
        RewardedChestManager.Instance.live()?.remove_chests(RewardedChestSource.CraftingEvent);
        NumCurrentEventChestsOpened = 0;
        reset_tutorial_flags();
        on_event_over_event?.Invoke(content.ThemeName, "", progress);
    }

    /// <summary>A new occurrence's first start: whatever an occurrence that ended with the game closed left bought is cleared.</summary>
    void clear_leftover_purchases()
    {
        if (m_current_crafting_event_content is not { } content)
            return;

        // Resets only the purchases, the chest count and the values built on them. Boosts, reward
        // chests and tutorial flags are left to process_event_over.
        content.get_reward_tiers(MachineProxy.CurrentMachine);
        content.clear_all_purchases();
        NumCurrentEventChestsOpened = 0;
        activate_crafting_event_values();
    }

    /// <summary>
    /// Takes the player's whole held amount, and makes no call when it is zero. Keys lying on the
    /// field are not part of that amount and go through convert_special_event_keys_to_common_keys.
    /// </summary>
    static void remove_special_event_keys()
    {
        var held = PlayerResourceManager.Instance.get_amount(PlayerResourceType.CraftingItemSpecialEvent);
        if (held > 0)
            PlayerResourceManager.Instance.remove_amount(PlayerResourceType.CraftingItemSpecialEvent, held, PlayerResourceChangeType.CraftingEventEnded);
    }

    /// <summary>The lessons are given again in the next event, their prompts with them.</summary>
    void reset_tutorial_flags()
    {
        // The saved flags are cleared first, so they are reset even when there is no tutorial
        // manager to reset the prompts.
        SaveSystemHelper.save_bool(TUTORIAL_EVENT_OVER_SAVE_KEY, false);
        SaveSystemHelper.save_bool(TUTORIAL_EVENT_STARTED_SAVE_KEY, false);
        if (TutorialManager.Instance.live() is not { } tutorials)
            return;

        foreach (var prompt in (TutorialPrompt?[])[m_event_content_tutorial_prompt_promo, m_event_content_tutorial_prompt_00,
                     m_event_content_tutorial_prompt_01, m_event_content_tutorial_prompt_02, m_event_content_tutorial_prompt_03,
                     m_event_over_tutorial_prompt_00])
            tutorials.set_has_been_shown(prompt, false);
    }

    protected override void on_before_collectables_on_field_loaded_listener()
    {
        // A new board brings its own machine with its own coin list, so machine_swap is true to
        // get past the flag left by an earlier load.
        add_crafting_event_coins_and_sounds(machine_swap: true);
        CraftingCoinsAndSoundsAdded = true;
    }

    /// <summary>
    /// The first board of a run: an occurrence that ended while the game was closed leaves nothing behind. Later boards turn
    /// their event keys into common keys unless the event runs.
    /// </summary>
    void on_collectables_on_field_loaded_listener()
    {
        // From here on check_for_phase_change may convert keys, since the field now has its
        // pieces.
        m_field_is_ready = true;
        var now = BMDateTime.Now;
        // True when there is no theme, or when now lies outside the span from PreviewStartDate,
        // included, to ClaimEndDate, excluded. With a preview from day 1 and claims until day 10,
        // day 10 at the same hour already cleans up, while a moment earlier leaves purchases
        // alone.
        if (AssetBundle == AssetBundleType.Invalid || ClaimEndDate <= now || now < PreviewStartDate)
        {
            remove_special_event_keys();
            convert_special_event_keys_to_common_keys();
            if (m_current_crafting_event_content is { } content)
            {
                content.get_reward_tiers(MachineProxy.CurrentMachine);
                content.clear_all_purchases();
                activate_crafting_event_values();
            }
            reset_tutorial_flags();
        }

        // The claim period lies inside the span tested above, so its purchases and held keys are
        // kept and only the keys on the field are converted.
        if (CurrentPhase == EventContentPhase.Claim)
            convert_special_event_keys_to_common_keys();

        // The handler swaps itself for the later-board one, so the clean-up above runs once per
        // run. A delegate's invocation list does not change while it is being called, so the new
        // handler first runs at the next board load.
        ItemStorage.on_collectables_on_field_loaded_event -= on_collectables_on_field_loaded_listener;
        listen(() => ItemStorage.on_collectables_on_field_loaded_event += on_collectables_on_field_loaded_second_run,
            () => ItemStorage.on_collectables_on_field_loaded_event -= on_collectables_on_field_loaded_second_run);
    }

    void on_collectables_on_field_loaded_second_run()
    {
        // Preview and Claim count as not running here, so event keys stay as they are only in the
        // Active phase.
        if (CurrentPhase != EventContentPhase.Active)
            convert_special_event_keys_to_common_keys();
    }

    public void convert_special_event_keys_to_common_keys()
    {
        // Without a current machine there is no field to work on, and the call does nothing. The
        // effect itself is made in on_create, which has to run first.
        if (MachineProxy.HasCurrentMachine)
            ItemBurst.Instance.apply(s_key_burst_effect_crafting_event_end);
    }

    public static void deactivate_crafting_event_boosts()
    {
        // An inactive or missing boost is passed over, so this can be called at each phase change
        // and again at the event's end.
        if (BoostManager.get_timed_boost(BoostType.TimedBoostCraftingEventKeyDoubler) is { IsActive: true } boost)
            boost.deactivate();
    }

    /// <summary>The toasts at the upper left, where the event's keys fly to, go.</summary>
    public static void force_hide_toasts()
    {
        foreach (var timer in BonusItemsManager.Instance.live()?.BonusTestTimers ?? [])
        {
            if (timer.live() is { ToastPlacement: BonusToastPlacement.UpperLeft } left)
                left.hide_current_bonus();
        }
    }

    public void add_crafting_rewards_to_rewarded_chests_list(Machine? machine)
    {
        if (m_current_crafting_event_content is not { } content || RewardedChestManager.Instance.live() is not { } chests)
            return;

        // Event start, the claim phase and the loading of the chest list all lead here, so a
        // single chest from this source stops the adding and prevents doubles. The chests already
        // listed are not compared with what the content would give now.
        if (chests.get_chests(RewardedChestSource.CraftingEvent) is { Count: > 0 })
            return;

        if (content.get_reward_chests(machine) is { Count: > 0 } list)
            chests.add_chests(list);
    }

    void on_rewarded_chests_loaded_listener(Machine machine)
    {
        // Uses the machine that the event hands over, not CurrentMachine, and tops up the list
        // only in phases where event chests can be claimed.
        if (CurrentPhase is EventContentPhase.Active or EventContentPhase.Claim)
            add_crafting_rewards_to_rewarded_chests_list(machine);
    }

    void on_dlc_load_complete_listener(string bundle_id, AssetBundle bundle)
    {
        // Accepts two spellings: with an underscore in any case, or without one in exactly this
        // case. "Crafting_Event_Frost" and "CraftingEventFrost" match, "craftingeventfrost" does
        // not.
        if (bundle_id.Contains("crafting_event", StringComparison.OrdinalIgnoreCase) || bundle_id.Contains("CraftingEvent"))
            add_crafting_event_coins_and_sounds(machine_swap: false);
    }

    public void add_crafting_event_coins_and_sounds(bool machine_swap)
    {
        // A finished bundle load passes false and is skipped once the work is done; a machine swap
        // passes true and goes through each time.
        if (CraftingCoinsAndSoundsAdded && !machine_swap)
            return;

        var resources = ResourceManager.Instance;
        // Coins belong to a machine, so without one only the sounds below are loaded. The next
        // board load passes machine_swap as true and adds the coins then.
        if (MachineProxy.CurrentMachine is { } machine)
        {
            foreach (var id in m_crafting_event_coins_to_be_added)
            {
                // An id that does not load, or whose template lacks the component, is skipped and
                // the rest still go in; the sounds below follow the same rule.
                if (resources.load_template(id)?.get_component<Rizi>() is { } coin)
                    machine.add_to_coin_list(coin);
            }
        }

        foreach (var id in m_crafting_event_sounds_to_be_loaded)
        {
            if (resources.load_template(id)?.get_component<SoundDataDictionary>() is { } sounds)
                Sound.Instance.update_sound_dictionary(sounds.SoundFXToAudioClips);
        }

        CraftingCoinsAndSoundsAdded = true;
    }

    protected override void show_event_content_manual_download()
    {
        base.show_event_content_manual_download();
        // Only crafting themes are queued for manual download, so an Invalid bundle adds nothing.
        if (is_valid_crafting_event_bundle(AssetBundle))
            CoinShoverDLCManager.Instance.live()?.add_manual_download(AssetBundle);
    }

    public void debug_skip_new_session_requirement()
    {
        // Sets the same saved flag as a real chest claim, so the unlock outlasts the session.
        HasOpenedChest = true;
        add_crafting_event_coins_and_sounds(machine_swap: false);
    }

    protected override void on_create()
    {
        Instance = this;
        // The key types are passed by name as text, and nameof keeps that text in step if the enum
        // members are renamed. The field is static, so a newly created manager replaces the
        // effect.
        s_key_burst_effect_crafting_event_end = new(nameof(KeySpawnManager.KeyType.SpecialEvent), nameof(KeySpawnManager.KeyType.Common), 1f, 0f);
    }
}
