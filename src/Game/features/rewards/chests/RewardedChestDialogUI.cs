namespace CoinShover;

/// <summary>
/// The chest's dialog: a closed chest that the player taps open, the rewards that spill out of it in up to five rows, and
/// the claim. Below them waits a golden vault with a second set, which a gold member opens and anyone else is offered the
/// membership for. It reports what the player does to the manager through its three events. It is kept between showings,
/// and each showing starts it afresh.
/// </summary>
public sealed class RewardedChestDialogUI : Component, ICallbackProvider, INamedValueProvider, IDialogCallbacks
{
    public const string OPEN_BOX_CALLBACK = "RewardedChest.OnOpenBoxButtonClicked",
        CLAIM_CALLBACK = "RewardedChest.on_claim_rewards_button_clicked",
        BACK_CALLBACK = "RewardedChest.OnBackButtonClicked",
        FREE_CLAIM_CALLBACK = "RewardedChest.on_free_claim_clicked";

    public const string PREFIX = "RewardedChest.";

    /// <summary>Plays the chest's clips.</summary>
    [EditorField] internal Animation m_open_animation = null!;

    /// <summary>The chest opening, by the number of rows filled: the first for one row.</summary>
    [EditorField] internal AnimationClip[] m_open_animation_clips = [];
    [EditorField] internal AnimationClip? m_chest_idle_animation;
    [EditorField] internal AnimationClip? m_chest_open_animation;

    /// <summary>The vault opening, by the number of rows filled, as the chest's.</summary>
    [EditorField] internal AnimationClip[] m_vault_open_animation_clips = [];
    [EditorField] internal AnimationClip? m_vault_idle_animation, m_vault_open_animation, m_vault_fall_animation;

    /// <summary>Seconds before the hint to tap the chest, and before the claim once it is open.</summary>
    [EditorField] internal float m_tap_to_open_idle_time = 2f, m_tap_to_claim_idle_time = 2f;

