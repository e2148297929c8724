namespace CoinShover;

/// <summary>Drops a giant coin of a special kind, silently and one at a time.</summary>
public sealed class CoinEffectSuperGiantCoinDrop : Singleton<CoinEffectSuperGiantCoinDrop>
{
    public static event Action? on_coin_effect_completed_event;

    public void apply(ResourceID? super_giant_coin_id)
    {
        if (ResourceManager.Instance.load_template(super_giant_coin_id) is { } template)
        {
            RoutineManager.Instance.start_routine(this, "drop_super_giant_coin_coroutine",
                CoinEffectDropGiant.fall_routine(template, () => on_coin_effect_completed_event?.Invoke()));
        }
    }
}
