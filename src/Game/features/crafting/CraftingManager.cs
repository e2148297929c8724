/*
 * Keeps the crafting gates (open or shut, super-rare keys or not) as named values. The init method
 * creates those values, fills them from remote settings, the player's level and holdings, and then
 * subscribes to game events. From there the listeners drive everything: a level change, a spawned
 * key, a collected key or a changed balance can open a gate, and tutorial prompts lead the player
 * on to the screen. Several subscriptions are one-shot, switched off by the listener they serve.
 * The named values must exist before a gate is set, so registration comes first.
 */
namespace CoinShover;

/// <summary>
/// Crafting: when it opens (the player's level against a remote one), when super-rare keys do, the prices of keys, the
/// crafting screen and its lessons. It starts the key spawner from its own <see cref="init"/>.
/// </summary>
public sealed partial class CraftingManager : ComponentSingleton<CraftingManager>, ICallbackProvider, INamedValueProvider
{
    /// <summary>From where the crafting screen was last opened.</summary>
    public enum CraftingDisplaySource
    {
        /// <summary>
        /// The number travels as the index argument of the show-screen callback: the dismissed
        /// lesson passes Auto cast to 2.
        /// </summary>
        Invalid = -1,
        MenuCraftingButton = 0,
        Toast = 1,
        Auto = 2,
    }

    /// <summary>
    /// The badge key is read back in init, so renaming it would make an existing save look as if no
    /// badge had been lit.
    /// </summary>
    public const string CRAFTING_NEW_BADGE_ACTIVE_SAVE_KEY = "Crafting.NewBadge.Active",
        CRAFTING_SCREEN_FTUE_COLLECT_SHOWN_SAVE_KEY = "Crafting.Screen.FTUE.Collect.Shown";

    public const string IS_UNLOCKED = "CraftingManager.IsUnlocked", UNLOCK_LEVEL = "CraftingManager.UnlockLevel",
        IS_SUPER_RARE_KEY_UNLOCKED = "CraftingManager.IsSuperRareKeyUnlocked",
        SUPER_RARE_KEY_PRIZE_NAME = "CraftingManager.SuperRareKeyPrizeName", NEW_BADGE_ACTIVE = "CraftingManager.NewBadge.Active";

    public const string SHOW_SCREEN_CALLBACK = "CraftingManager.on_show_crafting_screen_receiver",
        HIDE_SCREEN_CALLBACK = "CraftingManager.on_hide_crafting_screen_receiver";

    [EditorField, SpriteName] internal string m_sprite_name_common = "", m_sprite_name_uncommon = "", m_sprite_name_rare = "",
        m_sprite_name_super_rare = "";

    /// <summary>The prize name under which the super-rare key is published, with the machines that name it otherwise.</summary>
    [EditorField] internal string m_super_rare_key_collection_identifier = "";
    [EditorField] internal DictionaryMachineNamesString m_machine_super_rare_key_collection_identifier_overrides = new();

    [EditorField] internal ResourceID m_crafting_screen_id = null!;

    /// <summary>Announces crafting; the screen's first lessons; and the one that follows the first chest that can be had.</summary>
    [EditorField] internal TutorialPrompt? m_crafting_tutorial_prompt, m_crafting_screen_start_tutorial_prompt,
        m_crafting_screen_boost_tutorial_prompt, m_crafting_screen_collect_tutorial_prompt;

    /// <summary>
    /// Null until register_named_values runs. The flag getters allow for that and answer false,
    /// while the setters need registration to have happened.
    /// </summary>
    NamedValueBool m_is_unlocked = null!, m_is_super_rare_key_unlocked = null!, m_new_badge_active = null!;
    NamedValueInt m_unlock_level = null!;
    NamedValueString m_super_rare_key_prize_name = null!;
    /// <summary>
    /// The first stops a second init from subscribing twice; the second is raised when a lesson
    /// that leads to the screen is dismissed.
    /// </summary>
    bool m_initialized, m_turn_on_new_badge;

    /// <summary>
    /// Static copies of the editor's sprite names, taken in on_create so that they can be read
    /// without the instance; empty until then.
    /// </summary>
    public static string SpriteNameCommon { get; private set; } = "";
    public static string SpriteNameUncommon { get; private set; } = "";
    public static string SpriteNameRare { get; private set; } = "";
    public static string SpriteNameSuperRare { get; private set; } = "";

