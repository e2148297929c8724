namespace CoinShover;

/// <summary>Pays into any one of the player's balances.</summary>
public class RewardPlayerResource : RewardBase
{
    [EditorField] internal PlayerResourceType m_player_resource_type;

    // TODO(rewards): override Weight: 0, and not settable, for SpinWheelSpins while SpinWheelManager.IsUnlocked is false
    protected override (string Singular, string Plural) NamesWithoutItem =>
        (PlayerResourceManager.Instance.get_name_singular(m_player_resource_type),
            PlayerResourceManager.Instance.get_name_plural(m_player_resource_type));

    protected override void give_reward_internal(int level) =>
        PlayerResourceManager.Instance.add_amount(
            m_player_resource_type, get_reward_amount(level), PlayerResourceChangeType.Reward);
}
