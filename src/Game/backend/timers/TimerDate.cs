/*
 * Keeps a target date and the span that led to it, and works out the remaining time from the game
 * clock when asked. It hooks into no engine update, so it costs nothing per frame, and callers
 * have to poll TimeRemaining to learn that it has run out.
 */
using CoinShover;

namespace Plinth;

/// <summary>Runs to a date of the game clock. It raises nothing there: its remaining time just turns negative.</summary>
public sealed class TimerDate : Timer
{
    DateTime m_target_date;
    TimeSpan m_original_duration;

    public TimerDate(string id, DateTime target_date, bool persists) : this(id)
    {
        (m_target_date, m_original_duration, IsPersistent) = (target_date, target_date - BMDateTime.UtcNow, persists);
        save();
    }

    public TimerDate(string id, TimeSpan duration, bool persists) : this(id, BMDateTime.UtcNow + duration, persists) { }

    TimerDate(string id) : base(id, TimerType.Date) { }

    public override TimeSpan TimeRemaining => m_target_date - BMDateTime.UtcNow;
    public override TimeSpan OriginalDuration => m_original_duration;
    public override DateTime TargetDate => m_target_date;

    public static TimerDate? load(string id)
    {
        TimerDate timer = new(id);
        (timer.m_original_duration, timer.m_target_date) = (timer.read_span("OriginalDuration"), timer.read_date("TargetDate"));
        // A zero span or default date means that nothing usable was stored, and TimerManager then
        // skips the id.
        return timer.m_original_duration == default || timer.m_target_date == default ? null : timer;
    }

    public override void save()
    {
        if (!IsPersistent)
            return;
        write("OriginalDuration", m_original_duration);
        write("TargetDate", m_target_date);
    }

    public override void clear() => delete("OriginalDuration", "TargetDate");

    public override void reset()
    {
        // Starts the full original span again from now, even after advance_timer moved the target.
        // The new target is stored at the next save.
        m_target_date = BMDateTime.UtcNow + m_original_duration;
        raise_reset();
    }

    public void advance_timer(DateTime target_date) => in_development(() => m_target_date = target_date);

    public override string ToString() => base.ToString() + describe_target();
}
