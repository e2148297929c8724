/*
 * Shows a claimed prize and lets the player repeat either of two requests about it. populate keeps
 * the record and fills the named values and input fields from it. Each resend subscribes for one
 * answer through m_waits, raises the waiting flag and then calls SweepstakesManager; the answer
 * lowers the flag and opens the confirmation dialog or passes the error on. resend_personal_info
 * sends what is typed in the fields, while resend_claimed_prize uses the hashes in the record. The
 * confirmation class is filled by the first dialog with the same record and the address shown.
 */
using System.Globalization;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// A prize whose claim is under way or done: what was won and when, the address on record, and the two resend actions,
/// which send the details again or ask for the prize's message again. No mail is ever sent; the claim moves on by itself.
/// </summary>
public sealed class DialogSweepstakesClaimedPrize : Component, INamedValueProvider, ICallbackProvider
{
    public const string INVALID_EMAIL_MESSAGE = "Invalid Email";
    public const string INVALID_FULL_NAME = "Invalid Full Name";
    /// <summary>
    /// True from the moment a resend is sent until its answer arrives, whether that is a success or
    /// an error.
    /// </summary>
    public const string WAITING_FOR_SERVER = "SweepstakesClaimedPrize.WaitingForServer";

    /// <summary>How each kind of prize is named, from its amount in whole units.</summary>
    public static readonly IReadOnlyDictionary<string, string> REWARD_NAME_FORMATS = new Dictionary<string, string>
    {
        [SweepstakesClientManager.AWARD_TYPE_PREMIUM_CURRENCY] = "{0} Shover Dollars",
        [SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD] = "${0} Gift Card",
    };

    [EditorField] internal UIInput m_input_email = null!, m_input_name = null!;
    [EditorField] internal ResourceID m_claimed_prize_confirmation_dialog = null!;

    /// <summary>
    /// Holds the subscriptions of requests still unanswered. on_destroy drops them, so a late
    /// answer does not reach a destroyed dialog.
    /// </summary>
    readonly Subscriptions m_waits = new();
    /// <summary>
    /// The record both resends work from. It is set by populate and replaced by a fresher one after
    /// a claim resend.
    /// </summary>
    DrawnSweepstakeInfo m_sweepstakes_info;
    NamedValueInt? m_current_state;
    NamedValueString? m_drawing_date, m_reward_amount, m_reward_type, m_reward_name, m_gift_card_sprite_name, m_stored_email;
    NamedValueBool? m_waiting_for_server;

    public DrawnSweepstakeInfo SweepstakesInfo => m_sweepstakes_info;

    protected override void on_create()
    {
        register_named_values();
        register_callbacks(false);
        // These filter characters as they are typed; whole values are checked again in
        // resend_personal_info, since a half-typed address can consist of allowed characters only.
        m_input_email.OnValidate = UIHelper.validate_input_email;
        m_input_name.OnValidate = UIHelper.validate_input_full_name;
    }

