/*
 * Mirrors the event content and its next step into named values, and carries an event chest from
 * payment to the end of its claim. activate_crafting_event_values publishes the theme, while
 * update_key_requirements_visuals redraws the key slots and is the refresh that nearly every
 * listener ends in. register_named_values has to run before either has values to write to. A
 * purchase sets ChestPurchaseBusy, the claim flies the chest to the progress bar, the grand prize
 * dialog may follow, and finish_chest_purchase ends the busy state. The lessons are chains of
 * prompts whose callbacks show the next prompt and save that the lesson was seen.
 */
namespace CoinShover;

// What the player sees of the crafting event: its theme and its next step as named values, the keys that fly into the
// HUD's slots, the event chest's purchase and claim, the grand prize, and the event's lessons.
public sealed partial class CraftingEventManager
{
    public const string SHOW_PREVIEW_CALLBACK = "CraftingEvent.ShowPreview";
    /// <summary>
    /// KEY_HUD_FLYOFF_POINT is only the start of a name: on_key_collected_listener adds the slot
    /// number, so slot 1 is looked up as "CraftingEvent.KeyHUD.Key1". The other two are whole
    /// names.
    /// </summary>
    public const string KEY_HUD_FLYOFF_POINT = "CraftingEvent.KeyHUD.Key", CHEST_FLYOFF_POINT = "CraftingScreen.CraftingEventChest",
        PROGRESS_BAR_FLYOFF_POINT = "CraftingScreen.CraftingEventProgressBar";

    public const string IS_VISIBLE = "CraftingEvent.IsVisible", IS_ACTIVE_OR_CLAIMABLE = "CraftingEvent.IsActiveOrClaimable",
        CHEST_PURCHASE_BUSY = "CraftingEvent.ChestPurchaseBusy", GRAND_PRIZE_EARNED = "CraftingEvent.GrandPrizeEarned",
        CAN_PURCHASE_CHEST = "CraftingEvent.CanPurchaseChest", CAN_ANIMATE_CHEST = "CraftingEvent.CanAnimateChest",
        GRAND_PRIZE_PROGRESS = "CraftingEvent.GrandPrizeProgress", GRAND_PRIZE_FILL_PROGRESS = "CraftingEvent.GrandPrizeFillProgress",
        GRAND_PRIZE_REQUIREMENT = "CraftingEvent.GrandPrizeRequirement", KEY_FLASH_ENABLED = "CraftingEvent.KeyFlashEnabled",
        GIANT_COIN_CRACKS_FX_ENABLED = "ActivatorCraftingEventGiantCoinCracksFX.Enabled",
        COIN_COLLECT_FX_ENABLED = "ActivatorCraftingEventCoinCollectFX.Enabled";

    /// <summary>
    /// Slot 0 and "Progress" give "CraftingEvent.Key0.Progress". Slots count from zero, as the
    /// tier's requirements do.
    /// </summary>
    public static string key_slot_name(int slot, string value) => $"CraftingEvent.Key{slot}.{value}";

    [EditorField] internal TutorialPrompt? m_event_content_tutorial_prompt_promo, m_event_content_tutorial_prompt_00,
        m_event_content_tutorial_prompt_01, m_event_content_tutorial_prompt_02, m_event_content_tutorial_prompt_03,
        m_event_over_tutorial_prompt_00;
    [EditorField] internal ResourceID? m_crafting_key_flyoff, m_crafting_chest_flyoff;
    [EditorField] internal UIAtlas? m_generic_key_atlas;

    /// <summary>Plays where a flown key lands.</summary>
    [EditorField] internal SceneObject? m_key_collected_fx;
    [EditorField] internal string m_crafting_event_hud_key_complete_animation_name = "", m_crafting_event_hud_key_idle_animation_name = "",
        m_crafting_event_hud_chest_ready_animation_name = "";

