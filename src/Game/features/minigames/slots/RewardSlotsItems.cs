namespace CoinShover;

/// <summary>A slot prize that drops coins of its pool out of the cabinet onto the field.</summary>
public sealed class RewardSlotsItems : RewardBase
{
    /// <summary>The coins that may drop, by their kind on the current machine.</summary>
    [EditorField] internal ItemMetaDataTypeID[] m_coin_pool = [];

    /// <summary>When clear, only the pool's coins whose prerequisites are met may drop.</summary>
    [EditorField] internal bool m_ignore_prerequisites = true;

    protected override void give_reward_internal(int level)
    {
        if (MachineProxy.CurrentMachine is not { } machine)
            return;
        SceneObject[] valid = [.. m_coin_pool.Select(id => machine.get_coin(id)?.SceneObject).OfType<SceneObject>()
            .Where(coin => m_ignore_prerequisites || FeaturePrerequisite.are_feature_prerequisites_met(coin))];
        if (valid.Length > 0)
            start_routine(CoinEffectSlots.Instance.apply(get_reward_amount(level), valid));
    }
}
