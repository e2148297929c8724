namespace CoinShover;

public sealed partial class RegenManager
{
    private const string LAST_CALCULATION_TIME_SAVE_KEY = "LastRegenCalculationTime";

    /// <summary>Keeps the forecast within the calendar, whatever limit and rate the save and the configuration give.</summary>
    private const float LONGEST_FORECAST_SECONDS = TimeManager.SECONDS_IN_YEAR;

    /// <summary>Raised on the player's return, with the coins that the absence has earned.</summary>
    public static event Action<int>? on_offline_regen_event;

    public DateTime LastRegenCalculationTime => SaveSystemHelper.get_date(LAST_CALCULATION_TIME_SAVE_KEY);
    public bool IsServerTimeAccesible => NetworkStateManager.IsConnected && NetworkTime.IsLoginDateSet;

    /// <summary>When the notice is due that the balance is too high to regenerate; the greatest date for never.</summary>
    public DateTime OverMaxRegenTime => CoinsToMaxRegen == 0 ? BMDateTime.Now : DateTime.MaxValue;

    /// <summary>When the notice is due that the balance has filled up; the greatest date for never, and for a member.</summary>
    public DateTime MaxRegenTime =>
        CoinsToMaxRegen > 0 && OfflineMultiplier is null ? time_to_max_regen_offline(out _) : DateTime.MaxValue;

    /// <summary>The same notice for a member, whose absence a feature multiplies.</summary>
    public DateTime MaxRegenMemberTime =>
        CoinsToMaxRegen > 0 && OfflineMultiplier is not null ? time_to_max_regen_offline(out _) : DateTime.MaxValue;

    private static bool UsesServerTime => ABVariables.SERVERTIME_OFFLINEREGEN_ENABLED.Value;
    private static DateTime Now => UsesServerTime ? NetworkTime.ProjectedDate : BMDateTime.Now;
    private static float BoostSecondsAtLogoff => Boost?.SecondsRemainingAtLogoff ?? 0f;
    private static int BoostedCoinsPerInterval => 1 + Math.Max(0, Boost?.ActiveFactorRegenExtraCoinsOffline ?? 0);
    private static int BoostLimitIncrease => Boost?.ActiveFactorRegenLimitIncrease ?? 0;

    private static DateTime LogoffTime => LogoffTimeTracking.LogoffTime;

    /// <summary>
    /// Pays for the player's absence. Where the device's clock is not trusted, this waits for the network's date.
    /// </summary>
    public void handle_offline_item_regen()
    {
        var must_wait = UsesServerTime && !NetworkTime.IsLoginDateSet;
        m_connection_required.set_value(must_wait);
        WaitingForDate.off();
        if (must_wait)
            WaitingForDate.on();
        else
            calculate_offline_regen((Now - LastRegenCalculationTime).TotalSeconds);
    }

    Subscription WaitingForDate => field ??= subscription(
        () => NetworkTime.on_date_query_success_event += on_date_query_success_listener,
        () => NetworkTime.on_date_query_success_event -= on_date_query_success_listener);

    /// <param name="seconds">Since the last catch-up; the absence itself is measured from the log-off.</param>
    public void calculate_offline_regen(double seconds)
    {
        if (seconds <= 0)
            return;

        var boost_ran_out_while_away = Boost is { SecondsRemaining: <= 0, SecondsRemainingAtLogoff: > 0 };
        var limit = RegenLimit + (boost_ran_out_while_away ? BoostLimitIncrease : 0);
        var coins = seconds >= OfflineRegenRate && Balance < limit ? num_items_regenerated_while_offline() : 0;

        int? multiplier = OfflineMultiplier;
        m_multiplier_amount.set_value(multiplier ?? 0);
        coins = int.CreateSaturating((long)coins * (multiplier ?? 1));
        Wallet.add_amount(get_current_currency_type(), coins, PlayerResourceChangeType.RegenOffline);
        on_offline_regen_event?.Invoke(coins);
    }

    public void clear_last_coin_regen_date() => SaveSystemHelper.delete_key(LAST_CALCULATION_TIME_SAVE_KEY);

    /// <summary>When the balance will be full if the player leaves now, and how many coins that will have taken.</summary>
    public DateTime time_to_max_regen_offline(out int coins)
    {
        coins = CoinsToMaxRegen;
        float rate = OfflineRegenRate;
        var seconds = rate * coins;
        if (Boost is { SecondsRemaining: > 0 and var boost_seconds })
        {
            seconds /= BoostedCoinsPerInterval;
            if (seconds >= boost_seconds)
            {
                var plain_limit = RegenLimit - BoostLimitIncrease;
                coins = (int)(boost_seconds / rate) * BoostedCoinsPerInterval;
                if (coins <= plain_limit)
                {
                    var after_boost = Math.Max(0, plain_limit - Balance - coins);
                    coins += after_boost;
                    seconds = boost_seconds + (after_boost * rate);
                }
            }
        }

        return Now.AddMinutes(MathF.Ceiling(Math.Clamp(seconds, 0, LONGEST_FORECAST_SECONDS) / Utility.SECONDS_PER_MINUTE));
    }

    public void debug_regen()
    {
        var coins = CoinsToMaxRegen;
        Wallet.add_amount(get_current_currency_type(), coins, PlayerResourceChangeType.Debug);
        on_offline_regen_event?.Invoke(coins);
    }

    private int num_items_regenerated_while_offline()
    {
        SaveSystemHelper.set_date(LAST_CALCULATION_TIME_SAVE_KEY, Now);
        var away = Math.Max(0, (BMDateTime.Now - LogoffTime).TotalSeconds);
        var boosted = Math.Clamp(BoostSecondsAtLogoff, 0, away);
        var earned =
            (Math.Floor(boosted / OfflineRegenRate) * BoostedCoinsPerInterval) + Math.Floor((away - boosted) / OfflineRegenRate);
        return (int)Math.Min(earned, CoinsToMaxRegen);
    }

    private void on_application_resume_listener(bool is_new_session) => handle_offline_item_regen();

    private void on_date_query_success_listener(DateTime date) => handle_offline_item_regen();
}
