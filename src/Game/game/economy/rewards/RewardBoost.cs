/*
 * Turns a boost into something a feature can pay: give_reward in RewardBase checks the machine,
 * then the shared override here triggers the boost whose type the sealed subclass passed to the
 * constructor.
 */
namespace CoinShover;

/// <summary>One use of a boost, whatever the amount.</summary>
public abstract class RewardBoost(BoostType type) : RewardBase
{
    /// <summary>
    /// The level is ignored, and nothing happens when the manager returns no boost for the type.
    /// </summary>
    protected override void give_reward_internal(int level) => BoostManager.get_boost(type)?.trigger(1f);
}

public sealed class RewardInstantBoostSpeedShover() : RewardBoost(BoostType.InstantBoostSpeedShover);

public sealed class RewardInstantBoostGiantCoinShower() : RewardBoost(BoostType.InstantBoostGiantCoinShower);

public sealed class RewardInstantBoostMegaPushWithCoinWave() : RewardBoost(BoostType.InstantBoostMegaPushWithCoinWave);

public sealed class RewardInstantBoostJackpotSequence() : RewardBoost(BoostType.InstantBoostJackpotSequence);

public sealed class RewardInstantBoostFrostEffect() : RewardBoost(BoostType.InstantBoostFrostEffect);

public sealed class RewardTimedBoostBonusMode() : RewardBoost(BoostType.TimedBoostBonusMode);

public sealed class RewardTimedBoostMultiplierShakePoints() : RewardBoost(BoostType.TimedBoostMultiplierShakePoints);
