/*
 * Moves the saved dates, coin baselines and recorded ratings that the gates in on_rate_us_trigger
 * read, so that a gate passes without waiting or playing. The gates themselves stay in force.
 */
namespace CoinShover;

// What a tester needs to get past the gates.
public sealed partial class RateUsSystem
{
    public void debug_show_rate_us_dialog() => show_rate_us_dialog(force: true);
    public void debug_toggle_do_not_ask_again() => on_do_not_ask_again_hit_listener(!DoNotAskAgain);
    public int debug_get_coins_dropped_welcome_back() => CoinsDroppedThisRun;
    public int debug_get_coins_dropped_version() => CoinsDroppedThisVersion;

    /// <summary>
    /// Moves the baseline, not the lifetime count. With 500 coins and a threshold of 50 it becomes
    /// 450, so CoinsDroppedThisRun is exactly 50 and passes.
    /// </summary>
    public void debug_force_coin_dropped_welcome_back_requirement() =>
        m_coins_dropped_welcome_back = Statistics.CoinsDroppedLifetime - m_rate_us_coin_drop_welcome_back_threshold;

    public void debug_force_coin_dropped_version_requirement() =>
        VersionStartCoinsDropped = Statistics.CoinsDroppedLifetime - m_rate_us_coin_drop_version_threshold;

    public void debug_force_cooldown_requirement()
    {
        // MinValue means never shown; subtracting days from it would throw.
        if (LastShownDate != DateTime.MinValue)
            set_shown_dates(LastShownDate.AddDays(-m_rate_us_cool_down), PreviouslyLastShownDate);
    }

    public void debug_clear_this_version_rating()
    {
        if (Statistics.VersionRatingLifetimeData.Remove(VersionKey))
            set_shown_dates(PreviouslyLastShownDate, PreviouslyLastShownDate);
        CurrentState = get_last_rating_state();
        // on_rating_complete switched the triggers off, so they must be switched on again.
        register_triggers();
    }

    public void debug_clear_all_ratings()
    {
        Statistics.VersionRatingLifetimeData.Clear();
        CurrentState = RateUsState.NoState;
        set_shown_dates(DateTime.MinValue, DateTime.MinValue);
        register_triggers();
    }
}
