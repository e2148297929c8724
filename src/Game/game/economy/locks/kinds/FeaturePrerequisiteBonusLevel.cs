namespace CoinShover;

/// <summary>Met from one level of a collection bonus up to, but not at, another.</summary>
public sealed class FeaturePrerequisiteBonusLevel : FeaturePrerequisite
{
    [EditorField] internal string m_bonus_type = "";
    [EditorField] internal int m_min_bonus_level;
    [EditorField] internal int m_max_bonus_level = int.MaxValue;

    public string BonusType => m_bonus_type;
    public int MinBonusLevel => m_min_bonus_level;
    public int MaxBonusLevel => m_max_bonus_level;

    public override bool IsMet =>
        BonusSystem.Instance.get_bonus_level(m_bonus_type) is var level
        && level >= m_min_bonus_level && level < m_max_bonus_level;
}
