/*
 * Handles the backend's answers about drawing results and the player's prize history, and opens
 * the dialogs that present them. The results listener fills ActiveResults, from which the results
 * screen is opened; acknowledging a result removes it again and marks it viewed in the save. The
 * history listener credits claimed prizes, picks the one claimable prize to show and writes its
 * named values. Two polling routines call make_requests while results are uncalculated or a claim
 * is in progress, each guarded by a running flag so that only one copy runs.
 */
using System.Globalization;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Results, the player's history, which prize is claimable, and the polls while the backend works.</summary>
public sealed partial class SweepstakesClientManager
{
    public const string SWEEPSTAKES_VIEWED_RESULT = "Sweepstakes.ViewedResult.{0}";
    const float RESULTS_POLL_SECONDS = 60f, EMAIL_POLL_SECONDS = 10f, EMAIL_POLL_WINDOW_SECONDS = 120f;

    [EditorField] internal ResourceID? m_reward_machine, m_results_dialog, m_results_end_cap_dialog, m_lifetime_winnings_dialog;
    [EditorField] internal Sound.SoundFX m_background_music = Sound.SoundFX.SweepstakesMusic;

    /// <summary>
    /// Each flag is set when its routine starts and cleared only when its loop ends, so a routine
    /// stopped from outside would leave its flag set and block later starts.
    /// </summary>
    bool m_poll_results_routine_running, m_poll_after_send_email_routine_running;
    DialogScreenRewardMachine? m_screen_reward_machine;
    float m_time_of_sent_email_poll_start;
    UserHistoryInfo m_user_history_info;
    NamedValueString? m_your_winnings_sprite, m_claimable_award_type, m_claimable_gift_card_sprite, m_claimable_prize_amount,
        m_claimable_drawing_date, m_menu_button_type;

    public static event Action? on_sweepstakes_lifetime_winnings_dialog_opened_event;
    public static event Action<string>? on_player_acknowledged_win_event;

    /// <summary>Pending results that the player has not viewed; null when none.</summary>
    public List<SweepstakesResultInfo>? ActiveResults { get; private set; }

    /// <summary>
    /// Wider than a claimable prize: drawings in EmailPending or TaxInfoPending count as well,
    /// although the player can't claim those at that point.
    /// </summary>
    public bool HasPendingPrizes { get; private set; }

    public UserHistoryInfo UserHistory
    {
        get => m_user_history_info;
        set
        {
            // Assigning the history also refreshes the yearly total, so both change together;
            // claimable_amount later reads the stored history.
            m_user_history_info = value;
            Values.m_yearly_total.set_value(get_money_str(value.CurrentYearWinnings.CurrentWinnings));
        }
    }

    public string ClaimableAwardType => Values.m_claimable_award_type.get_value() ?? "";
    public string ClaimablePrizeAmount => Values.m_claimable_prize_amount.get_value() ?? "";

    void register_result_values(NamedValueRegistry values)
    {
        m_your_winnings_sprite = values.set_string("Sweepstakes.YourWinningsSprite", "");
        m_claimable_award_type = values.set_string("Sweepstakes.ClaimableAwardType", "");
        m_claimable_gift_card_sprite = values.set_string("Sweepstakes.ClaimableGiftCardSpriteName", "");
        m_claimable_prize_amount = values.set_string("Sweepstakes.ClaimablePrizeAmount", "");
        m_claimable_drawing_date = values.set_string("Sweepstakes.ClaimableDrawingDate", "");
        m_menu_button_type = values.set_string("Sweepstakes.MenuButtonType", "");
    }

    void register_result_callbacks(DefaultCallbackRegistry callbacks)
    {
        callbacks.register_callback("Sweepstakes.OnOpenResultsDialog", on_open_results_dialog_listener);
        callbacks.register_callback("Sweepstakes.OnOpenLifetimeWinningsDialog", on_open_lifetime_winnings_dialog_listener);
    }

