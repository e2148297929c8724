namespace CoinShover;

/// <summary>
/// The daily quests' own reward dialog: the box of the player's tier, shut until tapped, then thrown open on up to five
/// rewards and a heap of coins, and a claim. It tells whoever fills it of the two taps through its static events.
/// </summary>
public sealed class DailyQuestRewardDialogUI : Component, ICallbackProvider, INamedValueProvider
{
    public const int MAX_NUM_POSSIBLE_REWARDS = 5;

    public const string OPEN_BOX_CALLBACK = "DailyQuests.OnOpenBoxButtonClicked",
        CLAIM_CALLBACK = "DailyQuests.on_claim_rewards_button_clicked";

    public const string TAP_TO_OPEN_ENABLED = "DailyQuests.TapToOpenEnabled", TAP_TO_CLAIM_ENABLED = "DailyQuests.TapToClaimEnabled",
        BOX_OPENED = "DailyQuests.BoxOpened", COIN_REWARD_AMOUNT = "DailyQuests.CoinRewardAmount",
        REWARD_OBJECT = "DailyQuests.RewardObject_", REWARD_RARITY = "DailyQuests.RewardRarity_",
        REWARD_AMOUNT = "DailyQuests.RewardAmount_", REWARD_TEXT = "DailyQuests.RewardText_";

    /// <summary>Reveals the rows and the coins.</summary>
    [EditorField] internal Animation m_open_animation = null!;

    /// <summary>The reveal by the number of rewards, the first for one; the last at its start is the shut pose.</summary>
    [EditorField] internal AnimationClip[] m_open_animation_clips = [];

    /// <summary>A box for each tier of the streak, from the first.</summary>
    [EditorField] internal Animation[] m_open_chest_animations = [];

    /// <summary>The box bursting open, played on the tier's box.</summary>
    [EditorField] internal AnimationClip m_open_chest_animation_clip = null!;

    /// <summary>Seconds before the hint to tap the box, and before the hint to claim once it is open.</summary>
    [EditorField] internal float m_tap_to_open_idle_time = 2f, m_tap_to_claim_idle_time = 2f;

    private NamedValueBool? m_tap_to_open_enabled, m_tap_to_claim_enabled, m_box_opened;
    private NamedValueInt? m_coin_reward_amount;
    private readonly NamedValueObject?[] m_reward_objects = new NamedValueObject?[MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueInt?[] m_reward_rarities = new NamedValueInt?[MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueInt?[] m_reward_amounts = new NamedValueInt?[MAX_NUM_POSSIBLE_REWARDS];
    private readonly NamedValueString?[] m_reward_texts = new NamedValueString?[MAX_NUM_POSSIBLE_REWARDS];

    private int m_current_num_rewards;
    private bool m_box_open_started, m_claimed;
    private float m_time_since_display;

    public static event Action? on_open_chest_clicked_event;
    public static event Action? on_claim_rewards_clicked_event;

    public int NumRewards => m_current_num_rewards;

    public bool IsBoxOpenStarted => m_box_open_started;

    public bool IsBoxOpened => m_box_opened.get_value();

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback(OPEN_BOX_CALLBACK, on_open_box_clicked);
        callbacks.register_callback(CLAIM_CALLBACK, on_claim_rewards_button_clicked);
    }

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_tap_to_open_enabled = values.set_bool(TAP_TO_OPEN_ENABLED, false);
        m_tap_to_claim_enabled = values.set_bool(TAP_TO_CLAIM_ENABLED, false);
        m_box_opened = values.set_bool(BOX_OPENED, false);
        m_coin_reward_amount = values.set_int(COIN_REWARD_AMOUNT, 0);
        for (var i = 0; i < MAX_NUM_POSSIBLE_REWARDS; i++)
        {
            var slot = i + 1;
            m_reward_objects[i] = values.set_object(REWARD_OBJECT + slot, null);
            m_reward_rarities[i] = values.set_int(REWARD_RARITY + slot, 0);
            m_reward_amounts[i] = values.set_int(REWARD_AMOUNT + slot, 0);
            m_reward_texts[i] = values.set_string(REWARD_TEXT + slot, "");
        }
    }