    /// <summary>The boost of the day, found among the manager's children at start-up.</summary>
    public static CraftingBoostOfTheDay? BoostOfTheDay { get; private set; }

    /// <summary>Where the screen was last opened from.</summary>
    public static CraftingDisplaySource Source { get; set; } = CraftingDisplaySource.Invalid;

    /// <summary>Raised whenever super-rare keys become unlocked, perhaps more than once.</summary>
    public static event Action? on_super_rare_lock_state_changed_event;

    public bool IsUnlocked
    {
        get => m_is_unlocked?.get_value() ?? false;
        set => m_is_unlocked.set_value(value);
    }

    public bool SuperRareUnlocked
    {
        get => m_is_super_rare_key_unlocked?.get_value() ?? false;
        set => m_is_super_rare_key_unlocked.set_value(value);
    }

    public bool IsNewBadgeActive
    {
        get => m_new_badge_active?.get_value() ?? false;
        set => m_new_badge_active.set_value(value);
    }

    /// <summary>
    /// Unlike the flags, this has no fallback before registration, so read it only after
    /// register_named_values.
    /// </summary>
    public int UnlockLevel => m_unlock_level.get_value();

    /// <summary>
    /// The last arm takes super-rare keys and also whatever other type is passed in, an event key
    /// included.
    /// </summary>
    public static string sprite_name_of(PlayerResourceType key) => key switch
    {
        PlayerResourceType.CraftingItemCommon => SpriteNameCommon,
        PlayerResourceType.CraftingItemUncommon => SpriteNameUncommon,
        PlayerResourceType.CraftingItemRare => SpriteNameRare,
        _ => SpriteNameSuperRare,
    };

    /// <summary>
    /// The order matters: values, then gates, then the offer and boosts that consult them, then
    /// subscriptions, and last the event manager and key spawner, which therefore start with the
    /// listeners in place.
    /// </summary>
    public void init()
    {
        if (m_initialized)
            return;

        // Set before the work starts, so that a call arriving while init is still running returns
        // at once.
        m_initialized = true;
        register_named_values();
        m_unlock_level.set_value(ABVariables.CRAFTING_SYSTEM_UNLOCK_LEVEL.Value);
        // Worked out from the level at start-up: with an unlock level of 5, a player at 5 is in
        // and one at 4 is not.
        IsUnlocked = Progression.Instance.CurrentLevel >= UnlockLevel;
        // Either route is enough: one level of the rare-key bonus, or a single super-rare key
        // already in the wallet.
        SuperRareUnlocked = BonusSystem.Instance.RareKeySpawnChance.Level >= 1
            || PlayerResourceManager.Instance.get_amount(PlayerResourceType.CraftingItemSuperRare) > 0;
        if (!SuperRareUnlocked)
            WaitingForSuperRareBonus.on();

        // Must precede the boosts' init, because it subscribes to their repopulation; one raised
        // during that init is then heard. The unlock flag is set earlier still, since that
        // listener does nothing while crafting is locked.
        init_special_offer();
        read_prices();
        // Inactive children are searched too. The result may be null, hence the null checks
        // wherever the boosts are used.
        BoostOfTheDay = SceneObject.get_component_in_children<CraftingBoostOfTheDay>(include_inactive: true);
        BoostOfTheDay?.init();
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        LevelChanges.on();
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        ChestReady.on();
        if (!SuperRareUnlocked)
            KeyCollected.on();
        if (!TutorialManager.Instance.get_has_been_shown(m_crafting_tutorial_prompt))
            FirstKeySpawned.on();

        register_callbacks(false);
        IsNewBadgeActive = SaveSystemHelper.load_bool(CRAFTING_NEW_BADGE_ACTIVE_SAVE_KEY);

        CraftingEventManager.Instance.live()?.init();
        KeySpawnManager.Instance.init();
        // A machine set before the subscription above raised its event unheard, so it is handed to
        // the listener here to publish the prize name.
        if (MachineProxy.CurrentMachine is { } machine)
            on_post_machine_set_listener(machine, "");
    }

