namespace CoinShover;

/// <summary>
/// One kind of thing that a chest may hold, with its weight in the draw. Each draw picks an item of the kind, which is
/// what the chest's record keeps. A kind that names a remote weight stands for the variable
/// "ChestReward.{chest}.{kind}" (<see cref="ABVariables.CHEST_REWARD_WEIGHTS"/>), whose code default is its weight.
/// </summary>
public abstract class ChestReward : Component, IWeightedObject, IConfiguredSettings
{
    public const string VARIABLE_IDENTIFIER_PREFIX = "ChestReward";

    public enum WeightAdjustmentOperation { Additive, Multiplicative }

    private const float NOT_COMPUTED = float.MaxValue;

    [EditorField] internal bool m_reward_is_hidden;

    /// <summary>Recorded before any weighted draw.</summary>
    [EditorField] internal bool m_guaranteed;

    /// <summary>Once drawn it leaves the pool.</summary>
    [EditorField] internal bool m_exclusive = true;
    [EditorField] internal float m_weight;

    /// <summary>Records are shown in ascending order of it.</summary>
    [EditorField] internal int m_display_order_priority;

    /// <summary>A bonus of the collections that adjusts the weight; empty for none.</summary>
    [EditorField] internal string m_weight_adjustment_bonus_identifier = "";
    [EditorField] internal WeightAdjustmentOperation m_weight_adjustment_operation;

    private float m_calculated_weight = NOT_COMPUTED;
    private IBonus? m_bonus;

    /// <summary>The owning chest's source and type, as "DailyQuest.Tier0".</summary>
    public string ChestIdentifier { get; set; } = "";

    /// <summary>The item that the last <see cref="generate_new_reward"/> picked, or null.</summary>
    public ItemCollectable? Reward { get; protected set; }

    public abstract string Identifier { get; }

    public abstract string DisplayName { get; }

    /// <summary>Names the remote weight; empty when the kind has none.</summary>
    public virtual string VariableIdentifier => "";

    public virtual bool IsAvailable => true;

    /// <summary>How many drop; a ranged kind rolls it at each read.</summary>
    public virtual int NumToSpawn => 1;

    public virtual bool IsRewardHidden => m_reward_is_hidden;

    /// <summary>Also, in a development build, while a tester has asked for the kind's item in every chest.</summary>
    public virtual bool GuaranteedSpawn =>
        m_guaranteed || Application.IsDevelopmentBuild && debug_is_reward_type_guaranteed_spawn_enabled(Identifier);

    public virtual bool ExclusiveSpawn => m_exclusive;

    public float DisplayOrderPriority => m_display_order_priority;

    /// <summary>Hidden entries weigh 0; the others read their remote weight and bonus once.</summary>
    public float Weight
    {
        get
        {
            if (IsRewardHidden)
                return 0;
            if (m_calculated_weight == NOT_COMPUTED)
                setup_weight();
            return m_calculated_weight;
        }
        set => m_weight = value;
    }

    public abstract void generate_new_reward();

    /// <summary>A tester's switch: every entry of this kind with that identifier is guaranteed, or no longer is.</summary>
    public abstract void debug_toggle_guaranteed_reward_type(string identifier);

    public abstract bool debug_is_reward_type_guaranteed_spawn_enabled(string identifier);

    /// <summary>The key of the remote weight, as "ChestReward.ScratchOff.Tier3.Prize.Normal"; empty when the kind has none.</summary>
    public string WeightKey => weight_key(ChestIdentifier, VariableIdentifier);

    /// <summary>The entry's weight stands for its remote weight, under the chest that holds it, whether or not that has begun.</summary>
    public IEnumerable<(string Key, object Value)> ConfiguredSettings =>
        weight_key(get_component_in_parent<Chest>(include_inactive: true)?.RewardIdentifier ?? ChestIdentifier, VariableIdentifier)
            is { Length: > 0 } key ? [(key, m_weight)] : [];

    public static string weight_key(string chest_identifier, string variable_identifier) =>
        variable_identifier == "" ? "" : $"{VARIABLE_IDENTIFIER_PREFIX}.{chest_identifier}.{variable_identifier}";

    public void setup_weight()
    {
        if (WeightKey != "")
            m_weight = ABVariables.get_float(WeightKey, m_weight);

        m_bonus = m_weight_adjustment_bonus_identifier == ""
            ? null
            : BonusSystem.Instance.get_bonus(m_weight_adjustment_bonus_identifier);
        if (m_bonus is null)
        {
            m_calculated_weight = m_weight;
            return;
        }

        FollowingBonus.on();
        calculate_bonus_weight();
    }

    public void calculate_bonus_weight()
    {
        var value = m_bonus?.Amount ?? 0f;
        m_calculated_weight = m_weight_adjustment_operation == WeightAdjustmentOperation.Multiplicative
            ? Math.Max(value, 1f) * m_weight
            : value + m_weight;
    }

    protected override void on_destroy() => FollowingBonus.off();

    Subscription FollowingBonus => field ??= new(() => BonusSystem.on_bonus_level_changed_event += on_bonus_level_changed_listener,
        () => BonusSystem.on_bonus_level_changed_event -= on_bonus_level_changed_listener);

    /// <summary>Adds the identifier to a kind's list of those that testers guarantee, or takes it out.</summary>
    protected static void toggle(HashSet<string> guaranteed, string identifier)
    {
        if (!guaranteed.Remove(identifier))
            guaranteed.Add(identifier);
    }

    /// <summary>"s" after a name when at least two drop.</summary>
    protected static string plural_if(int minimum) => minimum >= 2 ? "s" : "";

    /// <summary>
    /// Any bonus's level may move this one: a bonus that follows another (the super-rare chances, the gems' shares) takes
    /// its level from its master, whose identifier the event carries.
    /// </summary>
    private void on_bonus_level_changed_listener(string identifier, int level) => calculate_bonus_weight();
}
