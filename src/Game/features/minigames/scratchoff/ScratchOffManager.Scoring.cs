/*
 * Prepares scratch cards and scores them for a meter of chest tiers. register_scoring_values must
 * run first, because until then the meter's values are null and writes to them are dropped;
 * set_up_card_tables then fills the weights, tier requirements and price that the rest reads. For
 * each card, generate_score_values picks a card type, queues its field values and returns the
 * points of its picks. update_point_values works from the displayed total instead, and derives
 * tier, fill, chests and replay price from it. The two meet in the points and requirement of the
 * current tier, which decide whether a near miss card is allowed.
 */
namespace CoinShover;

/// <summary>
/// How a card is decided before the player touches it, and how banked points turn into the chest tier that the meter
/// shows. The first three cards of each of the first games follow a script; every later card is drawn by weight.
/// </summary>
public sealed partial class ScratchOffManager
{
    public enum ValueArrayType { Invalid = 0, Standard = 1, NearMiss = 2, Lucky = 3 }

    /// <summary>
    /// No next chest is shown from this tier on. The tier itself is bounded by TierCount, so a
    /// table of four requirements gives tiers 0 to 4.
    /// </summary>
    public const int MAX_REWARD_TIER = 4;
    public const int FIELD_REVEAL_LIMIT = 3;

    [EditorField] internal List<WeightedValueType> m_array_value_types = [];
    [EditorField] internal List<WeightedValue> m_standard_field_values = [];
    [EditorField] internal List<PrerequisiteValueArray> m_near_miss_field_values = [];
    [EditorField] internal List<WeightedValueArray> m_lucky_field_values = [];
    [EditorField] internal int m_near_miss_min_required_points = 20;
    [EditorField] internal int m_near_miss_max_required_points = 125;

    /// <summary>
    /// The first FIELD_REVEAL_LIMIT entries are the ones counted in the card's total; the rest only
    /// fill the other fields. Values are stored undoubled.
    /// </summary>
    private readonly Queue<int> m_current_point_values_queue = new();
    /// <summary>
    /// Entry i is the cost of going from tier i to tier i + 1, not a running total.
    /// </summary>
    private int[] m_tier_requirements = [];

    private NamedValueInt? m_points_display, m_points_towards_next_tier, m_reward_tier, m_reward_tier_requirement;
    private NamedValueFloat? m_reward_tier_percentage;
    private NamedValueInt? m_keep_playing_cost, m_double_points_cost, m_current_num_awards, m_next_num_awards;
    private NamedValueString? m_current_coin_amount, m_next_coin_amount, m_current_rare_chance, m_next_rare_chance;
    private NamedValueObject? m_current_chest, m_next_chest;
    private NamedValueBool? m_double_points_active;
    private RewardedChestLootTableUI? m_left_loot_table, m_right_loot_table;

    public int TierCount => m_tier_requirements.Length;

    /// <summary>The values of the card in play, in the order that its fields receive them.</summary>
    public IReadOnlyCollection<int> CurrentPointValues => m_current_point_values_queue;

    public int CurrentPointsEarnedDisplay { get => m_points_display?.get_value() ?? 0; set => m_points_display?.set_value(value); }

    public int CurrentPointsTowardsNextTier
    {
        get => m_points_towards_next_tier?.get_value() ?? 0;
        set => m_points_towards_next_tier?.set_value(value);
    }

    /// <summary>Writing it also shows what this tier's chest and the next one may hold.</summary>
    public int CurrentRewardTier
    {
        // The -1 stands for no tier yet. It differs from tier 0, so the first update_point_values
        // also fills in the chests.
        get => m_reward_tier?.get_value() ?? -1;
        set
        {
            m_reward_tier?.set_value(value);
            if (get_tier_chest(value) is { } chest)
                m_left_loot_table?.update_loot_table_values(chest);
            if (value != MAX_REWARD_TIER && get_tier_chest(value + 1) is { } next)
                m_right_loot_table?.update_loot_table_values(next);
        }
    }

    public int CurrentRewardTierRequirement
    {
        get => m_reward_tier_requirement?.get_value() ?? 0;
        set => m_reward_tier_requirement?.set_value(value);
    }

    public float CurrentRewardTierPercentage
    {
        get => m_reward_tier_percentage?.get_value() ?? 0;
        set => m_reward_tier_percentage?.set_value(value);
    }

