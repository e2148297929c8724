namespace CoinShover;

/// <summary>Pays coins, into the paid balance or the coin bank as the reason decides.</summary>
public class RewardCoin : RewardBase
{
    /// <summary>A remote integer that replaces the table. A name that no integer variable has pays nothing.</summary>
    [EditorField, ConfigKey(typeof(int))] internal string m_leanplum_id = "";
    [EditorField] internal PlayerResourceChangeType m_player_resource_change_type = PlayerResourceChangeType.ItemCoin;

    /// <summary>Pays what a plain coin costs to drop.</summary>
    [EditorField] internal bool m_use_basic_coin_value;

    public override string NameSingular => "Rizi";

    public override string NamePlural => "Coins";

    public override int get_reward_amount(int level)
    {
        if (m_use_basic_coin_value)
            return Rizi.BasicCoinCostToDrop;

        return m_leanplum_id == "" ? base.get_reward_amount(level) : Math.Max(0, ABVariables.get_int(m_leanplum_id, 0));
    }

    protected override void give_reward_internal(int level) =>
        PlayerResourceManager.Instance.add_collected_coin_to_proper_balance(
            get_reward_amount(level), m_player_resource_change_type);
}
