/*
 * Hands a routine to RoutineManager that lists the plain coins once, nearest first, converts one
 * per delay and then raises the completion event.
 */
namespace CoinShover;

/// <summary>Turns every plain coin on the field silver, spreading out from a point. Only one runs at a time.</summary>
public sealed class CoinEffectSuperSilverBurst : Singleton<CoinEffectSuperSilverBurst>
{
    public static event Action? on_coin_effect_completed_event;

    public void apply(Vector3 spawn_position, float delay_between_coins)
    {
        // Without a machine no routine starts, so the completion event is not raised either.
        if (MachineProxy.HasCurrentMachine)
        {
            RoutineManager.Instance.start_routine(
                this, "super_silver_burst_coroutine", super_silver_burst_routine(spawn_position, delay_between_coins));
        }
    }

    private static IEnumerator super_silver_burst_routine(Vector3 spawn_position, float delay_between_coins)
    {
        // Copied to an array because the loop pauses between coins while the field changes; coins
        // that turn plain later are left out.
        Rizi[] coins =
            [.. CoinConverter.PlainCoins.OrderBy(coin => Vector3.DistanceSquared(coin.Transform.Position, spawn_position))];
        // The filter runs lazily, so each coin is checked at its own turn, not when the list was
        // made.
        foreach (var coin in coins.Where(coin => coin.is_live() && coin.SceneObject.ActiveInHierarchy))
        {
            var silver = MachineProxy.CurrentMachine?.get_coin(ItemMetaDataTypeID.SilverCoin)?.SceneObject;
            CoinConverter.convert_coin_to_special(coin, silver, play_sfx: false, CoinSpawnType.SilverBonus);
            yield return new WaitForSeconds(delay_between_coins);
        }

        on_coin_effect_completed_event?.Invoke();
    }
}
