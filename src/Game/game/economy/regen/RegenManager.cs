namespace CoinShover;

/// <summary>
/// Gives coins back over time while the balance is below a limit: into the coin bank when that is on, else into the paid
/// balance. This file holds the rates and the regeneration during play.
/// </summary>
public sealed partial class RegenManager : ComponentSingleton<RegenManager>, INamedValueProvider
{
    /// <summary>The timer's reading when there is no countdown to show.</summary>
    public const int NO_TIMER = -1;

    /// <summary>The drop logic in which the paid balance pays until the bank is nearly full.</summary>
    public const int DROP_PAID_COINS_FIRST = 1;

    /// <summary>The drop logic in which the bank pays while it holds a coin.</summary>
    public const int DROP_FREE_COINS_FIRST = 2;

    private const string REGEN_PROGRESS_SAVE_KEY = "CoinBankBalance.RegenProgress";

    private static readonly WaitForSeconds ONE_SECOND = new(1f);

    /// <summary>The bank's readout while it regenerates, and while it is full.</summary>
    [EditorField] internal Color m_balance_active_state = Color.hex(0x00BE19), m_balance_inactive_state = Color.hex(0x00610D);

    /// <summary>The fill bar in the second in which a coin arrives, and otherwise.</summary>
    [EditorField] internal Color m_fill_bar_complete_state = Color.hex(0xF7FFA5), m_fill_bar_default_state = Color.hex(0x00BE19);

    private NamedValueBool? m_coin_collected;
    private NamedValueFloat? m_current_fill;
    private NamedValue<ComparableColor>? m_fill_bar_color;
    private NamedValueString? m_free_balance_color;
    private NamedValueBool? m_regen_limit_reached;
    private NamedValueBool? m_connection_required;
    private NamedValueInt? m_multiplier_amount;
    private Routine? m_regen_routine;

    /// <summary>The seconds that the bank has spent on the coin in progress.</summary>
    private int m_fill_seconds;

    /// <summary>The whole second of game time at which the countdown last ran.</summary>
    private int? m_last_second;

    /// <summary>Raised every second: with the seconds to the next coin or, in the coin bank, those spent on it.</summary>
    public static event Action<int>? on_regen_timer_update_event;

    /// <summary>Seconds for each coin during play.</summary>
    public int OnlineRegenRate => Math.Max(1, ABVariables.ONLINE_REGEN_BASE_SECONDS.Value
        - BonusSystem.Instance.CoinRegenRateOnlineSeconds.Value - FeatureBonus.OnlineSeconds);

    /// <summary>Seconds for each coin while the player is away.</summary>
    public int OfflineRegenRate => Math.Max(1, ABVariables.OFFLINE_REGEN_BASE_SECONDS.Value
        - BonusSystem.Instance.CoinRegenRateOfflineSeconds.Value - FeatureBonus.OfflineSeconds);

    public int RegenLimit => Math.Max(1,
        ABVariables.REGEN_LIMIT_BASE.Value
        + BonusSystem.Instance.CoinRegenLimit.Value
        + FeatureBonus.Limit
        + (LevelBonusManager.Instance.live()?.RegenLimitBonus ?? 0)
        + (Boost is { SecondsRemaining: > 0 } boost ? boost.ActiveFactorRegenLimitIncrease : 0));

    public int CoinsToMaxRegen => Math.Max(0, RegenLimit - Balance);
    public int SecondsUntilNextRegen { get; set; }

    /// <summary>Which balance pays for a drop while the coin bank is on.</summary>
    public int CoinDropLogicState { get; private set; } = DROP_FREE_COINS_FIRST;

    public bool RegenLimitReached { get => m_regen_limit_reached.get_value(); set => m_regen_limit_reached.set_value(value); }

    /// <summary>Six hex digits. The active and the inactive colour also set <see cref="RegenLimitReached"/>.</summary>
    public string PrimaryCurrencyBalanceColor
    {
        get;
        set
        {
            if (field == value)
                return;

            m_free_balance_color.set_value(field = value);
            if (value == m_balance_inactive_state.to_hex())
                RegenLimitReached = true;
            else if (value == m_balance_active_state.to_hex())
                RegenLimitReached = false;
        }
    } = "";

    /// <summary>What the features add to the rates and the limit, together.</summary>
    private static (int OnlineSeconds, int OfflineSeconds, int Limit) FeatureBonus
    {
        get
        {
            (int online, int offline, int limit) = (0, 0, 0);
            foreach (IRegenBonus feature in GameFeature.filling<IRegenBonus>())
            {
                var bonus = feature.regen_bonus();
                (online, offline, limit) = (online + bonus.OnlineSeconds, offline + bonus.OfflineSeconds, limit + bonus.Limit);
            }
            return (online, offline, limit);
        }
    }

    /// <summary>What the features multiply the coins of an absence by, or null while none does.</summary>
    private static int? OfflineMultiplier
    {
        get
        {
            foreach (IRegenBonus feature in GameFeature.filling<IRegenBonus>())
            {
                if (feature.offline_regen_multiplier() is { } multiplier)
                    return Math.Max(1, multiplier);
            }
            return null;
        }
    }

