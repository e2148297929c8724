namespace CoinShover;

/// <summary>
/// One rewarded chest: who hands it out, how many rewards it gives from the entries under it, its coins, its first-time
/// contents and its looks in the dialog.
/// </summary>
public sealed class Chest : Component
{
    private const string TIMES_COLLECTED_SAVE_KEY = "Chest::{0}_{1}::TimesCollected";

    [EditorField] internal string m_display_name = "";
    [EditorField] internal RewardedChestSource m_source;
    [EditorField] internal string m_chest_type = "";

    /// <summary>The dialog offers a way back; the contents move to pending only once the chest is opened.</summary>
    [EditorField] internal bool m_allow_back_button;

    /// <summary>A claim drops the rewards at once; otherwise they wait until the chest's feature asks.</summary>
    [EditorField] internal bool m_reward_immediately = true;
    [EditorField] internal int m_num_rewards = 1;

    /// <summary>Both ends included.</summary>
    [EditorField] internal int m_coin_reward_amount_min = 1, m_coin_reward_amount_max = 1;
    [EditorField] internal int m_seasonal_coin_reward_amount_min = 1, m_seasonal_coin_reward_amount_max = 1;

    /// <summary>Seconds between two dropped reward items.</summary>
    [EditorField] internal float m_time_between_item_spawn = 0.25f;

    /// <summary>One group for each of the first claims, in order.</summary>
    [EditorField] internal List<FirstTimeChestRewardGroup> m_ftue_reward_group = [];
    [EditorField] internal bool m_enable_vignette;
    [EditorField] internal bool m_enable_crafting_event_fx;
    [EditorField] internal Texture? m_background_texture;

    /// <summary>The chest as the dialog shows it.</summary>
    [EditorField] internal SceneObject? m_chest_template;
    [EditorField] internal string m_rare_chance_text = "Low";

    private int m_times_collected;
    private bool m_inited;

    public string DisplayName => m_display_name;
    public RewardedChestSource Source => m_source;
    public string ChestType => m_chest_type;
    public int NumRewards => m_num_rewards;
    public int PrimaryCurrencyRewardMinAmount => m_coin_reward_amount_min;
    public int PrimaryCurrencyRewardMaxAmount => m_coin_reward_amount_max;
    public int SecondaryCurrencyRewardMinAmount => m_seasonal_coin_reward_amount_min;
    public int SecondaryCurrencyRewardMaxAmount => m_seasonal_coin_reward_amount_max;
    public SceneObject? ChestObject => m_chest_template;
    public bool IsVignetteEnabled => m_enable_vignette;
    public bool IsCraftingEventFXEnabled => m_enable_crafting_event_fx;
    public Texture? RewardBackground => m_background_texture;
    public bool AllowBackButton => m_allow_back_button;
    public bool RewardImmediately => m_reward_immediately;
    public string RareChanceText => m_rare_chance_text;
    public float TimeBetweenItemSpawns => m_time_between_item_spawn;

    /// <summary>"DailyQuest_Tier0": the source and the chest type.</summary>
    public string Identifier { get; private set; } = "";

    /// <summary>"DailyQuest.Tier0": the source and the chest type, as the entries' remote weights name the chest.</summary>
    public string RewardIdentifier => $"{m_source}.{m_chest_type}";

    public int NumHiddenRewards { get; private set; }

    public ChestReward[] Rewards { get; private set; } = [];

    /// <summary>Saved at once.</summary>
    public int TimesCollected
    {
        get => m_times_collected;
        set
        {
            m_times_collected = value;
            SaveSystemHelper.set_int(TimesCollectedSaveKey, value);
        }
    }

    public bool HasUnclaimedFTUEChests => m_times_collected >= 0 && m_times_collected < m_ftue_reward_group.Count;

    public List<FirstTimeChestReward>? FTUERewards => HasUnclaimedFTUEChests ? CurrentGroup.m_ftue_rewards : null;

    public int FTUECoins => HasUnclaimedFTUEChests ? CurrentGroup.m_ftue_coins : -1;

    public int FTUESeasonalCoins => HasUnclaimedFTUEChests ? CurrentGroup.m_ftue_seasonal_coins : -1;

    private FirstTimeChestRewardGroup CurrentGroup => m_ftue_reward_group[m_times_collected];

    private string TimesCollectedSaveKey => string.Format(TIMES_COLLECTED_SAVE_KEY, m_source, m_chest_type);

    /// <summary>Reloads the collection count; the first call also takes the entries.</summary>
    public void init()
    {
        m_times_collected = Math.Max(0, SaveSystemHelper.get_int(TimesCollectedSaveKey, 0));
        if (m_inited)
            return;

        Identifier = $"{m_source}_{m_chest_type}";
        Rewards = [.. get_components_in_children<ChestReward>()];
        foreach (var reward in Rewards)
            reward.ChestIdentifier = RewardIdentifier;
        NumHiddenRewards = Rewards.Count(reward => reward.IsRewardHidden);

        // A group that does not fill the chest exactly gives no first-time set.
        foreach (var group in m_ftue_reward_group.Where(group => group.m_ftue_rewards.Count != m_num_rewards))
            group.m_ftue_rewards.Clear();
        m_inited = true;
    }

    public int get_random_coin_amount() => Rng.range(m_coin_reward_amount_min, m_coin_reward_amount_max + 1);

    public int get_random_seasonal_coin_amount() =>
        Rng.range(m_seasonal_coin_reward_amount_min, m_seasonal_coin_reward_amount_max + 1);

    /// <summary>Each available entry's name and chance in percent; 0 for all when nothing can be drawn.</summary>
    public List<(string Name, int Percent)> calculate_reward_odds_list()
    {
        var available = Rewards.Where(reward => reward.IsAvailable).ToList();
        var total = available.Sum(reward => Math.Max(reward.Weight, 0f));
        return [.. available.Select(reward => (reward.DisplayName,
            total <= 0 ? 0 : (int)Math.Round(Math.Max(reward.Weight, 0f) / total * 100, MidpointRounding.ToEven)))];
    }
}