    /// <summary>
    /// Created on first use and then kept, so that on and off act on the same subscription object.
    /// </summary>
    Subscription LevelChanges => field ??= subscription(() => Progression.on_level_change_event += on_level_changed_listener,
        () => Progression.on_level_change_event -= on_level_changed_listener);

    Subscription ChestReady => field ??= subscription(
        () => CraftingChestManager.on_chest_ready_to_claim_event += on_chest_ready_to_claim_listener,
        () => CraftingChestManager.on_chest_ready_to_claim_event -= on_chest_ready_to_claim_listener);

    Subscription WaitingForSuperRareBonus => field ??= subscription(
        () => BonusSystem.Instance.RareKeySpawnChance.on_level_changed_event += on_super_rare_bonus_changed_listener,
        () => BonusSystem.Instance.RareKeySpawnChance.on_level_changed_event -= on_super_rare_bonus_changed_listener);

    Subscription KeyCollected => field ??= subscription(() => KeySpawnManager.on_key_collected_event += on_key_collected_listener,
        () => KeySpawnManager.on_key_collected_event -= on_key_collected_listener);

    Subscription FirstKeySpawned => field ??= subscription(() => KeySpawnManager.on_key_spawned_event += on_key_spawned_listener,
        () => KeySpawnManager.on_key_spawned_event -= on_key_spawned_listener);

    public void register_named_values()
    {
        var root = NamedValueRegistry.Root;
        m_is_unlocked = root.set_bool(IS_UNLOCKED, false);
        // Holds the setting's default until init writes the actual value over it.
        m_unlock_level = root.set_int(UNLOCK_LEVEL, ABVariables.CRAFTING_SYSTEM_UNLOCK_LEVEL.Default);
        m_is_super_rare_key_unlocked = root.set_bool(IS_SUPER_RARE_KEY_UNLOCKED, false);
        m_super_rare_key_prize_name = root.set_string(SUPER_RARE_KEY_PRIZE_NAME, "");
        m_new_badge_active = root.set_bool(NEW_BADGE_ACTIVE, false);
        register_special_offer_named_values();
        m_loot_tables = [.. LOOT_TABLES.Select(entry => (entry.Chest, new RewardedChestLootTableUI(entry.Prefix)))];
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback(SHOW_SCREEN_CALLBACK, on_show_crafting_screen_receiver);
        callbacks.register_callback(HIDE_SCREEN_CALLBACK, (_, _) => close_crafting_screen());
    }

    /// <summary>Locked until the level; the first level change of a run, unlocked or not, queues the lessons once.</summary>
    void on_level_changed_listener(int current_level, int previous_level)
    {
        // Only ever opens the gate. A spawned key can open crafting below the unlock level, and
        // without this check the next level-up, say 3 to 4 against 10, would shut it again.
        if (!IsUnlocked)
            IsUnlocked = current_level >= UnlockLevel;
        if (!IsUnlocked)
            return;

        add_tutorials_and_show_first();
        LevelChanges.off();
        MetricsManagerBase.track_feature_unlocked("Crafting", "Crafting");
    }

    /// <summary>
    /// Dismissal handlers are added before the first prompt is shown. The start lesson's dismissal
    /// shows the boost lesson, whose own dismissal awards the introductory boost.
    /// </summary>
    void add_tutorials_and_show_first()
    {
        var tutorials = TutorialManager.Instance;
        tutorials.add_tutorial(m_crafting_tutorial_prompt, on_crafting_tutorial_prompt_dismissed);
        tutorials.add_tutorial(m_crafting_screen_start_tutorial_prompt,
            () => tutorials.show_tutorial(m_crafting_screen_boost_tutorial_prompt));
        tutorials.add_tutorial(m_crafting_screen_boost_tutorial_prompt, () => BoostOfTheDay?.award_ftue_boost());
        tutorials.show_tutorial(m_crafting_tutorial_prompt);
    }

