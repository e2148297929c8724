/*
 * Turns the state of RegenManager and the player's balances into named values for the interface.
 * init registers the values before it attaches the listeners, which then refresh only what their
 * event touches. The limit is written through publish_limit alone, so that the two bank flags keep
 * in step with it. Level changes and bonuses can only raise the shown limit, while an offline
 * report or a boost change sets it outright. The forecast is worked out separately, from the
 * balance and the time at which regeneration would be full.
 */
namespace CoinShover;

/// <summary>Puts the figures of coin regeneration into words, and opens the welcome screen after an offline gain.</summary>
public sealed class RegenManagerUI : ComponentSingleton<RegenManagerUI>
{
    public const string SECONDS_REMAINING = PREFIX + "CoinRegenSecondsRemaining", LIMIT = PREFIX + "RegenLimit";

    /// <summary>Whether the coin bank holds as many coins as the limit shown, or more, and so does not refill.</summary>
    public const string BANK_FULL = PREFIX + "CoinBankFull";

    /// <summary>Whether the coin bank holds more coins than the limit shown, as a win or a purchase can take it.</summary>
    public const string BANK_OVER_LIMIT = PREFIX + "CoinBankOverLimit";

    const string PREFIX = "RegenManagerUI.", AMOUNT = PREFIX + "CoinRegenAmount";
    const string FORECAST_TEXT = PREFIX + "ExpectedRegenTimeText", GAIN_TEXT = PREFIX + "CoinsRegeneratedText";
    const string LIMIT_TEXT = LIMIT + "Text", OFFLINE_RATE = PREFIX + "OfflineRegenRate";
    const string ONLINE_RATE = PREFIX + "OnlineRegenRate";
    const string OFFLINE_RATE_TEXT = OFFLINE_RATE + "Text", ONLINE_RATE_TEXT = ONLINE_RATE + "Text";

    /// <summary>The coins that the last absence brought.</summary>
    public int CoinRegenAmount => Values.get_int(AMOUNT);

    /// <summary>
    /// Kept so that on_destroyed can detach the handler that init attaches by hand.
    /// </summary>
    TimedBoostBase? m_boost;

    static NamedValueRegistry Values => NamedValueRegistry.Root;

    static RegenManager Regen => RegenManager.Instance;