    /// <summary>
    /// These handles are null until register_named_values has run, in spite of their types.
    /// activate_crafting_event_values and the getter of ChestPurchaseBusy allow for that; the other
    /// users here do not.
    /// </summary>
    NamedValueBool m_giant_coin_cracks_fx = null!, m_coin_collect_fx = null!, m_is_active_or_claimable = null!, m_is_visible = null!,
        m_ftue_active = null!, m_grand_prize_earned = null!, m_can_purchase_chest = null!, m_can_animate_chest = null!,
        m_turn_on_chest_ready = null!, m_chest_purchase_busy = null!, m_key_flash_enabled = null!;
    NamedValueObject m_atlas = null!, m_chest_object = null!, m_grand_prize_reward_object = null!, m_chest_flyoff_effect = null!;
    NamedValueString m_name = null!, m_key_name = null!, m_short_key_name = null!, m_chest_name = null!, m_reward_name = null!,
        m_grand_prize_reward_name = null!, m_reward_sprite_name = null!, m_key_sprite = null!, m_key_sprite_ui = null!,
        m_chest_sprite = null!, m_chest_open_sprite = null!, m_key_doubler_sprite = null!, m_hud_animation = null!;
    NamedValueTexture m_key_texture = null!;
    NamedValueMesh m_key_mesh = null!;
    NamedValueFloat m_grand_prize_progress = null!, m_grand_prize_fill_progress = null!, m_grand_prize_requirement = null!;
    /// <summary>
    /// The key arrays run in parallel: one index is the same slot in each, and the same number is
    /// passed to the tier's methods.
    /// </summary>
    readonly NamedValueString[] m_key_progress = new NamedValueString[CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT],
        m_key_sprite_names = new NamedValueString[CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT],
        m_key_animation = new NamedValueString[CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT];
    readonly NamedValueBool[] m_key_complete = new NamedValueBool[CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT],
        m_key_unlocked = new NamedValueBool[CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT];
    readonly SceneObjectPool m_key_collected_fx_pool = new();
    /// <summary>
    /// Key flights shown but not yet landed. Opening the crafting screen sets it to zero early, so
    /// a landing can briefly take it below zero.
    /// </summary>
    int m_key_collected_flyoff_pending;
    /// <summary>
    /// Keeps one chest-ready wait running at a time, however many refreshes come in before it ends.
    /// </summary>
    bool m_chest_ready_routine_running;

    public bool HasEarnedGrandPrize => m_grand_prize_earned.get_value();
    public bool CanPurchaseChest => m_can_purchase_chest.get_value();

    public bool CraftingEventChestCanAnimate
    {
        get => m_can_animate_chest.get_value();
        set => m_can_animate_chest.set_value(value);
    }

    public bool ChestPurchaseBusy
    {
        // Before the named values are registered this reads as not busy.
        get => m_chest_purchase_busy?.get_value() ?? false;
        set
        {
            var was = ChestPurchaseBusy;
            m_chest_purchase_busy.set_value(value);
            // Raised only when busy turns to idle. Setting false twice raises it once, so a second
            // finish_chest_purchase does not tell the listeners again.
            if (was && !value)
                on_chest_purchase_no_longer_busy?.Invoke();
        }
    }

    /// <summary>
    /// Counts as shown when testers skip the tutorials, which keeps should_show_event_tutorial
    /// false without touching the save.
    /// </summary>
    public bool HasShownEventTutorial => TutorialManager.DebugTutorialsSkipped || SaveSystemHelper.load_bool(TUTORIAL_EVENT_STARTED_SAVE_KEY);
    public bool HasShownEventOverTutorial => SaveSystemHelper.load_bool(TUTORIAL_EVENT_OVER_SAVE_KEY);

