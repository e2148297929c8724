/*
 * Measures play by comparing lifetime totals with the totals noted when the current period began.
 * init opens one metrics batch, subscribes to the interruptions and starts a routine that counts
 * ticks. Both ways lead to add_batch_data, which writes the differences as a row and then takes
 * new baselines through reset_data. The routine only adds rows, while an interruption also sends
 * the batch. The counts, baselines, boosts and ticks are static, so there is one period at a time
 * for the whole game.
 */
using static CoinShover.MetricsKeysCore;
using static CoinShover.Statistics;

namespace CoinShover;

/// <summary>Sums up play: a row of what changed, every half minute and at every interruption, sent in batches.</summary>
public static class GameplayHeartbeatEvent
{
    public const int HEARTBEAT_TIME_SECONDS = 30;

    /// <summary>A row's counts. "Spawned" is all that has left the board plus all that is still on it.</summary>
    static readonly (string Key, Func<int> Total)[] COUNTS =
    [
        (JSON_PARAM_ABBREV_COINS_DROPPED, () => CoinsDroppedLifetime),
        (JSON_PARAM_ABBREV_COINS_COLLECTED, () => TotalBasicCoinsCollectedLifetime),
        (JSON_PARAM_ABBREV_COINS_GUTTERED, () => TotalBasicCoinsGutteredLifetime),
        (JSON_PARAM_ABBREV_SPECIALS_SPAWNED, () =>
            TotalSpecialCoinsCollectedLifetime + TotalSpecialCoinsGutteredLifetime + ItemStorage.Instance.count_special_coins()),
        (JSON_PARAM_ABBREV_SPECIALS_COLLECTED, () => TotalSpecialCoinsCollectedLifetime),
        (JSON_PARAM_ABBREV_PRIZES_SPAWNED, () =>
            TotalPrizesCollectedLifetime + TotalPrizesGutteredLifetime + on_board("Prize") + on_board("SeasonalPrize")
            + TotalPuzzlesCollectedLifetime + TotalPuzzlesGutteredLifetime + on_board("Puzzle")),
        (JSON_PARAM_ABBREV_PRIZES_COLLECTED, () => TotalPrizesCollectedLifetime + TotalPuzzlesCollectedLifetime),
        (JSON_PARAM_ABBREV_KEYS_SPAWNED, () => TotalKeysCollectedLifetime + TotalKeysGutteredLifetime + on_board("CraftingKey")),
        (JSON_PARAM_ABBREV_KEYS_COLLECTED, () => TotalKeysCollectedLifetime),
    ];

    /// <summary>The boosts that were active when the row's period began, or were activated during it.</summary>
    static readonly HashSet<string> s_active_boosts = [];

    static MetricBatchEvent? s_batch;
    /// <summary>
    /// Matched to COUNTS by position. Static fields are initialised from top to bottom, so COUNTS
    /// has to stay above this line for its length to be known.
    /// </summary>
    static int[] s_baselines = new int[COUNTS.Length];
    static int s_ticks;

    public static void init()
    {
        // The batch doubles as the mark that init has run; a second pass would subscribe the
        // listeners twice and start a second routine.
        if (s_batch is not null)
            return;

        s_batch = new(EVENT_CORE_INTERACTION, PARAM_INTERACTIONS)
        {
            MainData = { [PARAM_ACTION_NAME] = VALUE_MACHINE_HEARTBEAT },
            SendOnSessionEnd = false,
        };
        // The argument is ignored, so the period ends whichever way the pause state goes.
        SessionManager.OnApplicationPauseEvent += _ => interrupt();
        SessionManager.OnApplicationQuitEvent += interrupt;
        BoostBase.on_boost_activated_event += boost => s_active_boosts.Add(boost.Type.ToString());
        Menus.on_before_screen_change_event += on_before_screen_change_listener;
        DialogBase.on_dialog_displayed_event += on_dialog_displayed_listener;
        RoutineManager.Instance.start_routine(new object(), nameof(heartbeat_routine), heartbeat_routine());
    }

    /// <summary>Ends the current period, with a row unless nothing happened in it.</summary>
    public static void add_batch_data()
    {
        // Leaves the baselines alone, so what happened meanwhile goes into a later row instead of
        // being lost.
        if (!ItemStorage.Instance.is_live())
            return;

        // ToList fixes the numbers, so the test and the row use one reading. A total of 135
        // against a baseline of 120 gives 15.
        var changes = COUNTS.Zip(s_baselines, (count, baseline) => (count.Key, Value: count.Total() - baseline)).ToList();
        // One count above zero is enough, and the row then carries all of them, zeros included.
        if (changes.Exists(change => change.Value > 0))
        {
            Dictionary<string, object?> row = new()
            {
                [JSON_PARAM_ABBREV_TIMESTAMP] = DateTimeUtilities.get_epoch_utc_timestamp_double(),
                [JSON_PARAM_ABBREV_MACHINE_ID] = MachineProxy.CurrentMachineIdentifier,
                [JSON_PARAM_ABBREV_PUSHER_SPEED] = PlowSpeedManager.Instance.Tier,
                [JSON_PARAM_ABBREV_BOOSTS] = Json.encode(s_active_boosts.ToList(), compact: true),
            };
            changes.ForEach(change => row[change.Key] = change.Value);
            s_batch?.add_batch_data(Json.encode(row, compact: true));
        }

        // Restarted by interruptions too, so the next timed row is a full period away from the
        // last one.
        s_ticks = 0;
        reset_data();
    }

    public static void reset_data()
    {
        s_baselines = [.. COUNTS.Select(count => count.Total())];
        // Cleared only after the row has encoded the names. Boosts still running are put back,
        // because no new activation event would announce them.
        s_active_boosts.Clear();
        s_active_boosts.UnionWith(
            BoostManager.TimedBoosts.Where(boost => boost.IsActive).Select(boost => boost.Type.ToString()));
    }

    static int on_board(string system_id) => ItemStorage.Instance.count_items(system_id);

    static IEnumerator heartbeat_routine()
    {
        // Without baselines taken first, the first row would report the player's whole lifetime
        // totals as one period.
        reset_data();
        while (true)
        {
            yield return RoutineHelper.WAIT_FOR_SECONDS_01;
            if (++s_ticks >= HEARTBEAT_TIME_SECONDS)
                add_batch_data();
        }
    }

    static void on_before_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool _)
    {
        // Only leaving the main screen ends the period; moves between other screens do not.
        if (old_screen == ScreenType.Main)
            interrupt();
    }

    static void on_dialog_displayed_listener(DialogBase? dialog)
    {
        // A dialog that is null or no longer live counts as a back stop, so it interrupts as well.
        // Only a live dialog that is not a back stop lets the period run on.
        if (dialog.live()?.IsBackStop ?? true)
            interrupt();
    }

    static void interrupt()
    {
        // The row has to be added before sending, or the last stretch of play would wait for the
        // next batch.
        add_batch_data();
        s_batch?.send();
    }
}