    void on_get_sweepstakes_results_complete_listener(List<SweepstakesResultInfo> pending_results, List<SweepstakesResultInfo> uncalculated_results, ErrorCode err)
    {
        // Cleared before the error check, so a failed answer ends the wait too.
        m_waiting_for_results_response = false;
        if (err != ErrorCode.None)
        {
            if (err == ErrorCode.ServerUpdateRequired)
                State = SweepstakesState.UpdateRequired;
            // On an error the previous ActiveResults and named values stay as they were; listeners
            // are only told that the request has finished.
            on_sweepstakes_results_updated_event?.Invoke();
            return;
        }
        ActiveResults = [];
        // A copy is walked because acknowledge_result calls into SweepstakesManager during the
        // loop, and a change to the list being enumerated would throw.
        foreach (SweepstakesResultInfo result in pending_results.ToList())
        {
            // A result viewed earlier but still listed as pending is acknowledged again instead of
            // being shown twice. This covers an acknowledgement that did not reach the backend
            // before.
            if (is_result_viewed(result.SweepstakeGUID ?? ""))
                acknowledge_result(result.SweepstakeGUID ?? "", result.IsWinner);
            else
                ActiveResults.Add(result);
        }
        if (ActiveResults.Count == 0)
        {
            // Null rather than an empty list stands for no results, after the loop has needed a
            // real list to add to.
            ActiveResults = null;
            HasPendingResults = false;
            m_results_pending_or_entries_available.set_value(HasUnclaimedEntries);
            m_weekly_results_pending.set_value(false);
            Enabled = HasActiveSweepstakes;
        }
        else
        {
            HasPendingResults = true;
            m_results_pending_or_entries_available.set_value(true);
            bool weekly = pending_results.Any(result => result.Type == $"{SweepstakesUIType.weekly}");
            // Set before PromotionType below, whose setter runs update_grand_prize_values and
            // reads this flag.
            m_weekly_results_pending.set_value(weekly);
            m_welcome_back_weekly.set_value(weekly);
            Enabled = true;
            // The first reward of the first tier of the first active result stands for the whole
            // promotion. If any of these is missing, the default reward has no matching type and
            // the promotion becomes Unknown.
            SweepstakesRewardInfo first = ActiveResults[0].RewardTiers is [{ Rewards: [var reward, ..] }, ..] ? reward : default;
            PromotionType = first.RewardType switch
            {
                AWARD_TYPE_AMAZON_GIFT_CARD => SweepstakesPromotionType.AmazonGiftCard,
                AWARD_TYPE_PREMIUM_CURRENCY => SweepstakesPromotionType.VirtualCurrency,
                _ => SweepstakesPromotionType.Unknown,
            };
        }
        if (uncalculated_results.Count > 0)
        {
            m_has_uncalculated_results.set_value(true);
            // May be called on every answer with uncalculated results, including answers to the
            // poll's own requests; the routine leaves at once if one is already running.
            start_routine(poll_for_results_routine());
            if (!HasActiveSweepstakes)
            {
                get_ui_data_by_type(SweepstakesUIType.daily)?.set_uncalculated_results(
                    uncalculated_results.FirstOrDefault(result => result.Type == $"{SweepstakesUIType.daily}"));
                m_weekly_auto_entry_awarded.set_value(10);
            }
        }
        else
        {
            m_has_uncalculated_results.set_value(false);
        }
        // These run last because they read the results, flags and promotion type settled above.
        update_state();
        update_grand_prize_values();
        toggle_hud();
    }

    /// <summary>
    /// The key holds the guid, so guid "abc" is looked up as "Sweepstakes.ViewedResult.abc", one
    /// saved flag per drawing.
    /// </summary>
    public static bool is_result_viewed(string sweepstakes_guid) =>
        SaveSystemHelper.load_bool(string.Format(CultureInfo.InvariantCulture, SWEEPSTAKES_VIEWED_RESULT, sweepstakes_guid));

    public void acknowledge_result(string sweepstakes_guid, bool is_winner)
    {
        // Saved before the backend is told, so that if the call fails or the game closes, the next
        // results answer finds the flag and sends the acknowledgement again.
        SaveSystemHelper.save_bool(string.Format(CultureInfo.InvariantCulture, SWEEPSTAKES_VIEWED_RESULT, sweepstakes_guid), true);
        SweepstakesManager.Instance.acknowledge_result([sweepstakes_guid]);
        if (ActiveResults is { } results)
        {
            // Removing the last result leaves an empty list, not null; readers that use a
            // non-empty list pattern treat the two alike.
            results.RemoveAll(result => result.SweepstakeGUID == sweepstakes_guid);
            HasPendingResults = results.Count > 0;
            refresh_results_or_entries();
            m_weekly_results_pending.set_value(results.Any(result => result.Type == $"{SweepstakesUIType.weekly}"));
        }
        else
        {
            HasPendingResults = false;
            m_results_pending_or_entries_available.set_value(HasUnclaimedEntries);
            m_weekly_results_pending.set_value(false);
        }
        // Raised after the list and flags are updated, so a handler sees the state without this
        // result.
        if (is_winner)
            on_player_acknowledged_win_event?.Invoke(sweepstakes_guid);
    }

