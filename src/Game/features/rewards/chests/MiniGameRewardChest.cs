namespace CoinShover;

/// <summary>
/// A chest that a game hands out as its reward. Giving it only counts it; what it holds is rolled, from the chest
/// entries under it, by the code that shows and pays it.
/// </summary>
public class MiniGameRewardChest : RewardBase
{
    public const string TIMES_AWARDED = "::TimesAwarded_";

    /// <summary>Begins the key of the count and those of the rolled records.</summary>
    [EditorField] internal string m_save_key_prefix = "";
    [EditorField] internal int m_coin_reward_amount_min = 1, m_coin_reward_amount_max = 1;
    [EditorField] internal string m_rare_chance_text = "Low";

    /// <summary>How many visible rewards a roll aims for.</summary>
    [EditorField] internal int m_num_rewards = 1;

    private readonly List<SaveableRewardInfo> m_current_rewards = [];
    private int? m_times_collected;

    public string SaveKeyPrefix => m_save_key_prefix;

    public virtual int CoinRewardMinAmount => m_coin_reward_amount_min;

    public virtual int CoinRewardMaxAmount => m_coin_reward_amount_max;

    /// <summary>A whole number of coins in the range, both ends included.</summary>
    public virtual int CoinRewardAmount => Rng.range(m_coin_reward_amount_min, m_coin_reward_amount_max + 1);

    public virtual int NumRewards => m_num_rewards;

    public virtual string RareChanceText => m_rare_chance_text;

    /// <summary>The active entries under the reward, in the order of the hierarchy; taken once.</summary>
    public ChestReward[] PossibleRewards => field ??= SceneObject.get_components_in_children<ChestReward>();

    public int NumHiddenRewards => PossibleRewards.Count(entry => entry.IsRewardHidden);

    /// <summary>How often the reward was given, kept under the prefix and the reward's identifier.</summary>
    public int TimesCollected
    {
        get => m_times_collected ??= SaveSystemHelper.get_int(TimesAwardedKey, 0);
        private set
        {
            m_times_collected = value;
            SaveSystemHelper.set_int(TimesAwardedKey, value);
        }
    }

    private string TimesAwardedKey => m_save_key_prefix + TIMES_AWARDED + Identifier;

    public virtual void initialize() { }

    /// <summary>Counts the chest as given once more, as the testers' pages do to pass a first-time reward.</summary>
    public virtual void debug_skip_ftue_chest_reward() => TimesCollected++;

    /// <summary>What the first roll of a never-given chest holds instead; this kind has no such list.</summary>
    public virtual List<SaveableRewardInfo>? generate_first_time_experience_reward() => null;

    /// <summary>
    /// Every guaranteed entry, then weighted picks until the visible rewards reach <see cref="NumRewards"/>: a pick that
    /// finds no item still counts, and a pool that has emptied stops the roll. The same list is refilled by each roll.
    /// </summary>
    public virtual List<SaveableRewardInfo> calculate_rewards()
    {
        if (TimesCollected == 0 && generate_first_time_experience_reward() is { } first_time)
            return first_time;

        m_current_rewards.Clear();
        List<ChestReward> pool = [];
        foreach (var entry in PossibleRewards.Where(entry => entry.IsAvailable))
        {
            if (entry.GuaranteedSpawn)
                add_record(entry);
            else
                pool.Add(entry);
        }

        for (var drawn = m_current_rewards.Count - NumHiddenRewards; drawn < m_num_rewards; drawn++)
        {
            if (WeightedObjectHelper.get_random_weighted_entry(pool) is not { } entry)
                break;

            add_record(entry);
            if (entry.ExclusiveSpawn)
                pool.Remove(entry);
        }

        m_current_rewards.Sort((a, b) => a.DisplayOrderPriority.CompareTo(b.DisplayOrderPriority));
        return m_current_rewards;
    }

    protected override void give_reward_internal(int level) => TimesCollected++;

    private void add_record(ChestReward entry)
    {
        entry.generate_new_reward();
        if (entry.Reward is { } item)
            m_current_rewards.Add(new(item, entry.NumToSpawn, entry.IsRewardHidden, entry.DisplayOrderPriority, m_save_key_prefix));
    }
}
