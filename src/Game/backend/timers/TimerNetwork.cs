/*
 * Measures a duration against the date that NetworkTime confirms. The target is set at once if a
 * date is known, and otherwise by the first successful query, which start asks for. The engine
 * update then counts time to choose the moment for one further query, and the success listener
 * decides whether the timer has finished. The success event is shared, so a query made for another
 * timer can set the target or finish this one too.
 */
using CoinShover;

namespace Plinth;

/// <summary>
/// Runs to a date of the trusted clock. It has no target until that clock is confirmed, and finishes only on a confirmation.
/// </summary>
public sealed class TimerNetwork : Timer
{
    /// <summary>
    /// MaxValue means no target yet. It is stored like any other date, so a timer saved while
    /// waiting loads as waiting, whereas a default date means that nothing was stored.
    /// </summary>
    DateTime m_target_date = DateTime.MaxValue;
    TimeSpan m_original_duration;
    double m_internal_update_timer;
    /// <summary>
    /// Limits the finished event to one per run; it is saved, so a restart does not report the same
    /// finish again.
    /// </summary>
    bool m_timer_finished;

    public TimerNetwork(string id, TimeSpan duration) : this(id)
    {
        m_original_duration = duration;
        // Done before start, which would otherwise take the target from the last confirmed date.
        if (NetworkTime.IsLoginDateSet)
            set_target_from(NetworkTime.ProjectedDate);
        start();
        save();
    }

    TimerNetwork(string id) : base(id, TimerType.Network) { }

    public static event Action<string>? on_timer_finished_event;
    public static event Action<string, DateTime>? on_timer_target_set_event;

    public override TimeSpan TimeRemaining => m_target_date - NetworkTime.ProjectedDate;
    public override TimeSpan OriginalDuration => m_original_duration;
    public override DateTime TargetDate => m_target_date;

    bool HasTarget => m_target_date != DateTime.MaxValue;

    public static TimerNetwork? load(string id)
    {
        TimerNetwork timer = new(id);
        timer.m_original_duration = timer.read_span("OriginalDuration");
        timer.m_target_date = timer.read_date("TargetNetworkDate");
        timer.m_timer_finished = timer.read_int("TimerComplete") == 1;
        if (timer.m_original_duration == default || timer.m_target_date == default)
            return null;
        timer.start();
        return timer;
    }

    public override void save()
    {
        write("OriginalDuration", m_original_duration);
        write("TargetNetworkDate", m_target_date);
        write("TimerComplete", m_timer_finished);
    }

    public override void clear()
    {
        delete("OriginalDuration", "TargetNetworkDate", "TimerComplete");
        EngineEventManager.Instance.on_engine_update_event -= on_engine_update_listener;
        NetworkTime.on_date_query_success_event -= on_date_query_success_listener;
    }

    public override void reset()
    {
        m_target_date = DateTime.MaxValue;
        if (NetworkTime.IsLoginDateSet)
            set_target_from(NetworkTime.LastConfirmedDate);
        m_timer_finished = false;
        raise_reset();
    }

    public void advance_timer(DateTime target_date) => in_development(() => m_target_date = target_date);
    /// <summary>
    /// Adds to the counted time and leaves the target alone, so it can bring the query forward but
    /// does not finish the timer by itself.
    /// </summary>
    public void fake_time_passage(float seconds) => in_development(() => on_engine_update_listener(seconds));

    public override string ToString() => base.ToString() + describe_target();

    void start()
    {
        EngineEventManager.Instance.on_engine_update_event += on_engine_update_listener;
        NetworkTime.on_date_query_success_event += on_date_query_success_listener;
        if (!NetworkTime.IsLoginDateSet)
            NetworkTime.update_network_date();
        else if (!HasTarget)
            set_target_from(NetworkTime.LastConfirmedDate);
    }

    void set_target_from(DateTime now)
    {
        m_target_date = now + m_original_duration;
        on_timer_target_set_event?.Invoke(TimerID, m_target_date);
    }

    void on_date_query_success_listener(DateTime date)
    {
        if (!HasTarget)
            set_target_from(date);
        // A waiting timer got its target just above, so the remaining time is meaningful here.
        if (m_timer_finished || TimeRemaining > TimeSpan.Zero)
            return;
        m_timer_finished = true;
        on_timer_finished_event?.Invoke(TimerID);
    }

    /// <summary>Asks for a date once, when the time counted here meets the time that remains: about half way.</summary>
    void on_engine_update_listener(float delta)
    {
        double remaining = TimeRemaining.TotalSeconds;
        // Once the counted time has caught up, this returns early, which keeps the query from
        // being repeated each frame. With 100 seconds left at the start, both values meet near 50.
        if (!NetworkTime.IsLoginDateSet || remaining <= m_internal_update_timer)
            return;
        m_internal_update_timer += delta;
        if (remaining <= m_internal_update_timer)
            NetworkTime.update_network_date();
    }
}
