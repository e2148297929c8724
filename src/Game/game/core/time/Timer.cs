namespace CoinShover;

/// <summary>
/// A stopwatch, countdown or repeating timer that its owner advances once a frame. It counts game time, or that of its clock,
/// so whatever slows or pauses the game slows or pauses it too.
/// </summary>
/// <param name="save_key">Where <see cref="save"/> and <see cref="load"/> keep the counter.</param>
public sealed class Timer(Plinth.Clock? clock = null, string? save_key = null)
{
    public enum Type : byte
    {
        Stopwatch,
        OneShot,
        Repeating,
    }

    private Action? m_listeners;
    private float m_duration;
    private bool m_is_armed;

    /// <summary>Seconds since the last start or reset.</summary>
    public float TimeCounter { get; set; }

    public Type TimerType { get; set; }

    public void init_stopwatch_timer() => start(Type.Stopwatch, 0, null);

    /// <summary>Starts a countdown; the listener replaces all earlier ones.</summary>
    public void init_one_shot_timer(float duration_seconds, Action? expiration_listener) =>
        start(Type.OneShot, duration_seconds, expiration_listener);

    /// <summary>Starts repeating; the listener replaces all earlier ones.</summary>
    public void init_repeating_timer(float repeat_interval_seconds, Action? expiration_listener) =>
        start(Type.Repeating, repeat_interval_seconds, expiration_listener);

    public void subscribe_expiration_listener(Action listener) => m_listeners += listener;

    public void unsubscribe_expiration_listener(Action listener) => m_listeners -= listener;

    public void update()
    {
        TimeCounter += clock?.DeltaTime ?? Time.Delta;
        if (m_is_armed && is_expired())
            fire();
    }

    public bool is_expired() => TimeCounter > m_duration;

    /// <summary>Seconds left; negative once the timer has run out.</summary>
    public float get_remaining_time() => m_duration - TimeCounter;

    public void add_to_time_counter(float seconds) => TimeCounter += seconds;

    /// <summary>Fires a one-shot timer now, even one that has fired before. Other timers ignore it.</summary>
    public void force_expiration_of_one_shot_timer()
    {
        if (TimerType == Type.OneShot)
            fire();
    }

    /// <summary>Starts over with the same listeners, and with the same duration unless one above 0 is given.</summary>
    public void reset(float new_duration = 0)
    {
        if (new_duration > 0)
            m_duration = new_duration;
        TimeCounter = 0;
        m_is_armed |= TimerType == Type.OneShot;
    }

    public void save()
    {
        if (!string.IsNullOrEmpty(save_key))
            SaveSystemHelper.set_float(save_key, TimeCounter);
    }

    /// <param name="legacy_save_key">An older key holding whole seconds, read when the timer's own is not saved.</param>
    public void load(string? legacy_save_key = null)
    {
        if (string.IsNullOrEmpty(save_key))
            return;

        if (SaveSystemHelper.has_key(save_key))
            TimeCounter = SaveSystemHelper.get_float(save_key, TimeCounter);
        else if (!string.IsNullOrEmpty(legacy_save_key) && SaveSystemHelper.has_key(legacy_save_key))
            TimeCounter = SaveSystemHelper.get_int(legacy_save_key, 0);
    }

    private void start(Type type, float duration, Action? listener)
    {
        TimerType = type;
        TimeCounter = 0;
        m_duration = MathF.Max(0, duration);
        m_listeners = listener;
        m_is_armed = type != Type.Stopwatch;
    }

    // The state changes before the listeners run, so that one of them may restart the timer.
    private void fire()
    {
        if (TimerType == Type.Repeating)
            TimeCounter = 0;
        else
            m_is_armed = false;
        m_listeners?.Invoke();
    }
}