    /// <summary>
    /// Creates the values as off, zero or empty and keeps their handles, so that later refreshes
    /// write through the handles and do not look names up again.
    /// </summary>
    public override void register_named_values()
    {
        base.register_named_values();
        var root = NamedValueRegistry.Root;
        root.set_string("RewardedChest.CraftingEvent.ChestAnimation", "");
        m_giant_coin_cracks_fx = root.set_bool(GIANT_COIN_CRACKS_FX_ENABLED, false);
        m_coin_collect_fx = root.set_bool(COIN_COLLECT_FX_ENABLED, false);
        m_is_active_or_claimable = root.set_bool(IS_ACTIVE_OR_CLAIMABLE, false);
        m_is_visible = root.set_bool(IS_VISIBLE, false);
        m_ftue_active = root.set_bool("CraftingEvent.FTUEActive", false);
        m_atlas = root.set_object("CraftingEvent.Atlas", null);
        m_name = root.set_string("CraftingEvent.Name", "");
        m_key_name = root.set_string("CraftingEvent.KeyName", "");
        m_short_key_name = root.set_string("CraftingEvent.ShortKeyName", "");
        m_chest_name = root.set_string("CraftingEvent.ChestName", "");
        m_reward_name = root.set_string("CraftingEvent.RewardName", "");
        m_grand_prize_reward_name = root.set_string("CraftingEvent.GrandPrizeRewardName", "");
        m_reward_sprite_name = root.set_string("CraftingEvent.RewardSpriteName", "");
        m_key_sprite = root.set_string("CraftingEvent.KeySprite", "");
        m_key_sprite_ui = root.set_string("CraftingEvent.KeySpriteUI", "");
        m_chest_sprite = root.set_string("CraftingEvent.ChestSprite", "");
        m_chest_open_sprite = root.set_string("CraftingEvent.ChestOpenSprite", "");
        m_key_doubler_sprite = root.set_string("CraftingEvent.KeyDoublerBoostSpriteName", "");
        m_chest_object = root.set_object("CraftingEvent.ChestObject", null);
        m_grand_prize_reward_object = root.set_object("CraftingEvent.GrandPrizeRewardObject", null);
        m_chest_flyoff_effect = root.set_object("CraftingEvent.ChestFlyoffEffect", null);
        m_key_texture = root.set_texture("CurrentCraftingEventContent.CraftingEventKeyObjectTexture", null);
        m_key_mesh = root.set_mesh("CurrentCraftingEventContent.CraftingEventKeyObjectMesh", null);
        for (var slot = 0; slot < CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT; slot++)
        {
            m_key_progress[slot] = root.set_string(key_slot_name(slot, "Progress"), "");
            m_key_sprite_names[slot] = root.set_string(key_slot_name(slot, "SpriteName"), "");
            m_key_complete[slot] = root.set_bool(key_slot_name(slot, "Complete"), false);
            m_key_unlocked[slot] = root.set_bool(key_slot_name(slot, "IsUnlocked"), false);
            m_key_animation[slot] = root.set_string(key_slot_name(slot, "Animation"), "");
        }
        m_grand_prize_progress = root.set_float(GRAND_PRIZE_PROGRESS, 0f);
        m_grand_prize_fill_progress = root.set_float(GRAND_PRIZE_FILL_PROGRESS, 0f);
        m_grand_prize_requirement = root.set_float(GRAND_PRIZE_REQUIREMENT, 0f);
        m_grand_prize_earned = root.set_bool(GRAND_PRIZE_EARNED, false);
        m_can_purchase_chest = root.set_bool(CAN_PURCHASE_CHEST, false);
        m_can_animate_chest = root.set_bool(CAN_ANIMATE_CHEST, false);
        m_turn_on_chest_ready = root.set_bool("CraftingEvent.TurnOnChestReady", false);
        m_hud_animation = root.set_string("CraftingEvent.HudAnimation", "");
        m_chest_purchase_busy = root.set_bool(CHEST_PURCHASE_BUSY, false);
        m_key_flash_enabled = root.set_bool(KEY_FLASH_ENABLED, false);
    }

    /// <summary>Publishes the content's names, looks and progress; without content they empty, but the key slots stay.</summary>
    public void activate_crafting_event_values()
    {
        // m_name stands for the whole group: while it is null, nothing has been registered to
        // write to.
        if (m_name is null)
            return;

        if (m_current_crafting_event_content is not { } content)
        {
            m_atlas.set_value(null);
            foreach (var text in (NamedValueString[])[m_name, m_key_name, m_short_key_name, m_chest_name, m_reward_name, m_grand_prize_reward_name,
                         m_reward_sprite_name, m_key_sprite, m_key_sprite_ui, m_chest_sprite, m_chest_open_sprite, m_key_doubler_sprite, m_hud_animation])
                text.set_value("");
            foreach (var scene_object in (NamedValueObject[])[m_chest_object, m_grand_prize_reward_object, m_chest_flyoff_effect])
                scene_object.set_value(null);
            m_key_texture.set_value(null);
            m_key_mesh.set_value(null);
            m_grand_prize_progress.set_value(0f);
            m_grand_prize_fill_progress.set_value(0f);
            m_grand_prize_requirement.set_value(0f);
            m_grand_prize_earned.set_value(false);
            return;
        }

        m_atlas.set_value(content.Atlas.live());
        m_name.set_value(content.EventName);
        m_key_name.set_value(content.CraftingEventKeyName);
        m_short_key_name.set_value(content.CraftingEventShortKeyName);
        m_chest_name.set_value(content.CraftingEventChestName);
        m_reward_name.set_value(content.CraftingEventRewardName);
        m_grand_prize_reward_name.set_value(content.CraftingEventGrandPrizeRewardName);
        m_reward_sprite_name.set_value(content.CraftingEventRewardSpriteName);
        m_key_sprite.set_value(content.KeySpriteName);
        m_key_sprite_ui.set_value(content.KeySpriteUIName);
        m_chest_sprite.set_value(content.CraftingEventChestSpriteName);
        m_chest_open_sprite.set_value(content.CraftingEventChestOpenSpriteName);
        m_key_doubler_sprite.set_value(content.CraftingEventKeyDoublerSpriteName);
        m_chest_object.set_value(content.CraftingEventChestObject);
        m_grand_prize_reward_object.set_value(content.CraftingEventGrandPrizeRewardObject);
        m_chest_flyoff_effect.set_value(content.CraftingEventChestFlyoffEffect);
        m_key_texture.set_value(content.CraftingEventKeyObjectTexture);
        m_key_mesh.set_value(content.CraftingEventKeyObjectMesh);
        // Rereads the steps before the progress lines below, which use the list that this call
        // leaves behind in the content. With 5 steps and 2 bought, the requirement is 5, the
        // progress 2 and the fill 0.4. Without steps all three are 0.
        var tiers = content.get_reward_tiers(MachineProxy.CurrentMachine);
        m_grand_prize_requirement.set_value(tiers?.Count ?? 0);
        m_grand_prize_progress.set_value(content.CurrentTierIndex);
        m_grand_prize_fill_progress.set_value(content.GrandPrizeCompletionProgress);
        m_grand_prize_earned.set_value(is_current_event_grand_prize_unlocked());
        update_key_requirements_visuals(reset_chests: true);
    }

