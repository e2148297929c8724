/*
 * Holds what the timer kinds share: an id, a type, the reset and cancel events, and helpers that
 * store single fields under keys built from the id. A subclass supplies the clock and its own
 * save, clear and reset, while TimerManager keeps the instances by id and saves the persistent
 * ones. The events are static and carry just the id, so a subscriber hears of all timers and has
 * to compare ids.
 */
using System.Globalization;
using CoinShover;

namespace Plinth;

/// <summary>
/// The number goes into the saved id list beside the id, so renumbering a member would make stored
/// entries load as another kind.
/// </summary>
public enum TimerType { Stopwatch = 0, Date = 1, Network = 2, Daily = 3 }

/// <summary>A named timer that is kept in the preference store and so survives restarts.</summary>
public abstract class Timer(string id, TimerType type)
{
    public static event Action<string>? on_timer_reset_event;
    public static event Action<string>? on_timer_cancelled_event;

    public string TimerID => id;
    public TimerType TimerType => type;
    public bool Paused { get; set; }
    public bool IsPersistent { get; set; } = true;
    public virtual bool IsNetworkReliant => false;
    public abstract TimeSpan TimeRemaining { get; }
    public abstract TimeSpan OriginalDuration { get; }
    public abstract DateTime TargetDate { get; }

    public abstract void save();

    /// <summary>Deletes what is saved of it, and stops it from counting and from raising events.</summary>
    public abstract void clear();

    public abstract void reset();

    public virtual void cancel()
    {
        // Clears first, so handlers run when the saved keys are already deleted.
        clear();
        on_timer_cancelled_event?.Invoke(TimerID);
    }

    public override string ToString() =>
        $"Type<{GetType()}>: ID={TimerID}, TimeRemaining={TimeRemaining}, Savable={IsPersistent}";

    protected string build_save_key() => $"TimerManager::Timer_{TimerID}";
    protected string key_of(string member) => $"{build_save_key()}:{member}";
    /// <summary>
    /// C# lets no subclass invoke an event declared in its base, hence this detour.
    /// </summary>
    protected void raise_reset() => on_timer_reset_event?.Invoke(TimerID);

    protected string describe_target() =>
        $", CurrentTargetDate{TargetDate}, OriginalDuration={OriginalDuration}s, RemainingDuration={TimeRemaining}s";

    protected void write(string member, int value) => Preferences.set_int(key_of(member), value);
    protected void write(string member, bool value) => write(member, value ? 1 : 0);
    protected void write(string member, TimeSpan value) => Preferences.set_string(key_of(member), value.ToString("c"));

    protected void write(string member, DateTime value) =>
        Preferences.set_string(key_of(member), DateTimeUtilities.datetime_to_binary_string(value));

    protected int read_int(string member) => Preferences.get_int(key_of(member));

    protected DateTime read_date(string member) =>
        DateTimeUtilities.binary_string_to_datetime(Preferences.get_string(key_of(member), "0"));

    /// <summary>
    /// Text that is missing or does not parse gives a zero span, which TimerDate.load and
    /// TimerNetwork.load take as nothing saved.
    /// </summary>
    protected TimeSpan read_span(string member) =>
        TimeSpan.TryParse(Preferences.get_string(key_of(member)), CultureInfo.InvariantCulture, out TimeSpan span)
            ? span : default;

    protected void delete(params ReadOnlySpan<string> members)
    {
        foreach (string member in members)
            Preferences.delete_key(key_of(member));
    }

    /// <summary>For the hooks by which a tester moves a timer.</summary>
    protected static void in_development(Action action)
    {
        if (Application.IsDevelopmentBuild)
            action();
    }
}
