namespace CoinShover;

/// <summary>Pays premium currency.</summary>
public class RewardShoverDollar : RewardBase
{
    /// <summary>A remote integer array that replaces the table.</summary>
    [EditorField, ConfigKey(typeof(int[]))] internal string m_leanplum_id = "";

    /// <summary>Must be set: release builds drop a change made for the default reason.</summary>
    [EditorField] internal PlayerResourceChangeType m_player_resource_change_type = PlayerResourceChangeType.Debug;

    protected override (string Singular, string Plural) NamesWithoutItem =>
        Edition.Current.PremiumCurrencyNames
        ?? (PlayerResourceManager.Instance.get_name_singular(PlayerResourceType.PremiumCurrency),
            PlayerResourceManager.Instance.get_name_plural(PlayerResourceType.PremiumCurrency));

    public override int get_reward_amount(int level) => remote_amount(m_leanplum_id, level) ?? base.get_reward_amount(level);

    protected override void give_reward_internal(int level) =>
        PlayerResourceManager.Instance.add_amount(
            PlayerResourceType.PremiumCurrency, get_reward_amount(level), m_player_resource_change_type, null, m_leanplum_id);
}
