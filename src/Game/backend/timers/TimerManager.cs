/*
 * Creates, looks up, saves and restores timers, holding them in one static dictionary. init loads
 * the stored timers and then hooks saving to the session's pause and quit events. Each kind stores
 * its own fields, while the list of ids and types stored here tells load_data which loader to call
 * for which id. Timers hook themselves to the engine when made or loaded, so dropping one from the
 * dictionary does not stop it: it has to be cleared or cancelled as well.
 */
using CoinShover;

namespace Plinth;

/// <summary>
/// The persistent timers, by id. An id holds neither "," nor "~". Adding under a taken id gives the timer that has it,
/// or null if that is of another kind; an empty id or a duration that is not positive gives null too.
/// </summary>
public static class TimerManager
{
    const string TIMER_IDS_KEY = "TimerManager::CurrentTimerIds";

    static readonly Dictionary<string, Timer> s_timers = [];
    static bool s_inited;

    public static void init()
    {
        // A second pass would add the save handlers again.
        if (s_inited)
            return;
        s_inited = true;
        load_data();
        SessionManager.OnApplicationPauseEvent += _ => save_data();
        SessionManager.OnApplicationQuitEvent += save_data;
    }

    public static TimerStopwatch? add_stopwatch_timer(
        string id, TimeSpan duration, TimeSpan alert_time = default,
        bool persistent = true, bool pausable = true, bool recurring = false) =>
        duration > TimeSpan.Zero
            ? add_timer(id, () => new TimerStopwatch(id, duration, alert_time, persistent, pausable, recurring))
            : null;

    /// <summary>
    /// A date already past gives a duration that is not positive, and so null.
    /// </summary>
    public static TimerStopwatch? add_stopwatch_timer(
        string id, DateTime target_date, TimeSpan alert_time = default,
        bool persistent = true, bool pausable = true, bool recurring = false) =>
        add_stopwatch_timer(id, target_date - BMDateTime.UtcNow, alert_time, persistent, pausable, recurring);

    public static TimerDate? add_date_timer(string id, DateTime target_date, bool persistent = true) =>
        target_date > BMDateTime.UtcNow ? add_timer(id, () => new TimerDate(id, target_date, persistent)) : null;

    public static TimerNetwork? add_network_timer(string id, TimeSpan duration) =>
        duration > TimeSpan.Zero ? add_timer(id, () => new TimerNetwork(id, duration)) : null;

    public static TimerDaily? add_daily_timer(string id, int hour_utc, int minute_utc, bool is_network_reliant, bool recurring) =>
        add_timer(id, () => new TimerDaily(id, hour_utc, minute_utc, is_network_reliant, recurring));

    public static Timer? get_timer(string id) => s_timers.GetValueOrDefault(id);
    /// <summary>
    /// Zero stands for an unknown id as well as for a timer that has run out; get_timer tells them
    /// apart.
    /// </summary>
    public static TimeSpan get_time_remaining(string id) => get_timer(id)?.TimeRemaining ?? TimeSpan.Zero;
    public static TimeSpan get_original_duration(string id) => get_timer(id)?.OriginalDuration ?? TimeSpan.Zero;
    public static DateTime get_target_date(string id) => get_timer(id)?.TargetDate ?? BMDateTime.UtcNow;
    public static void reset_timer(string id) => get_timer(id)?.reset();

    public static void cancel_timer(string id)
    {
        // The timer is still registered while its cancel event runs, and is removed afterwards.
        get_timer(id)?.cancel();
        s_timers.Remove(id);
    }

    /// <summary>As <see cref="cancel_timer"/>, with no event.</summary>
    public static void clear_timer(string id)
    {
        get_timer(id)?.clear();
        s_timers.Remove(id);
    }

    public static void pause_timers(bool paused)
    {
        // Date-based timers are left out, since their clocks run on regardless.
        foreach (TimerDuration timer in s_timers.Values.OfType<TimerDuration>())
            timer.pause_timer(paused);
    }

    public static void save_data()
    {
        // One snapshot serves both the saving and the id list, so the two agree.
        Timer[] persistent = [.. s_timers.Values.Where(timer => timer.IsPersistent)];
        foreach (Timer timer in persistent)
            timer.save();
        // Gives text such as "energy~0,gift~3", which is why an id may hold neither separator. A
        // cleared timer drops out of the list at the next save.
        Preferences.set_string(
            TIMER_IDS_KEY, string.Join(',', persistent.Select(timer => $"{timer.TimerID}~{(int)timer.TimerType}")));
    }

    public static void force_load_timers()
    {
        if (Application.IsDevelopmentBuild)
            load_data();
    }

    /// <summary>Forgets the timers but keeps what is saved of them. Development builds only.</summary>
    public static void non_destructive_clear_timer_tracker()
    {
        if (Application.IsDevelopmentBuild)
            s_timers.Clear();
    }

    /// <summary>Logs one timer, or all.</summary>
    public static void log_detailed_output(string? id = null)
    {
        foreach (Timer timer in s_timers.Values.Where(timer => id is null || timer.TimerID == id))
            Log.info(timer);
    }

    static T? add_timer<T>(string id, Func<T> make) where T : Timer
    {
        if (string.IsNullOrEmpty(id))
            return null;
        // The factory runs only for a free id, because a constructor already saves and may start
        // counting. It runs before the timer is registered, so get_timer does not yet find the id
        // during events raised in a constructor. The cast turns a timer of another kind into null.
        return (get_timer(id) ?? (s_timers[id] = make())) as T;
    }

    static void load_data()
    {
        // Malformed entries and unknown types are skipped. The check for a known id comes before
        // load, since loading starts a timer and a discarded second copy would go on counting and
        // raising events.
        foreach (string entry in Preferences.get_string(TIMER_IDS_KEY).Split(','))
            if (entry.Split('~') is [not "" and var id, var kind] && !s_timers.ContainsKey(id)
                && Enum.TryParse(kind, out TimerType type) && load(id, type) is { } timer)
                s_timers[id] = timer;
    }

    static Timer? load(string id, TimerType type) => type switch
    {
        TimerType.Stopwatch => TimerStopwatch.load(id),
        TimerType.Date => TimerDate.load(id),
        TimerType.Network => TimerNetwork.load(id),
        TimerType.Daily => TimerDaily.load(id),
        _ => null,
    };
}