    public int KeepPlayingCost { get => m_keep_playing_cost?.get_value() ?? 0; set => m_keep_playing_cost?.set_value(value); }

    public int DoublePointsCost => m_double_points_cost?.get_value() ?? 0;

    public bool DoublePointsActive
    {
        get => m_double_points_active?.get_value() ?? false;
        set => m_double_points_active?.set_value(value);
    }

    public int CurrentRewardNumAwards => m_current_num_awards?.get_value() ?? 0;

    public string CurrentRewardCoinAmount => m_current_coin_amount?.get_value() ?? "";

    public int NextRewardNumAwards => m_next_num_awards?.get_value() ?? 0;

    public string NextRewardCoinAmount => m_next_coin_amount?.get_value() ?? "";

    /// <summary>
    /// The index must lie from 0 to TierCount - 1; anything else throws.
    /// </summary>
    public int get_tier_requirement(int index) => m_tier_requirements[index];

    /// <summary>The meter's values, which the card's screen binds to.</summary>
    private void register_scoring_values()
    {
        var root = NamedValueRegistry.Root;
        m_points_display = root.set_int("ScratchOff.CurrentPointsEarned", 0);
        m_points_towards_next_tier = root.set_int("ScratchOff.CurrentPointsTowardsNextTier", 0);
        m_reward_tier = root.set_int("ScratchOff.CurrentRewardTier", -1);
        m_reward_tier_requirement = root.set_int("ScratchOff.CurrentRewardTierRequirement", 0);
        m_reward_tier_percentage = root.set_float("ScratchOff.CurrentRewardTierPercentage", 0);
        m_current_chest = root.set_object("ScratchOff.CurrentRewardTierChest", null);
        m_current_coin_amount = root.set_string("ScratchOff.CurrentRewardCoinAmount", "");
        m_current_num_awards = root.set_int("ScratchOff.CurrentRewardNumAwards", 0);
        m_current_rare_chance = root.set_string("ScratchOff.CurrentRewardRareChance", "");
        m_next_chest = root.set_object("ScratchOff.NextRewardTierChest", null);
        m_next_coin_amount = root.set_string("ScratchOff.NextRewardCoinAmount", "");
        m_next_num_awards = root.set_int("ScratchOff.NextRewardNumAwards", 0);
        m_next_rare_chance = root.set_string("ScratchOff.NextRewardRareChance", "");
        m_keep_playing_cost = root.set_int("ScratchOff.ReplayPremiumCurrencyCost", 0);
        m_double_points_cost = root.set_int("ScratchOff.DoublePointsPremiumCurrencyCost", 0);
        m_double_points_active = root.set_bool("ScratchOff.DoublePointsActive", false);
        root.set_bool("ScratchOff.DoublePointsAvailable", false);
        m_left_loot_table = new("ScratchOff.LeftChest");
        m_right_loot_table = new("ScratchOff.RightChest");
    }

    /// <summary>Takes the remote weights, requirements and price over the authored ones.</summary>
    private void set_up_card_tables()
    {
        foreach (var type in m_array_value_types)
        {
            // Matched by name, so a type without a remote entry keeps its authored weight.
            if (Array.Find(ABVariables.SCRATCH_OFF_FIELD_VALUE_TYPE_WEIGHTS, weight => weight.Name == type.LeanplumID) is { } remote)
                type.Weight = remote.Value;
        }

        // A weight of 0 or less would never be drawn, and the whole table is drawn in turn: such a table stays authored.
        var weights = ABVariables.SCRATCH_OFF_FIELD_VALUE_STANDARD_WEIGHTS.Value;
        // Weights pair with rows by position, so a table that is null, empty or of another length
        // is ignored as a whole, never applied in part.
        if (weights is { Length: > 0 } && weights.Length == m_standard_field_values.Count && weights.All(weight => weight > 0))
        {
            for (var i = 0; i < weights.Length; i++)
                m_standard_field_values[i].Weight = weights[i];
        }

        m_tier_requirements = [.. ABVariables.SCRATCH_OFF_CHEST_POINT_REQUIREMENTS.Select(requirement => requirement.Value)];
        m_double_points_cost?.set_value(ABVariables.SCRATCH_OFF_DOUBLE_POINTS_COSTS.Value);
        // get_near_miss_values takes the first row that is large enough, which is the closest fit
        // only while the rows ascend.
        m_near_miss_field_values.Sort((a, b) => a.MaxRequiredAmount.CompareTo(b.MaxRequiredAmount));
    }

