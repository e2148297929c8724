/*
 * Counts a number of seconds down by the engine's frame delta, so time spent with the game closed
 * does not count. Constructor and load both end by hooking the update listener, which does the
 * rest: it lowers the remaining time, raises the update event, and then either finishes or checks
 * the alert. A recurring timer starts over through reset, while any other rests at zero, still
 * hooked but idle. clear has to be called to unhook it.
 */
using CoinShover;

namespace Plinth;

/// <summary>Counts game time down while the game runs, with an optional alert on the way.</summary>
public sealed class TimerStopwatch : TimerDuration
{
    double m_alert_time;
    bool m_alert_has_fired;

    /// <summary>The alert is due when its time remains; one that is not shorter than the duration never is.</summary>
    public TimerStopwatch(string id, TimeSpan duration, TimeSpan alert_time, bool persists, bool pausable, bool recurring)
        : this(id)
    {
        (IsPersistent, IsPausable, IsRecurring) = (persists, pausable, recurring);
        m_original_duration = m_remaining_duration = duration.TotalSeconds;
        // Zero switches the alert off, because the listener looks at it only while more than zero
        // seconds remain. A 10 second timer with an alert at 10 or 15 therefore gets 0.
        m_alert_time = duration > alert_time ? alert_time.TotalSeconds : 0;
        start();
        save();
    }

    public TimerStopwatch(string id, DateTime target_date, TimeSpan alert_time, bool persists, bool pausable, bool recurring)
        : this(id, target_date - BMDateTime.UtcNow, alert_time, persists, pausable, recurring) { }

    TimerStopwatch(string id) : base(id, TimerType.Stopwatch) { }

    /// <summary>Raised with the id and the seconds that remain.</summary>
    public static event Action<string, float>? on_time_updated_event;

    public static event Action<string>? on_timer_finished_event;
    public static event Action<string>? on_timer_alert_reached_event;

    public static TimerStopwatch? load(string id)
    {
        TimerStopwatch timer = new(id);
        var saved = Json.decode_dictionary(Preferences.get_string(timer.build_save_key())) ?? [];
        // One missing field, or a value that decodes to another type, rejects the whole record. A
        // field added to this list would make records stored without it load as null.
        if (saved.GetValueOrDefault("OriginalDuration") is not double original
            || saved.GetValueOrDefault("RemainingDuration") is not double remaining
            || saved.GetValueOrDefault("AlertTime") is not double alert_time
            || saved.GetValueOrDefault("AlertFired") is not bool alert_fired
            || saved.GetValueOrDefault("RecurringEnabled") is not bool recurring
            || saved.GetValueOrDefault("PausingEnabled") is not bool pausable)
            return null;

        (timer.m_original_duration, timer.m_remaining_duration) = (original, remaining);
        (timer.m_alert_time, timer.m_alert_has_fired) = (alert_time, alert_fired);
        (timer.IsRecurring, timer.IsPausable) = (recurring, pausable);
        timer.start();
        return timer;
    }

    public override void save()
    {
        if (!IsPersistent)
            return;
        // The state goes into a single JSON value under the timer's own key, not into a key per
        // member. Paused is not part of it, so a loaded timer starts out running.
        Preferences.set_string(build_save_key(), Json.encode(new Dictionary<string, object>
        {
            ["OriginalDuration"] = m_original_duration,
            ["RemainingDuration"] = m_remaining_duration,
            ["AlertTime"] = m_alert_time,
            ["AlertFired"] = m_alert_has_fired,
            ["RecurringEnabled"] = IsRecurring,
            ["PausingEnabled"] = IsPausable,
        }));
    }

    public override void clear()
    {
        Preferences.delete_key(build_save_key());
        EngineEventManager.Instance.on_engine_update_event -= on_engine_update_listener;
    }

    public override void reset()
    {
        (m_remaining_duration, m_alert_has_fired) = (m_original_duration, false);
        raise_reset();
    }

    /// <summary>
    /// Leaves the alert flag as it is, so an alert that has fired does not fire again until a
    /// reset.
    /// </summary>
    public void set_desired_remaining_time(float seconds) => in_development(() => m_remaining_duration = seconds);
    public void fake_time_passage(float seconds) => in_development(() => on_engine_update_listener(seconds));

    public override string ToString() => $"{base.ToString()}, Alerts At {m_alert_time}s remaining";

    void start() => EngineEventManager.Instance.on_engine_update_event += on_engine_update_listener;

    void on_engine_update_listener(float delta)
    {
        // A timer that was saved at zero loads but stays idle here until it is reset.
        if (Paused || m_remaining_duration <= 0)
            return;
        m_remaining_duration -= delta;
        // The last update of a run can carry a value slightly below zero, such as -0.02 when 0.01
        // seconds were left and the frame took 0.03.
        on_time_updated_event?.Invoke(TimerID, (float)m_remaining_duration);
        if (m_remaining_duration <= 0)
        {
            // Finishing takes precedence: a frame that passes both the alert time and zero raises
            // no alert. A recurring timer then raises the reset event too and begins again at its
            // full duration, without carrying the overshoot over.
            on_timer_finished_event?.Invoke(TimerID);
            if (IsRecurring)
                reset();
            else
                m_remaining_duration = 0;
        }
        else if (!m_alert_has_fired && m_remaining_duration <= m_alert_time)
        {
            // Set before the event, and cleared by reset, so the alert comes once per run.
            m_alert_has_fired = true;
            on_timer_alert_reached_event?.Invoke(TimerID);
        }
    }
}
