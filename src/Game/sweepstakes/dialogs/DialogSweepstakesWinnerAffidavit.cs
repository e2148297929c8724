/*
 * Takes a prize claim from typed details to the backend's answer in two stages. Either populate
 * goes through set_data, which fills the inputs and prize values; submit_for_verification then
 * checks deadline, name, email and agreement, and the reply picks one of three sub-dialogs. Named
 * callbacks go on to send_personal_info, send_claim or send_tax_form_request. A request sets
 * m_waiting, which turns away further ones, subscribes through m_waits, and only then calls the
 * manager; the reply clears the flag. A successful send sets m_request_sent, which makes closing
 * the sub-dialog close this dialog too.
 */
using System.Globalization;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// Where a winner claims a prize: the details are entered or confirmed, the backend verifies them, and one sub-dialog
/// offers the next step: the address's confirmation, the prize, or the tax form. No mail is ever sent: the claim moves
/// on by itself on the backend. A prize of Shover Dollars is credited once, when its claim succeeds.
/// </summary>
public sealed class DialogSweepstakesWinnerAffidavit : Component, INamedValueProvider, ICallbackProvider
{
    public const string FULL_NAME_PLACEHOLDER = "Enter Full Name", EMAIL_PLACEHOLDER = StringExtensions.GENERIC_EMAIL_FORMAT;
    const int MIN_FULL_NAME = 5, MAX_FULL_NAME = 128;

    [EditorField] internal UIInput m_full_name_input_field = null!, m_email_input_field = null!;
    [EditorField] internal ResourceID m_send_verify_email_confirmation_dialog = null!, m_send_claim_prize_email_dialog = null!,
        m_send_w9_email_dialog = null!;

    /// <summary>
    /// Holds the handlers still waiting for a reply. The manager's events are static and outlive
    /// the dialog, so on_destroy undoes these, or a late reply would run against a destroyed
    /// dialog.
    /// </summary>
    readonly Subscriptions m_waits = new();
    string m_sweepstakes_guid = "";
    DateTime m_claim_end_date;
    float m_next_tick;
    List<SweepstakesRewardInfo> m_rewards = [];

    /// <summary>
    /// m_waiting is more than display state: the submit and send methods read it as their lock.
    /// m_request_sent tells whether the latest answered send succeeded, and
    /// on_close_send_email_dialog depends on it.
    /// </summary>
    NamedValueBool? m_agreement, m_data_invalid, m_waiting, m_email_invalid, m_full_name_invalid, m_request_sent;
    NamedValueString? m_full_name, m_email, m_drawing_date, m_claim_timer, m_sprite_name;
    NamedValueInt? m_award_type, m_award_amount;

    /// <summary>
    /// The trimmed details that the send methods submit, taken from here and not from the inputs;
    /// set_data, an edit and a submit for verification update them.
    /// </summary>
    public static string CurrentEmail { get; private set; } = "";
    public static string CurrentFullName { get; private set; } = "";

    public static event Action<string, string, bool>? on_displayed_event;

    protected override void on_create()
    {
        register_named_values();
        register_callbacks(false);
        m_email_input_field.OnValidate = UIHelper.validate_input_email;
        m_full_name_input_field.OnValidate = UIHelper.validate_input_full_name;

        // Both inputs' changes, so that the send actions never submit details that were edited since.
        m_email_input_field.OnChange.add(on_input_field_changed);
        m_full_name_input_field.OnChange.add(on_input_field_changed);
    }