    /// <summary>
    /// The script's outcome for this card of the first games, else one drawn by weight. A script may name
    /// <see cref="ValueArrayType.Invalid"/>, which makes a standard card.
    /// </summary>
    public ValueArrayType get_value_array_type()
    {
        var script = ABVariables.SCRATCH_OFF_INITIAL_SCORE_VALUES;
        // The row is chosen by games completed and the entry by cards played in this game: after
        // one completed game, the third card reads entry 2 of row 1. A missing row, a short row or
        // an unknown name falls through to the weighted draw. IsDefined is needed because TryParse
        // also accepts numeric text such as "9".
        if (TotalTimesCompleted < script.Length && script[TotalTimesCompleted].Value is { } row
            && TimesPlayedCurrentGame < row.Length
            && Enum.TryParse(row[TimesPlayedCurrentGame], ignoreCase: false, out ValueArrayType scripted)
            && Enum.IsDefined(scripted))
        {
            return scripted;
        }

        return WeightedObjectHelper.get_random_weighted_entry(m_array_value_types)?.m_array_type ?? ValueArrayType.Standard;
    }

    /// <summary>Decides the next card: queues its values and gives the points that its three picks bank.</summary>
    public int generate_score_values()
    {
        var type = get_value_array_type();
        var scale = DoublePointsActive ? 2 : 1;
        var needed = CurrentRewardTierRequirement - CurrentPointsTowardsNextTier;
        // Applies to scripted cards too. With a requirement of 100 and 40 points banked, 60 are
        // needed, which lies within the default 20 to 125. With double points the range is 40 to
        // 250, since each value then counts twice.
        if (type == ValueArrayType.NearMiss
            && (needed < m_near_miss_min_required_points * scale || needed > m_near_miss_max_required_points * scale))
        {
            type = ValueArrayType.Standard;
        }

        // The lucky and near miss lists are copied because they can be the authored lists
        // themselves, and the steps below remove and overwrite entries. get_standard_values
        // already builds a new list.
        List<int> values = type switch
        {
            ValueArrayType.Lucky => [.. get_lucky_values()],
            ValueArrayType.NearMiss => [.. get_near_miss_values()],
            _ => get_standard_values(),
        };

        m_current_point_values_queue.Clear();
        // A table shorter than the limit gives fewer picks, which keeps the loop and RemoveRange
        // within bounds.
        var picks = Math.Min(FIELD_REVEAL_LIMIT, values.Count);
        var total = 0;
        for (var i = 0; i < picks; i++)
        {
            m_current_point_values_queue.Enqueue(values[i]);
            // Only the total is doubled: picks of 5, 10 and 20 are queued as they are and give 35,
            // or 70 with double points.
            total += values[i] * scale;
        }

        values.RemoveRange(0, picks);
        // Queues the remaining values in random order. The value at j moves into the slot just
        // drawn, so none is lost or repeated: from 1, 2, 5, drawing slot 0 queues 1 and leaves 5,
        // 2.
        for (var j = values.Count - 1; j >= 0; j--)
        {
            var i = j == 0 ? 0 : Rng.range(0, j);
            m_current_point_values_queue.Enqueue(values[i]);
            values[i] = values[j];
        }

        // The total is only returned; the displayed points and the meter stay unchanged here.
        return total;
    }

    /// <summary>The whole standard table in a weighted random order.</summary>
    public List<int> get_standard_values()
    {
        // A copy, since each drawn row is removed so that it comes up once and the loop can end.
        // The authored table must stay whole for the next card.
        List<WeightedValue> left = [.. m_standard_field_values];
        List<int> values = [];
        while (WeightedObjectHelper.get_random_weighted_entry(left) is { } drawn)
        {
            left.Remove(drawn);
            values.Add(drawn.m_score_value);
        }

        return values;
    }

