/*
 * Hands the amount for the level, sign unchanged, to ShakeSystem with the transaction type set in
 * the editor, once RewardBase has accepted the machine.
 */
namespace CoinShover;

/// <summary>Changes the shake meter; a negative amount drains it.</summary>
public sealed class RewardShakePoints : RewardBase
{
    [EditorField] internal ShakePointsTransactionType m_shake_points_type = ShakePointsTransactionType.Debug;

    protected override (string Singular, string Plural) NamesWithoutItem => ("ShakePoint", "ShakePoints");

    protected override void give_reward_internal(int level) =>
        ShakeSystem.Instance.add_shake_points(get_reward_amount(level), m_shake_points_type);
}
