/*
 * Hands the reward amount for a level to LevelBonusManager, which adds it to its lasting total and
 * ignores amounts below 1.
 */
namespace CoinShover;

/// <summary>Raises the regeneration limit for good.</summary>
public sealed class RewardRegenLimit : RewardBase
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Regen Limit", "Regen Limit");

    protected override void give_reward_internal(int level) =>
        LevelBonusManager.Instance.increment_regen_limit_bonus(get_reward_amount(level));
}