    private NamedValueBool? m_back_button_enabled, m_tap_to_open_enabled, m_tap_to_claim_enabled, m_box_opened;
    private NamedValueBool? m_enable_dismiss_button, m_free_claim_enabled, m_vignette_enabled, m_crafting_event_fx_enabled;
    private NamedValueBool? m_golden_chest_available, m_membership_purchase_is_ready;
    private NamedValueInt? m_coin_reward_amount, m_seasonal_coin_reward_amount;
    private NamedValueTexture? m_background;
    private NamedValueObject? m_chest_object;
    private NamedValueString? m_chest_animation_clip, m_vault_animation_clip;
    private readonly NamedValueObject?[] m_reward_objects = new NamedValueObject?[RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueString?[] m_reward_texts = new NamedValueString?[RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueInt?[] m_reward_amounts = new NamedValueInt?[RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueInt?[] m_reward_rarity_values = new NamedValueInt?[RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueObject?[] m_golden_reward_objects = new NamedValueObject?[RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueString?[] m_golden_reward_texts = new NamedValueString?[RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueInt?[] m_golden_reward_amounts = new NamedValueInt?[RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueInt?[] m_golden_reward_rarity_values = new NamedValueInt?[RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS];

    private Chest? m_current_chest;
    private TimeBasedMembership? m_membership;
    private int m_current_num_rewards, m_num_golden_coins, m_num_golden_seasonal_coins;
    private bool m_box_open_started, m_open_box_click_processed, m_vault_open_started, m_claimed;
    private float m_time_since_display;

    // Seconds left of the chest's and of the vault's opening, negative when none is under way. They are counted down in
    // on_frame rather than waited for in a routine, because a dialog covering this one deactivates it, which would stop
    // such a routine and leave the chest half open for good.
    private float m_box_opening_left = -1f, m_vault_opening_left = -1f;
    private readonly Subscriptions m_subscriptions = new();
    private Subscription? m_membership_activations;

    public static event Action<RewardedChestSource, string>? on_claim_reward_back_button_clicked_event;
    public static event Action<RewardedChestSource, string, bool>? on_open_chest_clicked_event;

    /// <summary>The crafting event's value naming the clip its own chest plays while this dialog shows one of its chests.</summary>
    public const string CRAFTING_EVENT_CHEST_ANIMATION = "RewardedChest.CraftingEvent.ChestAnimation";
    public static event Action<RewardedChestSource, string>? on_claim_rewards_clicked_event;

    /// <summary>Raised when a dialog goes without its claim or its way back, swept away by something else.</summary>
    public static event Action<RewardedChestDialogUI>? on_gone_unclaimed_event;

    /// <summary>The chest shown, once the dialog has its values.</summary>
    public Chest? Chest => m_current_chest;

    /// <summary>From the showing that gives it its values until it hides.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Whether the player has opened the chest or its vault, which hands their sets to the drop.</summary>
    public bool IsOpened => m_box_open_started;

    /// <summary>The coins that the dialog shows.</summary>
    public int RewardedCoins => m_coin_reward_amount.get_value();

    public int FilledRows => m_current_num_rewards;

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback(BACK_CALLBACK, on_back_button_clicked);
        callbacks.register_callback(OPEN_BOX_CALLBACK, on_open_box_clicked);
        callbacks.register_callback(CLAIM_CALLBACK, on_claim_rewards_button_clicked);
        callbacks.register_callback(FREE_CLAIM_CALLBACK, on_free_claim_clicked_listener);
    }

    /// <summary>Each value is made, or set back to its first value when an earlier dialog made it.</summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        NamedValueBool flag(string name) => values.set_bool(PREFIX + name, false);
        (m_membership_purchase_is_ready, m_golden_chest_available) = (flag("MembershipPurchaseIsReady"), flag("GoldenChestAvailable"));
        (m_back_button_enabled, m_tap_to_open_enabled) = (flag("BackButtonEnabled"), flag("TapToOpenEnabled"));
        (m_tap_to_claim_enabled, m_free_claim_enabled) = (flag("TapToClaimEnabled"), flag("FreeClaimEnabled"));
        (m_box_opened, m_enable_dismiss_button) = (flag("BoxOpened"), flag("EnableDismiss"));
        (m_vignette_enabled, m_crafting_event_fx_enabled) = (flag("IsVignetteEnabled"), flag("IsAnimatedCraftingEventFXEnabled"));
        m_background = values.set_texture(PREFIX + "Background", null);
        m_chest_object = values.set_object(PREFIX + "ChestObject", null);
        m_chest_animation_clip = values.set_string(PREFIX + "ChestAnimation", m_chest_idle_animation?.Name ?? "");
        m_vault_animation_clip = values.set_string(PREFIX + "VaultAnimation", "");
        m_coin_reward_amount = values.set_int(PREFIX + "CoinRewardAmount", 0);
        m_seasonal_coin_reward_amount = values.set_int(PREFIX + "SeasonalCoinRewardAmount", 0);
        for (var i = 0; i < RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS; i++)
        {
            m_reward_objects[i] = values.set_object($"{PREFIX}RewardObject_{i + 1}", null);
            m_reward_rarity_values[i] = values.set_int($"{PREFIX}RewardRarity_{i + 1}", 0);
            m_reward_amounts[i] = values.set_int($"{PREFIX}RewardAmount_{i + 1}", 0);
            m_reward_texts[i] = values.set_string($"{PREFIX}RewardText_{i + 1}", "");
            m_golden_reward_objects[i] = values.set_object($"{PREFIX}GoldenRewardObject_{i + 1}", null);
            m_golden_reward_rarity_values[i] = values.set_int($"{PREFIX}GoldenRewardRarity_{i + 1}", 0);
            m_golden_reward_amounts[i] = values.set_int($"{PREFIX}GoldenRewardAmount_{i + 1}", 0);
            m_golden_reward_texts[i] = values.set_string($"{PREFIX}GoldenRewardText_{i + 1}", "");
        }
    }

    /// <summary>Fills the dialog with the chest and what it holds, closed, as a new dialog would show it.</summary>
    public void set_values(RewardedChestManager.RewardInfo normal, RewardedChestManager.RewardInfo golden, Chest chest)
    {
        register_named_values();
        (m_current_chest, IsShown) = (chest, true);
        m_time_since_display = 0;
        m_num_golden_coins = golden.NumCoins;
        m_back_button_enabled.set_value(chest.AllowBackButton);
        m_membership = TimeBasedMembershipManager.VIPGold;
        update_golden_chest_visibility();
        m_membership_activations ??= m_subscriptions.make(
            () => TimeBasedMembership.on_new_membership_activated += on_new_membership_activated_listener,
            () => TimeBasedMembership.on_new_membership_activated -= on_new_membership_activated_listener);
        m_membership_activations.on();
        (m_box_open_started, m_open_box_click_processed, m_vault_open_started, m_claimed) = (false, false, false, false);
        (m_box_opening_left, m_vault_opening_left) = (-1f, -1f);
        m_vault_animation_clip.set_value(m_vault_fall_animation?.Name ?? "");
        m_box_opened.set_value(false);
        m_enable_dismiss_button.set_value(false);
        m_free_claim_enabled.set_value(false);
        m_tap_to_claim_enabled.set_value(false);
        m_coin_reward_amount.set_value(normal.NumCoins);
        m_num_golden_seasonal_coins = golden.NumSeasonalCoins;
        m_seasonal_coin_reward_amount.set_value(RewardedChestManager.SeasonalCoinsPay ? normal.NumSeasonalCoins : 0);
        m_vignette_enabled.set_value(chest.IsVignetteEnabled);
        m_crafting_event_fx_enabled.set_value(chest.IsCraftingEventFXEnabled);
        reset_crafting_event_chest_animation();
        m_background.set_value(chest.RewardBackground);
        m_chest_object.set_value(chest.ChestObject);

        // A golden row stands beside a normal one: golden records beyond the last normal row are not shown.
        var visible = (normal.Rewards ?? []).Where(record => !record.IsHidden).Take(RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS).ToList();
        var visible_golden = (golden.Rewards ?? []).Where(record => !record.IsHidden).Take(visible.Count).ToList();
        m_current_num_rewards = visible.Count;
        for (var i = 0; i < RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS; i++)
        {
            fill_row(i < visible.Count ? visible[i] : null, m_reward_objects[i], m_reward_amounts[i], m_reward_rarity_values[i], m_reward_texts[i]);
            fill_row(i < visible_golden.Count ? visible_golden[i] : null, m_golden_reward_objects[i], m_golden_reward_amounts[i],
                m_golden_reward_rarity_values[i], m_golden_reward_texts[i]);
        }

        // The closed pose: the first clip at its start.
        if (opening_clip() is { } clip)
        {
            m_open_animation.play(clip.Name);
            m_open_animation.rewind();
            m_open_animation.sample();
            m_open_animation.stop();
        }
    }

    /// <summary>Whether the vault shows: VIP Gold is there for the player, and one of its perks is the golden chest.</summary>
    public bool IsGoldenChestAvailable => m_golden_chest_available.get_value();

    public bool IsVaultOpened => m_vault_open_started;

    public void update_golden_chest_visibility() => m_golden_chest_available.set_value(m_membership is { IsUnlocked: true } membership
        && membership.get_membership_reward(ItemMetaDataTypeID.GoldenRewardedChestActivation) is not null);

    private static void fill_row(SaveableRewardInfo? record, NamedValueObject? item, NamedValueInt? amount, NamedValueInt? rarity,
        NamedValueString? text)
    {
        item.set_value(record?.Reward.SceneObject);
        amount.set_value(record?.NumToSpawn ?? 0);
        rarity.set_value((int)(record?.Rarity ?? 0));
        text.set_value(record is null ? "" : row_text(record));
    }

    /// <summary>
    /// The count and the plural before the name from two on. A catalogued item has its own plural, as a coin's is "Coins"
    /// where its name says "Rizi"; any other takes an "s".
    /// </summary>
    public static string row_text(SaveableRewardInfo record) =>
        DailyQuestRewardDialogUI.label_of(record.NumToSpawn, record.DisplayName,
            record.Reward.ItemMetaDataType != ItemMetaDataTypeID.Invalid && record.Reward.ItemMetaData.NamePlural is { Length: > 0 } name
                ? name
                : null);

    /// <summary>True the first time only: one claim for each chest shown, however often the player taps.</summary>
    public bool take_claim()
    {
        if (m_claimed)
            return false;

        m_claimed = true;
        return true;
    }

    /// <summary>
    /// The back key leaves where the chest has a way back. Once the chest lies open and its Collect button shows, it
    /// collects, as the mystery box's dialog pays once its boxes are open, so that the key always leads back to the
    /// machine; before that it does nothing.
    /// </summary>
    public bool on_hardware_back_pressed()
    {
        if (m_back_button_enabled.get_value())
            leave();
        else if (m_tap_to_claim_enabled.get_value())
            on_claim_rewards_button_clicked(0, null);
        return true;
    }

    protected override void on_create()
    {
        register_callbacks(false);
        register_named_values();
    }

    protected override void on_destroy()
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.unregister_callback(BACK_CALLBACK, on_back_button_clicked);
        callbacks.unregister_callback(OPEN_BOX_CALLBACK, on_open_box_clicked);
        callbacks.unregister_callback(CLAIM_CALLBACK, on_claim_rewards_button_clicked);
        callbacks.unregister_callback(FREE_CLAIM_CALLBACK, on_free_claim_clicked_listener);
        let_go();
        m_subscriptions.undo_all();
    }

    void IDialogCallbacks.on_disable() => let_go();

    /// <summary>
    /// The showing has ended, as the dialog hid or went: one that went without its claim or its way back says so, once.
    /// </summary>
    private void let_go()
    {
        if (!IsShown)
            return;
        IsShown = false;
        m_membership_activations?.off();
        if (!m_claimed && m_current_chest is not null)
            on_gone_unclaimed_event?.Invoke(this);
    }

    protected override void on_frame()
    {
        if (count_down(ref m_box_opening_left))
            m_box_opened.set_value(true);
        if (count_down(ref m_vault_opening_left))
            set_ui_after_vault_finishes_opening();

        if (!m_box_open_started)
        {
            m_time_since_display += Time.Delta;
            if (m_time_since_display < m_tap_to_open_idle_time)
                return;

            m_tap_to_open_enabled.set_value(true);
            (m_open_box_click_processed, m_time_since_display) = (false, 0);
            return;
        }

        if (!m_box_opened.get_value())
            return;

        m_time_since_display += Time.Delta;
        if (m_time_since_display < m_tap_to_claim_idle_time)
            return;

        m_time_since_display = 0;
        if (!IsGoldenChestAvailable || m_membership is not { } membership)
        {
            m_tap_to_claim_enabled.set_value(true);
            m_enable_dismiss_button.set_value(true);
        }
        else if (membership.IsActive)
        {
            // A member opens the vault before the claim.
            m_membership_purchase_is_ready.set_value(false);
            if (m_vault_open_started)
            {
                m_free_claim_enabled.set_value(false);
                return;
            }

            m_vault_animation_clip.set_value(m_vault_idle_animation?.Name ?? "");
            m_tap_to_open_enabled.set_value(true);
            m_free_claim_enabled.set_value(true);
            m_open_box_click_processed = false;
            m_tap_to_claim_enabled.set_value(false);
            m_box_opened.set_value(false);
            m_enable_dismiss_button.set_value(false);
        }
        else
        {
            // Anyone else may claim, or buy the membership unless its purchase is already under way.
            var offer = !membership.MembershipPurchaseDialogIsOpen && !membership.IsWaitingForMembershipPurchaseResults;
            m_free_claim_enabled.set_value(offer);
            m_membership_purchase_is_ready.set_value(offer);
            m_tap_to_claim_enabled.set_value(offer);
            m_enable_dismiss_button.set_value(offer);
        }
    }

    /// <summary>True on the frame the opening under way ends.</summary>
    private static bool count_down(ref float left)
    {
        if (left < 0f)
            return false;

        left -= Time.Delta;
        if (left > 0f)
            return false;

        left = -1f;
        return true;
    }

    private AnimationClip? opening_clip() =>
        m_open_animation_clips.ElementAtOrDefault(Math.Clamp(m_current_num_rewards - 1, 0, m_open_animation_clips.Length - 1));

    private AnimationClip? vault_clip() =>
        m_vault_open_animation_clips.ElementAtOrDefault(Math.Clamp(m_current_num_rewards - 1, 0, m_vault_open_animation_clips.Length - 1));

    private void on_open_box_clicked(int index, SceneObject? button)
    {
        if (m_open_box_click_processed || m_current_chest is null)
            return;
        if (m_box_open_started)
        {
            if (m_free_claim_enabled.get_value() && m_membership is { IsActive: true })
                open_vault();
            return;
        }

        m_open_box_click_processed = m_box_open_started = true;
        m_time_since_display = 0;
        m_back_button_enabled.set_value(false);
        m_tap_to_open_enabled.set_value(false);
        on_open_chest_clicked_event?.Invoke(m_current_chest.Source, m_current_chest.ChestType, false);
        m_chest_animation_clip.set_value(m_chest_open_animation?.Name ?? "");
        if (crafting_event_content() is { } content)
            set_crafting_event_chest_clip(content.CraftingEventChestOpenAnimation);
        var clip = opening_clip();
        if (clip is not null)
        {
            m_open_animation.stop();
            m_open_animation.play(clip.Name);
        }

        Sound.Instance.play_sfx(Sound.SoundFX.ScratchOffLowLevelChestOpen);
        m_box_opening_left = clip?.Length ?? 0f;
    }

    /// <summary>A member opens the vault; anyone else is offered the membership.</summary>
    private void on_free_claim_clicked_listener(int index, SceneObject? button)
    {
        if (m_membership is { IsActive: true })
            on_open_box_clicked(index, button);
        else
            m_membership?.show_membership_purchase_dialog(index, button);
    }

    /// <summary>
    /// The vault spills its set beside the rows, once. It waits as long as the chest's own opening of as many rows, so
    /// that both end together.
    /// </summary>
    private void open_vault()
    {
        if (m_vault_open_started || m_current_chest is not { } chest)
            return;

        m_open_box_click_processed = m_vault_open_started = true;
        m_time_since_display = 0;
        m_back_button_enabled.set_value(false);
        m_tap_to_open_enabled.set_value(false);
        m_free_claim_enabled.set_value(false);
        on_open_chest_clicked_event?.Invoke(chest.Source, chest.ChestType, true);
        m_vault_animation_clip.set_value(m_vault_open_animation?.Name ?? "");
        if (vault_clip() is { } clip)
        {
            m_open_animation.stop();
            m_open_animation.play(clip.Name);
        }

        Sound.Instance.play_sfx(Sound.SoundFX.ScratchOffLowLevelChestOpen);
        m_vault_opening_left = opening_clip()?.Length ?? 0f;
    }

    private void set_ui_after_vault_finishes_opening()
    {
        m_box_opened.set_value(true);
        m_tap_to_claim_enabled.set_value(true);
        m_enable_dismiss_button.set_value(true);
        m_free_claim_enabled.set_value(false);
        m_coin_reward_amount.set_value(m_coin_reward_amount.get_value() + m_num_golden_coins);
        if (RewardedChestManager.SeasonalCoinsPay)
            m_seasonal_coin_reward_amount.set_value(m_seasonal_coin_reward_amount.get_value() + m_num_golden_seasonal_coins);
    }

    /// <summary>A membership bought with the dialog open may bring the vault with it.</summary>
    private void on_new_membership_activated_listener(string membership_id)
    {
        if (m_membership is { } membership && membership.Identifier == membership_id)
            update_golden_chest_visibility();
    }

    private void on_claim_rewards_button_clicked(int index, SceneObject? button)
    {
        if (m_current_chest is not null && m_box_opened.get_value())
        {
            on_claim_rewards_clicked_event?.Invoke(m_current_chest.Source, m_current_chest.ChestType);
            reset_crafting_event_chest_animation();
        }
    }

    /// <summary>The crafting event's content, while a chest of that event shows and the event has its content.</summary>
    private CraftingEventContentBase? crafting_event_content() =>
        m_current_chest is { Source: RewardedChestSource.CraftingEvent }
            && CraftingEventManager.Instance.live() is { IsCurrentEventContentAvailable: true } manager
            ? manager.CurrentCraftingEventContent : null;

    /// <summary>
    /// The crafting event's own chest goes back to its idle clip and may animate again, once this dialog no longer plays
    /// it (shown afresh, claimed or left).
    /// </summary>
    private void reset_crafting_event_chest_animation()
    {
        if (crafting_event_content() is not { } content)
            return;
        CraftingEventManager.Instance.CraftingEventChestCanAnimate = true;
        set_crafting_event_chest_clip(content.CraftingEventChestIdleAnimation);
    }

    /// <summary>The crafting event owns the value of its chest's clip: it is set here only while the event is live.</summary>
    private static void set_crafting_event_chest_clip(AnimationClip? clip) =>
        NamedValueRegistry.Root.set_string(CRAFTING_EVENT_CHEST_ANIMATION, clip?.Name ?? "");

    private void on_back_button_clicked(int index, SceneObject? button)
    {
        if (m_back_button_enabled.get_value())
            leave();
    }

    /// <summary>The way back closes the dialog, whether by its button or by the back key.</summary>
    private void leave()
    {
        // Taken before the close, which may hide the dialog at once: going back is no dialog gone unclaimed.
        take_claim();
        DialogManager.Instance.close(SceneObject);
        if (m_current_chest is not null)
            on_claim_reward_back_button_clicked_event?.Invoke(m_current_chest.Source, m_current_chest.ChestType);
        reset_crafting_event_chest_animation();
    }
}
