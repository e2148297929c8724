namespace CoinShover;

/// <summary>
/// Something that a feature pays the player. It is given at a level, which is an index into its table of amounts, and takes its
/// name and picture from the item catalogue.
/// </summary>
public abstract class RewardBase : Component, IWeightedObject
{
    /// <summary>The catalogue item that names and pictures the reward, if any.</summary>
    [EditorField] internal ItemMetaDataTypeID m_item_meta_data_type_id;

    /// <summary>A name by which a feature finds this reward among those of its object.</summary>
    [EditorField] internal string m_identifier = "";
    [EditorField] internal float m_weight = 1f;

    /// <summary>Levels beyond either end of the table get the amount at that end.</summary>
    [EditorField] internal int[] m_amount_per_level = [1];

    /// <summary>The machines on which the reward may be given; empty for all.</summary>
    [EditorField] internal MachineNames[] m_allowed_machines = [];

    /// <summary>Setting it to <c>Invalid</c> is ignored.</summary>
    public ItemMetaDataTypeID ItemMetaDataTypeID
    {
        get => m_item_meta_data_type_id;
        set
        {
            if (value != ItemMetaDataTypeID.Invalid)
                m_item_meta_data_type_id = value;
        }
    }

    public ItemMetaData ItemMetaData => ItemMetaData.get_item_meta_data(m_item_meta_data_type_id);

    public virtual string NameSingular => HasItem ? ItemMetaData.NameSingular : NamesWithoutItem.Singular;

    public virtual string NamePlural => HasItem ? ItemMetaData.NamePlural : NamesWithoutItem.Plural;

    public virtual string HelpText => ItemMetaData.HelpText;

    public string SpriteName => ItemMetaData.SpriteName;

    public SceneObject? Atlas => AtlasHelper.get_atlas_template_by_name(ItemMetaData.AtlasName);

    public string Identifier => m_identifier;

    public virtual float Weight
    {
        get => m_weight;
        set => m_weight = value;
    }

    public int[] AmountPerLevel
    {
        get => m_amount_per_level;
        set => m_amount_per_level = value;
    }

    /// <summary>Whether the feature that the reward belongs to is unlocked.</summary>
    public virtual bool AreFeaturePrerequisitesMet => true;

    public bool IsCurrentMachineValidForThisReward => is_machine_valid_for_this_reward(MachineProxy.CurrentMachineNameEnum);

    protected bool HasItem => m_item_meta_data_type_id != ItemMetaDataTypeID.Invalid;

    /// <summary>What this kind of reward is called when no catalogue item names it.</summary>
    protected virtual (string Singular, string Plural) NamesWithoutItem => ("", "");

    public static List<RewardBase> get_all_rewards(SceneObject? owner) => [.. owner.live()?.get_components<RewardBase>() ?? []];

    public static void give_all_rewards(SceneObject? owner, int level) => give_all_rewards_excluding(owner, [], level);

    public static void give_all_rewards_excluding(SceneObject? owner, HashSet<Type> excluded_kinds, int level)
    {
        foreach (var reward in get_all_rewards(owner).Where(reward => !excluded_kinds.Contains(reward.GetType())))
            reward.give_reward(level);
    }

    public static RewardBase? find_reward(SceneObject? owner, string identifier) =>
        get_all_rewards(owner).Find(reward => reward.Identifier == identifier);

    public static RewardBase? find_reward(SceneObject? owner, Type kind) =>
        get_all_rewards(owner).Find(reward => reward.GetType() == kind);

    public bool is_machine_valid_for_this_reward(MachineNames machine) =>
        m_allowed_machines.Length == 0 || m_allowed_machines.Contains(machine);

    /// <summary>Pays the reward, unless the current machine does not allow it.</summary>
    public void give_reward(int level)
    {
        if (IsCurrentMachineValidForThisReward)
            give_reward_internal(level);
    }

    public virtual int get_reward_amount(int level) => amount_at(m_amount_per_level, level);

    /// <summary>The amount with its name, such as "5 Coins".</summary>
    public string get_reward_text(int level)
    {
        var amount = get_reward_amount(level);
        return $"{amount} {(amount < 2 ? NameSingular : NamePlural)}";
    }

    protected abstract void give_reward_internal(int level);

    /// <summary>
    /// The amount in the remote integer array of that name: 1 when it is empty, null when there is no such array.
    /// </summary>
    protected static int? remote_amount(string variable_name, int level)
    {
        if (variable_name == "" || ABTestManager.Instance.get_variable(Hash.h(variable_name)) is not ABVariableArrayInt variable)
            return null;

        return variable.Value is { Length: > 0 } amounts ? amount_at(amounts, level) : 1;
    }

    private static int amount_at(int[] amounts, int level) =>
        amounts.Length == 0 ? 0 : amounts[Math.Clamp(level, 0, amounts.Length - 1)];
}
