namespace CoinShover;

/// <summary>A slot prize that drops experience coins: copies of the best of its pool that the player has reached.</summary>
public sealed class RewardSlotsXpItems : RewardBase
{
    /// <summary>From the least to the most preferred, by kind; never empty.</summary>
    [EditorField] internal ItemMetaDataTypeID[] m_xp_coin_pool = [];

    protected override void give_reward_internal(int level)
    {
        SceneObject[] pool = [.. m_xp_coin_pool.Select(id => MachineProxy.CurrentMachine?.get_coin(id)?.SceneObject)
            .OfType<SceneObject>()];
        if (pool.Length == 0)
        {
            Log.error("RewardSlotsXpItems: no coin of the pool is on this machine");
            return;
        }
        SceneObject coin = Array.FindLast(pool, candidate => FeaturePrerequisite.are_feature_prerequisites_met(candidate)) ?? pool[0];
        start_routine(CoinEffectSlots.Instance.apply(get_reward_amount(level), [coin]));
    }
}
