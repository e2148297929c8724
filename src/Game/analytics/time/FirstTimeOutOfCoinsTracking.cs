namespace CoinShover;

/// <summary>The milestone of the first drop that is refused for lack of coins.</summary>
public sealed class FirstTimeOutOfCoinsTracking : GameTimeTrackingData
{
    readonly Subscriptions m_subscriptions = new();

    const string FIRST_COIN_DROP_SAVE_KEY = FirstCoinDropTracking.BASE_SAVE_KEY + STOP_KEY_SUFFIX;

    /// <summary>Carries the game seconds played, and those since the first drop.</summary>
    public static event Action<float, float>? on_first_out_of_coins_event;

    public override string BaseSaveKey => "GameTime.FirstOutOfCoins";

    protected override void subscribe() =>

        m_subscriptions.add(() => CoinDropSystem.on_out_of_droppable_coins_event += reach_milestone,

            () => CoinDropSystem.on_out_of_droppable_coins_event -= reach_milestone);

    protected override void unsubscribe() => m_subscriptions.undo_all();

    protected override void announce(float stop_seconds) =>
        on_first_out_of_coins_event?.Invoke(stop_seconds, stop_seconds - SaveSystemHelper.get_float(FIRST_COIN_DROP_SAVE_KEY));
}
