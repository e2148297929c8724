namespace CoinShover;

/// <summary>Records the game time at which a milestone is reached: once, and only for a player who began as new.</summary>
public abstract class GameTimeTrackingData : Component
{
    public const string START_KEY_SUFFIX = ".Start";
    public const string STOP_KEY_SUFFIX = ".Stop";

    /// <summary>Raised when the milestone is reached, or there is nothing to measure.</summary>
    public event Action<GameTimeTrackingData>? on_tracking_stopped_event;

    public abstract string BaseSaveKey { get; }

    public string StartSaveKey => BaseSaveKey + START_KEY_SUFFIX;

    public string StopSaveKey => BaseSaveKey + STOP_KEY_SUFFIX;

    protected abstract void subscribe();

    protected abstract void unsubscribe();

    protected abstract void announce(float stop_seconds);

    protected virtual void on_tracking_stopped() => on_tracking_stopped_event?.Invoke(this);

    protected override void on_start()
    {
        if (StateScript.IsNewPlayer)
            SaveSystemHelper.set_float(StartSaveKey, GameTimeTracking.TotalSecondsInGame);

        if (SaveSystemHelper.has_key(StartSaveKey) && !SaveSystemHelper.has_key(StopSaveKey))
            subscribe();
        else
            on_tracking_stopped();
    }

    protected override void on_destroy() => unsubscribe();

    protected void reach_milestone()
    {
        SaveSystemHelper.set_float(StopSaveKey, GameTimeTracking.TotalSecondsInGame);
        announce(GameTimeTracking.TotalSecondsInGame);
        unsubscribe();
        on_tracking_stopped();
    }
}
