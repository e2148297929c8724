/*
 * Gives its rewards in list order at every activation.
 */
namespace CoinShover;

/// <summary>Gives rewards, at their first level.</summary>
public sealed class ActivatorReward : Activator
{
    [EditorField] internal List<RewardBase> m_rewards = [];

    public override void activate()
    {
        foreach (var reward in m_rewards)
            reward.give_reward(0);
    }

    public override void validity_checks()
    {
        // Index pairs each entry with its position, so a null second entry is logged as
        // m_rewards[1].
        foreach (var (index, _) in m_rewards.Index().Where(entry => entry.Item is null))
            Log.error($"{Name}: m_rewards[{index}] is null!");
    }
}
