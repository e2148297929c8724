/*
 * Creates the values that the balloon pop screen shows, ties its buttons to handlers, and pushes
 * the game's state into those values. `register_named_values` runs in `on_create` and again in
 * `init`, where it comes before the saved game is loaded, so that loading overwrites the starting
 * values. After that, the property setters and the publish methods here write through the held
 * handles. `register_callbacks` runs in `init`, and `unregister_callbacks` in both `shutdown` and
 * `on_destroyed`.
 */
namespace CoinShover;

/// <summary>The named values and callbacks that the game's screen binds to.</summary>
public sealed partial class BalloonPopManager
{
    public const string CLOSE_DIALOG_CALLBACK = "BalloonPop.CloseDialog",
        GIVE_UP_CALLBACK = "BalloonPop.CloseBalloonPop",
        CONTINUE_CALLBACK = "BalloonPop.ContinuePlaying",
        BUY_DARTS_CALLBACK = "BalloonPop.PremiumConfirmationTapped",
        GRAND_PRIZE_CALLBACK = "BalloonPop.CollectGrandPrize",
        ROUND_REWARD_CALLBACK = "BalloonPop.CollectRoundReward",
        BALLOON_TAPPED_CALLBACK = "BalloonPop.BalloonTapped";

    /// <summary>What a number shows before the game has set it.</summary>
    const int UNSET = 888;

    /// <summary>
    /// Null until `register_named_values` has run. Writers use `?.`, so a value published earlier
    /// is dropped without an error and must be published again.
    /// </summary>
    private NamedValueInt? m_round_value, m_points_value, m_requirement_value, m_premium_cost_value, m_grand_prize_value,
        m_round_win_value, m_current_ticket_value, m_total_darts_value;
    private readonly NamedValueInt?[] m_shuffle_values = new NamedValueInt?[TICKET_COUNT];
    /// <summary>
    /// One flag fewer than the rounds: with `MAX_ROUNDS` at 5 there are four, for indexes 0 to 3.
    /// </summary>
    private readonly NamedValueBool?[] m_present_flags = new NamedValueBool?[MAX_ROUNDS - 1];
    private NamedValueBool? m_game_screen_displayed, m_call_to_action_visible, m_shuffle_complete, m_round_reward_dialog_visible,
        m_out_of_darts_dialog_visible, m_exit_confirmation_visible, m_exit_coin_swipe_visible, m_out_of_free_darts,
        m_darts_purchased, m_points_gained, m_purchased_darts_available, m_grand_prize_icon_enabled;
    private NamedValueFloat? m_progress_value;
    private NamedValueString? m_cta_balloons_text;

    public void register_named_values()
    {
        var root = NamedValueRegistry.Root;
        m_round_value = root.set_int("BalloonPop.CurrentRound", UNSET);
        m_points_value = root.set_int("BalloonPop.CurrentPoints", UNSET);
        m_requirement_value = root.set_int("BalloonPop.CurrentRoundScoreRequirement", UNSET);
        m_premium_cost_value = root.set_int("BalloonPop.PremiumCost", UNSET);
        m_grand_prize_value = root.set_int("BalloonPop.GrandPrizeAmount", UNSET);
        // No handle is kept for this value or the pack size below, as nothing here updates them
        // after registration.
        root.set_int("BalloonPop.FreeDartsPerRound", m_free_darts_per_round_limit);
        root.set_int("BalloonPop.OODPackAmount", DARTS_PER_PACK);
        m_round_win_value = root.set_int("BalloonPop.RoundWinAmount", UNSET);
        // The names count from 1 while the array counts from 0: slot 0 is `ShuffleTicketValue1`
        // and slot 8 is `ShuffleTicketValue9`. The present flags below keep the zero-based number
        // in their names.
        for (int slot = 0; slot < TICKET_COUNT; slot++)
            m_shuffle_values[slot] = root.set_int($"BalloonPop.ShuffleTicketValue{slot + 1}", UNSET);
        m_current_ticket_value = root.set_int("BalloonPop.CurrentTicketValue", UNSET);
        m_total_darts_value = root.set_int("BalloonPop.CurrentTotalDarts", UNSET);
        m_game_screen_displayed = root.set_bool("BalloonPop.GameScreenDisplayed", false);
        m_call_to_action_visible = root.set_bool("BalloonPop.CallToActionVisible", false);
        m_shuffle_complete = root.set_bool("BalloonPop.ShuffleComplete", false);
        m_round_reward_dialog_visible = root.set_bool("BalloonPop.RoundRewardDialogVisible", false);
        m_out_of_darts_dialog_visible = root.set_bool("BalloonPop.OutOfDartsDialogVisible", false);
        m_exit_confirmation_visible = root.set_bool("BalloonPop.ExitConfirmationDialogVisible", false);
        m_exit_coin_swipe_visible = root.set_bool("BalloonPop.ExitCoinSwipeVisible", false);
        m_out_of_free_darts = root.set_bool("BalloonPop.OutOfFreeDarts", false);
        m_darts_purchased = root.set_bool("BalloonPop.DartsPurchased", false);
        for (int round = 0; round < m_present_flags.Length; round++)
            m_present_flags[round] = root.set_bool($"BalloonPop.PresentFlyoffActivated{round}", false);
        m_points_gained = root.set_bool("BalloonPop.PointsGained", false);
        m_purchased_darts_available = root.set_bool("BalloonPop.PurchasedDartsAvailable", false);
        m_grand_prize_icon_enabled = root.set_bool("BalloonPop.GrandPrizePromoIconEnabled", false);
        m_progress_value = root.set_float("BalloonPop.ProgressFillBarValue", 0);
        m_cta_balloons_text = root.set_string("BalloonPop.CTABalloonsText", "Balloons");
        // Each balloon sets its own when it comes; the board's labels bind to them from the start.
        for (int index = 0; index < TICKET_COUNT; index++)
            BalloonPop_Balloon.register_values_of(index);
    }

