/*
 * Works out the next moment at which a UTC hour and minute falls, and reports when it has passed.
 * Arming hooks the timer to the engine update. A clock-based timer compares its target with the
 * game clock there, while a network-reliant one uses the update just to count down to its next
 * date query and is judged in the query's success listener. Both paths end in fire, which moves a
 * recurring timer on by a day and deactivates any other. Arming adds handlers, so it must happen
 * only while the timer is not listening; reset and the development hooks keep to that.
 */
using CoinShover;

namespace Plinth;

/// <summary>Fires at an hour and minute UTC, once or every day, by the game clock or by the trusted clock.</summary>
public sealed class TimerDaily : Timer
{
    /// <summary>
    /// Seconds. Keeps the halving of the wait from shrinking towards a query per frame.
    /// </summary>
    const float MINIMUM_REQUERY_INTERVAL = 5;

    int m_hour_utc, m_minute_utc;
    bool m_is_network_reliant, m_recurring, m_active;
    DateTime m_target_date;
    TimeSpan m_original_duration;

    /// <summary>Game seconds until the trusted clock is asked again; 0 while not counting.</summary>
    double m_requery_countdown;

    /// <summary>The target is to be taken from the next confirmed date.</summary>
    bool m_awaits_first_date;

    public TimerDaily(string id, int hour_utc, int minute_utc, bool is_network_reliant, bool recurring) : this(id)
    {
        (m_hour_utc, m_minute_utc) = (hour_utc % 24, minute_utc % 60);
        (m_is_network_reliant, m_recurring) = (is_network_reliant, recurring);
        // Arms before saving, so that the active flag is stored as set. A network-reliant timer
        // may be stored here with no target yet, and load then asks for one again.
        arm(needs_target: true);
        save();
    }

    TimerDaily(string id) : base(id, TimerType.Daily) { }

    public static event Action<string>? on_timer_finished_event;

    public override bool IsNetworkReliant => m_is_network_reliant;
    public override TimeSpan OriginalDuration => m_original_duration;
    public override DateTime TargetDate => m_target_date;

    /// <summary>
    /// Without a target the subtraction would give a hugely negative span, so an inactive or
    /// waiting timer shows zero.
    /// </summary>
    public override TimeSpan TimeRemaining => m_target_date == default
        ? TimeSpan.Zero
        : m_target_date - (m_is_network_reliant ? NetworkTime.ProjectedDate : BMDateTime.UtcNow);

    /// <summary>With nothing saved, the timer is inactive.</summary>
    public static TimerDaily load(string id)
    {
        TimerDaily timer = new(id);
        (timer.m_hour_utc, timer.m_minute_utc) = (timer.read_int("Hour"), timer.read_int("Minute"));
        timer.m_is_network_reliant = timer.read_int("IsNetworkReliant") == 1;
        timer.m_recurring = timer.read_int("Recurring") == 1;
        (timer.m_target_date, timer.m_original_duration) = (timer.read_date("TargetDate"), timer.read_span("OriginalDuration"));
        // A stored target is kept even if it passed while the game was closed, so that the timer
        // still fires: on the next update by the game clock, or on the next confirmed date.
        if (timer.read_int("Active") == 1)
            timer.arm(needs_target: timer.m_target_date == default);
        return timer;
    }

    public override void save()
    {
        write("Hour", m_hour_utc);
        write("Minute", m_minute_utc);
        write("IsNetworkReliant", m_is_network_reliant);
        write("Recurring", m_recurring);
        write("Active", m_active);
        write("TargetDate", m_target_date);
        write("OriginalDuration", m_original_duration);
    }

    public override void clear()
    {
        delete("Hour", "Minute", "IsNetworkReliant", "Recurring", "Active", "TargetDate", "OriginalDuration");
        stop_listening();
    }

    /// <summary>Only an inactive timer is reset.</summary>
    public override void reset()
    {
        if (m_active)
            return;
        arm(needs_target: true);
        raise_reset();
    }

    public override void cancel()
    {
        // Wipes the target before the event, so a cancel handler reads a remaining time of zero.
        deactivate();
        base.cancel();
    }

