namespace CoinShover;

/// <summary>A reward that sets off one effect for each unit of its amount.</summary>
public abstract class RewardEffect : RewardBase
{
    /// <summary>The seconds between two effects; 0 starts them all at once.</summary>
    protected virtual float Interval => 0f;

    protected abstract void apply_effect();

    protected override void give_reward_internal(int level)
    {
        var amount = get_reward_amount(level);
        for (var i = 0; i < amount; i++)
        {
            if (Interval > 0)
                this.wait_to_call(apply_effect, Interval * i);
            else
                apply_effect();
        }
    }
}

/// <summary>Pays in coin showers.</summary>
public sealed class RewardCoinShower : RewardEffect
{
    [EditorField] internal float m_delay_between_rewards;

    protected override (string Singular, string Plural) NamesWithoutItem => ("Rizi Shower", "Rizi Showers");
    protected override float Interval => m_delay_between_rewards;

    protected override void apply_effect() => CoinEffectShower.Instance.apply();
}

/// <summary>Pays in giant coins.</summary>
public sealed class RewardDropGiant : RewardEffect
{
    [EditorField] internal float m_delay_between_rewards;

    protected override (string Singular, string Plural) NamesWithoutItem => ("Giant Rizi", "Giant Coins");
    protected override float Interval => m_delay_between_rewards;

    protected override void apply_effect() => CoinEffectDropGiant.Instance.apply();
}

/// <summary>Pays in draws for the giant coin's bonus prize.</summary>
public sealed class RewardEffectGiant : RewardEffect
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Giant Rizi Effect", "Giant Rizi Effects");

    protected override void apply_effect() => CoinEffectGiant.Instance.apply();
}

/// <summary>Pays in gifts of four coins.</summary>
public sealed class RewardEffectGift : RewardEffect
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Gift Rizi", "Gift Coins");

    protected override void apply_effect() => CoinEffectGift.Instance.apply();
}

/// <summary>Pays in silver bursts.</summary>
public sealed class RewardSilverBurst : RewardEffect
{
    protected override (string Singular, string Plural) NamesWithoutItem => Edition.Current.BurstNames;

    protected override void apply_effect() => ItemBurst.Instance.apply(CoinBurstEffectSilver.Instance);
}

/// <summary>Pays in raises of the walls.</summary>
public sealed class RewardCoinWallEffect : RewardEffect
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Rizi Walls", "Rizi Walls");

    protected override void apply_effect() => MachineProxy.CurrentMachine?.raise_walls();
}

/// <summary>Pays in openings of the prize box.</summary>
public sealed class RewardPrizeBox : RewardBase
{
    /// <summary>Seconds between two requests to the box.</summary>
    [EditorField] internal float m_delay_between_reward_spawns = 1.5f;

    protected override void give_reward_internal(int level) => start_routine(open_boxes_routine(get_reward_amount(level)));

    private IEnumerator open_boxes_routine(int count)
    {
        for (var i = 0; i < count; i++)
        {
            CoinEffectPrizeBox.Instance.apply_effects();
            yield return new WaitForSeconds(m_delay_between_reward_spawns);
        }
    }
}
