namespace CoinShover;

/// <summary>Pays into any one of the player's balances.</summary>
public class RewardPlayerResource : RewardBase
{
    [EditorField] internal PlayerResourceType m_player_resource_type;

    /// <summary>Spins of a wheel that is still locked are never drawn, and their weight cannot be set.</summary>
    public override float Weight
    {
        get => IsLockedWheelSpins ? 0 : base.Weight;
        set
        {
            if (!IsLockedWheelSpins)
                base.Weight = value;
        }
    }

    private bool IsLockedWheelSpins =>
        m_player_resource_type == PlayerResourceType.SpinWheelSpins && !SpinWheelManager.Instance.IsUnlocked;

    protected override (string Singular, string Plural) NamesWithoutItem =>
        (PlayerResourceManager.Instance.get_name_singular(m_player_resource_type),
            PlayerResourceManager.Instance.get_name_plural(m_player_resource_type));

    protected override void give_reward_internal(int level) =>
        PlayerResourceManager.Instance.add_amount(
            m_player_resource_type, get_reward_amount(level), PlayerResourceChangeType.Reward);
}