    /// <summary>Fills the dialog, shut, with the coins and up to five rewards; those beyond the fifth are not shown.</summary>
    public void set_values(int coins, IReadOnlyList<SaveableRewardInfo>? rewards)
    {
        if (m_open_animation_clips.ElementAtOrDefault(MAX_NUM_POSSIBLE_REWARDS - 1) is { } shut)
        {
            m_open_animation.play(shut.Name);
            m_open_animation.rewind();
            m_open_animation.sample();
            m_open_animation.stop();
        }

        (m_box_open_started, m_claimed, m_time_since_display) = (false, false, 0);
        m_box_opened.set_value(false);
        m_tap_to_open_enabled.set_value(false);
        m_tap_to_claim_enabled.set_value(false);
        m_coin_reward_amount.set_value(coins);
        m_current_num_rewards = 0;
        for (var i = 0; i < MAX_NUM_POSSIBLE_REWARDS; i++)
        {
            var record = rewards is not null && i < rewards.Count ? rewards[i] : null;
            if (record?.Reward.SceneObject is { } item)
                item.Transform.LocalPosition = Vector3.Zero;
            m_reward_objects[i].set_value(record?.Reward.SceneObject);
            m_reward_amounts[i].set_value(record?.NumToSpawn ?? 0);
            m_reward_rarities[i].set_value((int)(record?.Rarity ?? 0));
            m_reward_texts[i].set_value(record is null ? "" : RewardedChestDialogUI.row_text(record));
            if (record is not null)
                m_current_num_rewards = i + 1;
        }
    }

    /// <summary>
    /// "Bear" for one, "3 Bears" for three, or the plural that the name has of its own ("3 Silver Coins" for a "Silver
    /// Rizi"), as the reward chest's rows read.
    /// </summary>
    public static string label_of(int count, string name, string? plural = null) =>
        count <= 1 ? name : $"{count} {plural ?? name + "s"}";

    /// <summary>
    /// The first tap after the dialog was filled opens the box of the player's tier and reveals the rewards. With no
    /// reward at all only the coins are revealed, by the shortest clip.
    /// </summary>
    private void on_open_box_clicked(int index, SceneObject? button)
    {
        if (m_box_open_started)
            return;

        m_box_open_started = true;
        m_tap_to_open_enabled.set_value(false);
        on_open_chest_clicked_event?.Invoke();
        var tier = DailyQuestManager.Instance.live()?.ActiveTier ?? 0;
        if (m_open_chest_animations.ElementAtOrDefault(tier) is { } box && m_open_chest_animation_clip is { } burst)
        {
            box.stop();
            box.play(burst.Name);
        }

        var clip = m_open_animation_clips.ElementAtOrDefault(Math.Max(0, m_current_num_rewards - 1));
        if (clip is not null)
        {
            m_open_animation.stop();
            m_open_animation.play(clip.Name);
        }

        Sound.Instance.play_sfx(Sound.SoundFX.ScratchOffLowLevelChestOpen);
        this.wait_to_call(() => m_box_opened.set_value(true), clip?.Length ?? 0f);
    }

    /// <summary>Once the box is open, the claim is told once, however often the player taps.</summary>
    private void on_claim_rewards_button_clicked(int index, SceneObject? button)
    {
        if (!m_box_opened.get_value() || m_claimed)
            return;

        m_claimed = true;
        on_claim_rewards_clicked_event?.Invoke();
    }

    protected override void on_create()
    {
        register_callbacks(false);
        register_named_values();
    }

    protected override void on_destroy()
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.unregister_callback(OPEN_BOX_CALLBACK, on_open_box_clicked);
        callbacks.unregister_callback(CLAIM_CALLBACK, on_claim_rewards_button_clicked);
    }

    /// <summary>The hint to tap the box comes after its idle time and again after each; the claim's likewise once open.</summary>
    protected override void on_frame()
    {
        if (m_box_open_started && !m_box_opened.get_value())
            return;

        m_time_since_display += Time.Delta;
        var open = m_box_open_started;
        if (m_time_since_display < (open ? m_tap_to_claim_idle_time : m_tap_to_open_idle_time))
            return;

        (open ? m_tap_to_claim_enabled : m_tap_to_open_enabled).set_value(true);
        m_time_since_display = 0;
    }
}