    static int Balance => PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency);

    public void init()
    {
        Array.ForEach([AMOUNT, SECONDS_REMAINING], name => Values.set_int(name, 0));
        // Texts start empty; all but the forecast stay so until an offline regeneration is
        // reported.
        foreach (string name in (string[])[FORECAST_TEXT, LIMIT_TEXT, OFFLINE_RATE_TEXT, ONLINE_RATE_TEXT, GAIN_TEXT])
            Values.set_string(name, "");
        publish_numbers();
        listen(() => RegenManager.on_offline_regen_event += update_regen_while_offline_info,
            () => RegenManager.on_offline_regen_event -= update_regen_while_offline_info);
        listen(() => RegenManager.on_regen_timer_update_event += update_regen_timer,
            () => RegenManager.on_regen_timer_update_event -= update_regen_timer);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => DialogManager.on_dialog_opened_event += on_dialog_opened_listener,
            () => DialogManager.on_dialog_opened_event -= on_dialog_opened_listener);
        listen(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
        listen(() => LevelBonusManager.on_regen_limit_bonus_increase_event += on_regen_limit_bonus_increase_listener,
            () => LevelBonusManager.on_regen_limit_bonus_increase_event -= on_regen_limit_bonus_increase_listener);
        m_boost = BoostManager.get_timed_boost(BoostType.TimedBoostOfflineRegen);
        // This event belongs to the boost object and is not passed to listen, so on_destroyed has
        // to undo it.
        m_boost?.on_boost_active_changed_event += on_boost_active_changed_listener;
        update_offline_time_to_regen_info();
    }

    /// <summary>
    /// 60 gives "60 Seconds", 90 gives "1.5 Minutes" and 120 gives "2 Minutes"; G7 drops trailing
    /// zeros.
    /// </summary>
    internal static string offline_rate_text(int seconds) => seconds < 61 ? $"{seconds} Seconds" : $"{seconds / 60f:G7} Minutes";

    protected override void on_create() => Instance = this;

    protected override void on_destroyed() => m_boost?.on_boost_active_changed_event -= on_boost_active_changed_listener;

    static string coins_text(int coins) => coins == 1 ? "1 Rizi" : $"{coins} Coins";

    static void publish_numbers()
    {
        publish_limit(Regen.RegenLimit);
        // Whole minutes, rounded down: a rate of 90 seconds is published as 1, while the text made
        // from the same rate says 1.5 Minutes.
        Values.set_int(OFFLINE_RATE, Regen.OfflineRegenRate / 60);
        Values.set_int(ONLINE_RATE, Regen.OnlineRegenRate);
    }

    static string forecast()
    {
        bool uses_server_time = ABVariables.SERVERTIME_OFFLINEREGEN_ENABLED.Value;
        // There is nothing to forecast when no coins are left to regenerate, and no time to count
        // from when server time is used without a connection.
        if (Regen.CoinsToMaxRegen < 1 || (uses_server_time && !NetworkStateManager.IsConnected))
            return "";
        var full_at = Regen.time_to_max_regen_offline(out int coins);
        // Server time gives a span still to wait, the other case a time of day.
        string when = uses_server_time
            ? $"in {DateTimeUtilities.get_formatted_time_span(full_at - NetworkTime.ProjectedDate, verbose: true)}"
            : $"at {full_at:h:mm tt}";
        // The total adds what is still to come to what is held: a balance of 30 with 20 coins to
        // come reads 50 Coins.
        return $"You will have\n{Balance + coins} Coins\n{when}";
    }

    static void update_offline_time_to_regen_info() => Values.set_string(FORECAST_TEXT, forecast());

    static void update_regen_timer(int seconds) => Values.set_int(SECONDS_REMAINING, seconds);

    /// <summary>
    /// The numbers and their wordings are renewed together, so that a changed rate or limit does
    /// not leave the two apart.
    /// </summary>
    static void update_regen_while_offline_info(int coins)
    {
        publish_numbers();
        Values.set_string(OFFLINE_RATE_TEXT, offline_rate_text(Regen.OfflineRegenRate));
        Values.set_string(ONLINE_RATE_TEXT, $"{Regen.OnlineRegenRate} Seconds");
        Values.set_string(LIMIT_TEXT, coins_text(Regen.RegenLimit));
        Values.set_int(AMOUNT, coins);
        if (!CoinManagerUI.CoinBankBalanceEnabled)
        {
            // An absence too short for a coin says nothing of a gain, rather than "0 Coins".
            Values.set_string(GAIN_TEXT, coins != 0 ? $"While you were offline\nyou gained {coins_text(coins)}."
                : Balance < Regen.RegenLimit ? ""
                : $"You have {Regen.RegenLimit} coins or more,\nso none refilled\nwhile you were away.");
        }
        // The welcome screen needs at least one gained coin, and is not opened while game time
        // stands still.
        if (coins >= 1 && Time.Scale != 0)
            Menus.set_screen(ScreenType.Welcome);
        DialogWelcomeBack.update_max_regen_status();
    }

    static void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        // The forecast depends on the primary balance, the bank flags on the free one. For the
        // latter the shown limit is published again unchanged, just to compare it with the new
        // holding.
        if (type == PlayerResourceType.PrimaryCurrency)
            update_offline_time_to_regen_info();
        else if (type == PlayerResourceType.FreePrimaryCurrency)
            publish_limit(Values.get_int(LIMIT));
    }

    static void on_dialog_opened_listener(string dialog_name)
    {
        // The forecast ages as time passes, so it is worked out afresh when the exit prompt opens.
        if (dialog_name == Menus.EXIT_PROMPT_DIALOG_NAME)
            update_offline_time_to_regen_info();
    }

    static void on_level_change_listener(int current_level, int previous_level) => raise_published_limit();

    /// <summary>
    /// The level-up's own bonus to the limit is paid after the level change has been heard here, so the limit that is shown
    /// follows the bonus too.
    /// </summary>
    static void on_regen_limit_bonus_increase_listener(int bonus, int previous_bonus) => raise_published_limit();

    /// <summary>
    /// With 40 shown, a limit of 45 is taken over and one of 38 leaves 40 in place.
    /// </summary>
    static void raise_published_limit() => publish_limit(Math.Max(Values.get_int(LIMIT), Regen.RegenLimit));

    /// <summary>
    /// The flags compare the free primary currency, not Balance. At a limit of 40, holding 40 is
    /// full but not over, and 41 is both.
    /// </summary>
    static void publish_limit(int limit)
    {
        int held = PlayerResourceManager.Instance.get_amount(PlayerResourceType.FreePrimaryCurrency);
        Values.set_int(LIMIT, limit);
        Values.set_bool(BANK_FULL, held >= limit);
        Values.set_bool(BANK_OVER_LIMIT, held > limit);
    }

    /// <summary>The boost lifts the limit while it runs, and the limit falls back when it ends.</summary>
    static void on_boost_active_changed_listener(bool is_active)
    {
        // Set directly and not through raise_published_limit, which would keep the higher limit
        // after the boost has ended.
        publish_limit(Regen.RegenLimit);
        update_offline_time_to_regen_info();
    }
}