    public void set_desired_target_time(int hour_utc, int minute_utc) => in_development(() =>
    {
        (m_hour_utc, m_minute_utc) = (hour_utc % 24, minute_utc % 60);
        initialize_target_date(BMDateTime.UtcNow);
    });

    public void force_daily_timer_reset() => in_development(() =>
    {
        // Needed because reset ignores an active timer; it also unhooks the handlers that arm is
        // about to add again.
        deactivate();
        reset();
    });

    public void fake_time_passage(TimeSpan time) => in_development(() =>
    {
        if (m_is_network_reliant || !m_active)
            return;
        // The clock can't be moved, so the target comes nearer instead; the update with a delta of
        // 0 then checks it at once.
        m_target_date -= time;
        on_engine_update_listener(0);
    });

    public override string ToString() =>
        $"{base.ToString()}, DailyTimeUTC={m_hour_utc:00}:{m_minute_utc:00}, IsNetworkReliant={m_is_network_reliant}, "
        + $"Recurring={m_recurring}, Active={m_active}, TargetDate={m_target_date}, OriginalDuration={m_original_duration}";

    void arm(bool needs_target)
    {
        m_active = true;
        EngineEventManager.Instance.on_engine_update_event += on_engine_update_listener;
        if (m_is_network_reliant)
        {
            m_awaits_first_date = needs_target;
            // Hooked before the query is sent, so that even an immediate answer is heard.
            NetworkTime.on_date_query_success_event += on_date_query_success_listener;
            NetworkTime.update_network_date();
        }
        else if (needs_target)
        {
            initialize_target_date(BMDateTime.UtcNow);
        }
    }

    void deactivate()
    {
        stop_listening();
        (m_active, m_target_date, m_original_duration, m_requery_countdown) = (false, default, default, 0);
    }

    void stop_listening()
    {
        // Removing a handler that is not attached does nothing, so this suits both kinds of timer
        // and may run twice, as it does in cancel.
        EngineEventManager.Instance.on_engine_update_event -= on_engine_update_listener;
        NetworkTime.on_date_query_success_event -= on_date_query_success_listener;
    }

    void initialize_target_date(DateTime now)
    {
        DateTime today = now.Date + new TimeSpan(m_hour_utc, m_minute_utc, 0);
        // With 18:30 wanted, a call at 20:00 gives 18:30 tomorrow and a duration of 22.5 hours. A
        // call at exactly 18:30 keeps today, which is due at once.
        m_target_date = today < now ? today.AddDays(1) : today;
        m_original_duration = m_target_date - now;
    }

    void on_engine_update_listener(float delta)
    {
        if (!m_is_network_reliant && m_target_date <= BMDateTime.UtcNow)
            fire(BMDateTime.UtcNow);
        else if (m_requery_countdown > 0 && (m_requery_countdown -= delta) <= 0)
            NetworkTime.update_network_date();
    }

    void on_date_query_success_listener(DateTime date)
    {
        if (m_awaits_first_date)
            initialize_target_date(date);
        else if (m_target_date <= date)
            fire(date);
        m_awaits_first_date = false;
        // Waits half the remaining time: with 7200 seconds left it asks again after 3600, then
        // after 1800, down to the 5 second minimum. A target still in the past gives a negative
        // half, so the next missed day is checked after 5 seconds too.
        if (m_active)
            m_requery_countdown = Math.Max((m_target_date - date).TotalSeconds / 2, MINIMUM_REQUERY_INTERVAL);
    }

    /// <summary>The target moves by one day only, so each day of an absence is reported.</summary>
    void fire(DateTime now)
    {
        if (m_recurring)
        {
            // State changes before the event, so handlers already see the next target. After three
            // missed days a clock-based timer fires on successive updates until its target lies
            // ahead.
            m_target_date = m_target_date.AddDays(1);
            m_original_duration = m_target_date - now;
        }
        else
        {
            deactivate();
        }
        on_timer_finished_event?.Invoke(TimerID);
    }
}