    protected override void on_destroy() => m_waits.undo_all();

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_current_state = values.set_int("SweepstakesClaimedPrize.CurrentState", 0);
        m_drawing_date = values.set_string("SweepstakesClaimedPrize.DrawingDate", "");
        m_reward_amount = values.set_string("SweepstakesClaimedPrize.RewardAmount", "");
        m_reward_type = values.set_string("SweepstakesClaimedPrize.RewardType", "");
        m_reward_name = values.set_string("SweepstakesClaimedPrize.RewardName", "");
        m_waiting_for_server = values.set_bool(WAITING_FOR_SERVER, false);
        m_gift_card_sprite_name = values.set_string("SweepstakesClaimedPrize.GiftCardSpriteName", "");
        m_stored_email = values.set_string("SweepstakesClaimedPrize.StoredEmail", "");
    }

    public void register_callbacks(bool for_validation)
    {
        var callbacks = DefaultCallbackRegistry.Instance;
        callbacks.register_callback("Sweepstakes.OnResendValidationEmailClick", (_, _) => resend_personal_info());
        callbacks.register_callback("Sweepstakes.OnResendClaimedPrizeEmailClick", (_, _) => resend_claimed_prize());
    }

    /// <summary>A record with other than one prize, or a prize of an unknown kind, is kept for the resends but not shown.</summary>
    public void populate(DrawnSweepstakeInfo info)
    {
        m_sweepstakes_info = info;
        // The pattern matches a list of exactly one award, so null, empty and longer lists all
        // stop here. The ?? "" is needed because a dictionary lookup throws on a null key.
        if (!info.IsValidObject || info.Awards is not [var award] || !REWARD_NAME_FORMATS.TryGetValue(award.RewardType ?? "", out string? format))
            return;
        // The two kinds format their amounts differently: a money string of "25" becomes "$25 Gift
        // Card", and a Shover Dollar string of "500" becomes "500 Shover Dollars". Only gift cards
        // have a sprite to choose.
        if (award.RewardType == SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD)
        {
            m_gift_card_sprite_name.set_value(SweepstakesClientManager.get_gift_card_sprite_name(award.RewardAmount));
            m_reward_name.set_value(string.Format(CultureInfo.InvariantCulture, format, SweepstakesClientManager.get_money_str(award.RewardAmount)));
        }
        else
        {
            m_reward_name.set_value(string.Format(CultureInfo.InvariantCulture, format,
                SweepstakesClientManager.get_shover_dollar_str(award.RewardAmount)));
        }
        m_reward_amount.set_value(SweepstakesClientManager.get_shover_dollar_str(award.RewardAmount));
        m_current_state.set_value((int)info.CurrentState);
        // The invariant short date is month/day/year, whatever the device's language.
        m_drawing_date.set_value(info.DrawingDate.ToString("d", CultureInfo.InvariantCulture));
        m_reward_type.set_value(award.RewardType ?? "");
        m_stored_email.set_value(info.CurrentEmail ?? "");
        // Filled in from the record, so a resend without edits repeats the details already stored.
        m_input_email.Value = info.CurrentEmail ?? "";
        m_input_name.Value = info.CurrentFullName ?? "";
    }

    /// <summary>
    /// The address passed on is the one in m_stored_email: the newly typed one after a details
    /// resend, otherwise the one from the record.
    /// </summary>
    public void show_claimed_prize_confirmation_dialog()
    {
        if (DialogManager.Instance.open_from_id(m_claimed_prize_confirmation_dialog)?.get_component<DialogSweepstakesClaimedPrizeConfirmation>()
            is { } confirmation)
        {
            confirmation.populate(m_sweepstakes_info, m_stored_email.get_value() ?? "");
        }
    }

    void resend_personal_info()
    {
        // Trimmed before the checks, so blanks pasted around an address neither fail it nor get
        // sent.
        string email = m_input_email.Value.Trim();
        if (!email.is_email_address_format_valid())
        {
            StatusMessage.show_message(INVALID_EMAIL_MESSAGE, 3);
            return;
        }
        string full_name = m_input_name.Value.Trim();
        // Uses the affidavit's rule, so a name accepted when claiming is accepted here too.
        if (!DialogSweepstakesWinnerAffidavit.is_full_name_format_valid(full_name))
        {
            StatusMessage.show_message(INVALID_FULL_NAME, 3);
            return;
        }
        // Stored before the answer comes, because the confirmation dialog reads its address from
        // this value.
        m_stored_email.set_value(email);
        m_waiting_for_server.set_value(true);
        // Subscribed before the request goes out, so that an answer raised during the call is not
        // missed.
        m_waits.once<Action<ErrorCode>>(handler => SweepstakesManager.on_submit_personal_info_results_complete += handler,
            handler => SweepstakesManager.on_submit_personal_info_results_complete -= handler, done => error =>
            {
                // Unsubscribes first, so this handler takes one answer only, even if a later step
                // leads to another request.
                done();
                m_waiting_for_server.set_value(false);
                if (error == ErrorCode.None)
                {
                    SweepstakesClientManager.Instance.start_poll_after_send_email_routine();
                    show_claimed_prize_confirmation_dialog();
                    return;
                }
                // A merge conflict gets its own message and then still goes through the common
                // error handling, like every other error.
                if (error == ErrorCode.ServerAccountMergeConflict)
                    StatusMessage.show_message("Email already exists", 3);
                SweepstakesClientManager.Instance.handle_error_code("submit_personal_info", error);
            });
        SweepstakesManager.Instance.submit_personal_info(m_sweepstakes_info.SweepstakeGUID, email, full_name, true);
    }

    /// <summary>The prize's message again, to the address and name on record. It credits nothing: the prize was claimed.</summary>
    void resend_claimed_prize()
    {
        m_waiting_for_server.set_value(true);
        // Copied to a local, because m_sweepstakes_info may hold another record by the time the
        // answer arrives, and the lookup must find the prize that was asked about.
        string? guid = m_sweepstakes_info.SweepstakeGUID;
        m_waits.once<Action<ErrorCode>>(handler => SweepstakesManager.on_claim_reward_complete += handler,
            handler => SweepstakesManager.on_claim_reward_complete -= handler, done => error =>
            {
                done();
                m_waiting_for_server.set_value(false);
                DialogSweepstakesLifetimeWinnings.update_user_history_dialog();
                // The history may be null or lack this prize; then the old record stays. This runs
                // for errors too, so the record is refreshed whatever the answer.
                if (SweepstakesManager.Instance.UserHistory.Sweepstakes?.FirstOrDefault(each => each.SweepstakeGUID == guid) is
                    { IsValidObject: true } fresh)
                {
                    // Done before the confirmation opens, so that it shows the state from the
                    // fresh record.
                    m_sweepstakes_info = fresh;
                }
                if (error != ErrorCode.None)
                    SweepstakesClientManager.Instance.handle_error_code("claim_reward", error);
                else
                    show_claimed_prize_confirmation_dialog();
            });
        // Takes the hashes from the record, so edits in the input fields have no effect on this
        // request.
        SweepstakesManager.Instance.reclaim_reward(guid, m_sweepstakes_info.CurrentEmailHash, m_sweepstakes_info.CurrentFullNameHash);
    }
}

