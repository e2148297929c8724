/*
 * Keeps the shown coin amounts apart from the real balances and lets them catch up. init copies
 * the balances and creates one IncrementRoutineInfo for each of the two currencies. A balance
 * change sets the target; a step of one coin is shown at once, and anything larger starts
 * property_increment_routine unless it is already running. The total is not derived by itself, so
 * each change to a part is followed by update_total_coins_display_label.
 */
namespace CoinShover;

/// <summary>
/// The coin amounts as they are shown. They count towards the balances: one by one over a small gap, within a fixed time
/// over a large one. They wait while coins are flying to the counter.
/// </summary>
public sealed class DisplayValueManager : ComponentSingleton<DisplayValueManager>, INamedValueProvider
{
    public const string COINS = "DisplayValueManager.DisplayCoins", FREE_COINS = "DisplayValueManager.DisplayFreeCoins";
    public const string TOTAL_COINS = "DisplayValueManager.DisplayTotalCoins";
    public const string SCALING_ACTIVE = "DisplayValueManager.PlayerCoinsScalingActive";

    /// <summary>The state of one counting display.</summary>
    public sealed class IncrementRoutineInfo(NamedValueInt display)
    {
        public int Shown { get => display.Value; set => display.Value = value; }

        /// <summary>
        /// Starts equal to the shown amount, so a new display has nothing to count.
        /// </summary>
        public int TargetValue { get; set; } = display.Value;

        public bool RoutineRunning { get; set; }

        public bool IsDurationFixed { get; set; }
    }

    static NamedValueInt? s_coins, s_free_coins, s_total_coins;
    static NamedValueBool? s_scaling_active;

    /// <summary>Seconds: for each coin of a small gap, for a whole large one, and between pulses of the counter.</summary>
    [EditorField] internal float m_time_step_coin_display = 0.25f, m_total_time_coin_display = 3,
        m_time_between_pulses_coin_display = 0.75f;

    /// <summary>The largest gap that is counted one by one.</summary>
    [EditorField] internal int m_coins_before_time_based_mode = 10;

    readonly Dictionary<PlayerResourceType, IncrementRoutineInfo> m_displays = [];

    public static int DisplayCoins { get => s_coins.get_value(); set => s_coins.set_value(value); }

    public static int DisplayFreeCoins { get => s_free_coins.get_value(); set => s_free_coins.set_value(value); }

    public static int DisplayTotalCoins { get => s_total_coins.get_value(); set => s_total_coins.set_value(value); }

    public static bool PlayerCoinsScalingActive { get => s_scaling_active.get_value(); set => s_scaling_active.set_value(value); }

    /// <summary>
    /// False when there is no FlyoffManager, so counting goes on without one.
    /// </summary>
    static bool IsHeld => FlyoffManager.Instance is { IsCoinCounterHeld: true };

    public static void pulse_coin_counter() => PlayerCoinsScalingActive = true;

    public static void update_total_coins_display_label() => DisplayTotalCoins = DisplayCoins + DisplayFreeCoins;

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        (s_coins, s_free_coins, s_total_coins) =
            (values.set_int(COINS, 0), values.set_int(FREE_COINS, 0), values.set_int(TOTAL_COINS, 0));
        s_scaling_active = values.set_bool(SCALING_ACTIVE, true);
    }

    public void init()
    {
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => CoinDropSystem.on_out_of_droppable_coins_event += settle,
            () => CoinDropSystem.on_out_of_droppable_coins_event -= settle);
        // The balances have to be written before the infos are created, because each info takes
        // its first target from the display.
        DisplayCoins = PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency);
        DisplayFreeCoins = PlayerResourceManager.Instance.get_amount(PlayerResourceType.FreePrimaryCurrency);
        update_total_coins_display_label();
        m_displays[PlayerResourceType.PrimaryCurrency] = new(s_coins!);
        m_displays[PlayerResourceType.FreePrimaryCurrency] = new(s_free_coins!);
    }

    /// <summary>
    /// The subtraction is done in long so that distant amounts cannot overflow. With the default
    /// limit of 10, a gap of 10 is counted coin by coin and a gap of 11 within the fixed time.
    /// </summary>
    public bool check_set_duration_fixed(IncrementRoutineInfo info) =>
        info.IsDurationFixed = Math.Abs((long)info.Shown - info.TargetValue) > m_coins_before_time_based_mode;

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }

    /// <summary>A player who taps with nothing left sees the balances as they are, not a count still on its way down.</summary>
    void settle()
    {
        // Making both amounts equal also ends a running count, whose loop stops at its next check.
        foreach (var info in m_displays.Values)
            info.Shown = info.TargetValue;
        update_total_coins_display_label();
    }

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        // Resources other than the two coin currencies have no display here and are ignored.
        if (!m_displays.TryGetValue(type, out var info))
            return;
        info.TargetValue = new_amount;
        // From 50 to 51 the amount is written directly, unless the counter is held; then the
        // routine does the waiting. A routine that is already running simply follows the new
        // target.
        if (Math.Abs((long)info.Shown - new_amount) <= 1 && !IsHeld)
        {
            info.Shown = new_amount;
            update_total_coins_display_label();
        }
        else if (!info.RoutineRunning)
        {
            start_routine(property_increment_routine(info));
        }
    }

    IEnumerator property_increment_routine(IncrementRoutineInfo info)
    {
        info.RoutineRunning = true;
        check_set_duration_fixed(info);
        // since_pulse starts at a full interval, so the counter pulses in the first frame that
        // counts.
        var (start, t, since_pulse) = (info.Shown, 0f, m_time_between_pulses_coin_display);
        while (info.Shown != info.TargetValue)
        {
            // Waits without advancing t, so flying coins do not use up the counting time.
            if (IsHeld)
            {
                yield return null;
                continue;
            }
            // A target that moves further away can turn a coin-by-coin count into a timed one. t
            // then restarts, since it now measures the whole count and not one step.
            if (!info.IsDurationFixed && check_set_duration_fixed(info))
                t = 0;
            t += Time.Delta;
            if (info.IsDurationFixed)
            {
                // From 100 to 160 in 3 seconds, 1.5 seconds gives 130. The clamp makes the amount
                // land exactly on the target, which ends the loop.
                info.Shown = (int)Math.Round(double.Lerp(start, info.TargetValue, Maths.clamp01(t / m_total_time_coin_display)));
            }
            else if (t >= m_time_step_coin_display)
            {
                // Subtracting keeps the remainder of the frame, so the pace stays at one coin for
                // each 0.25 seconds by default. The sign lets the count go up or down.
                t -= m_time_step_coin_display;
                info.Shown += Math.Sign(info.TargetValue - info.Shown);
            }
            if ((since_pulse += Time.Delta) >= m_time_between_pulses_coin_display)
            {
                since_pulse -= m_time_between_pulses_coin_display;
                pulse_coin_counter();
            }
            update_total_coins_display_label();
            yield return null;
        }
        info.RoutineRunning = false;
    }
}
