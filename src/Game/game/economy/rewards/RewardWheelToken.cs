/*
 * Adds the amount for the level to the SpinWheelSpins balance.
 */
namespace CoinShover;

/// <summary>Pays spins of the fortune wheel.</summary>
public class RewardWheelToken : RewardBase
{
    /// <summary>
    /// Giving does not consult this, so callers that care ask first.
    /// </summary>
    public override bool AreFeaturePrerequisitesMet => SpinWheelManager.Instance.IsUnlocked;

    protected override void give_reward_internal(int level) =>
        PlayerResourceManager.Instance.add_amount(
            PlayerResourceType.SpinWheelSpins, get_reward_amount(level), PlayerResourceChangeType.Reward);
}
