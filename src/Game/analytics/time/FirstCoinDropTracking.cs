namespace CoinShover;

/// <summary>The milestone of the first coin that the player drops.</summary>
public sealed class FirstCoinDropTracking : GameTimeTrackingData
{
    readonly Subscriptions m_subscriptions = new();

    public const string BASE_SAVE_KEY = "GameTime.FirstCoinDrop";

    /// <summary>Carries the game seconds played.</summary>
    public static event Action<float>? on_first_coin_dropped_event;

    public override string BaseSaveKey => BASE_SAVE_KEY;

    protected override void subscribe() =>

        m_subscriptions.add(() => CoinDropSystem.coin_drop_event += on_coin_dropped_listener,

            () => CoinDropSystem.coin_drop_event -= on_coin_dropped_listener);

    protected override void unsubscribe() => m_subscriptions.undo_all();

    protected override void announce(float stop_seconds) => on_first_coin_dropped_event?.Invoke(stop_seconds);

    void on_coin_dropped_listener(Rizi coin) => reach_milestone();
}
