namespace CoinShover;

/// <summary>A sparkling wave, coin by coin, over positions of the caller's choice.</summary>
public sealed class CoinEffectSuperShower : Singleton<CoinEffectSuperShower>
{
    /// <summary>Raised as the wave starts, not when it ends.</summary>
    public static event Action? on_coin_effect_completed_event;

    public void apply(Vector3[]? coin_positions, float delay_between_coins)
    {
        if (MachineProxy.HasCurrentMachine)
        {
            RoutineManager.Instance.start_routine(
                this, "super_coin_shower_coroutine", super_coin_shower_routine(coin_positions, delay_between_coins));
        }
    }

    private static IEnumerator super_coin_shower_routine(Vector3[]? coin_positions, float delay_between_coins)
    {
        if (CoinEffectWave.Instance.live() is { } wave && coin_positions is { Length: > 0 })
        {
            wave.set_coin_wave_selection(coin_positions);
            wave.activate(delay_between_coins, use_crafting_event_sound: true, do_not_use_constraints: true);
            on_coin_effect_completed_event?.Invoke();
        }

        yield return null;
    }
}
