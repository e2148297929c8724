namespace CoinShover;

/// <summary>One super effect, whatever the amount. Each machine may have a name of its own for it.</summary>
public abstract class RewardSuperEffect : RewardBase
{
    [EditorField] internal DictionaryMachineNamesString m_machine_name_singular_overrides = new();
    [EditorField] internal DictionaryMachineNamesString m_machine_name_plural_overrides = new();

    public override string NameSingular =>
        m_machine_name_singular_overrides.GetValueOrDefault(MachineProxy.CurrentMachineNameEnum) ?? base.NameSingular;

    public override string NamePlural =>
        m_machine_name_plural_overrides.GetValueOrDefault(MachineProxy.CurrentMachineNameEnum) ?? base.NamePlural;
}

/// <summary>Pays a super coin shower.</summary>
public sealed class RewardSuperCoinShower : RewardSuperEffect
{
    /// <summary>Seconds between two coins.</summary>
    [EditorField] internal float m_delay_between_rewards;
    [EditorField] internal Vector3[] m_coin_positions = [];

    protected override void give_reward_internal(int level) =>
        CoinEffectSuperShower.Instance.apply(m_coin_positions, m_delay_between_rewards);
}

/// <summary>Pays a super giant coin.</summary>
public sealed class RewardSuperGiantCoin : RewardSuperEffect
{
    [EditorField] internal ResourceID m_super_giant_coin_resource_id = new();

    protected override void give_reward_internal(int level) =>
        CoinEffectSuperGiantCoinDrop.Instance.apply(m_super_giant_coin_resource_id);
}

/// <summary>Pays a super silver burst.</summary>
public sealed class RewardSuperSilverBurst : RewardSuperEffect
{
    [EditorField] internal Vector3 m_silver_burst_start_position = new(0.035f, 0.1f, 0.43f);

    /// <summary>Seconds between two coins.</summary>
    [EditorField] internal float m_delay_between_silver_bursts = 0.2f;

    protected override void give_reward_internal(int level) =>
        CoinEffectSuperSilverBurst.Instance.apply(m_silver_burst_start_position, m_delay_between_silver_bursts);
}