    /// <summary>Plays the first result, daily before weekly.</summary>
    public void on_open_results_dialog_listener(int index, SceneObject? button)
    {
        if (ActiveResults is not [_, ..] results)
            return;
        SweepstakesResultInfo result = results.FirstOrDefault(each => each.Type == $"{SweepstakesUIType.daily}") is { IsValidObject: true } daily
            ? daily : results.FirstOrDefault(each => each.Type == $"{SweepstakesUIType.weekly}");
        // Kept in a field because show_results_end_cap_dialog closes this same screen later. If
        // the dialog does not open, neither music nor tracking starts.
        m_screen_reward_machine = DialogManager.Instance.open_from_id(m_reward_machine)?.get_component<DialogScreenRewardMachine>();
        if (m_screen_reward_machine is not { } screen)
            return;
        screen.begin_sequence(result);
        Sound.Instance.live()?.play_music(m_background_music);
        // The button's index doubles as the click source: a defined value is tracked by its name,
        // another by its number.
        string source = Enum.IsDefined((ClickCallbackSource)index) ? $"{(ClickCallbackSource)index}" : $"{index}";
        MetricsManagerBase.track_ui_interaction("SweepstakesResults", "Displayed", "Screen", null, source);
    }

    /// <summary>The results screen, while it is open.</summary>
    public DialogScreenRewardMachine? ResultsScreen => m_screen_reward_machine.live();

    public void show_results_dialog(SweepstakesResultInfo result) =>
        DialogManager.Instance.open_from_id(m_results_dialog)?.get_component<DialogSweepstakesResults>()?.populate_results(result);

    public void show_results_end_cap_dialog(SweepstakesResultInfo result)
    {
        // Closes the dialog that contains the screen when a DialogBase is found among its parents,
        // else the screen's own object.
        if (ResultsScreen is { } screen)
            DialogManager.Instance.close(screen.SceneObject.get_component_in_parent<DialogBase>()?.SceneObject ?? screen.SceneObject);
        // Forgotten before the end cap opens, so ResultsScreen no longer offers the screen that
        // was just closed.
        m_screen_reward_machine = null;
        Sound.Instance.live()?.stop_music(true, 0);
        DialogManager.Instance.open_from_id(m_results_end_cap_dialog)?.get_component<DialogSweepstakesRewardEndCap>()?.populate_results(result);
    }

    public void on_open_lifetime_winnings_dialog_listener(int index, SceneObject? button)
    {
        // The event is raised only if the dialog really opened.
        if (DialogManager.Instance.open_from_id(m_lifetime_winnings_dialog) is not null)
            on_sweepstakes_lifetime_winnings_dialog_opened_event?.Invoke();
    }

    /// <summary>That tier of the result, and whether the player is among its winners, by display name exactly.</summary>
    public static RewardTierInfo is_user_winner(SweepstakesResultInfo result, int tier, out bool is_winner)
    {
        RewardTierInfo record = result.RewardTiers?.FirstOrDefault(each => each.Tier == tier) ?? default;
        // IsValidObject is tested first, so the Winners of a default record, returned when the
        // tier is missing, are not read.
        is_winner = record.IsValidObject && record.Winners.Contains(AccountsManager.Instance.BMDisplayName);
        return record;
    }