    /// <summary>The crafting lesson leads to the screen, opened for the player; its first opening lights the NEW badge.</summary>
    void on_crafting_tutorial_prompt_dismissed()
    {
        m_turn_on_new_badge = true;
        // Without boost data yet, the boosts are loaded first, so that the introductory boost is
        // activated on top of loaded state.
        if (BoostOfTheDay is { CurrentBoostData: null } boosts)
            boosts.load();
        BoostOfTheDay?.activate_ftue_boost();
        this.wait_to_call(() => on_show_crafting_screen_receiver((int)CraftingDisplaySource.Auto, null), 0f);
    }

    /// <summary>
    /// Opens crafting whatever the player's level. Init subscribes this only while the crafting
    /// lesson has not been shown, and the first key ends it.
    /// </summary>
    void on_key_spawned_listener(ItemCollectable key, string source)
    {
        FirstKeySpawned.off();
        TutorialManager.Instance.show_tutorial(m_crafting_tutorial_prompt);
        IsUnlocked = true;
    }

    /// <summary>The first chest that the player can have, once crafting is open, brings the lesson on collecting it.</summary>
    void on_chest_ready_to_claim_listener(CraftingChestManager.CraftingChestType chest_type)
    {
        // Returns with the subscription still on, so a chest that becomes ready after crafting
        // opens can still bring the lesson.
        if (!IsUnlocked)
            return;

        TutorialManager.Instance.add_and_show_tutorial(m_crafting_screen_collect_tutorial_prompt, on_crafting_tutorial_prompt_dismissed);
        ChestReady.off();
    }

    void on_super_rare_bonus_changed_listener(int level)
    {
        // Stays subscribed while the bonus is below level 1; the first change to 1 or more
        // unlocks.
        if (level < 1)
            return;

        WaitingForSuperRareBonus.off();
        SuperRareUnlocked = true;
        on_super_rare_lock_state_changed_event?.Invoke();
    }

    void on_key_collected_listener(ItemCollectable key)
    {
        // The group id is compared as text with the enum member's name, so renaming SuperRare
        // means changing the keys' group id as well.
        if (key.GroupId == nameof(KeySpawnManager.KeyType.SuperRare))
            unlock_super_rare_key();
    }

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        // Catches super-rare keys that arrive by other ways than collecting, such as a purchase: a
        // balance going from 0 to 8 unlocks. Once unlocked, further changes do not raise the event
        // again from here.
        if (type == PlayerResourceType.CraftingItemSuperRare && !SuperRareUnlocked && new_amount > 0)
            unlock_super_rare_key();
        // Keeps the special offer's affordable flag in step with each change of the premium
        // balance.
        if (type == PlayerResourceType.PremiumCurrency)
            refresh_special_offer_affordable();
    }

    /// <summary>The boost of the day keeps its offer with the game's save.</summary>
    public static void save() => BoostOfTheDay?.save();

    /// <summary>
    /// Leaves the bonus subscription on, so a later bonus level can raise the event again; its
    /// listeners should tolerate repeats.
    /// </summary>
    public void unlock_super_rare_key()
    {
        SuperRareUnlocked = true;
        KeyCollected.off();
        on_super_rare_lock_state_changed_event?.Invoke();
    }

    /// <summary>For testers: flips the super-rare lock.</summary>
    public void toggle_super_rare_unlocked()
    {
        // Raises the event when locking too, and turns no subscription back on. After a relock,
        // the next change that leaves a positive super-rare balance unlocks again.
        SuperRareUnlocked = !SuperRareUnlocked;
        on_super_rare_lock_state_changed_event?.Invoke();
    }

    void on_post_machine_set_listener(Machine? machine, string load_type)
    {
        // With no machine, the last published prize name stays.
        if (machine is null)
            return;

        // The machine's own entry wins; a machine without one gets the common identifier.
        m_super_rare_key_prize_name.set_value(
            m_machine_super_rare_key_collection_identifier_overrides.TryGetValue(machine.MachineNameEnum, out var name)
                ? name : m_super_rare_key_collection_identifier);
    }

    protected override void on_create()
    {
        // Instance and sprite names are set at creation, ahead of init, since they need none of
        // the named values.
        Instance = this;
        (SpriteNameCommon, SpriteNameUncommon, SpriteNameRare, SpriteNameSuperRare) =
            (m_sprite_name_common, m_sprite_name_uncommon, m_sprite_name_rare, m_sprite_name_super_rare);
    }
}
