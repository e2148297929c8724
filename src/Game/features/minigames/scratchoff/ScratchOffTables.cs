namespace CoinShover;

/// <summary>One outcome type of a card, with its weight, which the remote key <see cref="LeanplumID"/> may override.</summary>
public sealed class WeightedValueType : IWeightedObject
{
    [EditorField] internal ScratchOffManager.ValueArrayType m_array_type = ScratchOffManager.ValueArrayType.Standard;
    [EditorField] internal float m_weight;
    [EditorField] internal string m_leanplum_id = "";

    public float Weight { get => m_weight; set => m_weight = value; }

    public string LeanplumID => ABVariables.SCRATCH_OFF_FIELD_VALUE_TYPE_WEIGHTS_KEY + m_leanplum_id;
}

/// <summary>One value of the standard table.</summary>
public sealed class WeightedValue : IWeightedObject
{
    [EditorField] internal int m_score_value;
    [EditorField] internal float m_weight = 1;
    [EditorField] internal string m_leanplum_id = "";

    public float Weight { get => m_weight; set => m_weight = value; }
}

/// <summary>One authored list of a card's values: the three picks first, then the fields left covered.</summary>
public sealed class WeightedValueArray : IWeightedObject
{
    [EditorField] internal List<int> m_value_array = [];
    [EditorField] internal float m_weight = 1;

    public float Weight => m_weight;
}

/// <summary>The near-miss lists for a card that still needs at most <see cref="MaxRequiredAmount"/> points.</summary>
public sealed class PrerequisiteValueArray
{
    [EditorField] internal int m_max_required_amount;
    [EditorField] internal List<WeightedValueArray> m_value_array = [];

    public int MaxRequiredAmount => m_max_required_amount;

    public List<WeightedValueArray> ValueArray => m_value_array;
}