    /// <summary>
    /// Redraws the slots and the chest's state from the content's next step. With reset_chests it
    /// first calls clear_chest_purchases, which calls back here with false, so the recursion goes
    /// one level deep and the slots are then written once more. Pass false while a purchase is
    /// still to be claimed. Without content or a step the values stay as they were.
    /// </summary>
    public void update_key_requirements_visuals(bool reset_chests)
    {
        if (m_current_crafting_event_content is not { } content)
            return;

        if (reset_chests)
            clear_chest_purchases();
        if (content.CurrentTier is not { } tier)
            return;

        for (var slot = 0; slot < CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT; slot++)
        {
            m_key_progress[slot].set_value(tier.get_key_cost_progress(slot));
            // A slot without a sprite name is written as empty, so the sprite of an earlier step
            // does not linger.
            m_key_sprite_names[slot].set_value(tier.get_key_sprite_name(slot) ?? "");
            m_key_unlocked[slot].set_value(tier.is_unlocked(slot));
            var complete = tier.can_afford_key_cost(slot);
            // The animation changes only when the slot turns complete or stops being so, so a
            // repeated refresh does not set it again. The comparison needs the old value, which is
            // why m_key_complete is written after it. A slot that starts out incomplete keeps its
            // empty animation.
            if (complete != m_key_complete[slot].get_value())
                m_key_animation[slot].set_value(complete ? m_crafting_event_hud_key_complete_animation_name : m_crafting_event_hud_key_idle_animation_name);
            m_key_complete[slot].set_value(complete);
        }

        var affordable = tier.CanAffordRewardPurchase;
        m_can_purchase_chest.set_value(affordable);
        // While a reward dialog is open the chest may animate even if the next step cannot be paid
        // yet.
        m_can_animate_chest.set_value(affordable || (RewardedChestManager.Instance.live()?.IsRewardDialogOpen ?? false));
        m_hud_animation.set_value(affordable ? m_crafting_event_hud_chest_ready_animation_name : "");
        m_is_active_or_claimable.set_value(IsActiveOrClaimable);
        // Runs on the first refresh after the flag was cleared, which on_machine_loaded_listener
        // does. Later refreshes pass by, first because the wait is running and then because the
        // flag is set. The metric goes out as the wait starts, so it is sent once per wait and not
        // per refresh.
        if (!m_turn_on_chest_ready.get_value() && !m_chest_ready_routine_running)
        {
            m_chest_ready_routine_running = true;
            this.wait_to_call(() =>
            {
                m_chest_ready_routine_running = false;
                m_turn_on_chest_ready.set_value(true);
            }, 1.8f);
            send_crafting_reward_metric();
        }
    }

    /// <summary>
    /// Unlike visibility, this leaves out the preview. In the claim phase it lasts only while the
    /// next step can be claimed.
    /// </summary>
    bool IsActiveOrClaimable => IsUnlocked && (CurrentPhase == EventContentPhase.Active
        || (CurrentPhase == EventContentPhase.Claim && m_current_crafting_event_content is { HasClaimableReward: true }));

    /// <summary>A set of steps bought whole, whose grand prize does not stay, starts over.</summary>
    public void clear_chest_purchases()
    {
        // A permanent grand prize keeps its steps as bought. Deleting the save key along with the
        // purchases stops a later claim from showing the grand prize dialog for the set just
        // cleared.
        if (m_current_crafting_event_content is { HasPurchasedAllTiers: true, IsGrandPrizePermanantlyUnlocked: false } content)
        {
            content.clear_all_purchases();
            SaveSystem.delete_key(m_grand_prize_save_key);
        }
        // Has to pass false: true would call this method again.
        update_key_requirements_visuals(reset_chests: false);
    }

    protected override void update_event_visibility()
    {
        if (m_current_crafting_event_content is not { } content)
        {
            m_is_visible.set_value(false);
            m_is_active_or_claimable.set_value(false);
            return;
        }

        // Preview and active show the event in any case, but in the claim phase it shows only
        // while there is something to claim.
        var visible = IsUnlocked && (CurrentPhase is EventContentPhase.Preview or EventContentPhase.Active
            || (CurrentPhase == EventContentPhase.Claim && content.HasClaimableReward));
        m_is_visible.set_value(visible);
        m_is_active_or_claimable.set_value(IsActiveOrClaimable);
        content.UIOverrideSettings?.set_active(visible);
    }