/// <summary>The note that the claim's message went out again, and to which address.</summary>
public sealed class DialogSweepstakesClaimedPrizeConfirmation : Component, INamedValueProvider
{
    /// <summary>What was sent again, by kind of prize.</summary>
    public static readonly IReadOnlyDictionary<string, string> REWARD_NAME = new Dictionary<string, string>
    {
        [SweepstakesClientManager.AWARD_TYPE_PREMIUM_CURRENCY] = "prize receipt",
        [SweepstakesClientManager.AWARD_TYPE_AMAZON_GIFT_CARD] = "simulated gift card",
    };

    NamedValueInt? m_current_state;
    NamedValueString? m_resent_text, m_stored_email;

    protected override void on_create() => register_named_values();

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_current_state = values.set_int("SweepstakesClaimedPrizeConfirmation.CurrentState", 0);
        m_resent_text = values.set_string("SweepstakesClaimedPrizeConfirmation.ResentText", "");
        m_stored_email = values.set_string("SweepstakesClaimedPrizeConfirmation.StoredEmail", "");
    }

    public void populate(DrawnSweepstakeInfo info, string email_address)
    {
        // Applies the same single-award rule as the first dialog. A record that fails it leaves
        // the values as they were registered, with empty texts and state 0.
        if (!info.IsValidObject || info.Awards is not [var award] || !REWARD_NAME.TryGetValue(award.RewardType ?? "", out string? text))
            return;
        m_resent_text.set_value(text);
        m_current_state.set_value((int)info.CurrentState);
        // The address comes from the caller rather than from info.CurrentEmail, since the record
        // may predate an address that was just submitted.
        m_stored_email.set_value(email_address);
    }
}
