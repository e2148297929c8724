namespace CoinShover;

/// <summary>Pays experience.</summary>
public class RewardXP : RewardBase
{
    /// <summary>Holds the whole gain to the cap of the early levels.</summary>
    [EditorField] internal bool m_apply_xp_cap;

    /// <summary>
    /// Adds the experience bonus of the prize collections, which is always capped, unless the next setting forbids.
    /// </summary>
    [EditorField] internal bool m_apply_xp_bonus;
    [EditorField] internal bool m_disable_xp_bonus_above_bonus_version_1;

    /// <summary>Pays as much as a plain coin costs to drop.</summary>
    [EditorField] internal bool m_use_basic_coin_value;

    /// <summary>A remote integer array that replaces the table.</summary>
    [EditorField, ConfigKey(typeof(int[]))] internal string m_leanplum_id = "";

    protected override (string Singular, string Plural) NamesWithoutItem => ("XP", "XP");

    public override int get_reward_amount(int level) =>
        m_use_basic_coin_value ? Rizi.BasicCoinCostToDrop : remote_amount(m_leanplum_id, level) ?? base.get_reward_amount(level);

    protected override void give_reward_internal(int level)
    {
        double xp = get_reward_amount(level);
        var bonus = m_apply_xp_bonus && !m_disable_xp_bonus_above_bonus_version_1 ? BonusSystem.Instance.XpBonus.Value : 0;
        if (bonus > 0)
            xp += Progression.Instance.apply_xp_cap_for_early_levels(bonus + 1);
        if (xp > 0)
            Progression.Instance.add_xp(xp, m_apply_xp_cap);
    }
}