    /// <summary>Values that fall just short of the next tier: the first row whose need covers what is still needed.</summary>
    public List<int> get_near_miss_values()
    {
        // Without this, the fallback to the last row below would throw on an empty table.
        if (m_near_miss_field_values.Count == 0)
            return get_standard_values();

        var needed = CurrentRewardTierRequirement - CurrentPointsTowardsNextTier;
        var scale = DoublePointsActive ? 2 : 1;
        // With rows of 50, 100 and 125 and 60 needed, the row of 100 is taken; with double points
        // the row of 50 covers 100 and is enough. A need above every row takes the largest.
        var row = m_near_miss_field_values.Find(row => row.MaxRequiredAmount * scale >= needed) ?? m_near_miss_field_values[^1];
        // The replacement row is random and may be empty as well, in which case the draw gives
        // null and standard values are used.
        if (row.ValueArray.Count == 0)
            row = m_near_miss_field_values[Rng.range(0, m_near_miss_field_values.Count)];
        return WeightedObjectHelper.get_random_weighted_entry(row.ValueArray)?.m_value_array ?? get_standard_values();
    }

    public List<int> get_lucky_values() =>
        WeightedObjectHelper.get_random_weighted_entry(m_lucky_field_values)?.m_value_array ?? get_standard_values();

    /// <summary>Turns the displayed points into the tier, the meter's fill and the price of another card; then saves.</summary>
    public void update_point_values()
    {
        // Each tier passed uses up its requirement. With requirements of 50, 100 and 200, 170
        // points leave 120, then 20: tier 2, filled to 10 percent.
        var rest = CurrentPointsEarnedDisplay;
        var tier = 0;
        while (tier < TierCount && rest >= m_tier_requirements[tier])
            rest -= m_tier_requirements[tier++];

        // Must come before the tier is written below, or the change would go unnoticed and the old
        // chests would stay.
        if (tier != CurrentRewardTier)
        {
            show_chest(tier, m_current_chest, m_current_coin_amount, m_current_num_awards, m_current_rare_chance);
            if (tier != MAX_REWARD_TIER)
                show_chest(tier + 1, m_next_chest, m_next_coin_amount, m_next_num_awards, m_next_rare_chance);
        }

        CurrentRewardTier = tier;
        if (tier < TierCount)
        {
            CurrentPointsTowardsNextTier = rest;
            CurrentRewardTierRequirement = m_tier_requirements[tier];
            // Guards the division. The loop passes a requirement of 0 or less unless the points
            // are negative, and in that case the fill keeps its last value.
            if (CurrentRewardTierRequirement >= 1)
            {
                set_fill(Math.Min(100f, (float)rest / CurrentRewardTierRequirement * 100f));
            }
        }
        else
        {
            // Past the last tier the requirement keeps its earlier value, and matching it makes
            // the points still needed 0. The fill is written directly, so reaching the top plays
            // no fill sound.
            CurrentPointsTowardsNextTier = CurrentRewardTierRequirement;
            CurrentRewardTierPercentage = 100;
        }

        // The price depends on the tier reached; a tier beyond the price table keeps the previous
        // price.
        if (tier < ABVariables.SCRATCH_OFF_KEEP_PLAYING_COSTS.Length)
            KeepPlayingCost = ABVariables.SCRATCH_OFF_KEEP_PLAYING_COSTS[tier].Value;
        save_data();
    }

    /// <summary>A meter that grows on screen says so.</summary>
    private void set_fill(float fill)
    {
        // Compared before the new fill is stored. Entering a new tier can drop the fill, say from
        // 90 to 10, and that stays silent, as does a difference of mere rounding.
        var grew = fill > CurrentRewardTierPercentage && !MathHelper.approximately(fill, CurrentRewardTierPercentage);
        CurrentRewardTierPercentage = fill;
        if (IsGameShowing && grew)
            Sound.Instance.live()?.play_sfx(Sound.SoundFX.ScratchOffBarFill, m_bar_fill_sound_delay);
    }

    /// <summary>
    /// Tiers are looked up by name from "Tier0" up. The result is null without a live manager, and
    /// callers then leave the display alone.
    /// </summary>
    public static Chest? get_tier_chest(int tier) =>
        RewardedChestManager.Instance.live()?.get_chest(RewardedChestSource.ScratchOff, $"Tier{tier}");

    private static void show_chest(int tier, NamedValueObject? template, NamedValueString? coins, NamedValueInt? awards,
        NamedValueString? rare_chance)
    {
        // Without a chest for the tier, the values shown before remain.
        if (get_tier_chest(tier) is not { } chest)
            return;

        template?.set_value(chest.SceneObject);
        coins?.set_value($"{chest.PrimaryCurrencyRewardMinAmount} - {chest.PrimaryCurrencyRewardMaxAmount}");
        awards?.set_value(chest.NumRewards);
        rare_chance?.set_value(chest.RareChanceText);
    }
}
