namespace CoinShover;

/// <summary>
/// The chest's dialog: a closed chest that the player taps open, the rewards that spill out of it in up to five rows, and
/// the claim. It reports what the player does to the manager through its three events.
/// </summary>
public sealed class RewardedChestDialogUI : Component, ICallbackProvider, INamedValueProvider
{
    public const string OPEN_BOX_CALLBACK = "RewardedChest.OnOpenBoxButtonClicked",
        CLAIM_CALLBACK = "RewardedChest.on_claim_rewards_button_clicked",
        BACK_CALLBACK = "RewardedChest.OnBackButtonClicked";

    public const string PREFIX = "RewardedChest.";

    /// <summary>Plays the chest's clips.</summary>
    [EditorField] internal Animation m_open_animation = null!;

    /// <summary>The chest opening, by the number of rows filled: the first for one row.</summary>
    [EditorField] internal AnimationClip[] m_open_animation_clips = [];
    [EditorField] internal AnimationClip? m_chest_idle_animation;
    [EditorField] internal AnimationClip? m_chest_open_animation;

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

    private Chest? m_current_chest;
    private int m_current_num_rewards;
    private bool m_box_open_started, m_open_box_click_processed, m_claimed, m_registered_named_values;
    private float m_time_since_display;

    public static event Action<RewardedChestSource, string>? on_claim_reward_back_button_clicked_event;
    public static event Action<RewardedChestSource, string, bool>? on_open_chest_clicked_event;
    public static event Action<RewardedChestSource, string>? on_claim_rewards_clicked_event;

    /// <summary>The coins that the dialog shows.</summary>
    public int RewardedCoins => m_coin_reward_amount.get_value();

    public int FilledRows => m_current_num_rewards;

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback(BACK_CALLBACK, on_back_button_clicked);
        callbacks.register_callback(OPEN_BOX_CALLBACK, on_open_box_clicked);
        callbacks.register_callback(CLAIM_CALLBACK, on_claim_rewards_button_clicked);
        // TODO(shop): "RewardedChest.on_free_claim_clicked": the vault for a VIPGold member, else the membership's purchase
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
        }

        // TODO(shop): the golden rows "RewardedChest.GoldenReward{Object,Rarity,Amount,Text}_1..5", for the vault
        m_registered_named_values = true;
    }

    /// <summary>Fills the dialog with the chest and what it holds, closed.</summary>
    public void set_values(RewardedChestManager.RewardInfo normal, RewardedChestManager.RewardInfo golden, Chest chest)
    {
        if (!m_registered_named_values)
            register_named_values();
        m_current_chest = chest;
        m_back_button_enabled.set_value(chest.AllowBackButton);
        // TODO(shop): "GoldenChestAvailable" from VIPGold and its GoldenRewardedChestActivation reward, and its activations
        (m_box_open_started, m_open_box_click_processed, m_claimed) = (false, false, false);
        m_box_opened.set_value(false);
        m_enable_dismiss_button.set_value(false);
        m_free_claim_enabled.set_value(false);
        m_tap_to_claim_enabled.set_value(false);
        m_coin_reward_amount.set_value(normal.NumCoins);
        // TODO(events): the seasonal coins shown while the seasonal event is active off ChipShover
        m_seasonal_coin_reward_amount.set_value(0);
        m_vignette_enabled.set_value(chest.IsVignetteEnabled);
        m_crafting_event_fx_enabled.set_value(chest.IsCraftingEventFXEnabled);
        m_background.set_value(chest.RewardBackground);
        m_chest_object.set_value(chest.ChestObject);

        var visible = (normal.Rewards ?? []).Where(record => !record.IsHidden).Take(RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS).ToList();
        m_current_num_rewards = visible.Count;
        for (var i = 0; i < RewardedChestManager.MAX_NUM_POSSIBLE_REWARDS; i++)
        {
            var record = i < visible.Count ? visible[i] : null;
            m_reward_objects[i].set_value(record?.Reward.SceneObject);
            m_reward_amounts[i].set_value(record?.NumToSpawn ?? 0);
            m_reward_rarity_values[i].set_value((int)(record?.Rarity ?? 0));
            m_reward_texts[i].set_value(record is null ? "" : row_text(record));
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

    /// <summary>
    /// The count and the plural before the name from two on. A catalogued item has its own plural, as a coin's is "Coins"
    /// where its name says "Rizi"; any other takes an "s".
    /// </summary>
    public static string row_text(SaveableRewardInfo record)
    {
        if (record.NumToSpawn <= 1)
            return record.DisplayName;

        var plural = record.Reward.ItemMetaDataType != ItemMetaDataTypeID.Invalid && record.Reward.ItemMetaData.NamePlural is { Length: > 0 } name
            ? name
            : record.DisplayName + "s";
        return $"{record.NumToSpawn} {plural}";
    }

    /// <summary>True the first time only: one claim for each chest shown, however often the player taps.</summary>
    public bool take_claim()
    {
        if (m_claimed)
            return false;

        m_claimed = true;
        return true;
    }

    /// <summary>Takes the back key: it closes the dialog when the chest allows a way back, and is swallowed otherwise.</summary>
    public bool on_hardware_back_pressed()
    {
        if (!m_back_button_enabled.get_value())
            return true;

        leave();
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
    }

    protected override void on_frame()
    {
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

        // TODO(shop): a VIPGold member is offered the vault here, and a player who may buy it the membership
        m_time_since_display = 0;
        m_tap_to_claim_enabled.set_value(true);
        m_enable_dismiss_button.set_value(true);
    }

    private AnimationClip? opening_clip() =>
        m_open_animation_clips.ElementAtOrDefault(Math.Clamp(m_current_num_rewards - 1, 0, m_open_animation_clips.Length - 1));

    private void on_open_box_clicked(int index, SceneObject? button)
    {
        if (m_open_box_click_processed || m_box_open_started || m_current_chest is null)
            return;

        m_open_box_click_processed = m_box_open_started = true;
        m_time_since_display = 0;
        m_back_button_enabled.set_value(false);
        m_tap_to_open_enabled.set_value(false);
        on_open_chest_clicked_event?.Invoke(m_current_chest.Source, m_current_chest.ChestType, false);
        m_chest_animation_clip.set_value(m_chest_open_animation?.Name ?? "");
        var clip = opening_clip();
        if (clip is not null)
        {
            m_open_animation.stop();
            m_open_animation.play(clip.Name);
        }

        Sound.Instance.play_sfx(Sound.SoundFX.ScratchOffLowLevelChestOpen);
        this.wait_to_call(() => m_box_opened.set_value(true), clip?.Length ?? 0f);
    }

    private void on_claim_rewards_button_clicked(int index, SceneObject? button)
    {
        if (m_current_chest is not null && m_box_opened.get_value())
            on_claim_rewards_clicked_event?.Invoke(m_current_chest.Source, m_current_chest.ChestType);
    }

    private void on_back_button_clicked(int index, SceneObject? button)
    {
        if (m_back_button_enabled.get_value())
            leave();
    }

    /// <summary>The way back closes the dialog, whether by its button or by the back key.</summary>
    private void leave()
    {
        DialogManager.Instance.close(SceneObject);
        if (m_current_chest is not null)
            on_claim_reward_back_button_clicked_event?.Invoke(m_current_chest.Source, m_current_chest.ChestType);
    }
}