    private static bool IsCoinBankEnabled => CoinManagerUI.CoinBankBalanceEnabled;
    private static PlayerResourceManager Wallet => PlayerResourceManager.Instance;
    private static int Balance => Wallet.get_amount(get_current_currency_type());
    private static TimedBoostOfflineRegen? Boost =>
        BoostManager.get_boost(BoostType.TimedBoostOfflineRegen) as TimedBoostOfflineRegen;

    /// <summary>The balance that regenerates.</summary>
    public static PlayerResourceType get_current_currency_type() =>
        IsCoinBankEnabled ? PlayerResourceType.FreePrimaryCurrency : PlayerResourceType.PrimaryCurrency;

    public void init()
    {
        register_named_values();
        CoinDropLogicState = ABVariables.COIN_BANK_BALANCE_COIN_DROP_LOGIC.Value;
        listen(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        start_when_introduced();
        show_fill_bar(m_fill_bar_default_state);
        update_returning_player_primary_resource_balances();
        determine_primary_balance_color();
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("OverMaxRegen", () => OverMaxRegenTime);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("MaxRegen", () => MaxRegenTime);
        LocalNotificationsCallbackHandler.set_notification_fire_time_callback("MaxRegenMember", () => MaxRegenMemberTime);
    }

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_coin_collected = values.set_bool("CoinRegen.CoinCollected", false);
        m_current_fill = values.set_float("CoinRegen.CurrentFill", 0f);
        m_fill_bar_color = values.set_named_value<ComparableColor>("CoinRegen.FillBarColor");
        m_free_balance_color = values.set_string("RegenManager.FreeBalanceColor", "FFFFFF");
        m_regen_limit_reached = values.set_bool("RegenManager.RegenLimitReached", false);
        m_connection_required = values.set_bool("RegenManager.ConnectionRequired", false);
        m_multiplier_amount = values.set_int("RegenManager.MultiplierAmount", 0);
    }

    public void determine_primary_balance_color() =>
        show_balance(regenerating: Wallet.get_amount(PlayerResourceType.FreePrimaryCurrency) < RegenLimit);

    public void debug_toggle_coin_drop_logic_state() =>
        CoinDropLogicState = CoinDropLogicState == DROP_PAID_COINS_FIRST ? DROP_FREE_COINS_FIRST : DROP_PAID_COINS_FIRST;

    protected override void on_create() => Instance = this;

    private void start_regenerating() => m_regen_routine ??= start_routine(regen_routine());

    private IEnumerator regen_routine()
    {
        while (true)
        {
            yield return ONE_SECOND;
            if (!IsCoinBankEnabled || CoinManagerUI.Instance is not { IsHUDCoinDropTutorialPromptVisible: true })
                regenerate_for_a_second();
        }
    }

    private void regenerate_for_a_second()
    {
        if (m_coin_collected.get_value())
        {
            m_coin_collected.set_value(false);
            show_fill_bar(m_fill_bar_default_state);
        }

        var is_below_limit = Balance < RegenLimit;
        if (is_below_limit)
            show_balance(regenerating: true);

        if (IsCoinBankEnabled)
            fill_bank(is_below_limit);
        else if (is_below_limit)
            count_down();
        else
            on_regen_timer_update_event?.Invoke(NO_TIMER);
    }

    /// <summary>A coin that is in progress when the limit is reached is still completed.</summary>
    private void fill_bank(bool is_below_limit)
    {
        if (is_below_limit)
        {
            explain_reactivation();
        }
        else if (m_fill_seconds == 0)
        {
            show_balance(regenerating: false);
            explain_limit();
            return;
        }

        var rate = OnlineRegenRate;
        m_current_fill.set_value((float)++m_fill_seconds / rate);
        SaveSystemHelper.set_float(REGEN_PROGRESS_SAVE_KEY, m_current_fill.get_value());
        if (m_fill_seconds >= rate)
            m_fill_seconds = 0;

        on_regen_timer_update_event?.Invoke(m_fill_seconds);
        if (m_fill_seconds > 0)
            return;

        give_coin();
        CoinManagerUI.Instance?.increment_display_coin_income_counter(1);
        show_fill_bar(m_fill_bar_complete_state);
    }

    /// <summary>Coins arrive at the multiples of the rate on the game's clock.</summary>
    private void count_down()
    {
        var (rate, second) = (OnlineRegenRate, (int)Time.Now);

        // A wait overshoots by part of a frame, so now and then a whole second goes by unseen. Its coin must not.
        var skipped_a_coin = second - m_last_second == 2 && (second - 1) % rate == 0;
        m_last_second = second;
        SecondsUntilNextRegen = skipped_a_coin ? 0 : (rate - (second % rate)) % rate;

        var is_hidden = HUDManager.Instance.live() is { IsHUDHidden: true };
        on_regen_timer_update_event?.Invoke(is_hidden ? NO_TIMER : SecondsUntilNextRegen);
        if (SecondsUntilNextRegen == 0)
            give_coin();
    }

    private void give_coin()
    {
        Wallet.add_amount(get_current_currency_type(), 1, PlayerResourceChangeType.RegenOnline);
        m_coin_collected.set_value(true);
        Sound.Instance?.play_sfx(Sound.SoundFX.CoinRegenerating);
    }

    private void show_balance(bool regenerating) =>
        PrimaryCurrencyBalanceColor = (regenerating ? m_balance_active_state : m_balance_inactive_state).to_hex();

    private void show_fill_bar(Color color) => m_fill_bar_color.set_value(new ComparableColor(color));
}
