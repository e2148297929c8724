using static CoinShover.MetricsKeysCore;

namespace CoinShover;

/// <summary>
/// The game's analytics vocabulary: one operation for each kind of event. Events wait here until start-up has ended, since
/// each is sent with the player's level and balances.
/// </summary>
public static partial class MetricsManagerBase
{
    static readonly Queue<MetricEventData> s_event_queue = new();
    static readonly Dictionary<string, object?> s_event_data = new(10);
    static bool s_is_set_up;

    public static void setup()
    {
        s_is_set_up = true;
        while (s_event_queue.TryDequeue(out var waiting))
            track_event(waiting);
    }

    public static void track_event(MetricEventData? data)
    {
        if (data is null)
            return;

        if (!s_is_set_up)
        {
            s_event_queue.Enqueue(data);
            return;
        }

        refresh_global_data();
        Metrics.track_event(data);
    }

    /// <summary>An emptied scratch dictionary, valid until the next call.</summary>
    public static Dictionary<string, object?> get_event_data_dict()
    {
        s_event_data.Clear();
        return s_event_data;
    }

    public static void refresh_global_data()
    {
        if (Progression.Instance.live() is { } progression)
        {
            Metrics.add_global_event_data(PARAM_USER_LEVEL, progression.CurrentLevel);
            Metrics.add_global_event_data(PARAM_USER_XP, progression.CurrentXP);
        }

        if (PlayerResourceManager.Instance.live() is { } resources)
        {
            Metrics.add_global_event_data(PARAM_PRIMARY_BALANCE, resources.get_amount(PlayerResourceType.PrimaryCurrency));
            Metrics.add_global_event_data(PARAM_PREMIUM_BALANCE, resources.get_amount(PlayerResourceType.PremiumCurrency));
        }

        refresh_festival_data();
    }

    /// <summary>The festival that runs, of the lowest order among the features'; with none running, its data goes.</summary>
    static void refresh_festival_data()
    {
        (int Order, string Currency, string Id, int Level)? running = null;
        foreach (IRunningFestival feature in GameFeature.filling<IRunningFestival>())
        {
            if (feature.running_festival() is { } festival && (running is null || festival.Order < running.Value.Order))
                running = festival;
        }

        if (running is { } shown)
        {
            Metrics.add_global_event_data(PARAM_FESTIVAL_CURRENCY, shown.Currency);
            Metrics.add_global_event_data(PARAM_FESTIVAL_ID, shown.Id);
            Metrics.add_global_event_data(PARAM_FESTIVAL_LEVEL, shown.Level);
            return;
        }

        Metrics.remove_global_event_data(PARAM_FESTIVAL_CURRENCY);
        Metrics.remove_global_event_data(PARAM_FESTIVAL_ID);
        Metrics.remove_global_event_data(PARAM_FESTIVAL_LEVEL);
    }
}