    protected override void on_destroy() => m_waits.undo_all();

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_agreement = values.set_bool("Sweepstakes.WinnerAffidavit.Agreementchecked", false);
        m_full_name = values.set_string("Sweepstakes.WinnerAffidavit.FullName", "");
        m_email = values.set_string("Sweepstakes.WinnerAffidavit.Email", "");
        m_drawing_date = values.set_string("Sweepstakes.WinnerAffidavit.DrawingDate", "");
        m_claim_timer = values.set_string("Sweepstakes.WinnerAffidavit.ClaimTimer", "");
        m_data_invalid = values.set_bool("Sweepstakes.WinnerAffidavit.IsDataInvalid", false);
        m_award_type = values.set_int("Sweepstakes.WinnerAffidavit.AwardType", 0);
        m_award_amount = values.set_int("Sweepstakes.WinnerAffidavit.AwardAmount", 0);
        m_waiting = values.set_bool("Sweepstakes.WinnerAffidavit.WaitingOnServer", false);
        m_sprite_name = values.set_string("Sweepstakes.WinnerAffidavit.SpriteName", "");
        m_email_invalid = values.set_bool("Sweepstakes.WinnerAffidavit.EmailInvalid", false);
        m_full_name_invalid = values.set_bool("Sweepstakes.WinnerAffidavit.FullNameInvalid", false);
        m_request_sent = values.set_bool("Sweepstakes.WinnerAffidavit.HasEmailRequestBeenSent", false);
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback("Sweepstakes.WinnerAffidavit.OnCheckmarkClicked", (_, _) => m_agreement.set_value(!m_agreement.get_value()));
        callbacks.register_callback("Sweepstakes.WinnerAffidavit.OnSubmitPersonalInfoClick", (_, _) => submit_for_verification());
        callbacks.register_callback("Sweepstakes.WinnerAffidavit.OnInvalidEmailClick", (_, _) => m_email_invalid.set_value(false));
        callbacks.register_callback("Sweepstakes.WinnerAffidavit.OnInvalidFullNameClick", (_, _) => m_full_name_invalid.set_value(false));
        callbacks.register_callback("Sweepstakes.WinnerAffidavit.OnSendVerificationEmailClick", (_, _) => send_personal_info());
        callbacks.register_callback("Sweepstakes.WinnerAffidavit.OnSendPromoCodeEmailClick", (_, _) => send_claim());
        callbacks.register_callback("Sweepstakes.WinnerAffidavit.OnSendW9EmailClick", (_, _) => send_tax_form_request());
        callbacks.register_callback("Sweepstakes.WinnerAffidavit.OnCloseSendEmailDialog", on_close_send_email_dialog);
    }

    protected override void on_frame()
    {
        // The throttle only limits how often the text is rebuilt. The time left comes from the
        // network clock on each tick, so a skipped or late tick adds no drift.
        if (Time.UnscaledNow < m_next_tick)
            return;
        m_next_tick = Time.UnscaledNow + 1;
        m_claim_timer.set_value(DateTimeUtilities.get_formatted_time_remaining(NetworkTime.ProjectedDate, m_claim_end_date));
    }

    public void populate(SweepstakesResultInfo result)
    {
        SweepstakesManager manager = SweepstakesManager.Instance;
        // A new win has no details of its own yet, so the last ones typed are offered. A missing
        // reward list becomes an empty one, which set_data and send_claim can take without a null
        // check.
        set_data(result.SweepstakeGUID ?? "", manager.LastInputEmail, manager.LastInputFullName, result.UserReward.Rewards ?? [],
            result.ClaimExpireDate, result.SweepstakeEndDate);
    }

    public void populate(DrawnSweepstakeInfo prior_win)
    {
        SweepstakesManager manager = SweepstakesManager.Instance;
        // A claimed prize shows the details recorded with its claim; in other states the last
        // typed ones are offered for the player to confirm or change.
        bool claimed = prior_win.CurrentState == ClaimState.Claimed;
        set_data(prior_win.SweepstakeGUID ?? "", claimed ? prior_win.CurrentEmail : manager.LastInputEmail,
            claimed ? prior_win.CurrentFullName : manager.LastInputFullName, prior_win.Awards ?? [], prior_win.ExpireDate, prior_win.DrawingDate);
    }

    public void set_data(string guid, string? email, string? full_name, List<SweepstakesRewardInfo> rewards, DateTime claim_end_date, DateTime drawing_date)
    {
        m_sweepstakes_guid = guid;
        m_rewards = rewards;
        // Clears what an earlier claim in the same dialog may have left: a stale m_waiting would
        // block the submit, and a stale m_request_sent would close this dialog along with its
        // first sub-dialog.
        m_request_sent.set_value(false);
        m_waiting.set_value(false);
        m_drawing_date.set_value(drawing_date.ToString("d", CultureInfo.InvariantCulture));
        // Becomes true when either detail was stored, not necessarily both, and goes out with the
        // displayed event.
        bool had_stored_info = false;
        if (!string.IsNullOrWhiteSpace(email))
        {
            m_email_input_field.Value = email;
            m_email.set_value(email);
            CurrentEmail = email.Trim();
            had_stored_info = true;
        }
        if (!string.IsNullOrWhiteSpace(full_name))
        {
            m_full_name_input_field.Value = full_name;
            m_full_name.set_value(full_name);
            CurrentFullName = full_name.Trim();
            had_stored_info = true;
        }
        m_claim_end_date = claim_end_date;
        on_displayed_event?.Invoke(nameof(DialogSweepstakesWinnerAffidavit), guid, had_stored_info);
        if (rewards is [var reward])
        {
            // Amounts are in hundredths, and integer division drops the remainder: 2500 gives 25,
            // and so does 2550. With no reward or several, the prize values stay unchanged.
            m_award_amount.set_value(reward.RewardAmount / 100);
            bool premium = reward.RewardType == SweepstakesClientManager.AWARD_TYPE_PREMIUM_CURRENCY;
            // Premium currency is 0 and needs no sprite name; any other award type is 1 and gets a
            // gift card sprite chosen by its full amount in hundredths.
            m_award_type.set_value(premium ? 0 : 1);
            m_sprite_name.set_value(premium ? "" : SweepstakesClientManager.get_gift_card_sprite_name(reward.RewardAmount));
        }
    }

    /// <summary>Both inputs' change: the details that the send actions submit.</summary>
    public void on_input_field_changed()
    {
        // An edit lifts the general mark at once, without checking the new text, which waits for
        // the next submit. The marks for the single fields stay until that submit or a click on
        // them.
        m_data_invalid.set_value(false);
        CurrentEmail = m_email_input_field.Value.Trim();
        CurrentFullName = m_full_name_input_field.Value.Trim();
        m_email.set_value(CurrentEmail);
        m_full_name.set_value(CurrentFullName);
    }

    /// <summary>Two words at least, of 5 to 128 letters in all; never the placeholder.</summary>
    public static bool is_full_name_format_valid(string? full_name)
    {
        if (string.IsNullOrWhiteSpace(full_name) || full_name == FULL_NAME_PLACEHOLDER)
            return false;
        // Trimmed first, so that a space at either end cannot pass for the gap between two words.
        // "Al Bo" just passes with 5 characters, the space included, while "Alexander" is long
        // enough but fails for want of a space.
        string trimmed = full_name.Trim();
        return trimmed.Length is >= MIN_FULL_NAME and <= MAX_FULL_NAME && trimmed.Contains(' ') && round_trips(trimmed);
    }

    /// <summary>
    /// A well-formed address is not enough: one that holds a splitter mark would come apart when
    /// the stored list is read back.
    /// </summary>
    public static bool is_email_valid(string? email) => email.is_email_address_format_valid() && round_trips(email);

    /// <summary>The device keeps details as a list separated by these marks, which a detail therefore cannot hold.</summary>
    static bool round_trips(string detail) =>
        !detail.Contains(SweepstakesManager.SPLITTER_ONE, StringComparison.Ordinal) && !detail.Contains(SweepstakesManager.SPLITTER_TWO, StringComparison.Ordinal);

    void submit_for_verification()
    {
        if (m_waiting.get_value())
            return;
        // Uses the same clock as the countdown, so the two agree. A claim that ends at this very
        // moment still passes; only a later one is refused.
        if (m_claim_end_date < NetworkTime.ProjectedDate)
        {
            StatusMessage.show_message("Claim timer has expired", 3);
            return;
        }
        string email = m_email_input_field.Value.Trim(), full_name = m_full_name_input_field.Value.Trim();
        (CurrentEmail, CurrentFullName) = (email, full_name);
        // Set before the name check can return, so that one click can mark both the email and the
        // name.
        m_email_invalid.set_value(!is_email_valid(email));
        if (!is_full_name_format_valid(full_name))
        {
            m_full_name_invalid.set_value(true);
            m_data_invalid.set_value(true);
            return;
        }
        m_full_name_invalid.set_value(false);
        // The name has passed by now, so only the agreement or the email can still fail. A missing
        // agreement raises this general mark alone, as no field is at fault.
        m_data_invalid.set_value(!(m_agreement.get_value() && is_email_valid(email)));
        if (m_data_invalid.get_value())
            return;
        m_waiting.set_value(true);
        // Subscribed before the call at the end, so that even an immediate reply finds its
        // handler.
        m_waits.once<Action<VerifyResults, ErrorCode>>(handler => SweepstakesManager.on_verify_personal_info_results_complete += handler,
            handler => SweepstakesManager.on_verify_personal_info_results_complete -= handler, unsubscribe => (results, error) =>
            {
                // Must drop the handler, or the static event would run it again for a later
                // verification and open a second sub-dialog.
                unsubscribe();
                m_waiting.set_value(false);
                // Comes before the error check, so the history is refreshed after a failed
                // verification too.
                SweepstakesClientManager.refresh_history_dialog();
                if (error != ErrorCode.None)
                {
                    SweepstakesClientManager.Instance.handle_error_code("verify_stored_personal_info", error);
                    return;
                }
                // Unverified details come first: if either is unverified, the confirmation opens
                // even when tax details are needed as well. With both verified, NeedTaxInfo
                // chooses the tax form, and otherwise the prize is offered.
                DialogManager.Instance.open_from_id(!(results.EmailVerified && results.FullNameVerified) ? m_send_verify_email_confirmation_dialog
                    : results.NeedTaxInfo ? m_send_w9_email_dialog : m_send_claim_prize_email_dialog);
            });
        SweepstakesManager.Instance.verify_stored_personal_info(m_sweepstakes_guid, email, full_name);
    }

    void send_personal_info()
    {
        if (m_waiting.get_value())
            return;
        m_waiting.set_value(true);
        wait_for_mail("submit_personal_info", handler => SweepstakesManager.on_submit_personal_info_results_complete += handler,
            handler => SweepstakesManager.on_submit_personal_info_results_complete -= handler, refreshes: true, error =>
            {
                // Adds a specific message for this one error; wait_for_mail still passes it on to
                // the shared error handling afterwards.
                if (error == ErrorCode.ServerAccountMergeConflict)
                    StatusMessage.show_message("Email already exists", 3);
            });
        SweepstakesManager.Instance.submit_personal_info(m_sweepstakes_guid, CurrentEmail, CurrentFullName, false);
    }

    /// <summary>
    /// The drawing's own Shover Dollars are taken as the claim leaves, so that another dialog's values cannot change what is
    /// credited, and a prize that was already claimed (a resend) credits nothing.
    /// </summary>
    void send_claim()
    {
        if (m_waiting.get_value())
            return;
        m_waiting.set_value(true);
        // A local copy, so that the reply credits the drawing that was claimed even if set_data
        // has given the dialog another one meanwhile.
        string guid = m_sweepstakes_guid;
        // Read before the request leaves, because after the reply the history could already show
        // this very claim as Claimed, and it would be taken for a resend and credit nothing. A
        // null history list counts as not claimed.
        bool already_claimed = SweepstakesManager.Instance.UserHistory.Sweepstakes?.Any(each => each.SweepstakeGUID == guid
            && each.CurrentState == ClaimState.Claimed) == true;
        int premium = already_claimed ? 0 : SweepstakesClientManager.premium_hundredths(m_rewards);
        wait_for_mail("claim_reward", handler => SweepstakesManager.on_claim_reward_complete += handler,
            handler => SweepstakesManager.on_claim_reward_complete -= handler, refreshes: true, on_error: null,
            on_success: () => SweepstakesClientManager.credit_prize(guid, premium));
        SweepstakesManager.Instance.claim_reward(guid, CurrentEmail, CurrentFullName, false);
    }

    void send_tax_form_request()
    {
        if (m_waiting.get_value())
            return;
        m_waiting.set_value(true);
        // With refreshes false, a reply to the tax request leaves the history dialog alone, and an
        // error gets just the shared handling.
        wait_for_mail("request_tax_info", handler => SweepstakesManager.on_request_tax_info_complete += handler,
            handler => SweepstakesManager.on_request_tax_info_complete -= handler, refreshes: false, on_error: null);
        SweepstakesManager.Instance.request_tax_info(m_sweepstakes_guid, CurrentEmail, CurrentFullName, false);
    }

    /// <summary>
    /// Handles the replies of the three sends. The caller sets m_waiting first and makes its
    /// manager call after this returns, so the handler is in place by then. On an error, on_error
    /// runs before the shared handling and on_success is skipped; on success, polling starts before
    /// on_success.
    /// </summary>
    void wait_for_mail(string call, Action<Action<ErrorCode>> subscribe, Action<Action<ErrorCode>> unsubscribe, bool refreshes,
        Action<ErrorCode>? on_error, Action? on_success = null) =>
        m_waits.once(subscribe, unsubscribe, done => error =>
        {
            done();
            m_waiting.set_value(false);
            if (refreshes)
                SweepstakesClientManager.refresh_history_dialog();
            if (error != ErrorCode.None)
            {
                // A failed resend also cancels an earlier success, so closing the sub-dialog then
                // leaves this dialog open for another try.
                m_request_sent.set_value(false);
                on_error?.Invoke(error);
                SweepstakesClientManager.Instance.handle_error_code(call, error);
                return;
            }
            m_request_sent.set_value(true);
            SweepstakesClientManager.Instance.start_poll_after_send_email_routine();
            on_success?.Invoke();
        });

    void on_close_send_email_dialog(int index, SceneObject? sender)
    {
        // The sender sits inside the sub-dialog, so the nearest DialogBase above it is the one to
        // close. Without a sender, this step is skipped and the check below still runs.
        if (sender.live()?.get_component_in_parent<DialogBase>()?.SceneObject is { } sub_dialog)
            DialogManager.Instance.close(sub_dialog);
        // Closes the claim itself only after a send has succeeded. This component may sit below
        // the dialog's root, so the root is looked up, with its own object as the fallback.
        if (m_request_sent.get_value())
            DialogManager.Instance.close(SceneObject.get_component_in_parent<DialogBase>()?.SceneObject ?? SceneObject);
    }
}