    void on_get_user_history_complete_listener(UserHistoryInfo history, ErrorCode err)
    {
        if (err == ErrorCode.ServerUpdateRequired)
        {
            State = SweepstakesState.UpdateRequired;
            return;
        }
        if (err != ErrorCode.None)
        {
            on_sweepstakes_history_updated_event?.Invoke();
            return;
        }
        UserHistory = history;
        // Runs on every successful history, polls included; credit_prize skips guids already in
        // the save, so repeated answers pay nothing more.
        credit_claimed_prizes(history);
        // Reset before the loop, which can only set it to true.
        HasPendingPrizes = false;
        SweepstakesRewardInfo claimable = default;
        DateTime? claimable_date = null, last_date = null;
        foreach (DrawnSweepstakeInfo drawn in (history.Sweepstakes ?? []).Where(each => each.IsValidObject))
        {
            last_date = drawn.DrawingDate;
            foreach (SweepstakesRewardInfo award in (drawn.Awards ?? []).Where(award => award.IsValidObject && award.RewardAmount >= 1))
            {
                // Keeps the largest award of all claimable drawings, whatever its type. The strict
                // comparison lets the earlier one win a tie: for 500, 2500 and 2500 the second
                // award is kept, with its own drawing's date.
                if (drawn.CurrentState is ClaimState.Notified or ClaimState.ClaimPending
                    && (!claimable.IsValidObject || award.RewardAmount > claimable.RewardAmount))
                {
                    (claimable, claimable_date) = (award, drawn.DrawingDate);
                }
                if (drawn.CurrentState is ClaimState.Notified or ClaimState.EmailPending or ClaimState.TaxInfoPending or ClaimState.ClaimPending)
                    HasPendingPrizes = true;
            }
        }

        // The claimable prize's own drawing date, when there is one; else the list's last.
        DateTime? shown_date = claimable_date ?? last_date;
        Values.m_claimable_drawing_date.set_value(shown_date is { } date ? date.ToString("d", CultureInfo.InvariantCulture) : "--/--/----");
        m_enabled_or_has_history.set_value(Enabled || history is { IsValidObject: true, Sweepstakes.Count: > 0 });
        // One gift card anywhere in the history, whatever its state, selects the gift-card button;
        // an empty history gives the premium one.
        m_menu_button_type.set_value((history.Sweepstakes ?? []).Any(each => each.Awards?.Any(award => award.RewardType == AWARD_TYPE_AMAZON_GIFT_CARD) == true)
            ? AWARD_TYPE_AMAZON_GIFT_CARD : AWARD_TYPE_PREMIUM_CURRENCY);
        m_has_unclaimed_prizes.set_value(claimable.IsValidObject);
        if (!claimable.IsValidObject)
            BonusTestTimer.hide_toast("SweepstakesClaimPrize");
        m_your_winnings_sprite.set_value(claimable.IsValidObject ? "Button08" : "Button10");
        // Without a claimable prize the old type, amount and picture remain in the named values,
        // so m_has_unclaimed_prizes has to be checked before they are used.
        if (claimable.IsValidObject)
        {
            m_claimable_award_type.set_value(claimable.RewardType);
            bool gift_card = claimable.RewardType == AWARD_TYPE_AMAZON_GIFT_CARD;
            // Written without a currency sign, so 2500 reads "25" for either type; the prize
            // notification writes its own "$" over it.
            m_claimable_prize_amount.set_value(gift_card ? get_money_str(claimable.RewardAmount) : get_shover_dollar_str(claimable.RewardAmount));
            if (gift_card)
                m_claimable_gift_card_sprite.set_value(get_gift_card_sprite_name(claimable.RewardAmount));
        }
        update_state();
        // The dialog and the listeners are refreshed last, when all values above are in place.
        DialogSweepstakesLifetimeWinnings.update_user_history_dialog();
        on_sweepstakes_history_updated_event?.Invoke();
    }

    IEnumerator poll_for_results_routine()
    {
        if (m_poll_results_routine_running)
            yield break;
        m_poll_results_routine_running = true;
        // Ends when the list is null or empty. The request goes out before the wait, so the first
        // one is immediate and the next follows after sixty seconds.
        while (SweepstakesManager.Instance.UncalculatedSweepstakes is [_, ..])
        {
            make_requests();
            yield return new WaitForSeconds(RESULTS_POLL_SECONDS);
        }
        m_poll_results_routine_running = false;
    }

    /// <summary>Asks every ten seconds for two minutes, measured in game time, after details or a claim were sent.</summary>
    public void start_poll_after_send_email_routine()
    {
        // Moved forward even while the routine runs, which extends the window: a second call 100
        // seconds in lets the polling go on until about 220 seconds.
        m_time_of_sent_email_poll_start = Time.UnscaledNow;
        if (m_poll_after_send_email_routine_running)
            return;
        m_poll_after_send_email_routine_running = true;
        start_routine(poll_after_send_email_routine());
    }

    IEnumerator poll_after_send_email_routine()
    {
        while (true)
        {
            // Waits before asking, so the backend gets ten seconds before the first request, and
            // the window is checked again right before each one.
            yield return new WaitForSeconds(EMAIL_POLL_SECONDS);
            if (Time.UnscaledNow - m_time_of_sent_email_poll_start > EMAIL_POLL_WINDOW_SECONDS)
                break;
            make_requests();
        }
        m_poll_after_send_email_routine_running = false;
    }

    void on_dialog_closed_listener() => try_show_ftue();
}