    protected override void on_machine_loaded_listener(Machine? machine, string load_type)
    {
        base.on_machine_loaded_listener(machine, load_type);
        // Cleared before the refresh, since the refresh starts the chest-ready wait only while
        // this flag is false.
        m_turn_on_chest_ready.set_value(false);
        update_key_requirements_visuals(reset_chests: true);
    }

    static bool is_key(PlayerResourceType type) => CraftingChestManager.is_key(type);

    /// <summary>Keys picked up on the field show through their flight, and keys spent through the purchase.</summary>
    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (CurrentPhase != EventContentPhase.Active || !is_key(type))
            return;

        // A gain of 10 keys by another route than ItemKey refreshes at once, while a gain by
        // ItemKey is left to on_key_collected_listener. A loss refreshes only when its reason is
        // Debug, because on_chest_purchased_listener redraws after a purchase.
        if ((delta > 0 && reason != PlayerResourceChangeType.ItemKey) || (delta <= 0 && reason == PlayerResourceChangeType.Debug))
            update_key_requirements_visuals(reset_chests: false);
    }

    void on_boost_of_the_day_purchased_listener() => update_key_requirements_visuals(reset_chests: false);

    void on_crafting_screen_shown_listener()
    {
        if (m_key_collected_flyoff_pending <= 0)
            return;

        // The screen shows the true amounts at once without waiting for flights. Those still in
        // the air find the counter at zero when they land and put it right themselves.
        m_key_collected_flyoff_pending = 0;
        update_key_requirements_visuals(reset_chests: false);
    }

    /// <summary>A key picked up that the next step still needs flies into its HUD slot.</summary>
    void on_key_collected_listener(ItemCollectable key)
    {
        // TryParse also accepts numbers, so a group of "1" could parse into a defined key type.
        // Comparing the group with the type's own name lets only the exact name through.
        if (key.SystemId != KeySpawnManager.ITEM_SYSTEM_IDENTIFIER || CurrentPhase != EventContentPhase.Active
            || m_current_crafting_event_content is not { } content
            || !Enum.TryParse<KeySpawnManager.KeyType>(key.GroupId, out var key_type) || !Enum.IsDefined(key_type) || key.GroupId != key_type.ToString())
        {
            return;
        }

        // The flight plays only on the main screen with no dialog open; otherwise the slots are
        // redrawn straight away.
        if (Menus.CurrentScreen != ScreenType.Main || DialogManager.Instance.NumDialogs > 0)
        {
            update_key_requirements_visuals(reset_chests: false);
            return;
        }

        if (content.CurrentTier is not { } tier)
            return;

        // The first slot that asks for this type wins. The default of -1 marks a key that the step
        // does not ask for, since 0 is a real slot.
        var slot = Enumerable.Range(0, CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT).FirstOrDefault(i => tier.get_requirement_data(i)?.KeyType == key_type, -1);
        // With 5 keys required, an amount of 5 still flies and an amount of 6 does not.
        if (slot < 0 || tier.get_requirement_data(slot) is not { } requirement
            || PlayerResourceManager.Instance.get_amount(requirement.ResourceType) > requirement.AmountRequired)
        {
            return;
        }

        if (FlyoffManager.Instance.live() is not { } flyoffs || flyoffs.get_flyoff_transform(KEY_HUD_FLYOFF_POINT + slot) is not { } target)
            return;

        // The event's own key takes its sprite from the theme's atlas, and the other keys from the
        // shared one.
        var atlas = key_type == KeySpawnManager.KeyType.SpecialEvent ? content.Atlas?.get_component<UIAtlas>() : m_generic_key_atlas;
        var flyoff = flyoffs.show_flyoff(m_crafting_key_flyoff, new()
        {
            BezierOptions = new() { Start = flyoffs.CollectionBinOrigin, End = target, IsEndMoving = true },
            SpriteName = tier.get_key_sprite_name(slot),
            Atlas = atlas,
        });
        if (flyoff is null)
            return;

        // Counted only once the flight exists, so that a flight that failed to open cannot leave
        // the counter raised.
        m_key_collected_flyoff_pending++;
        // The landing is timed by the flight's duration and not by an event of the flight, so the
        // two have to stay the same length.
        this.wait_to_call(() => on_key_flyoff_landed(target), flyoffs.get_flyoff_duration(m_crafting_key_flyoff, 1));
    }

    /// <summary>
    /// Plays the landing effect if it can, and settles the counter either way. The target may be
    /// gone by now, for it belongs to the HUD and the call comes after a delay.
    /// </summary>
    void on_key_flyoff_landed(Transform target)
    {
        if (m_key_collected_fx is not null && target.is_live() && m_key_collected_fx_pool.request_active_object() is { } effect)
        {
            // The effect comes from a pool and may carry the place and scale of its last use, so
            // both are set again under the new parent.
            effect.Transform.set_parent(target, keep_world: false);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = Vector3.One;
            this.wait_to_call(() => m_key_collected_fx_pool.recycle_object(effect), 1f);
        }
        m_key_collected_flyoff_pending--;
        // With 2 flights out, the landings bring the counter to 1 and then 0, and each redraws the
        // slots. If the crafting screen zeroed it meanwhile, a landing makes it -1; the slots were
        // redrawn then, so only the counter is put back to 0.
        if (m_key_collected_flyoff_pending >= 0)
            update_key_requirements_visuals(reset_chests: false);
        else
            m_key_collected_flyoff_pending = 0;
    }

    /// <summary>The event chest has been paid for: the purchase is busy until its claim has played out.</summary>
    void on_chest_purchased_listener(CraftingChestManager.CraftingChestType type)
    {
        // Another chest may have spent the same keys, and the resource listener leaves such losses
        // out, so the slots are redrawn here.
        if (type != CraftingChestManager.CraftingChestType.SpecialEventChest)
        {
            update_key_requirements_visuals(reset_chests: false);
            return;
        }

        NumCurrentEventChestsOpened++;
        add_crafting_event_coins_and_sounds(machine_swap: false);
        // True once the last step is bought. The saved mark is what on_chest_flyoff_dismissed
        // reads later to decide whether the grand prize dialog follows the claim.
        if (m_current_crafting_event_content is { HasPurchasedAllTiers: true } content)
        {
            m_grand_prize_save_key = string.Format(GRAND_PRIZE_EARNED_SHOWN_SAVE_KEY, content.GrandPrizeIdentifier);
            SaveSystem.set_bool(m_grand_prize_save_key, true);
        }
        // Passes false because true could start the set over at once and delete the mark just
        // saved, and the grand prize dialog would not show.
        update_key_requirements_visuals(reset_chests: false);
        ChestPurchaseBusy = true;
    }

    /// <summary>
    /// Ends the purchase begun in on_chest_purchased_listener. Claims of other sources are ignored,
    /// and a grand prize already earned skips both the flight and the progress.
    /// </summary>
    void on_claim_rewards_clicked_listener(RewardedChestSource source, string chest_type)
    {
        if (source != RewardedChestSource.CraftingEvent || m_current_crafting_event_content is null)
            return;

        if (m_grand_prize_earned.get_value())
        {
            finish_chest_purchase();
            return;
        }

        var flyoffs = FlyoffManager.Instance.live();
        // The operands run in order, so the flight is asked for only when both points exist. Past
        // this block, flyoff is known to be set.
        if (flyoffs?.get_flyoff_transform(CHEST_FLYOFF_POINT) is not { } chest
            || flyoffs.get_flyoff_transform(PROGRESS_BAR_FLYOFF_POINT) is not { } bar
            || flyoffs.show_flyoff(m_crafting_chest_flyoff, new()
            {
                BezierOptions = new() { Start = chest, End = bar, IsEndMoving = true },
                SpriteName = m_current_crafting_event_content.CraftingEventChestSpriteName,
            })
                is not { } flyoff)
        {
            // Without its points the flight cannot play: the claim goes straight on, so the purchase never stays busy.
            on_chest_flyoff_dismissed();
            return;
        }

        // The back key stays off during the flight; on_chest_flyoff_dismissed switches it on
        // again.
        set_hardware_buttons(false);
        flyoff.on_dismiss_event += on_chest_flyoff_dismissed;
    }

    void on_chest_flyoff_dismissed()
    {
        // The content can have gone while the chest was in the air. The purchase still has to end,
        // or ChestPurchaseBusy would stay true.
        if (m_current_crafting_event_content is not { } content)
        {
            finish_chest_purchase();
            set_hardware_buttons(true);
            return;
        }

        // The progress moves only now, when the chest has reached the bar. If the second of 4
        // steps was bought, the progress becomes 2 and the fill 0.5.
        m_grand_prize_progress.set_value(content.CurrentTierIndex);
        m_grand_prize_fill_progress.set_value(content.GrandPrizeCompletionProgress);
        m_key_flash_enabled.set_value(true);
        this.wait_to_call(() => m_key_flash_enabled.set_value(false), 3f);
        // The length is tested first, so the save is not asked for an empty key. With the dialog,
        // finish_chest_purchase waits until the dialog has closed; without it, the purchase ends
        // here.
        if (m_grand_prize_save_key.Length > 0 && SaveSystem.get_bool(m_grand_prize_save_key))
            show_grand_prize_earned_dialog();
        else
            finish_chest_purchase();
        set_hardware_buttons(true);
    }

    /// <summary>
    /// The common end of each claim. Setting ChestPurchaseBusy tells its listeners before the slots
    /// are redrawn, and the redraw then sets anew whether the chest may animate. Running it twice
    /// does no harm.
    /// </summary>
    void finish_chest_purchase()
    {
        m_can_animate_chest.set_value(m_can_purchase_chest.get_value());
        ChestPurchaseBusy = false;
        update_key_requirements_visuals(reset_chests: false);

        // The purchase switched the back key off; every way out of the claim switches it on again.
        set_hardware_buttons(true);
    }

    static void set_hardware_buttons(bool enabled)
    {
        if (HardwareButtonInputManager.Instance.live() is { } buttons)
            buttons.AreHardwareButtonsEnabled = enabled;
    }

    /// <summary>
    /// The earned value is true only for a permanent prize recorded as won, so a prize that does
    /// not stay shows the dialog with the value false.
    /// </summary>
    public void show_grand_prize_earned_dialog()
    {
        m_grand_prize_earned.set_value(is_current_event_grand_prize_unlocked());
        if (DialogManager.Instance.open_from_id(m_crafting_event_grand_prize_earned_dialog)?.get_component<DialogBase>() is not { } dialog)
        {
            Log.error("CraftingEventManager: the grand prize dialog did not open");
            // Goes on as if the dialog had been closed, since otherwise nothing would end the busy
            // purchase.
            on_grand_prize_dialog_closed();
            return;
        }

        dialog.on_hidden_event += on_grand_prize_dialog_hidden;
    }

    void on_grand_prize_dialog_hidden(DialogBase dialog)
    {
        // Unsubscribes first, so that hiding the same dialog again does not run the closing steps
        // a second time.
        dialog.on_hidden_event -= on_grand_prize_dialog_hidden;
        on_grand_prize_dialog_closed();
    }

    void on_grand_prize_dialog_closed()
    {
        // Asked again, because the prize may have been recorded as won while the dialog was open.
        m_grand_prize_earned.set_value(is_current_event_grand_prize_unlocked());
        if (m_current_crafting_event_content is { AreChestTiersCyclic: true } content)
        {
            // The order matters. clear_all_purchases works on the list the content holds, so the
            // list is read for this machine first. The mark is deleted so that the next claim does
            // not show the dialog again, and activate_crafting_event_values comes last to publish
            // the progress of the cleared steps.
            content.get_reward_tiers(MachineProxy.CurrentMachine);
            content.clear_all_purchases();
            SaveSystem.delete_key(m_grand_prize_save_key);
            update_key_requirements_visuals(reset_chests: false);
            activate_crafting_event_values();
        }
        finish_chest_purchase();
    }

    public void show_preview_dialog()
    {
        // A second call while the dialog is still live does nothing, so previews do not stack up.
        if (CurrentPhase != EventContentPhase.Preview || m_preview_dialog.is_live())
            return;

        m_preview_dialog = DialogManager.Instance.open_from_id(m_crafting_event_content_preview_dialog);
        if (m_preview_dialog is null)
            Log.error("CraftingEventManager: the preview dialog did not open");
    }

    /// <summary>
    /// Shown once per save mark, in the active phase, on a machine the content is valid for, and
    /// not for a theme whose permanent prize was won before this preview.
    /// </summary>
    protected override bool should_show_event_tutorial(MachineNames machine) => !should_event_be_skipped()
        && m_current_crafting_event_content is { } content && CurrentPhase == EventContentPhase.Active
        && content.is_valid_for_machine(machine) && !HasShownEventTutorial;

    protected override bool should_show_event_over_tutorial(MachineNames machine) => !should_event_be_skipped()
        && m_current_crafting_event_content is { } content && CurrentPhase == EventContentPhase.Claim
        && content.is_valid_for_machine(machine) && !HasShownEventOverTutorial;

    /// <summary>
    /// Registers the prompts first and shows the first one last, so each callback is in place
    /// before its prompt can appear. The chain runs promo, 00, 01, 02, and then 03 once the
    /// crafting screen is closed.
    /// </summary>
    protected override void try_show_event_started_ftue(MachineNames machine)
    {
        if (!should_show_event_tutorial(machine))
            return;

        var tutorials = TutorialManager.Instance;
        m_ftue_active.set_value(true);
        tutorials.add_tutorial(m_event_content_tutorial_prompt_promo, () =>
        {
            show_screen_for_lesson();
            // Waits for the end of the frame so that the crafting screen, asked for just above,
            // comes before the prompt.
            this.wait_to_call(() => tutorials.show_tutorial(m_event_content_tutorial_prompt_00), 0f, end_of_frame: true);
        });
        tutorials.add_tutorial(m_event_content_tutorial_prompt_00, () =>
        {
            show_screen_for_lesson();
            this.wait_to_call(() => tutorials.show_tutorial(m_event_content_tutorial_prompt_01), 0f, end_of_frame: true);
            // When tutorials are being skipped the lesson is saved as seen here already, without
            // relying on the callback of prompt 02.
            if (tutorials.IsSkipTutorialsEnabled)
                SaveSystemHelper.save_bool(TUTORIAL_EVENT_STARTED_SAVE_KEY, true);
        });
        tutorials.add_tutorial(m_event_content_tutorial_prompt_01, () => tutorials.show_tutorial(m_event_content_tutorial_prompt_02));
        tutorials.add_tutorial(m_event_content_tutorial_prompt_02, () =>
        {
            SaveSystemHelper.save_bool(TUTORIAL_EVENT_STARTED_SAVE_KEY, true);
            m_ftue_active.set_value(false);
            // Listens for the screen's closing only from here on, so closing it earlier in the
            // lesson does not bring up prompt 03.
            ScreenClosedForLesson.on();
        });
        tutorials.add_tutorial(m_event_content_tutorial_prompt_03);
        tutorials.show_tutorial(m_event_content_tutorial_prompt_promo);
    }

    /// <summary>
    /// Built on first use and kept, so that off undoes the very subscription that on made.
    /// </summary>
    Subscription ScreenClosedForLesson => field ??= subscription(
        () => ScreenCrafting.on_crafting_screen_closed_event += on_crafting_screen_closed_for_lesson,
        () => ScreenCrafting.on_crafting_screen_closed_event -= on_crafting_screen_closed_for_lesson);

    void on_crafting_screen_closed_for_lesson()
    {
        // Switched off before the prompt, so this happens for one closing only.
        ScreenClosedForLesson.off();
        TutorialManager.Instance.show_tutorial(m_event_content_tutorial_prompt_03);
    }

    static void show_screen_for_lesson()
    {
        CraftingManager.Source = CraftingManager.CraftingDisplaySource.Auto;
        CraftingManager.Instance.show_crafting_screen(CraftingManager.CraftingDisplaySource.Auto);
    }

    /// <summary>
    /// Without a lesson, the visibility and the asset bundle are updated at once. With one, both
    /// wait for the prompt's callback, so the theme stays in place while the prompt speaks of it.
    /// </summary>
    protected override void try_show_event_over_ftue(MachineNames machine)
    {
        if (!should_show_event_over_tutorial(machine))
        {
            update_event_visibility();
            update_active_asset_bundle();
            return;
        }

        // Switched on by hand, because update_event_visibility would switch it off in the claim
        // phase when nothing can be claimed.
        m_current_crafting_event_content?.UIOverrideSettings?.set_active(true);
        TutorialManager.Instance.add_tutorial(m_event_over_tutorial_prompt_00, () =>
        {
            SaveSystemHelper.save_bool(TUTORIAL_EVENT_OVER_SAVE_KEY, true);
            if (m_current_crafting_event_content is { HasClaimableReward: true })
                show_screen_for_lesson();
            update_event_visibility();
            update_active_asset_bundle();
        });
        TutorialManager.Instance.show_tutorial(m_event_over_tutorial_prompt_00);
    }

    /// <summary>
    /// Only switches the effect off. Each call starts its own wait, and none is cancelled here.
    /// </summary>
    public void deactivate_crafting_event_coin_colleciton_effect(float delay) =>
        this.wait_to_call(() => m_coin_collect_fx.set_value(false), delay);

    public void deactivate_crafting_event_super_giant_coin_cracks_effect(float delay) =>
        this.wait_to_call(() => m_giant_coin_cracks_fx.set_value(false), delay);

    /// <summary>Told once a step turns affordable, as the workshop's chests tell theirs.</summary>
    public void send_crafting_reward_metric()
    {
        if (m_current_crafting_event_content?.CurrentTier is not { } tier)
            return;

        // The smaller of the two counts keeps the index within both the step's requirements and
        // the HUD's slots, which is what lets the null check be waived below. A step with 2
        // requirements gives at most 2 items.
        var spent = Enumerable.Range(0, Math.Min(tier.RequirementCount, CRAFTING_EVENT_UNIQUE_KEY_COST_TYPE_COUNT))
            .Select(i => tier.get_requirement_data(i)!)
            .Select(requirement => DeltaDNAMetricsUtilities.construct_item(requirement.ResourceType.ToString(), "CraftingKeySpawn", requirement.AmountRequired))
            .ToList();
        // Reported as a trade: the keys the step requires, not those the player holds, against one
        // chest of the step's type.
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.Trade, $"{tier.ChestType}Earned",
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items: spent),
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items: [DeltaDNAMetricsUtilities.construct_item(tier.ChestType, "ChestItem", 1)]),
            ui_source: ActiveAssetBundle.ToString());
    }
}