    /// <summary>The buttons of the game's screen, by name; a balloon registers its own tap when it comes.</summary>
    private (string Name, CallbackRegistryDelegate Handler)[] Callbacks =>
    [
        (CLOSE_DIALOG_CALLBACK, on_balloon_pop_exit_confirmation_display),
        (GIVE_UP_CALLBACK, on_balloon_pop_give_up_confirmation_listener),
        (CONTINUE_CALLBACK, on_balloon_pop_continue_confirmation_listener),
        (BUY_DARTS_CALLBACK, on_premium_confirmation_listener),
        (GRAND_PRIZE_CALLBACK, on_balloon_pop_grand_prize_collected_listener),
        (ROUND_REWARD_CALLBACK, on_round_complete_confirmation_listener),
    ];

    public void register_callbacks(bool for_validation)
    {
        foreach (var (name, handler) in Callbacks)
            DefaultCallbackRegistry.Instance.register_callback(name, handler);
        // In play each balloon registers this name in its own `init`, so it is left out of
        // `Callbacks`, and `unregister_callbacks` does not remove it.
        if (for_validation)
            DefaultCallbackRegistry.Instance.register_callback(BALLOON_TAPPED_CALLBACK, BalloonPop_Balloon.on_balloon_tapped_receiver);
    }

    private void unregister_callbacks()
    {
        // `Callbacks` builds new delegates on each read. They still equal the registered ones,
        // because delegates compare by target and method; the handlers of another manager instance
        // would not be equal.
        foreach (var (name, handler) in Callbacks)
            DefaultCallbackRegistry.Instance.unregister_callback(name, handler);
    }

    /// <summary>The round's requirement, reward and dart price, for the screen.</summary>
    private void publish_round()
    {
        // All three figures are looked up by `m_current_round`, so the round must be set before
        // this is called.
        m_requirement_value?.set_value(RoundScoreRequirement);
        m_round_win_value?.set_value(RoundRewardCoins);
        m_premium_cost_value?.set_value(RoundDartPremiumCost);
    }

    private void publish_darts()
    {
        // Reading `TotalDarts` also sets the balloon caption, singular for 0 or 1 and plural from
        // 2.
        int total = TotalDarts;
        m_total_darts_value?.set_value(total);
        // Bought darts count too: 0 free and 1 bought make a total of 1, and the flag stays false.
        m_out_of_free_darts?.set_value(total < 1);
    }

    /// <summary>
    /// Loading needs this because it writes `m_current_points` directly, bypassing the
    /// `CurrentPoints` setter and its round check.
    /// </summary>
    private void update_progress_fill()
    {
        int requirement = RoundScoreRequirement;
        // The cast avoids integer division: 30 points of 40 give 0.75, not 0. Points above the
        // requirement stop at 1, and a requirement of 0 gives an empty bar instead of a division
        // by zero.
        m_progress_value?.set_value(requirement > 0 ? Math.Min(m_current_points, requirement) / (float)requirement : 0);
    }

    /// <summary>Lights the marker of the round, from the list of five or of three rounds.</summary>
    private void update_progress_bar_states(int previous, int current)
    {
        // Any total other than five takes the three-round list, so `m_total_rounds` must be
        // settled before `CurrentRound` is set, as `set_variables` does.
        var states = m_total_rounds == MAX_ROUNDS ? m_progress_bar_states : m_progress_bar_states_3_round;
        // Both lists are cleared, so no marker stays lit from an earlier round or from the list
        // not in use.
        foreach (var other in m_progress_bar_states.Concat(m_progress_bar_states_3_round))
            other.live()?.set_active(false);
        // Rounds count from 1, so round 1 lights entry 0. A round beyond the list leaves every
        // marker dark.
        if (current - 1 is var at && at >= 0 && at < states.Length)
            states[at].live()?.set_active(true);
    }
}
